using Tamberlyn.Content.Art.Modelling;
using Tamberlyn.Content.Art.Scenery;
using Tamberlyn.Content.Landscapes;
using Tamberlyn.Content.Levels;
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Content.Missions;

/// <summary>Follows the player's progress along a level's line, and lays arrows on the way ahead.</summary>
public sealed class RouteGuide(Level level) : Component
{
    private const int ArrowCount = 7;

    // In points of the line.
    private const int ArrowSpacing = 3;
    private const int SearchReach = 12;
    private const int AimNearest = 3;
    private const int AimFarthest = 16;

    // Metres.
    private const float LostDistance = 14f;
    private const float ArrowLift = 0.3f;
    private const float GoneWithin = 4f;
    private const float GrowsOver = 4f;

    /// <summary>
    /// How far from the middle of the trail a straight way to the aim may pass: a vehicle on it keeps within the trail, and so
    /// clear of the trunks, posts and props that stand beside it.
    /// </summary>
    private const float AimCorridor = 2f;

    private static readonly Material Amber = new(Shaders.Unlit) { Blend = Blend.Alpha, Color = Theme.Accent.WithAlpha(0.85f) };

    private static readonly Prop Arrow = new(nameof(Arrow), sketch => sketch
        .Paint((_, normal) => Color.White.Shade(normal.Y > 0.5f ? 1f : 0.72f))
        .ExtrudePlan(Outline.Of((0, 0.6f), (0.75f, -0.1f), (0.75f, -0.7f), (0, 0), (-0.75f, -0.7f), (-0.75f, -0.1f)), 0.1f));

    private readonly Transform[] arrows = new Transform[ArrowCount];

    public Level Level => level;

    /// <summary>The point of the line that the vehicle is nearest to.</summary>
    public int Index { get; private set; }

    public float Progress => Index / (float)Last;

    /// <summary>The way to the middle of the bay: back to the line, square to it, and then along it.</summary>
    public float MetresLeft =>
        PlayerVehicle.Transform is { } vehicle ? MetresLeftFrom(vehicle.Position) : (Last - Index) * Track.Spacing;

    /// <summary>
    /// Where to head for from the vehicle: the farthest point ahead to which it can drive straight along the trail, so that a
    /// bend shows early and the way never cuts through what stands beside it. Off the trail, the nearest way back onto it.
    /// </summary>
    public Vector3 Aim => PlayerVehicle.Transform is { } vehicle ? AimFrom(vehicle.Position) : Point(Index + AimNearest);

    private int Last => level.Line.Count - 1;

    protected override void OnCreate()
    {
        for (int i = 0; i < arrows.Length; i++)
        {
            arrows[i] = Object.CreateChild("Arrow")
                .Add(new MeshRenderer { Mesh = Arrow.Model.Mesh, Material = Amber, CastsShadows = false }).Transform;
        }
    }

    protected override void OnLateFrame()
    {
        if (PlayerVehicle.Transform is not { } vehicle)
        {
            return;
        }

        // A route can pass close to itself, so the whole of it is searched only once the vehicle has left this stretch.
        Index = Nearest(vehicle.Position, Index - SearchReach, Index + SearchReach);
        if (Vector3.Distance(vehicle.Position, Point(Index)) > LostDistance)
        {
            Index = Nearest(vehicle.Position, 0, Last);
        }

        for (int i = 0; i < arrows.Length; i++)
        {
            Lay(arrows[i], (Index / ArrowSpacing + i + 1) * ArrowSpacing, vehicle.Position);
        }
    }

    public Vector3 AimFrom(Vector3 position)
    {
        float off = Vector2.Distance(position.XZ, Point(Index).XZ);
        for (int target = Math.Min(Index + AimFarthest, Last); target > Index + AimNearest; target--)
        {
            if (Straight(position, off, target))
            {
                return Point(target);
            }
        }

        return Point(Index + AimNearest);
    }

    public float MetresLeftFrom(Vector3 position)
    {
        // Along the line from the nearest point, as far as the next point either way; past the last point counts as off it.
        Vector2 heading = Heading(Index).XZ.Normalized, offset = position.XZ - Point(Index).XZ;
        float along = Maths.Clamp(
            Vector2.Dot(offset, heading), Index > 0 ? -Track.Spacing : 0f, Index < Last ? Track.Spacing : 0f);
        return (Last - Index) * Track.Spacing - along + (offset - heading * along).Length();
    }

    /// <summary>
    /// Whether the straight way from a place, this far off the line, to a point of it keeps to the trail; from a place off
    /// it, the way may come back to the trail gradually.
    /// </summary>
    private bool Straight(Vector3 from, float off, int target)
    {
        Vector2 start = from.XZ, way = Point(target).XZ - start;
        for (int i = Index + 1; i < target; i++)
        {
            Vector2 offset = Point(i).XZ - start;
            float along = Maths.Clamp01(Vector2.Dot(offset, way) / way.LengthSquared());
            if ((offset - way * along).Length() > AimCorridor + off * (1f - along))
            {
                return false;
            }
        }

        return true;
    }

    private Vector3 Point(int index) => level.Line[Math.Clamp(index, 0, Last)].Position;

    private int Nearest(Vector3 position, int first, int last)
    {
        int nearest = Index;
        for (int i = Math.Max(first, 0); i <= Math.Min(last, Last); i++)
        {
            nearest = Vector3.Distance(position, Point(i)) < Vector3.Distance(position, Point(nearest)) ? i : nearest;
        }

        return nearest;
    }

    /// <summary>An arrow grows as it comes into the row, and shrinks before the vehicle reaches it.</summary>
    private void Lay(Transform arrow, int index, Vector3 vehicle)
    {
        float along = (index - Index) * Track.Spacing + Vector3.Dot(Point(Index) - vehicle, Heading(Index));
        float farthest = (ArrowCount * ArrowSpacing - ArrowSpacing / 2f) * Track.Spacing;
        float size = Maths.Clamp01(MathF.Min(along - GoneWithin, farthest - along) / GrowsOver);
        arrow.Object.Active = size > 0f && index < Last - ArrowSpacing;
        arrow.SetPose(Point(index) + Vector3.Up * ArrowLift, Quaternion.Aim(Heading(index)) * Quaternion.Euler(-12f, 0f, 0f));
        arrow.LocalScale = new Vector3(size);
    }

    private Vector3 Heading(int index) => (Point(index + 1) - Point(index - 1)).Normalized;
}
