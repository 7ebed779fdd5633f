using Tamberlyn.Game.Config.Parts;

namespace Tamberlyn.Content.Vehicles.Bodies.Kit;

/// <summary>Where an engine's sump lies. Of a covered engine only the intake is modelled, since it may stick out.</summary>
public sealed record EngineMount(Vector3 Position, float Scale = 1, bool Covered = false);

/// <summary>
/// Everything that is modelled for one vehicle above its rigs. The origin is on the ground, midway between the axles.
/// </summary>
public sealed class Bodywork
{
    public Piece Shell { get; } = new("Body");

    public List<PieceGroup> Groups { get; } = [];

    /// <summary>By name: a piece that shows only without another, or, if it needs that one, only with it.</summary>
    public List<(string Piece, string Other, bool Needs)> Conditions { get; } = [];

    /// <summary>The collision boxes, the lowest first.</summary>
    public List<Bounds> Hull { get; } = [];

    public Cockpit Cockpit { get; set; } = null!;

    public EngineMount? Engine { get; set; }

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
