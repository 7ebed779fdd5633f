using Tamberlyn.Game.Config.Parts;

namespace Tamberlyn.Content.Vehicles.Bodies.Kit;

/// <summary>Everything that is modelled for one vehicle above its rigs. The origin is on the ground, midway between the axles.</summary>
public sealed class Bodywork(Stance stance)
{
    public Stance Stance => stance;

    public Piece Shell { get; } = new("Body");

    public List<PieceGroup> Groups { get; } = [];

    /// <summary>Pairs of piece names: while the first is fitted, the second is hidden.</summary>
    public List<(string Fitted, string Hidden)> Clashes { get; } = [];

    /// <summary>The collision boxes, the lowest first.</summary>
    public List<Bounds> Hull { get; } = [];

    public Cockpit Cockpit { get; set; } = null!;

    /// <summary>Where the engine's sump lies. A covered engine shows only what sticks out of the body.</summary>
    public (Vector3 Position, float Scale)? Engine { get; set; }

    public Vector3 FrontHook { get; set; }

    public Vector3 Hitch { get; set; }

    public Vector3? Gooseneck { get; set; }

    /// <summary>The height of the air intake.</summary>
    public float Waterline { get; set; }

    /// <summary>The heights between which the side of a wrap is stretched.</summary>
    public (float Bottom, float Top) Flank { get; set; }

    public void Group(string name, PartType type, params Piece?[] pieces) => Groups.Add(new PieceGroup(name, type, pieces));

    public void PaintedGroup(string name, PartType type, Color color, params Piece?[] pieces) =>
        Groups.Add(new PieceGroup(name, type, pieces, color));

    public void Solid(float halfWidth, float bottom, float top, float back, float front) =>
        Hull.Add(Bounds.Around(new(0, (bottom + top) / 2, (back + front) / 2), new(halfWidth * 2, top - bottom, front - back)));
}
