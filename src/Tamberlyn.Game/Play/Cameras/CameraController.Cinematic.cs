/*
 * Films the target from a viewpoint near it until the shot goes stale.
 * GenerateCinematicCameraPoint draws the viewpoint and its height above ground; StepCinematic
 * drifts the camera around it, holds it above the terrain and aims at the target. The step draws
 * the next viewpoint itself, but the first must be drawn before the mode's first step.
 */
namespace Tamberlyn.Game.Play.Cameras;

public sealed partial class CameraController
{
    private const float ViewpointSpread = 40;
    private const float ViewpointDropHeight = 100;
    private const int HighestViewpoint = 9;
    private const float LongestShot = 30;
    private const float DriftRadius = 5;
    private const float DriftFrames = 100;
    private const float GroundProbeHeight = 10;

    private Vector3 movingSpeed;
    private float _height;

    public Vector3 CinematicCameraPoint { get; private set; }

    public float HeightAboveGround { get; private set; }

    public void GenerateCinematicCameraPoint()
    {
        if (target is not { } followed)
        {
            return;
        }

        Vector3 point =
            followed.Position + SeededRandom.Shared.InsideUnitSphere() * ViewpointSpread + Vector3.Up * ViewpointDropHeight;
        HeightAboveGround = SeededRandom.Shared.Range(1, HighestViewpoint + 1);
        // Cast from 60 to 140 m above the target; where it hits nothing, the viewpoint stays up at
        // that height.
        bool landed = PhysicsWorld.RayCast(new Ray(point, Vector3.Down), out CastHit ground);
        CinematicCameraPoint = landed ? point.WithY(ground.Point.Y + HeightAboveGround) : point;
    }

    private void StepCinematic(Transform followed)
    {
        Vector3 goal = CinematicCameraPoint + SeededRandom.Shared.InsideUnitSphere() * DriftRadius;
        // The smoothing time is 100 frames long, about 1.7 s at 60 frames per second, so the
        // jitter of the goal becomes a slow drift.
        Vector3 position = Vector3.Damp(Transform.Position, goal, ref movingSpeed, DriftFrames * Time.Delta, Time.Delta);

        // From the ground up, the first second would be spent inside it.
        _height = Maths.MoveToward(MathF.Max(_height, 1), HeightAboveGround, Time.Delta);
        var probe = new Ray(position + Vector3.Up * GroundProbeHeight, Vector3.Down);
        // Over terrain, _height above the ground replaces the damped height.
        if (PhysicsWorld.RayCast(probe, out CastHit ground) && ground.Collider is TerrainCollider)
        {
            position = ground.Point + Vector3.Up * _height;
        }

        Transform.Position = position;
        Vector3 pivot = PivotOf(followed);
        Transform.AimAt(pivot);
        bool hidden =
            PhysicsWorld.RayCast(new Ray(position, pivot - position), out CastHit hit, Vector3.Distance(position, pivot))
            && hit.Collider is TerrainCollider;
        // The distance is measured level, and from the viewpoint rather than the drifting camera.
        if (hidden || Vector2.Distance(pivot.XZ, CinematicCameraPoint.XZ) > LongestShot)
        {
            GenerateCinematicCameraPoint();
        }
    }
}
