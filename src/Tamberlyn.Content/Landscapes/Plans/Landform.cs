namespace Tamberlyn.Content.Landscapes.Plans;

/// <summary>A change to the height of the ground about a point.</summary>
public abstract record Landform(float X, float Z)
{
    public Vector2 Centre => new(X, Z);

    /// <summary>The distance from the centre beyond which nothing changes.</summary>
    public abstract float Reach { get; }

    /// <summary>The new height of the ground at a point.</summary>
    public abstract float Shape(Vector2 point, float ground);
}

/// <summary>A rounded hill, or with a negative height a hollow.</summary>
public sealed record Hill(float X, float Z, float Radius, float Height) : Landform(X, Z)
{
    public override float Reach => Radius * 1.3f;

    public override float Shape(Vector2 point, float ground) =>
        ground + Height * Maths.SmoothRamp(
            Radius, 0f, Vector2.Distance(Flatland.Wobbled(point, Radius * 0.4f, Radius * 0.6f), Centre));
}

/// <summary>A craggy crest from one point to another.</summary>
public sealed record Ridge(float X, float Z, float EndX, float EndZ, float HalfWidth, float Height) : Landform(X, Z)
{
    public override float Reach => Vector2.Distance(Centre, new(EndX, EndZ)) + HalfWidth * 1.4f;

    public override float Shape(Vector2 point, float ground)
    {
        if (Flatland.ToSegment(point, Centre, new(EndX, EndZ), out _) > HalfWidth * 1.4f)
        {
            return ground;
        }

        float distance = Flatland.ToSegment(Flatland.Wobbled(point, HalfWidth * 0.5f, HalfWidth), Centre, new(EndX, EndZ), out _);
        float crags = 1f - 1.2f * MathF.Abs(Flatland.Swell(point, 34f, 3));
        return ground + Height * crags * Maths.SmoothRamp(HalfWidth, -HalfWidth * 0.25f, distance);
    }
}

/// <summary>A flat top at a height, ringed by two tiers of cliff.</summary>
public sealed record Mesa(float X, float Z, float Radius, float Top) : Landform(X, Z)
{
    public override float Reach => Radius * 1.3f + 40f;

    public override float Shape(Vector2 point, float ground)
    {
        float outside =
            Vector2.Distance(Flatland.Wobbled(Flatland.Wobbled(point, Radius * 0.35f, Radius * 0.7f), 7f, 19f), Centre) - Radius;
        float share = 0.42f * Maths.InverseLerp(6f, 0f, outside) + 0.33f * Maths.InverseLerp(16f, 10f, outside)
            + 0.25f * Maths.SmoothRamp(34f, 6f, outside);
        return MathF.Max(ground, float.Lerp(ground, Top + ground * 0.08f, share));
    }
}

/// <summary>A field of wind-blown crests.</summary>
public sealed record Dunes(float X, float Z, float Radius, float Height) : Landform(X, Z)
{
    private const float Spacing = 46f;

    public override float Reach => Radius;

    public override float Shape(Vector2 point, float ground)
    {
        Vector2 blown = Flatland.Wobbled(point, 50f, 80f);
        float wave = 0.5f + 0.5f * MathF.Sin((blown.X * 0.8f + blown.Y * 0.6f) * MathF.Tau / Spacing);
        float inside = Maths.SmoothRamp(Radius, Radius * 0.6f, Vector2.Distance(point, Centre));
        return ground + Height * wave * MathF.Sqrt(wave) * inside;
    }
}

/// <summary>A level rectangle that eases into the ground around it.</summary>
public sealed record Flat(float X, float Z, float Width, float Depth, float Height = 0f, float Margin = 20f) : Landform(X, Z)
{
    public override float Reach => new Vector2(Width, Depth).Length() / 2f + Margin;

    public override float Shape(Vector2 point, float ground) =>
        float.Lerp(Height, ground, Maths.SmoothRamp(0f, Margin, Flatland.OutsideRectangle(point - Centre, Width, Depth)));
}

/// <summary>
/// An earth ramp whose foot is at the centre. It climbs toward +z at an exact angle and comes down the same way.
/// </summary>
public sealed record Incline(float X, float Z, float Degrees, float Length, float Width) : Landform(X, Z)
{
    /// <summary>The run over which the foot and the crest are rounded.</summary>
    public const float Easing = 10f;

    private const float TopLength = 10f;
    private const float SideSlope = 1.4f;

    public float Height => Length * MathF.Tan(Degrees * Maths.DegToRad);

    public override float Reach => 2f * (Length + Easing) + TopLength + Width;

    public override float Shape(Vector2 point, float ground)
    {
        float middle = Length + Easing + TopLength / 2f;
        float run = middle - MathF.Abs(point.Y - Z - middle);
        float rise = Height / Length * (Eased(run) - Eased(run - Length));
        return ground + MathF.Max(0f, rise - SideSlope * MathF.Max(0f, MathF.Abs(point.X - X) - Width / 2f));
    }

    private static float Eased(float run) => run <= 0f ? 0f : run < Easing ? run * run / (2f * Easing) : run - Easing / 2f;
}
