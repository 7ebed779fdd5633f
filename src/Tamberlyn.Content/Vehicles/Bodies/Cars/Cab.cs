using Tamberlyn.Content.Art.Modelling;
using Tamberlyn.Content.Vehicles.Bodies.Kit;

namespace Tamberlyn.Content.Vehicles.Bodies.Cars;

/// <summary>
/// The glazed upper body that stands on a <see cref="Tub"/>. The rakes are how far its ends lean in, in metres.
/// </summary>
public sealed record Cab(Tub Tub, float Height, float Rake, float BackRake)
{
    private const float PillarDepth = 0.035f;

    /// <summary>Where the side windows are divided, from front to back.</summary>
    public float[] Pillars { get; init; } = [];

    /// <summary>How far the sides lean in.</summary>
    public float Tumblehome { get; init; } = 0.13f;

    public Color RoofColor { get; init; } = Swatch.Paint;

    /// <summary>How far the roof bulges above the windows.</summary>
    public float Crown { get; init; } = 0.07f;

    /// <summary>A windscreen and nothing else.</summary>
    public bool Open { get; init; }

    /// <summary>The sides behind the first pillar are panels, as on a van.</summary>
    public bool Panelled { get; init; }

    public float Eaves => Tub.Belt + Height;

    public float RoofTop => Eaves + Crown;

    public float RoofFront => Tub.Cowl + 0.05f - Rake;

    public float RoofBack => Tub.CabBack - 0.03f + BackRake;

    public float RoofHalfWidth => BaseHalfWidth - Tumblehome;

    private float BaseHalfWidth => Tub.HalfWidth - 0.075f;

    /// <summary>A point on the right-hand windscreen pillar, from 0 at its foot to 1 at the roof.</summary>
    public Vector3 FrontPillar(float share) =>
        Vector3.Lerp(new(BaseHalfWidth, Tub.Belt, Tub.Cowl + 0.05f), new(RoofHalfWidth, Eaves, RoofFront), share);

    public void Model(MeshBuilder mesh)
    {
        Window(mesh, Vector3.Forward, Left(FrontPillar(0)), FrontPillar(0), FrontPillar(1), Left(FrontPillar(1)));
        mesh.Row(-0.45f, 0.15f, 2, x => mesh.Paint(Swatch.Black)
            .Beam(FrontPillar(0.06f).WithX(x) + Vector3.Forward * 0.02f,
                FrontPillar(0.17f).WithX(x + 0.36f) + Vector3.Forward * 0.02f, 0.012f, 0.014f));
        if (Open)
        {
            return;
        }

        Vector3 backFoot = new(BaseHalfWidth, Tub.Belt, Tub.CabBack - 0.03f), backTop = new(RoofHalfWidth, Eaves, RoofBack);
        Window(mesh, Vector3.Back, Left(backFoot), backFoot, backTop, Left(backTop));
        (Vector3 Foot, Vector3 Top)[] posts =
            [(FrontPillar(0), FrontPillar(1)), .. Pillars.Select(z => (backFoot.WithZ(z), backTop.WithZ(z))),
                (backFoot, backTop)];
        using (mesh.Mirrored())
        {
            for (int i = 1; i < posts.Length; i++)
            {
                Vector3[] corners = [posts[i - 1].Foot, posts[i].Foot, posts[i].Top, posts[i - 1].Top];
                Window(mesh, Vector3.Right, corners, Panelled && i > 1 ? Swatch.Paint : Swatch.Glass);
            }
        }

        Vector2[] plan = Outline.Of((RoofHalfWidth + 0.012f, RoofBack - 0.02f), (RoofHalfWidth + 0.012f, RoofFront + 0.03f))
            .Symmetric()
            .Rounded(0.05f, 1);
        mesh.Paint(RoofColor)
            .Loft([plan.AtY(Eaves - 0.005f), plan.Inset(0.012f).AtY(Eaves + Crown * 0.45f), Shrunk(0.09f, 0.86f),
                Shrunk(0.3f, 1)])
            .Decal(Swatch.Canvas, Vector3.Down, plan.AtY(Eaves - 0.008f));

        Vector3[] Shrunk(float inset, float rise)
        {
            float middle = (RoofFront + RoofBack) / 2;
            float along = MathF.Max(0.3f, 1 - inset * 2 / (RoofFront - RoofBack));
            return plan.Moved(0, -middle).Scaled(1 - inset / RoofHalfWidth, along).Moved(0, middle).AtY(Eaves + Crown * rise);
        }
    }

    private static Vector3 Left(Vector3 right) => right.WithX(-right.X);

    private static void Window(MeshBuilder mesh, Vector3 outward, params Vector3[] corners) =>
        Window(mesh, outward, corners, Swatch.Glass);

    /// <summary>
    /// A painted frame, a rubber seal and a pane. The glass faces only outward, so the driver sees through it clearly.
    /// </summary>
    private static void Window(MeshBuilder mesh, Vector3 outward, Vector3[] corners, Color pane)
    {
        Vector3 along = (corners[1] - corners[0]).Normalized;
        Vector3 up = Vector3.ProjectOnPlane(corners[3] - corners[0], along).Normalized;
        Vector3 inward = Vector3.Cross(along, up);
        inward *= -MathF.Sign(Vector3.Dot(inward, outward));
        Vector2[] outline = [.. corners.Select(c =>
            new Vector2(Vector3.Dot(c - corners[0], along), Vector3.Dot(c - corners[0], up)))];
        Vector2[] frame = [.. outline.SelectMany(point => new[] { point, point })];
        Vector2[] opening = outline.Inset(0.045f).Rounded(0.04f, 1);
        Vector2[] glass = outline.Inset(0.06f).Rounded(0.035f, 1);
        mesh.Paint(Swatch.Paint)
            .Loft([Ring(frame, 0), Ring(opening, 0), Ring(glass, 0.008f), Ring(opening, PillarDepth), Ring(frame, 0.01f),
                Ring(frame, 0)],
                caps: false, panel: (ring, _) => ring switch { 1 or 2 => Swatch.Black, 3 => Swatch.Cabin, _ => null })
            .Decal(pane, outward, Ring(glass, 0.008f));
        if (pane != Swatch.Glass)
        {
            mesh.Decal(Swatch.Cabin, inward, Ring(glass, 0.012f));
        }

        Vector3[] Ring(Vector2[] points, float depth) =>
            [.. points.Select(p => corners[0] + along * p.X + up * p.Y + inward * depth)];
    }
}
