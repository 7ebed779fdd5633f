using Tamberlyn.Content.Art.Modelling;
using Tamberlyn.Content.Vehicles.Bodies.Kit;

namespace Tamberlyn.Content.Vehicles.Bodies.Riders;

/// <summary>What quads and bikes have in common: handlebars and a small finned engine.</summary>
public static class Saddlery
{
    /// <summary>The right hand, from the clamp of the bars.</summary>
    public static readonly Vector3 Grip = new(0.33f, 0.085f, -0.06f);

    public static MeshBuilder Handlebars(this MeshBuilder mesh, Color guards) => mesh
        .Hoop(Swatch.Alloy, 0.013f, Grip + new Vector3(0.06f, 0, -0.012f), new(0.17f, 0.08f, -0.02f), new(0.09f, 0.015f, 0))
        .Rod(guards, 0.026f, new(-0.1f, 0.085f, -0.015f), new(0.1f, 0.085f, -0.015f))
        .Block(Swatch.Black, default, new(0.12f, 0.06f, 0.06f))
        .BothSides(side => side
            .Rod(Swatch.Black, 0.02f, Grip + new Vector3(-0.06f, 0, 0.012f), Grip + new Vector3(0.07f, 0, -0.014f))
            .Placed(Grip + new Vector3(-0.01f, 0, 0.1f), new(0, 14, 0), guard =>
                guard.Block(guards, default, new(0.2f, 0.075f, 0.025f), 0.012f)));

    /// <summary>A crankcase with a finned barrel, about the middle of the crankcase.</summary>
    public static MeshBuilder Thumper(this MeshBuilder mesh, Vector3 at, float width) => mesh.Placed(at, default, motor => motor
        .Block(Swatch.Steel, default, new(width, 0.2f, 0.4f), 0.05f)
        .Rod(Swatch.Alloy, 0.085f, new(-width / 2 - 0.025f, 0, 0.05f), new(width / 2 + 0.025f, 0, 0.05f), 8)
        .Block(Swatch.Black, new(0, 0.17f, 0.08f), new(width * 0.6f, 0.2f, 0.14f), pitch: 10)
        .Row(0.12f, 0.26f, 4, y =>
            motor.Block(Swatch.Alloy, new(0, y, 0.05f + y * 0.18f), new(width * 0.85f, 0.016f, 0.19f), pitch: 10)));
}
