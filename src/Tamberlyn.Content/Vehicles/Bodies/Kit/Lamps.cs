/*
 * Builds vehicle lamps as solids and pairs them with markers for their light. RoundLamp and
 * SquareLamp only add geometry to a mesh; the methods on Piece call them, then record a marker a
 * little way off the lens and return the same piece for chaining. RoofLights offers spots, a light
 * bar and a flasher as alternatives for one place. Positions are in the vehicle's axes, with z
 * pointing forward and x = 0 on the midline.
 */
using Tamberlyn.Content.Art.Modelling;
using Tamberlyn.Game.Config.Parts;

namespace Tamberlyn.Content.Vehicles.Bodies.Kit;

/// <summary>Lamp housings and lenses, and the sets of them that stand on a roof.</summary>
public static class Lamps
{
    /// <summary>How far a lamp's glow stands off its lens, clear of the housing.</summary>
    private static readonly Vector3 GlowOffset = new(0, 0, 0.06f);

    /// <summary>A domed lens facing forward, in a bowl that reaches back by <paramref name="depth"/>.</summary>
    public static MeshBuilder RoundLamp(this MeshBuilder mesh, Color bowl, Color lens, Vector3 at, float radius,
        float depth = 0.03f)
    {
        Vector3 ahead = at + Vector3.Forward;
        mesh.Round(bowl, round =>
            round.Lathe(at, ahead, Outline.Of((radius * 0.6f, -depth), (radius * 1.2f, 0), (radius * 1.15f, 0.025f)), 10));
        // The lens starts 1 mm ahead of the bowl's lip, so the two surfaces don't coincide. With a
        // radius of 0.075 the dome peaks at about 0.045, inside the 0.06 of GlowOffset; a radius
        // above 0.136 would reach past the glow.
        return mesh.Round(lens, round =>
            round.Lathe(at, ahead, Outline.Of((radius, 0.026f), (0, 0.026f + radius * 0.25f)), 10, caps: false));
    }

    /// <summary>A lens in a dark surround, showing on both sides of <paramref name="at"/>.</summary>
    public static MeshBuilder SquareLamp(this MeshBuilder mesh, Color lens, Vector3 at, float width, float height) => mesh
        .Block(Swatch.Black, at, new(width + 0.03f, height + 0.03f, 0.03f))
        .Block(lens, at, new(width, height, 0.05f));

    /// <summary>
    /// The lens is white and the glow stands in front whatever the kind, so this suits lamps that
    /// face forward.
    /// </summary>
    public static Piece RoundPair(this Piece piece, Mark kind, Color bowl, Vector3 right, float radius, float depth = 0.03f)
    {
        piece.Mesh.BothSides(side => side.RoundLamp(bowl, Swatch.WhiteLens, right, radius, depth));
        return piece.MarkedPair(kind, right + GlowOffset);
    }

    public static Piece SquarePair(this Piece piece, Mark kind, Vector3 right, float width, float height)
    {
        // The lens box is 0.05 deep in a 0.03 surround, so it shows front and back, and only the
        // glow has to know which way the lamp faces.
        piece.Mesh.BothSides(side => side.SquareLamp(LensOf(kind), right, width, height));
        return piece.MarkedPair(kind, right + OffsetOf(kind));
    }

    public static Piece Square(this Piece piece, Mark kind, Vector3 at, float width, float height)
    {
        piece.Mesh.SquareLamp(LensOf(kind), at, width, height);
        return piece.Marked(kind, at + OffsetOf(kind));
    }

