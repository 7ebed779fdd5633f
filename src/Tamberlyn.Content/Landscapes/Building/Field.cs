using Tamberlyn.Content.Landscapes.Plans;

namespace Tamberlyn.Content.Landscapes.Building;

/// <summary>A number at every grid point of a map.</summary>
internal sealed class Field
{
    private readonly float half;

    public Field(LandscapePlan plan, float initial = 0f)
    {
        Side = plan.Cells + 1;
        Spacing = plan.Size / plan.Cells;
        half = plan.Size / 2f;
        Values = new float[Side * Side];
        Array.Fill(Values, initial);
    }

    public delegate void Visit(int index, Vector2 point);

    /// <summary>Points per side.</summary>
    public int Side { get; }

    public float Spacing { get; }

    /// <summary>Row by row, from -z to +z.</summary>
    public float[] Values { get; }

    public ref float this[int index] => ref Values[index];

    public Vector2 PointOf(int index) => new Vector2(index % Side, index / Side) * Spacing - new Vector2(half);

    /// <summary>The value between grid points; beyond the edge, that of the edge.</summary>
    public float At(Vector2 point)
    {
        Vector2 place = Vector2.Clamp((point + new Vector2(half)) / Spacing, Vector2.Zero, new Vector2(Side - 1.001f));
        int index = (int)place.Y * Side + (int)place.X;
        float across = place.X - (int)place.X;
        return float.Lerp(
            float.Lerp(Values[index], Values[index + 1], across),
            float.Lerp(Values[index + Side], Values[index + Side + 1], across),
            place.Y - (int)place.Y);
    }

    /// <summary>The rise per metre in the steepest direction.</summary>
    public float SlopeAt(Vector2 point)
    {
        Vector2 alongX = new(Spacing, 0f);
        Vector2 alongZ = new(0f, Spacing);
        Vector2 rise = new(At(point + alongX) - At(point - alongX), At(point + alongZ) - At(point - alongZ));
        return rise.Length() / (2f * Spacing);
    }

    /// <summary>Visits every point, on several threads: a visit may write only at its own index.</summary>
    public void Everywhere(Visit visit) => Parallel.For(0, Side, row =>
    {
        for (int index = row * Side; index < (row + 1) * Side; index++)
        {
            visit(index, PointOf(index));
        }
    });

    /// <summary>Visits the points of the square that reaches this far from a centre.</summary>
    public void Around(Vector2 centre, float reach, Visit visit)
    {
        Vector2 low = (centre + new Vector2(half - reach)) / Spacing;
        Vector2 high = (centre + new Vector2(half + reach)) / Spacing;
        for (int row = Math.Max(0, Maths.CeilToInt(low.Y)); row <= MathF.Min(Side - 1, high.Y); row++)
        {
            for (int column = Math.Max(0, Maths.CeilToInt(low.X)); column <= MathF.Min(Side - 1, high.X); column++)
            {
                visit(row * Side + column, new Vector2(column, row) * Spacing - new Vector2(half));
            }
        }
    }
}
