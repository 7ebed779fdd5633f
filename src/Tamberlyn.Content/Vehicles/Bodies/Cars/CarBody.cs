using Tamberlyn.Content.Art.Modelling;
using Tamberlyn.Content.Vehicles.Bodies.Kit;

namespace Tamberlyn.Content.Vehicles.Bodies.Cars;

/// <summary>A whole car from its tub, cab and fascia: frame, doors, mirrors, interior, hull and hooks.</summary>
public sealed record CarBody(Cab Cab, Fascia Fascia)
{
    public Color Upholstery { get; init; } = Swatch.Leather;

    /// <summary>The colour of roll bars and racks.</summary>
    public Color TubeColor { get; init; } = Color.Hex(0x26282C);

    /// <summary>Where the doors shut, from front to back; each but the first has a handle ahead of it.</summary>
    public float[] Doors { get; init; } = [Cab.Tub.Cowl - 0.02f, Cab.Pillars.FirstOrDefault(Cab.Tub.CabBack + 0.06f)];

    /// <summary>How far the frame runs on behind the tail, under a separate load bed.</summary>
    public float FrameBehind { get; init; }

    /// <summary>How far the frame runs on ahead of the nose, under a bare engine.</summary>
    public float FrameAhead { get; init; }

    public Tub Tub => Cab.Tub;

    public float Rearmost => Tub.Tail - FrameBehind;

    public float Foremost => Tub.Nose + FrameAhead;

    /// <summary>The height of what the rear bumper, hitch and tailpipes hang from.</summary>
    public float TailFloor => FrameBehind > 0 ? Tub.Stance.Rails + 0.08f : Tub.Underside(Tub.Tail);

    /// <summary>Models the shell alone, without part groups.</summary>
    public Bodywork Model()
    {
        var body = new Bodywork
        {
            FrontHook = new(0, Tub.Underside(Tub.Nose) + 0.03f, Foremost + 0.18f),
            Hitch = new(0, TailFloor - 0.1f, Rearmost - 0.22f),
            Waterline = Tub.Belt - 0.12f,
            Flank = (Tub.Sill, Tub.Belt),
        };
        MeshBuilder mesh = body.Shell.Mesh;

        // Where the body sweeps up above the frame, the frame stops short.
        float tuck = Tub.Underside(Tub.Nose) > Tub.Stance.Rails + 0.2f ? 0.4f : 0.04f;
        Tub.Model(mesh);
        Cab.Model(mesh);
        Fascia.Model(body.Shell, Tub);
        if (FrameBehind == 0)
        {
            Fascia.ModelTail(body.Shell, Tub);
        }

        mesh.BothSides(ModelFlank).LadderFrame(Tub.Stance, Rearmost + tuck, Foremost - tuck).TowBall(body.Hitch);
        body.Furnish(new(0.06f - Tub.HalfWidth / 2, Tub.Belt - 0.33f, Tub.Cowl - 0.8f), Tub.CabFloor, Tub.HalfWidth - 0.13f,
            Upholstery);
        if (Tub.Nose - Tub.Cowl > 1)
        {
            float z = Tub.Cowl + 0.55f;
            body.Engine = new(new(0, Tub.Top(z) - 0.54f, z), Covered: true);
        }

        if (Tub.BedFloor is { } floor)
        {
            body.Gooseneck = new(0, floor + 0.08f, Tub.Stance.Rear);
            float length = Tub.CabBack - Tub.Tail - 0.2f;
            mesh.Row(-0.27f, 0.27f, 4, x =>
                mesh.Block(Swatch.Plastic, new(x, floor, Tub.Tail + 0.1f + length / 2), new(0.05f, 0.025f, length)));
        }

        float clear = Tub.Stance.Front - Tub.Stance.WheelRadius;
        body.Solid(Tub.HalfWidth - 0.1f, Tub.Sill, Tub.Sill + 0.3f, Tub.Stance.TandemReach - clear, clear);
        body.Solid(Tub.HalfWidth - 0.04f, Tub.Sill + Tub.Overhang + 0.02f, Tub.Belt - 0.04f, Rearmost, Foremost + 0.08f);
        body.Solid(Cab.RoofHalfWidth, Tub.Belt - 0.04f, Cab.RoofTop, Cab.RoofBack, Cab.RoofFront + Cab.Rake / 3);
        return body;
    }

    /// <summary>Models the shell with all the alternative parts of a road-going truck.</summary>
    public Bodywork ModelWithParts()
    {
        Bodywork body = Model();
        body.FrontBumpers(this);
        body.RearBumpers(this);
        body.Fenders(Tub);
        body.RunningBoards(Tub);
        body.Cages(this);
        body.RoofLights(new(0, Cab.RoofTop - 0.02f, Cab.RoofFront - 0.08f), Cab.RoofHalfWidth - 0.12f);
        body.Snorkels(Cab);
        body.Spares(this);
        body.Exhausts(this);
        body.Horns(Tub);
        return body;
    }

    private void ModelFlank(MeshBuilder side)
    {
        Array.ForEach(Doors, z => Tub.Seam(side, z));
        foreach (float z in Doors.Skip(1))
        {
            side.Block(Fascia.Surround, new(Tub.HalfWidth - 0.02f, Tub.Belt - 0.12f, z + 0.15f), new(0.04f, 0.03f, 0.14f));
        }

        Vector3 root = Cab.FrontPillar(0.1f) + new Vector3(0, 0, -0.08f);
        Vector3 mirror = root + new Vector3(0.19f, 0.09f, 0);
        side.Paint(Swatch.Black).Beam(root, mirror - new Vector3(0, 0.05f, 0), 0.03f, 0.025f)
            .Block(Swatch.Plastic, mirror, new(0.15f, 0.17f, 0.06f), 0.02f)
            .Decal(Swatch.Chrome, Vector3.Back, Outline.Rectangle(0.11f, 0.13f).Moved(mirror.X, mirror.Y).AtZ(mirror.Z - 0.032f));
    }
}
