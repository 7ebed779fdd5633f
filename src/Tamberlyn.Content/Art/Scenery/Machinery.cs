using Tamberlyn.Content.Art.Modelling;
using Tamberlyn.Game.Play.Cameras;
using Tamberlyn.Game.Scenery;

namespace Tamberlyn.Content.Art.Scenery;

/// <summary>The moving parts of the pumps among the <see cref="Towers"/>.</summary>
internal static class Machinery
{
    // Degrees a second.
    private const float WheelSpeed = 75f;
    private const float CrankSpeed = 55f;

    // Metres.
    private const float CrankThrow = 0.8f;
    private const float BeamTail = 3.3f;
    private const float BeamHeight = 5.2f;

    private static readonly Prop Vanes = new(nameof(Vanes), sketch => sketch.Paint(Paints.White)
        .Around(Vector3.UnitZ, 12, _ => sketch.Sheet(default, new(-0.36f, 2.2f, 0.14f), new(0.36f, 2.2f, -0.14f))));

    private static readonly Prop Crank = new(nameof(Crank), sketch =>
    {
        using MeshBuilder.Scope sides = sketch.Mirrored();
        sketch.Paint(Paints.Red).Cylinder(new(0.25f, 0, 0), new(0.65f, 0, 0), 1.2f, 8)
            .Paint(Paints.Slate).Box(new(0.45f, -0.8f, 0), new(0.5f, 0.6f, 1.2f));
    });

    /// <summary>Its tail lies along z.</summary>
    private static readonly Prop Beam = new(nameof(Beam), sketch => sketch
        .Paint(Paints.Yellow).Beam(new(0, 0, BeamTail + 0.3f), new(0, 0, -3.6f), 0.45f, 0.55f)
        .Paint(Paints.Red).ExtrudeSide(Outline.Of((-3.2f, 0), (-3.7f, 1.4f), (-4.4f, 0.4f), (-4.2f, -1.3f)), 0.6f));

    private static readonly Prop Rod = new(nameof(Rod), sketch =>
        sketch.Paint(Paints.Steel).Cylinder(default, new(0, 0, 3.6f), 0.12f, 6));

    public static SceneObject WindWheel() =>
        Place(Vanes.Build(), new(0, 10.2f, 0.7f)).Add(new rotate { axis = Vector3.Forward * WheelSpeed }).Object;

    /// <summary>
    /// The beam's tail follows a copy of the crank's pin, which keeps the rod between the two about one length.
    /// </summary>
    public static SceneObject NoddingBeam()
    {
        var works = new SceneObject("Works");
        Transform pin = Turning(works.AddChild(Place(Crank.Build(), new(0, 1.7f, -BeamTail))));
        Transform guide = Turning(works.CreateChild("Guide", new(0, BeamHeight, -BeamTail)));
        SceneObject beam = works.AddChild(Place(Beam.Build(), Vector3.Up * BeamHeight));
        beam.Add(new CameraLookAt { target = guide });
        pin.Object.AddChild(Rod.Build()).Add(new CameraMove { target = beam.CreateChild("Tail", Vector3.Forward * BeamTail) });
        return works;
    }

    /// <returns>A pin that goes round with the wheel.</returns>
    private static Transform Turning(SceneObject wheel) =>
        wheel.Add(new rotate { axis = Vector3.Right * CrankSpeed }).Transform.CreateChild("Pin", Vector3.Up * CrankThrow);

    private static SceneObject Place(SceneObject part, Vector3 position)
    {
        part.Transform.LocalPosition = position;

        // Alone, so small a part would vanish long before its tower.
        part.Require<MeshRenderer>().DrawDistance = Towers.Windpump.Model.DrawDistance;
        return part;
    }
}
