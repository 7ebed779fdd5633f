namespace Tamberlyn.Game.Play.Winch;

/// <summary>Another player's cable: between two vehicles, or from one to a fixed point.</summary>
public sealed record WinchCable(string CableID, CableType cableType, LineRenderer lineRenderer)
{
    public Transform? t1 { get; init; }

    public Transform? t2 { get; init; }

    public Transform? Car { get; init; }

    public Vector3 CarTargetPos { get; init; }

    public bool IsMissingVehicle => cableType == CableType.CarToCar ? !t1.Exists() || !t2.Exists() : !Car.Exists();

    public void Draw() => (lineRenderer.Points[0], lineRenderer.Points[1]) =
        cableType == CableType.CarToCar ? (t1!.Position, t2!.Position) : (Car!.Position, CarTargetPos);
}
