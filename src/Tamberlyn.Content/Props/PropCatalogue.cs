/*
 * Describes the placeable props in one ordered table and turns each row into the template that
 * maps and the editor use. A row's position in Designs becomes its id through All, and
 * ScatterKinds then picks templates out of All by name. Static members are initialised from top to
 * bottom, so Designs has to stay above All, and All above ScatterKinds. The small factories at the
 * end hold the settings that a family of props shares, and a row changes single values with a
 * with-expression.
 */
using Tamberlyn.Content.Art.Scenery;
using Tamberlyn.Game.Maps.Scattering;
using static Tamberlyn.Game.Maps.Props.PropType;
using PropTemplate = Tamberlyn.Game.Maps.Props.PropTemplate;

namespace Tamberlyn.Content.Props;

/// <summary>Every prop of the community maps. A map stores a prop's index, so a new one goes at the end.</summary>
public static class PropCatalogue
{
    /// <summary>
    /// This holds only while SpawnMarker.Design is the first row of Designs, since ids are row
    /// positions.
    /// </summary>
    public const int SpawnPointId = 0;

    /// <summary>
    /// Names matter as well as order: ScatterKinds finds its props by them, so renaming a row here
    /// means renaming it there.
    /// </summary>
    private static readonly PropDesign[] Designs =
    [
        SpawnMarker.Design,
        Roadway("Paved road", Roadworks.PavedRoad) with
        {
            Extras = [("Guard rails", Roadworks.GuardRails), ("Lamps", Roadworks.Lamps)],
        },
        Roadway("Race track", Roadworks.RaceTrack) with { Extras = [("Guard rails", Roadworks.GuardRails)] },
        Roadway("Plank road", Roadworks.Corduroy),
        Span("Timber bridge", Roadworks.TimberBridge),
        Span("Boardwalk", Roadworks.Boardwalk),
        Span("Viaduct", Roadworks.Viaduct) with { Extras = [("Trusses", Roadworks.Trusses), ("Lamps", Roadworks.Lamps)] },
        new("Rock garden", Crawl, Obstacles.RockBed) { Debris = ([Rocks.Granite.Stone, Rocks.Mossy.Stone], 40) },
        new("Log run", Crawl, Obstacles.LogRun),
        new("Stairs", Crawl, Obstacles.Stairs),
        new("Axle twister", Crawl, Obstacles.Twister),
        Seated("Boulder", Rocks.Granite.Boulder),
        Seated("Slab", Rocks.Granite.Slab),
        Seated("Mossy boulder", Rocks.Mossy.Boulder),
        Seated("Red boulder", Rocks.Sandstone.Boulder),
        Seated("Red slab", Rocks.Sandstone.Slab),
        Seated("Log", Clutter.Log),
        new("Kicker", Stunt, Obstacles.Kicker) { Extras = [("Flags", Obstacles.RampFlags)] },
        new("Big ramp", Stunt, Obstacles.BigRamp) { Extras = [("Flags", Obstacles.RampFlags), ("Hoop", Obstacles.Hoop)] },
        new("Table top", Stunt, Obstacles.TableTop),
        new("Platform", Stunt, Obstacles.Platform),
        new("Berm", Stunt, Obstacles.Berm),
        new("Cabin", Building, Buildings.Cabin),
        new("Barn", Building, Buildings.Barn),
        new("Farmhouse", Building, Buildings.Farmhouse),
        new("Adobe house", Building, Buildings.AdobeHouse),
        new("Saloon", Building, Buildings.Saloon),
        new("Lookout", Building, Towers.Lookout),
        new("Water tower", Building, Towers.WaterTower),
        new("Silo", Building, Towers.Silo),
        new("Tent", Building, Buildings.Tent),
        new("Container", General, Clutter.RedContainer),
        new("Barrier", General, Trackside.RedBarrier),
        new("Fence", General, Trackside.RailFence),
        new("Log pile", General, Clutter.LogPile),
        new("Flag", General, Trackside.Flag),
        new("Gateway", General, Trackside.Gateway),
        new("Stone arch", General, Rocks.Sandstone.Arch),
        Rooted("Bush", Plants.Bush) with { Scale = 1.3f },
        Rooted("Red bush", Plants.RedBush) with { Scale = 1.2f },
        Rooted("Stump", Plants.Stump),
        Rooted("Prickly pear", Plants.PricklyPear),
        Rooted("Sagebrush", Plants.Sagebrush) with { Scale = 1.4f },
    ];

    /// <summary>
    /// The list is filled once, when the class is initialised, but the work behind each template
    /// waits: its picture is drawn when first painted, and its scene object is built by a delegate.
    /// </summary>
    public static IReadOnlyList<PropTemplate> All { get; } = [.. Designs.Select((design, id) => design.ToTemplate(id))];

    /// <summary>What maps scatter. They store an index into this list too, and draw from each kind in its order.</summary>
    public static IReadOnlyList<ExtraObjectArray> ScatterKinds { get; } =
    [
        Kind("Boulders", 7f, 130, "Boulder", "Slab", "Mossy boulder"),
        Kind("Bushes", 4f, 420, "Bush", "Bush", "Red bush"),
        Kind("Dead wood", 9f, 110, "Log", "Stump"),
        Kind("Red rocks", 7f, 130, "Red boulder", "Red slab"),
        Kind("Desert plants", 4f, 380, "Sagebrush", "Sagebrush", "Prickly pear"),
    ];

    /// <summary>
    /// Returns the first match and throws when there is none. ScatterKinds calls it during static
    /// initialisation, so a misspelt name there makes the whole class fail to load.
    /// </summary>
    public static PropTemplate Named(string name) => All.First(prop => prop.propName == name);

    /// <summary>
    /// Names are looked up one by one in the order given, so a name that is listed twice, such as
    /// "Bush", fills two slots with the same template.
    /// </summary>
    private static ExtraObjectArray Kind(string name, float spacing, int count, params string[] props) =>
        new(name, [.. props.Select(Named)], spacing, count);

    /// <summary>
    /// With a length of 12, PropDesign puts the snap points 6 in front of and behind the origin,
    /// and the four corners that bend the deck at x = ±4, z = ±6.
    /// </summary>
    private static PropDesign Roadway(string name, Prop shape) =>
        new(name, Road, shape) { Deck = (Roadworks.Length, Roadworks.RoadWidth), Bends = true, MostScale = 2f };

    /// <summary>
    /// Bends stays false, so the deck snaps in position and angle and gets no bending surface.
    /// </summary>
    private static PropDesign Span(string name, Prop shape) =>
        new(name, Bridge, shape) { Deck = (Roadworks.Length, Roadworks.BridgeWidth), MostScale = 2f, MostLift = 20f };

    /// <summary>
    /// Placement is a factory because each built object needs a PlacementSettings of its own to
    /// hold as a component.
    /// </summary>
    private static PropDesign Seated(string name, Prop shape) => new(name, Crawl, shape)
    {
        MostScale = 5f,
        Placement = () => new PlacementSettings { randomY = true, alignByNormal = true, verticalOffset = -0.1f },
    };

    /// <summary>
    /// Unlike Seated, this leaves alignByNormal unset and keeps the default largest scale of 3.
    /// </summary>
    private static PropDesign Rooted(string name, Prop shape) =>
        new(name, General, shape) { Placement = () => new PlacementSettings { randomY = true, verticalOffset = -0.1f } };
}
