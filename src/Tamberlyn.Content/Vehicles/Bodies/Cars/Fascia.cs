/*
 * Models the front and rear faces of a car, placing everything from the tub's width and height at
 * its nose or tail. Model builds the headlamps before the grille, because the width the lamps
 * return decides how much is left between them. ModelTail reads nothing from the record, so it is
 * static, and CarBody calls it only when no frame runs on behind the tail.
 */
using Tamberlyn.Content.Art.Modelling;
using Tamberlyn.Content.Vehicles.Bodies.Kit;

namespace Tamberlyn.Content.Vehicles.Bodies.Cars;

public enum Grille
{
    None,
    Bars,
    Slots,
    Cross,
    Mesh,
}

public enum Headlamps
{
    None,
    Round,
    Twin,
    Square,
    Slim,
}

/// <summary>The face and the tail of a car: grille, lamps and number plate.</summary>
public sealed record Fascia(Grille Grille, Headlamps Headlamps, Color Surround)
{
    /// <summary>The height of the grille.</summary>
    public float Height { get; init; } = 0.3f;

    public void Model(Piece shell, Tub tub)
    {
        float half = tub.Width(tub.Nose) - 0.09f;
        // The upper edge stays 0.075 below the top of the nose, so a taller grille grows
        // downwards.
        var centre = new Vector3(0, tub.Top(tub.Nose) - 0.075f - Height / 2, tub.Nose);
        ModelGrille(shell.Mesh, centre, half - ModelHeadlamps(shell, centre.WithX(half)));
    }

    public static void ModelTail(Piece shell, Tub tub)
    {
        float top = tub.Top(tub.Tail), bottom = tub.Underside(tub.Tail), half = tub.Width(tub.Tail) - 0.17f;
        // Squeezes the lamps on a shallow tail. A tail 0.36 high gives 0.75, which puts the brake
        // lamp 0.1425 below the top instead of 0.19; from 0.48 upwards the sizes stay as written.
        float room = MathF.Min(1, (top - bottom) / 0.48f);
        shell.SquarePair(Mark.BrakeLamp, new(half, top - 0.19f * room, tub.Tail), 0.12f, 0.17f * room)
            .SquarePair(Mark.RearSignal, new(half, top - 0.335f * room, tub.Tail), 0.12f, 0.06f * room);
        // The extra 0.015 downwards leaves 0.08 of body above the gate and 0.05 below it. The seam
        // decal uses the full outline and the raised panel a smaller one, so a dark line shows
        // round the panel.
        Vector2[] gate = Outline.Rectangle(half * 2 - 0.22f, top - bottom - 0.13f, 0.03f).Moved(0, (top + bottom) / 2 - 0.015f);
        shell.Mesh.Decal(Swatch.Seam, Vector3.Back, gate.AtZ(tub.Tail - 0.002f))
            .Paint(Swatch.Paint).Loft([gate.Inset(0.012f).AtZ(tub.Tail), gate.Inset(0.03f).AtZ(tub.Tail - 0.018f)])
            .Block(Swatch.Black, new(0, top - 0.15f, tub.Tail - 0.02f), new(0.2f, 0.04f, 0.02f));
    }

    /// <summary>Returns the width that the lamps take from each side of the grille.</summary>
    private float ModelHeadlamps(Piece shell, Vector3 corner)
    {
        // Round and square lamps shrink with a low grille but stop growing at a height of 0.3.
        float size = MathF.Min(Height, 0.3f);
        switch (Headlamps)
        {
            case Headlamps.Round:
                shell.RoundPair(Mark.HeadLamp, Surround, At(0.115f, 0.025f), size * 0.31f)
                    .SquarePair(Mark.FrontSignal, At(0.115f, -size * 0.48f), 0.11f, 0.035f);
                return 0.25f;
            case Headlamps.Twin:
                // The inner lamps are plain geometry; only the outer pair below carries the
                // headlamp mark.
                shell.Mesh.BothSides(side => side.Block(Swatch.Black, At(0.17f, 0.035f), new(0.35f, 0.19f, 0.02f))
                    .RoundLamp(Surround, Swatch.WhiteLens, At(0.255f, 0.035f), 0.066f));
                shell.RoundPair(Mark.HeadLamp, Surround, At(0.085f, 0.035f), 0.066f)
                    .SquarePair(Mark.FrontSignal, At(0.17f, -0.11f), 0.31f, 0.04f);
                return 0.37f;
            case Headlamps.Square:
                shell.SquarePair(Mark.HeadLamp, At(0.135f, size * 0.16f), 0.25f, size * 0.5f)
                    .SquarePair(Mark.FrontSignal, At(0.135f, -size * 0.3f), 0.25f, size * 0.2f);
                return 0.3f;
            case Headlamps.Slim:
                shell.SquarePair(Mark.HeadLamp, At(0.2f, Height * 0.25f), 0.24f, 0.07f)
                    .SquarePair(Mark.FrontSignal, At(0.03f, Height * 0.25f), 0.05f, 0.07f);
                return 0.35f;
            default:
                return 0.1f;
        }

        // Measures from the outer right-hand corner of the face, hence the minus sign on the way
        // to the middle.
        Vector3 At(float inward, float up) => corner + new Vector3(-inward, up, 0);
    }

    private void ModelGrille(MeshBuilder mesh, Vector3 centre, float half)
    {
        float inner = Height - 0.06f;
        using MeshBuilder.Scope place = mesh.At(centre);
        // Slots are bare black openings without a surround, and None falls through both branches
        // and draws nothing.
        if (Grille == Grille.Slots)
        {
            mesh.Row(0.04f - half, half - 0.04f, 6, x =>
                mesh.Block(Swatch.Black, new(x, 0, 0), new(half * 0.2f, Height, 0.012f)));
        }
        else if (Grille != Grille.None)
        {
            (int across, int upright, float bar) = Grille switch
            {
                Grille.Bars => (3, 0, 0.03f),
                Grille.Cross => (1, 1, 0.055f),
                _ => (3, 7, 0.012f),
            };
            // The black block is 0.006 deeper than the surround, so its face stands 0.003 proud
            // and reads as the opening inside a 0.03 rim. The bars are centred on the surround's
            // front face so that they show over the black.
            mesh.Block(Surround, default, new(half * 2, Height, 0.06f), 0.022f)
                .Block(Swatch.Black, default, new(half * 2 - 0.06f, inner, 0.066f))
                .Row(-inner * 0.28f, inner * 0.28f, across, y =>
                    mesh.Block(Surround, new(0, y, 0.03f), new(half * 2 - 0.05f, bar, 0.02f)))
                .Row(-half * 0.7f, half * 0.7f, upright, x => mesh.Block(Surround, new(x, 0, 0.03f), new(bar, inner, 0.018f)))
                .Rod(Swatch.Red, 0.04f, new(0, 0, 0.03f), new(0, 0, 0.05f));
        }
    }
}
