using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Game.Shell.Garages;

/// <summary>The showroom's camera. It glides to a distance that suits the vehicle on the stand.</summary>
public sealed class SelectionCamera : Component
{
    /// <summary>The side distance of a vehicle for which the offsets hold as they are.</summary>
    private const float UsualSize = 6f;

    /// <summary>From the world's origin, where the stand is.</summary>
    public Vector3 offset;

    /// <summary>Added while no garage is shown, to leave room for the main panel.</summary>
    public Vector3 idleOffset;

    public Vector3 Rot;
    public float speed = 5f;
    public VehicleSelection? characterSelection;

    private float zoom = 1f;

    protected override void OnFrame()
    {
        zoom = PlayerVehicle.Car?.SideDistance / UsualSize ?? zoom;
        Vector3 target = (characterSelection is { IsActiveAndEnabled: true } ? offset : offset + idleOffset) * zoom;
        Transform.SetPose(Vector3.LerpClamped(Transform.Position, target, speed * Time.Delta), Quaternion.Euler(Rot));
    }
}
