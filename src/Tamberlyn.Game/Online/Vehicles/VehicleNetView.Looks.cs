/*
 * Keeps the looks of a copy in step with its owner's vehicle. SendLooks sends the set-up once,
 * then a short status every few frames. On the copy, UpdateVehicleData dresses the vehicle,
 * UpdateVehicleStatus applies the mud and stores steering and wheel speed as goals, and PoseWheels
 * eases toward those goals frame by frame. Lamps and a thrown rider have calls of their own.
 */
using Tamberlyn.Game.Config;
using Tamberlyn.Game.Config.Look;
using Tamberlyn.Game.Services.Rooms;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Vehicle.Driver;
using Tamberlyn.Game.Vehicle.Lamps;

namespace Tamberlyn.Game.Online.Vehicles;

// What makes a copy look like its original: the set-up, once; then steering, wheels and mud; the lamps; a thrown rider.
public sealed partial class VehicleNetView
{
    /// <summary>
    /// The share of the remaining gap closed is this times the frame's length: at 0.02 seconds a
    /// frame, a tenth.
    /// </summary>
    private const float WheelEasePerSecond = 5;

    /// <summary>Far above what any crash gives.</summary>
    private const float MostKnockOutForce = 50;

    /// <summary>Frames.</summary>
    public int vehicleStatusInterval = 4;

    /// <summary>
    /// The goal from the last status; smoothWheelsRPM follows it and is what the wheels are posed
    /// with.
    /// </summary>
    private float lastWheelsRPM;
    private float smoothWheelsRPM;

    public bool haveSentVehicleData { get; private set; }

    /// <summary>Degrees as last received; for a bike, the steering input.</summary>
    public float lastSteeringAngle { get; private set; }

    public float steeringAngle { get; private set; }

    public void SendLightsChangingEvent(float LightState) =>
        m_NetView.Call(VehicleCalls.Lights, CallTarget.Others, Numbers.Write(LightState));

    public void RiderKnockOut(Vector3 force) => m_NetView.Call(VehicleCalls.KnockedOut, CallTarget.Others, force);

    private static string SetUpOf(VehicleDataManager vehicle) => Utility.CompressXMLData(vehicle.GetVehicleDataString());

    /// <summary>Gives a vehicle another player's set-up, and merges its body.</summary>
    private static void Dress(VehicleDataManager vehicle, string setUp)
    {
        try
        {
            // Both forms are accepted, compressed as SetUpOf makes it, or plain.
            vehicle.LoadVehicleDataFromString(Utility.IsXMLDataCompressed(setUp) ? Utility.DecompressXMLData(setUp) : setUp);
        }
        catch (FormatException mistake)
        {
            // Returning here also skips the merge, so a bad text does not close the body to a
            // later set-up.
            Log.Warning("Could not load vehicle data from string RPC: " + mistake.Message);
            return;
        }

        // The merge has to come last, since a merged body takes no more changes.
        vehicle.Get<BodyPartsSwitcher>()?.UpdateColor(Merge: true);
    }

    private void ListenForLooks()
    {
        OnOwners(VehicleCalls.Status, UpdateVehicleStatus);
        OnOwners(VehicleCalls.SetUp, UpdateVehicleData);
        OnOwners(VehicleCalls.KnockedOut, force => Get<IKDriverController>()?.DoKnockOut(force.LimitLength(MostKnockOutForce)));
        OnOwners(VehicleCalls.Lights, text =>
        {
            if (Numbers.TryRead(text, out int state))
            {
                Get<LightsController>()?.LightsState = state;
            }
        });
    }

    private void SendLooks()
    {
        // While there is no vehicleDataManager the flag stays false, and the next call tries
        // again.
        if (!haveSentVehicleData && vehicleDataManager is { } data)
        {
            haveSentVehicleData = true;
            m_NetView.Call(VehicleCalls.SetUp, CallTarget.OthersBuffered, SetUpOf(data));
        }

        // An interval of 4 sends on frames 0, 4, 8 and so on, and nothing is sent to an empty
        // room. The interval is a divisor, so it must not be zero.
        if (Time.FrameCount % vehicleStatusInterval == 0 && RoomClient.Players.Count > 1 && carController is { } car)
        {
            // A paused game reports wheels at rest, though the car keeps its RPM; otherwise the
            // copy's wheels would spin on the spot.
            var status = new VehicleStatus(
                motorcycleAssistant is null ? car.Steering : car.xInput,
                partsSwitcher?.Dirtiness ?? 0,
                partsSwitcher?.MudWetness ?? 0,
                Time.Scale > 0 ? car.AverageRPM : 0);
            m_NetView.Call(VehicleCalls.Status, CallTarget.Others, status.Serialize());
        }
    }

    private void UpdateVehicleStatus(string text)
    {
        // An unreadable status changes nothing, and the copy goes on easing toward the last good
        // one.
        if (!VehicleStatus.TryDeSerialize(text, out VehicleStatus status))
        {
            return;
        }

        (lastSteeringAngle, lastWheelsRPM) = (status.SteeringAngle, status.WheelsRPM);
        (float dirt, float wetness) = (Maths.Clamp01(status.Dirtiness), Maths.Clamp01(status.Wetness));
        // The clamped values are compared, so the body is updated only when its mud really
        // differs: a received 1.3 counts as 1 and leaves a stored 1 alone.
        if (partsSwitcher is { } parts && (parts.Dirtiness, parts.MudWetness) != (dirt, wetness))
        {
            (parts.Dirtiness, parts.MudWetness) = (dirt, wetness);
            parts.UpdateDirtiness();
        }
    }

    private void UpdateVehicleData(string text)
    {
        // A merged body cannot be changed, so only the first set-up counts.
        if (vehicleDataManager is { } data && partsSwitcher is not { MeshesMerged: true })
        {
            suspensionController?.TurnToMultiplayerCar();
            Dress(data, text);
            // Needed after dressing, because UpdateVehicleStatus leaves the body alone while the
            // dirt values stay the same.
            partsSwitcher?.UpdateDirtiness();
        }
    }

    private void PoseWheels()
    {
        steeringAngle = Maths.Lerp(steeringAngle, lastSteeringAngle, Time.Delta * WheelEasePerSecond);
        smoothWheelsRPM = Maths.Lerp(smoothWheelsRPM, lastWheelsRPM, Time.Delta * WheelEasePerSecond);
        if (Time.Scale != 0)
        {
            suspensionController?.UpdateSuspensions(steeringAngle, smoothWheelsRPM);
            motorcycleAssistant?.lastSteerInput = steeringAngle;
        }
    }
}
