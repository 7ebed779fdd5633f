/*
 * Holds the tables of rim and tire styles and registers a template for each entry. A template's
 * path is its kind followed by its index in the table, and its mesh is modelled by RimModel or
 * TireModel only when the template is first built. Rim and Tire then wrap that mesh in a scene
 * object through Wheel, which scales it to the size that the game's wheel controls expect. A tire
 * also gets a TireSeat, which refits its walls when its size node is scaled.
 */
using Tamberlyn.Game.Config.Suspensions;
using Tamberlyn.Game.Config.Look;

namespace Tamberlyn.Content.Vehicles.Wheels;

/// <summary>Every rim and tire, by kind and id.</summary>
public static class WheelModels
{
    /// <summary>
    /// Shared by the bike rims and the bike tires, so that a rim's radius and a tire's bead stay
    /// equal.
    /// </summary>
    private const float BikeBead = 0.3f;
    private const float BikeHalfWidth = 0.062f;

    /// <summary>
    /// Static fields are initialised in the order they are written, so the inks must stay above the
    /// tire tables that read them.
    /// </summary>
    private static readonly Color WhiteInk = Color.Hex(0xD9D6CC);
    private static readonly Color YellowInk = Color.Hex(0xE5B325);
    private static readonly Material Rubber = new(Shaders.Tire) { Name = "Rubber" };

    /// <summary>
    /// RimModel gives each vertex a place in this palette, so the texture decides the colours of
    /// metal, ring and bolts.
    /// </summary>
    private static readonly Material RimMetal = new(Shaders.DiffuseDirt)
    {
        Name = "Rim",
        Gloss = 0.6f,
        MainTexture = RimPalette.Paint(null, RimPalette.StockRim, RimPalette.StockBeadlock),
    };

    /// <summary>
    /// The order is part of the templates' paths: the second entry is Rims/Rim1, which the trailers
    /// load by name. Add new styles at the end, or the later ids shift.
    /// </summary>
    private static readonly RimStyle[] Rims =
    [
        new(6, 0.05f, 0.06f),
        new(8, 0.04f, 0.085f) { Disc = 0.58f, Dish = 0.065f },
        new(5, 0.07f, 0.045f) { Beadlock = true },
        new(6, 0.022f, 0.018f, 13) { Forked = true, Beadlock = true },
        new(12, 0.02f, 0.022f) { Dish = 0.02f },
        new(8, 0.035f, 0.04f, 28) { Beadlock = true },
        new(10, 0.04f, 0.075f) { Disc = 0.7f, Dish = 0.07f, Beadlock = true },
        new(5, 0.028f, 0.024f, 11) { Forked = true, Dish = 0.015f },
        new(8, 0.014f, 0.012f, 24) { Forked = true, Dish = 0.06f },
    ];

    private static readonly RimStyle[] AtvRims =
    [
        new(4, 0.06f, 0.17f) { Disc = 0.6f, Dish = 0.07f },
        new(6, 0.045f, 0.05f) { Beadlock = true },
        new(4, 0.03f, 0.028f, 16) { Forked = true, Beadlock = true },
        new(7, 0.04f, 0.03f, 22),
    ];

    private static readonly RimStyle[] BikeRims =
    [
        Narrow(new(10, 0.007f, 0.007f, 26) { Forked = true }),
        Narrow(new(6, 0.03f, 0.022f)),
        Narrow(new(3, 0.035f, 0.022f, 12) { Forked = true }),
    ];

    /// <summary>
    /// Indexed like the rims; the trailers load the fifth entry as Tires/Tire4.
    /// </summary>
    private static readonly TireStyle[] Tires =
    [
        new(14, 0.024f, new(0.52f, 1, 0, 0.68f, 0.12f), new(0.04f, 0.44f, 0.3f, 0.66f, 0.25f)) { Lettering = WhiteInk },
        new(13, 0.034f, new(0.48f, 1, 0, 0.6f), new(0.03f, 0.4f, 0.4f, 0.55f, -0.3f)),
        new(15, 0.042f, new Lug(0.05f, 1, 0, 0.5f)) { Lettering = YellowInk },
        new(13, 0.05f, new Lug(0, 1, 0, 0.34f, 0.85f)),
        new(18, 0.014f, new(0.6f, 1, 0, 0.85f), new(-0.5f, 0.5f, 0.4f, 0.8f)) { Lettering = WhiteInk },
        new(12, 0.036f, new(0.55f, 1, 0, 0.7f, -0.15f), new(0.02f, 0.48f, 0.1f, 0.6f, 0.45f))
        {
            Lettering = YellowInk,
            Crown = 0.022f,
        },
        new(10, 0.05f, new Lug(0, 1, 0, 0.16f, 0.15f)) { Stagger = 0 },
        new(15, 0.02f, new(0.62f, 1, 0, 0.6f), new(0.06f, 0.52f, 0.2f, 0.45f, 0.6f)),
    ];

