/*
 * Skid-steers a tracked vehicle: each frame the steering and pedal axes become one demand per
 * side, which Drive turns into motor and brake torque for that side's wheels. Drive then moves the
 * visible wheels, bones and belt to match. One index runs through Wheels, RoadWheels and Bones, so
 * the last two must be at least as long as the first.
 */
using Tamberlyn.Game.Vehicle;

namespace CustomVP;

/// <summary>The prototype of the tracked drive, on ordinary wheels and the keyboard alone. No template uses it.</summary>
public sealed class TankControllerOld : Component
{
    private const float SpinLimit = 30f;
    private const float DegreesPerRpm = -0.05f;
    private const float ScrollPerRpm = 0.0002f;
    private const int PaceWheel = 2;

    public Transform COM = null!;
    public float torque;
    public float RollingStopTorque;
    public Track leftTracks = null!;
    public Track rightTracks = null!;

    private float smoothYinput;

    protected override void OnCreate() => Require<RigidBody>().CenterOfMass = Transform.PointToLocal(COM.Position);

    protected override void OnFrame()
    {
        var steer = Keyboard.Axis(DriveControls.Steering);
        var pedal = steer != 0f ? 0f : Keyboard.Axis(DriveControls.Pedal);
        // A growing pedal ramps by 1 a second; a smaller one, such as the 0 forced by steering,
        // applies at once.
        smoothYinput = MathF.Abs(pedal) < MathF.Abs(smoothYinput) ? pedal : Maths.MoveToward(smoothYinput, pedal, Time.Delta);
        // Steering of 1 gives demands of 2 and -2, clamped to 1 and -1, so the tracks run against
        // each other.
        Drive(leftTracks, smoothYinput + 2f * steer, steer != 0f);
        Drive(rightTracks, smoothYinput - 2f * steer, steer != 0f);
    }

    private void Drive(Track track, float demand, bool steering)
    {
        var sideTorque = torque * Maths.Clamp(demand, -1f, 1f);
        // One wheel paces all the visible parts of its side, so a track needs at least three
        // wheels.
        var rpm = track.Wheels[PaceWheel].rpm;
        for (var i = 0; i < track.Wheels.Length; i++)
        {
            var wheel = track.Wheels[i];
            wheel.MotorTorque = sideTorque;
            // While steering, the brake works along with the motor torque.
            wheel.BrakeTorque = sideTorque != 0f && !steering ? 0f : RollingStopTorque;
            wheel.wheelCollider?.rpmLimit = SpinLimit;
            track.RoadWheels[i].Rotate(rpm * DegreesPerRpm, 0f, 0f);
            Follow(track.RoadWheels[i], wheel);
            Follow(track.Bones[i], wheel);
        }

        foreach (var driveWheel in track.DriveWheels)
        {
            driveWheel.Rotate(rpm * DegreesPerRpm, 0f, 0f);
        }

        track.Belt.OwnMaterial.TextureOffset += new Vector2(0f, rpm * ScrollPerRpm);
    }

    private static void Follow(Transform part, WheelComponent wheel) =>
        part.LocalPosition = part.LocalPosition.WithZ(part.Parent!.PointToLocal(wheel.GetVisualWheelPosition()).Z);

    /// <summary>One side; road wheels and bones are in the order of the wheels.</summary>
    public sealed record Track(
        WheelComponent[] Wheels, Transform[] RoadWheels, Transform[] Bones, Transform[] DriveWheels, Renderer Belt);
}
