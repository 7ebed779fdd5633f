using Tamberlyn.Game.Config.Suspensions;

namespace Tamberlyn.Content.Vehicles.Rigs.Parts;

/// <summary>A rigid axle: a beam that pivots at its left end and is aimed at the dummy of its right wheel.</summary>
internal sealed class BeamAxle
{
    /// <summary>Metres inboard of the left wheel at which the rigs that correct for tilt expect the pivot.</summary>
    public const float CorrectedPivot = 0.03f;

    private readonly RigKit kit;
    private readonly float z;
    private readonly float stubLength;

    /// <param name="space">The parent of the beam and the dummies, with the axes that the rig expects.</param>
    /// <param name="hint">The up hint with which the rig aims the beam.</param>
    /// <param name="width">The rig's "Axis width"; the stubs are long enough for its greatest value.</param>
    public BeamAxle(RigKit kit, Transform space, Vector3 hint, SuspensionValue width, float pivotInset = 0, float z = 0)
    {
        this.kit = kit;
        this.z = z;
        stubLength = kit.Limit(width)!.fMax + 0.08f;
        Space = space;
        Beam = kit.Aimed(space, "Axle", new(pivotInset - kit.HalfTrack, 0, z), new(kit.HalfTrack, 0, z), hint);
        Vector3 end = Vector3.Right * TubeEnd;
        kit.Draw(Beam, Finishes.Frame).Cylinder(Middle - end, Middle + end, TubeRadius, 8);
    }

    public Transform Space { get; }

    public Transform Beam { get; }

    public Vector3 Middle => new(0, 0, z);

    public float TubeRadius => 0.052f * kit.Size;

    /// <summary>From the middle to where the housing ends and the stub begins.</summary>
    public float TubeEnd => kit.HalfTrack - kit.TireClearance - 0.02f;

    /// <summary>Where the shaft meets a plain housing.</summary>
    public Vector3 Pinion => Middle + new Vector3(0, 0.03f, kit.Inward * 0.26f) * kit.Size;

    /// <summary>Where the shaft meets a top-loading housing.</summary>
    public Vector3 HighPinion => Middle + new Vector3(0, 0.16f, kit.Inward * 0.22f) * kit.Size;

    public Transform Dummy(Corner corner, Quaternion? axes = null) =>
        kit.Node(Space, "Dummy", corner.IsLeft ? Beam.Position : corner.Centre, axes);

    /// <summary>The stub that "Axis width" slides out of the housing.</summary>
    public Transform End(Corner corner, Quaternion axes)
    {
        Transform end = kit.Mounted(Beam, "Axle end", corner.Centre, axes);
        kit.Draw(end, Finishes.Steel)
            .Cylinder(corner.At(kit.TireClearance + stubLength), corner.At(0.1f * kit.Radius), TubeRadius * 0.8f, 6)
            .Paint(Finishes.Frame).Sphere(corner.At(0.3f * kit.Radius), 0.18f * kit.Radius, 6);
        return end;
    }

    /// <summary>A node on a tab that is welded to the housing.</summary>
    public Transform Tab(string name, Vector3 at)
    {
        Vector3 root = at.WithY(0).WithZ(z);
        kit.Draw(Beam, Finishes.Frame).Beam(root, at + (at - root).Normalized * 0.02f, 0.06f * kit.Size, 0.06f * kit.Size);
        return kit.Node(Beam, name, at);
    }

    /// <summary>A bar across the vehicle, from the left rail to the axle's right half. Returns its two ends.</summary>
    public (Transform OnFrame, Transform OnAxle) TrackBar(float forward)
    {
        Transform start = kit.Hanger("Track bar start", new(-kit.RailOffset + 0.07f, kit.RailHeight - 0.09f, z + forward));
        Transform end = Tab("Track bar end", new(TubeEnd * 0.5f, 0.09f * kit.Size, z + forward));
        kit.Rod(start, end, Finishes.Casting, 0.019f);
        return (start, end);
    }

