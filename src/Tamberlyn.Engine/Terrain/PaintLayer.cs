namespace Tamberlyn.Engine.Terrain;

/// <summary>One kind of ground that can be painted on a terrain.</summary>
/// <param name="TileSize">Metres after which the texture repeats.</param>
/// <param name="Gloss">0 for dry ground, 1 for a mirror-like wet sheen.</param>
public sealed record PaintLayer(Texture Texture, float TileSize = 8f, float Gloss = 0f);
