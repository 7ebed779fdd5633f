/*
 * Defines the named paint layers for ground, each built from a recipe of kind, tile size, drawing
 * function and gloss. Reading a layer's property passes its name to Named, which asks Resources
 * for that layer and hands over a factory that can make it from the recipe. The one name serves as
 * recipe key, as part of the resource path and as the texture's name. KindOf depends on the last
 * of these, since it finds its way from a layer back to the recipe by the texture's name alone.
 */
namespace Tamberlyn.Content.Art.Ground;

/// <summary>What a paint layer is to a tire, whatever its colour.</summary>
public enum GroundKind
{
    Grass,
    Dirt,
    Rock,
    Mud,
    Sand,
    Snow,
    Paving,
}

/// <summary>Every kind of ground that a terrain can be painted with. Each texture is drawn when it is first wanted.</summary>
public static class GroundLayers
{
    /// <summary>
    /// Each key must equal the name that a property passes to Named. The drawing calls sit in
    /// lambdas, so filling this table draws nothing; the cost of a texture falls due when its
    /// lambda runs.
    /// </summary>
    private static readonly Dictionary<string, Recipe> Recipes = new()
    {
        [nameof(Grass)] = new(GroundKind.Grass, 9f, () => GroundTextures.Turf(0x5A8A40, 0x7AA44E)),
        [nameof(Meadow)] = new(GroundKind.Grass, 9f, () => GroundTextures.Turf(0x7C984A, 0xA0AC5C)),
        [nameof(DryGrass)] = new(GroundKind.Grass, 9f, () => GroundTextures.Turf(0x9C9448, 0xC2AE62)),
        [nameof(ForestFloor)] = new(GroundKind.Grass, 7f, () => GroundTextures.Soil(0x4E6A30, 0x6C7838, 0xB8863A, 0.4f)),
        [nameof(Dirt)] = new(GroundKind.Dirt, 7f, () => GroundTextures.Soil(0x8A6A4A, 0xA2825A, 0xB0A08A, 0.22f)),
        [nameof(Loam)] = new(GroundKind.Dirt, 6f, () => GroundTextures.Soil(0x73573C, 0x886A48, 0xB87C38, 0.2f)),
        [nameof(Trail)] = new(GroundKind.Dirt, 6f, () => GroundTextures.Soil(0xA0815E, 0xB79A72, 0xC6B69C, 0.14f)),
        [nameof(RedDirt)] = new(GroundKind.Dirt, 7f, () => GroundTextures.Soil(0xAE7550, 0xC08A60, 0xD4AA80, 0.18f)),
        [nameof(DryEarth)] = new(GroundKind.Dirt, 7f, () => GroundTextures.Stone(0xCB9C62, 0xDCB278)),
        [nameof(Gravel)] = new(GroundKind.Dirt, 4f, () => GroundTextures.Soil(0x8A857A, 0x9C968A, 0xB5B0A6, 0.85f)),
        [nameof(Rock)] = new(GroundKind.Rock, 14f, () => GroundTextures.Stone(0x74767E, 0xA09F9E)),
        [nameof(RedRock)] = new(GroundKind.Rock, 16f, () => GroundTextures.Stone(0xA0553A, 0xCB7F52)),
        [nameof(Mud)] = new(GroundKind.Mud, 5f, () => GroundTextures.Mire(0x44301E, 0x66492E), Gloss: 0.6f),
        [nameof(Sand)] = new(GroundKind.Sand, 10f, () => GroundTextures.Drift(0xD9B678, 0xEACD94)),
        [nameof(Snow)] = new(GroundKind.Snow, 12f, () => GroundTextures.Drift(0xDCE6F2, 0xF6F9FC), Gloss: 0.15f),
        [nameof(Asphalt)] = new(GroundKind.Paving, 8f, () => GroundTextures.Soil(0x62666C, 0x6E7278, 0x787B80, 0.1f)),
        [nameof(Concrete)] = new(GroundKind.Paving, 12f, () => GroundTextures.Slabs(0x9E9C96, 0xB0AEA6)),
    };

    public static PaintLayer Grass => Named(nameof(Grass));
    public static PaintLayer Meadow => Named(nameof(Meadow));
    public static PaintLayer DryGrass => Named(nameof(DryGrass));
    public static PaintLayer ForestFloor => Named(nameof(ForestFloor));
    public static PaintLayer Dirt => Named(nameof(Dirt));
    public static PaintLayer Loam => Named(nameof(Loam));
    public static PaintLayer Trail => Named(nameof(Trail));
    public static PaintLayer RedDirt => Named(nameof(RedDirt));
    public static PaintLayer DryEarth => Named(nameof(DryEarth));
    public static PaintLayer Gravel => Named(nameof(Gravel));
    public static PaintLayer Rock => Named(nameof(Rock));
    public static PaintLayer RedRock => Named(nameof(RedRock));
    public static PaintLayer Mud => Named(nameof(Mud));
    public static PaintLayer Sand => Named(nameof(Sand));
    public static PaintLayer Snow => Named(nameof(Snow));
    public static PaintLayer Asphalt => Named(nameof(Asphalt));
    public static PaintLayer Concrete => Named(nameof(Concrete));

    /// <summary>A layer from elsewhere counts as dirt.</summary>
    public static GroundKind KindOf(PaintLayer layer) => Recipes.GetValueOrDefault(layer.Texture.Name)?.Kind ?? GroundKind.Dirt;

    private static PaintLayer Named(string name) => Resources.LoadOrMake($"Ground/{name}", () =>
    {
        // A name with no row in Recipes throws KeyNotFoundException here, when the layer is first
        // made, and not when the table is built. A new property therefore needs a row under the
        // same name.
        Recipe recipe = Recipes[name];
        Texture texture = recipe.Draw();
        // KindOf looks up the recipe by this name, so a texture left unnamed or renamed later
        // would make mud or snow count as dirt.
        texture.Name = name;
        return new PaintLayer(texture, recipe.TileMetres, recipe.Gloss);
    });

    /// <summary>
    /// Kind is not handed on to the PaintLayer, which is why KindOf has to come back to the table.
    /// Rows other than Mud and Snow leave Gloss at 0.
    /// </summary>
    private sealed record Recipe(GroundKind Kind, float TileMetres, Func<Texture> Draw, float Gloss = 0f);
}
