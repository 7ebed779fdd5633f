using Tamberlyn.Game.Play.Hud;
using Tamberlyn.Game.Terrain;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Game.Play.Drone;

// From the player's input, a followed vehicle and the map's limits to the force on the drone.
public sealed partial class DroneController
{
    public const string HeightAxis = "DroneHeight";

    // Metres off the follow height at which the correction begins and is full, and over which the pull builds up.
    private const float HeightDeadBand = 3;
    private const float FullHeightError = 5;
    private const float PullRamp = 20;

    /// <summary>Newtons: the most that the drone drives with, and the push back into the map.</summary>
    public float flyForce;

    public float heightForce;

    /// <summary>The rate, per second, at which it turns to <see cref="wantedY"/>.</summary>
    public float steerSpeed;

    /// <summary>Metres on the level beyond which a followed vehicle draws the drone after it.</summary>
    public float followDistance = 30;

    public float followHeight = 10;

    private float maxHeight, minX, maxX, minZ, maxZ;

    public SceneObject? followedObject { get => field.OrNull(); private set; }

    public bool followingObject { get; private set; }

    public float xInput { get; private set; }

    public float yInput { get; private set; }

    public float heightInput { get; private set; }

    public float wantedY { get; set; }

    public Vector3 forceToAdd { get; private set; }

    public void StartFollowingObject(SceneObject? obj) => (followedObject, followingObject) = (obj, true);

    public void StopFollowingObject() => (followedObject, followingObject) = (null, false);

    public void ClearInput() => xInput = yInput = heightInput = 0;

    public void FeedWantedYAngle(float angle) => wantedY = angle;

    public void GetLimits()
    {
        SurfaceManager? surface = SurfaceManager.Instance;
        maxHeight = surface is { maxDroneHeight: not 0 } ? surface.maxDroneHeight : float.PositiveInfinity;
        HeightTerrain? ground = surface?.BaseTerrain;
        Vector3 low = ground?.Transform.Position ?? Vector3.NegativeInfinity;
        Vector3 high = low + ground?.Size ?? Vector3.PositiveInfinity;
        (minX, minZ, maxX, maxZ) = (low.X, low.Z, high.X, high.Z);
    }

    public void DoInput()
    {
        xInput = Keyboard.Axis(DriveControls.Steering) + VirtualInput.Axis(DriveControls.Steering);
        yInput = Keyboard.Axis(DriveControls.Pedal) + VirtualInput.Axis(DriveControls.Pedal);
        heightInput =
            Keyboard.IsHeld(KeyCode.Space) ? 1 : Keyboard.IsHeld(KeyCode.LeftShift) ? -1 : VirtualInput.Axis(HeightAxis);
        if (Transform.Position.Y > maxHeight)
        {
            heightInput = Maths.Clamp(heightInput, -1, 0);
        }
    }

    public void DoFollowInput()
    {
        if (followedObject is not { } followed)
        {
            return;
        }

        Vector3 offset = followed.Transform.Position - Transform.Position;
        float below = offset.Y + followHeight;
        heightInput += Maths.Sign(below) * Maths.InverseLerp(HeightDeadBand, FullHeightError, MathF.Abs(below));
        Vector3 pull = Transform.DirectionToLocal(offset.WithY(0)).Normalized
            * Maths.Clamp01((offset.XZ.Length() - followDistance) / PullRamp);
        xInput = Maths.Clamp(xInput + pull.X, -1, 1);
        yInput = Maths.Clamp(yInput + pull.Z, -1, 1);
    }

    public Vector3 GetForce()
    {
        Vector3 drive = Transform.DirectionToWorld(new Vector3(xInput * flyForce, heightTilt * heightForce, yInput * flyForce));
        Vector3 place = Transform.Position;
        return drive.LimitLength(flyForce) + new Vector3(Inward(place.X, minX, maxX), 0, Inward(place.Z, minZ, maxZ)) * flyForce;

        static float Inward(float value, float min, float max) => value > max ? -1 : value < min ? 1 : 0;
    }

    // At every launch, since the editor changes the terrain between them.
    protected override void OnEnable() => GetLimits();

    protected override void OnPhysicsStep()
    {
        if (!multiplayerDrone)
        {
            rb.AddForce(forceToAdd);
            rb.TurnTo(Quaternion.SlerpClamped(rb.Rotation, Quaternion.Euler(0, wantedY, 0), Time.Step * steerSpeed));
        }
    }

    private void Fly()
    {
        if (followingObject && followedObject is null)
        {
            StopFollowingObject();
            CarUIControl.Instance?.StopFollowingVehicle();
        }

        ClearInput();
        if (active)
        {
            DoInput();
        }

        DoFollowInput();
        CalculateTilt();
        forceToAdd = GetForce();
    }
}
