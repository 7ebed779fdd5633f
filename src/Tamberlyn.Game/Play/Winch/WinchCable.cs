using Tamberlyn.Game.Terrain;

namespace Tamberlyn.Game.Play.Winch;

/// <summary>Another player's cable: between two vehicles, or from one to a fixed point.</summary>
public sealed record WinchCable(string CableID, CableType cableType, LineRenderer lineRenderer)
{
    public Transform? t1 { get; init; }

    public Transform? t2 { get; init; }

    public Transform? Car { get; init; }

    public Vector3 CarTargetPos { get; init; }

    public bool IsMissingVehicle => cableType == CableType.CarToCar ? !t1.Exists() || !t2.Exists() : !Car.Exists();

    /// <summary>Straight, except that it lies over any rise of the ground instead of vanishing into it.</summary>
    public static void Stretch(LineRenderer rope, Vector3 from, Vector3 to)
    {
        HeightTerrain? ground = SurfaceManager.Instance?.BaseTerrain;
        for (int i = 0; i < rope.PointCount; i++)
        {
            Vector3 point = Vector3.Lerp(from, to, i / (rope.PointCount - 1f));
            rope.Points[i] = point.WithY(MathF.Max(point.Y, ground?.HeightAt(point) + rope.Width ?? point.Y));
        }
    }

    public void Draw() => Stretch(lineRenderer, (t1 ?? Car)!.Position, t2?.Position ?? CarTargetPos);
}