    /// <summary>
    /// The crown set at the end replaces the one in each entry, so setting it on a single style
    /// here has no effect.
    /// </summary>
    private static readonly TireStyle[] AtvTires = [.. new TireStyle[]
    {
        new(14, 0.03f, new(0.62f, 1, 0, 0.5f), new(0.1f, 0.45f, 0.5f, 0.5f)) { Stagger = 0, Lettering = WhiteInk },
        new(12, 0.04f, new(0.5f, 1, 0, 0.5f, 0.2f), new(-0.3f, 0.3f, 0.5f, 0.5f)),
        new(11, 0.06f, new Lug(0, 1, 0, 0.3f, 0.8f)),
        new(13, 0.036f, new Lug(0.1f, 1, 0, 0.5f, 0.35f)) { Lettering = YellowInk },
        new(18, 0.014f, new Lug(0.06f, 1, 0, 0.8f, 0.4f)),
        new(13, 0.032f, new(0.55f, 1, 0, 0.66f), new(0.04f, 0.46f, 0.3f, 0.6f, -0.3f)) { Lettering = WhiteInk },
        new(8, 0.055f, new Lug(0, 1, 0, 0.13f)) { Stagger = 0 },
        new(16, 0.022f, new(0.7f, 1, 0, 0.4f), new(0.15f, 0.5f, 0.3f, 0.4f, 0.3f)),
    }.Select(style => style with { Crown = 0.035f })];

    /// <summary>
    /// Bead, half width and crown are likewise overwritten for the whole table.
    /// </summary>
    private static readonly TireStyle[] BikeTires = [.. new TireStyle[]
    {
        new(22, 0.018f, new(0.5f, 1, 0, 0.45f), new(-0.35f, 0.35f, 0.5f, 0.45f)) { Stagger = 0 },
        new(26, 0.01f, new Lug(0.08f, 1, 0, 0.7f, 0.5f)),
        new(14, 0.024f, new Lug(0, 1, 0, 0.2f)) { Stagger = 0 },
    }.Select(style => style with { Bead = BikeBead, HalfWidth = BikeHalfWidth, Crown = 0.022f })];

    public static void Register()
    {
        Register("Rims/Rim", Rims, RimModel.Build, Rim);
        Register("Rims/ATVRim", AtvRims, RimModel.Build, Rim);
        Register("Rims/BikeRim", BikeRims, RimModel.Build, Rim);
        Register("Tires/Tire", Tires, TireModel.Build, Tire);
        Register("Tires/ATVTire", AtvTires, TireModel.Build, Tire);
        Register("Tires/BikeTire", BikeTires, TireModel.Build, Tire);
    }

    /// <summary>
    /// The face lies at the half width less the dish, 0.0434 - 0.0372 = 0.0062, so the spokes stand
    /// almost in the wheel's middle plane.
    /// </summary>
    private static RimStyle Narrow(RimStyle style) =>
        style with { Radius = BikeBead, HalfWidth = BikeHalfWidth * 0.7f, Dish = BikeHalfWidth * 0.6f, Disc = 0.2f };

    private static void Register<TStyle>(
        string kind, TStyle[] styles, Func<TStyle, Mesh> model, Func<TStyle, Mesh, SceneObject> build)
    {
        foreach ((int id, TStyle style) in styles.Index())
        {
            // The mesh is made once, at the first build, and shared by the later ones, so nobody
            // may edit it in place; TireSeat clones it first. If modelling throws, Lazy keeps the
            // exception and throws it again at each build.
            var mesh = new Lazy<Mesh>(() => model(style));
            Resources.RegisterTemplate(kind + id, () => build(style, mesh.Value));
        }
    }

    private static SceneObject Rim(RimStyle style, Mesh mesh) => Wheel("Rim", mesh, RimMetal, out _);

    private static SceneObject Tire(TireStyle style, Mesh mesh)
    {
        SceneObject tire = Wheel("Tire", mesh, Rubber, out MeshRenderer renderer);
        // TireSeat takes the renderer's mesh as its stock when constructed, so Wheel must have set
        // it by now. It also assumes that the size node starts at scale 1.
        tire.Add(new TireSeat(renderer, tire.CreateChild("[BONE]Size").Transform, style));
        return tire;
    }

    private static SceneObject Wheel(string name, Mesh mesh, Material material, out MeshRenderer renderer)
    {
        var wheel = new SceneObject(name);
        SceneObject model = wheel.CreateChild("Model");
        // Models are made for a tire of 0.4 m radius. The scale sits on the child, so the root
        // stays at 1 for whoever places the wheel.
        model.Transform.LocalScale = new Vector3(WheelsControls.ModelRadius / TireModel.Radius);
        renderer = model.Add(new MeshRenderer { Mesh = mesh, Material = material });
        return wheel;
    }
}