    /// <summary>A strip of diodes on two feet that stand at <paramref name="foot"/>'s height.</summary>
    public static Piece LightBar(this Piece piece, Vector3 foot, float width)
    {
        Vector3 centre = foot + new Vector3(0, 0.075f, 0);
        // A width of 1 gives 8 cells at a pitch of 0.12, centred from -0.42 to 0.42. The 0.04
        // taken off the width keeps the diodes clear of the bar's ends.
        int cells = Math.Max(3, (int)(width / 0.12f));
        float pitch = (width - 0.04f) / cells;
        // The diodes lie 3 mm ahead of the bar's front face, which is 0.04 from its centre. They
        // and the feet are laid out about x = 0, so the foot has to be on the midline.
        piece.Mesh.Block(Swatch.Black, centre, new(width, 0.08f, 0.08f), 0.012f)
            .BothSides(side => side.Block(Swatch.Black, foot + new Vector3(width * 0.42f, 0.01f, 0), new(0.03f, 0.08f, 0.05f)))
            .Row(-pitch * (cells - 1) / 2, pitch * (cells - 1) / 2, cells, x =>
                piece.Mesh.Decal(Swatch.WhiteLens, Vector3.Forward,
                Outline.Rectangle(pitch * 0.82f, 0.045f).Moved(x, centre.Y).AtZ(centre.Z + 0.043f)));
        // Added directly because Marked has no parameter for the width.
        piece.Markers.Add(new Marker(Mark.LightBar, centre + GlowOffset, Width: width));
        return piece;
    }

    /// <summary>Spot lamps in a row on a rail.</summary>
    public static Piece Spots(this Piece piece, Vector3 foot, float halfWidth, int count, Color bowl)
    {
        Vector3 rail = foot + new Vector3(halfWidth, 0.04f, -0.03f);
        piece.Mesh.Hoop(Swatch.Black, 0.016f, rail.WithY(foot.Y - 0.05f), rail);
        // The 0.13 inset leaves 0.04 between the rail's end and the outer bowl, whose radius is
        // 1.2 * 0.075 = 0.09. A single lamp lands on the midline.
        foreach (float x in Shapes.Spread(0.13f - halfWidth, halfWidth - 0.13f, count))
        {
            Vector3 at = foot + new Vector3(x, 0.135f, 0);
            piece.Mesh.RoundLamp(bowl, Swatch.WhiteLens, at, 0.075f, 0.09f);
            piece.Marked(Mark.RoofLamp, at + GlowOffset);
        }

        return piece;
    }

    /// <summary>
    /// The leading null is the choice of no roof lights.
    /// </summary>
    public static void RoofLights(this Bodywork body, Vector3 foot, float halfWidth) =>
        body.Group("Roof lights", PartType.RoofLight,
            null,
            new Piece("RoofLights1").Spots(foot, halfWidth * 0.6f, 2, Swatch.Chrome),
            new Piece("RoofLights2").Spots(foot, halfWidth, 4, Swatch.Black),
            new Piece("LedLightsLong").LightBar(foot, halfWidth * 2),
            Flasher(foot, halfWidth));

    private static Piece Flasher(Vector3 foot, float halfWidth) => Piece.Of("PoliceFlasher", piece =>
    {
        Vector3 right = foot + new Vector3(halfWidth * 0.52f, 0.09f, -0.06f);
        var lens = new Vector3(halfWidth * 0.7f, 0.09f, 0.17f);
        // The lenses are placed one by one because mirroring would give both sides the same
        // colour.
        piece.Mesh.Block(Swatch.Chrome, right.WithX(0) - new Vector3(0, 0.04f, 0), new(halfWidth * 1.7f, 0.11f, 0.15f), 0.02f)
            .Block(Swatch.RedLens, right.WithX(-right.X), lens, 0.025f)
            .Block(Swatch.BlueLens, right, lens, 0.025f);
        piece.MarkedPair(Mark.PoliceLamp, right + new Vector3(0, 0.08f, 0));
    });

    /// <summary>
    /// Rear lamps glow backwards; other kinds glow forwards.
    /// </summary>
    private static Vector3 OffsetOf(Mark kind) => kind is Mark.BrakeLamp or Mark.RearSignal ? -GlowOffset : GlowOffset;

    private static Color LensOf(Mark kind) => kind switch
    {
        Mark.BrakeLamp => Swatch.RedLens,
        Mark.FrontSignal or Mark.RearSignal => Swatch.AmberLens,
        _ => Swatch.WhiteLens,
    };
}
