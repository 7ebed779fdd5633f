/*
 * Spawns the chosen vehicle, hands it to the camera and the path follower, and turns its wheels on
 * each frame until it is halted. The follower carries the vehicle from node to node and calls
 * onend after the last one, which runs the closing routine here; a trigger can halt the vehicle
 * sooner. PlayerCar and wheels are set in OnStart, so Body, Halt and the frame step depend on it
 * having run.
 */
using CustomVP;
using Tamberlyn.Game.Config;
using Tamberlyn.Game.Config.Look;
using Tamberlyn.Game.Config.Suspensions;
using Tamberlyn.Game.Play.Missions;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Game.Shell.DriveOut;

/// <summary>Puts the chosen vehicle into the garage, spins its wheels while it is moved out, and ends the drive.</summary>
public sealed class vehicleLoadforcutscene : Component
{
    private const float StopSeconds = 0.5f;
    private const float EnableDelay = 1f;

    public Transform spawnPos = null!;

    /// <summary>Where the vehicle snaps to at the trigger.</summary>
    public Transform CutscenePos = null!;

    public CameraRotate cameraRotate = null!;
    public PathFollower pathFollower = null!;

    /// <summary>Shown when the drive has ended.</summary>
    public SceneObject banner = null!;

    // The wheels' spin in degrees a frame.
    public float xAngle, yAngle, zAngle;

    /// <summary>True stops the spin.</summary>
    public bool tireRotation;

    private M_CarController wheels = null!;

    public int vehicleType { get; private set; }

    public int currentVehicle { get; private set; }

    public SceneObject PlayerCar { get; private set; } = null!;

    public RigidBody Body => PlayerCar.Require<RigidBody>();

    public void offloaderscript() => Enabled = true;

    public void onend() => StartRoutine(Cutscen());

    /// <summary>Holds the vehicle where it is, with its wheels at rest.</summary>
    public void Halt()
    {
        Body.IsKinematic = tireRotation = true;
        pathFollower.Object.Active = false;
    }

    public IEnumerable<Wait> Cutscen()
    {
        // The halt comes first so that the vehicle stands still for half a second. The body then
        // returns to physics, while tireRotation is left true, so the wheels do not start again.
        Halt();
        yield return Wait.Seconds(StopSeconds);
        Body.IsKinematic = false;
        banner.Active = true;
    }

    protected override void OnStart()
    {
        VehicleEntry chosen = VehicleSpawner.Chosen;
        (vehicleType, currentVehicle) = ((int)chosen.Family, chosen.Index);
        PlayerCar = VehicleSpawner.SpawnPlayer(spawnPos.Position, spawnPos.Rotation, M_CarController.AddTo);
        PlayerCar.Require<CarController>().vehicleIsActive = false;
        PlayerCar.Require<BodyPartsSwitcher>().WashVehicle();
        wheels = PlayerCar.Require<M_CarController>();
        cameraRotate.targetObject = PlayerCar.Transform;
        pathFollower.Player = PlayerCar;
        // The vehicle is put straight onto the nodes and the final spot, so both are raised by its
        // rest height: with 0.5, a node at height 1 moves to 1.5. Moving the parent carries its
        // nodes along.
        Vector3 lift = Vector3.Up * PlayerCar.Require<SuspensionController>().RestHeight();
        pathFollower.nodes.Position += lift;
        CutscenePos.Position += lift;
        // Switched on only after Player is set and the nodes are raised, since the follower takes
        // its first stretch from both when it starts.
        pathFollower.Object.Active = true;
        CallAfter(EnableDelay, offloaderscript);
    }

    protected override void OnFrame()
    {
        if (!tireRotation)
        {
            Spin(wheels.Ltires, xAngle);
            Spin(wheels.Rtires, -xAngle);
        }

        // Q can only switch the follower on, as an active one stays active; a press of E flips the
        // spin either way.
        pathFollower.Object.Active |= Keyboard.WasPressed(KeyCode.Q);
        tireRotation ^= Keyboard.WasPressed(KeyCode.E);
    }

    private void Spin(SceneObject[] tires, float x)
    {
        foreach (SceneObject tire in tires)
        {
            tire.Transform.Rotate(x, yAngle, zAngle);
        }
    }
}