    /// <summary>One side's long lower link, and its upper link, which leans in to hold the axle sideways.</summary>
    public (Transform LowerStart, Transform LowerEnd, Transform UpperStart, Transform UpperEnd) FourLink(Corner corner)
    {
        float size = kit.Size, reach = kit.Inward * kit.Layout.Reach;
        Transform start =
            kit.Hanger("Link start", corner.FromMiddle(kit.RailOffset * 0.8f, kit.RailHeight * 0.55f, reach * 0.82f));
        Transform end = Tab("Link end", corner.FromMiddle(TubeEnd - 0.16f * size, -0.05f * size, kit.Inward * 0.08f * size));
        kit.Rod(start, end, kit.Accent, Links.StoutLink);
        (Transform upperStart, Transform upperEnd) = UpperLink(corner, reach * 0.64f);
        return (start, end, upperStart, upperEnd);
    }

    public (Transform OnFrame, Transform OnAxle) UpperLink(Corner corner, float forward)
    {
        Transform start =
            kit.Hanger("Upper link start", corner.FromMiddle(kit.RailOffset - 0.02f, kit.RailHeight - 0.04f, forward));
        Transform end = Tab("Upper link end", corner.FromMiddle(0.17f * kit.Size, 0.17f * kit.Size));
        kit.Rod(start, end, kit.Accent, 0.021f);
        return (start, end);
    }

    public Transform PlainHousing()
    {
        Transform housing = kit.Node(Beam, "Plain housing", Middle);
        kit.Differential(housing, Middle, Pinion, 0.125f * kit.Size);
        return housing;
    }

    /// <summary>A heavy housing whose shaft enters a gearbox on top.</summary>
    public Transform TopLoadingHousing()
    {
        float size = kit.Size;
        Transform housing = kit.Node(Beam, "Top-loading housing", Middle);
        Vector3 gears = Middle.WithY(HighPinion.Y), wing = Vector3.Right * 0.42f * size;
        kit.Draw(housing, Finishes.Casting).Sphere(Middle, new Vector3(0.19f, 0.125f, 0.13f) * size, 8)
            .Cone(Middle, Middle + wing, 0.11f * size, 0.06f * size, 6).Cone(Middle, Middle - wing, 0.11f * size, 0.06f * size, 6)
            .Cylinder(2 * gears - HighPinion, HighPinion, 0.045f * size, 6)
            .Paint(kit.Accent).Box(gears - Vector3.Up * 0.02f * size, new Vector3(0.22f, 0.19f, 0.28f) * size, 0.025f * size);
        return housing;
    }

    /// <summary>A disc with a caliper on each half of the axle.</summary>
    public Transform AxleBrakes()
    {
        Transform brakes = kit.Node(Beam, "Axle brakes", Middle);
        foreach (Corner corner in kit.Corners(z))
        {
            Brake(brakes, corner.FromMiddle(TubeEnd - 0.02f), Vector3.Right);
        }

        return brakes;
    }

    /// <summary>One disc on the shaft that comes out of the far side of the housing.</summary>
    public Transform PinionBrake()
    {
        Transform brake = kit.Node(Beam, "Pinion brake", Middle);
        Vector3 at = Middle + new Vector3(0, 0.12f, -kit.Inward * 0.19f) * kit.Size;
        kit.Draw(brake, Finishes.Casting).Cylinder(Middle.WithY(at.Y * 0.6f), at, 0.035f * kit.Size, 6);
        Brake(brake, at, Vector3.Forward);
        return brake;
    }

    private void Brake(Transform parent, Vector3 at, Vector3 axis)
    {
        float size = kit.Size;
        kit.Draw(parent, Finishes.Chrome).Cylinder(at - axis * 0.009f, at + axis * 0.009f, 0.125f * size, 10)
            .Paint(Finishes.Gold).Box(at + Vector3.Up * 0.1f * size, (new Vector3(0.12f, 0.07f, 0.12f) - axis * 0.06f) * size);
    }
}
