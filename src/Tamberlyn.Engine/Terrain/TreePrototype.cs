namespace Tamberlyn.Engine.Terrain;

/// <summary>A kind of tree: its look, and the upright trunk that things collide with (none at radius 0).</summary>
public sealed record TreePrototype(Model Model, float TrunkRadius = 0f, float TrunkHeight = 4f);
