/*
 * Turns the identifiers of rigs, fitted parts, power parts and adjustable values into the words
 * that the workshop shows. Four static tables hold the words, and the overloads of Of, with Models
 * and Remark, look them up. Rigs is searched in order for a key inside the name, while the other
 * tables are dictionaries that need the exact key. A part or an upgrade without a row falls back
 * to its own name, but a rig or a model that nothing matches throws.
 */
using Tamberlyn.Game.Config.Parts;
using Tamberlyn.Game.Config.Suspensions;

namespace Tamberlyn.Content.Screens.Workshop;

/// <summary>What the workshop calls rigs, wheels, parts and upgrades.</summary>
internal static class WorkshopNames
{
    /// <summary>The first row whose key occurs in the rig's name holds.</summary>
    private static readonly (string Key, string Name)[] Rigs =
    [
        ("Independent", "Double wishbone"), ("IBeam", "Twin I-beam"), ("FordA", "Twin arm"), ("Asset", "Coil-sprung axle"),
        ("TrophyFront", "Long-travel arms"), ("TrophyRear", "Trailing-arm axle"), ("Crawler5", "Wide four-link"),
        ("Crawler", "Four-link axle"), ("Monster", "Monster axle"), ("ShamanFront", "Heavy leaf axle"),
        ("ShamanRear", "Heavy tandem"), ("DoubleSolid", "Tandem axle"), ("SolidAxle", "Leaf-sprung axle"),
        ("YFZ1000RUTVFront", "Race A-arms"), ("YFZ1000UTVRear", "Race trailing arms"), ("UTVRear", "Trailing arms"),
        ("BugRear", "Trailing arms"), ("BikeFront", "Telescopic fork"), ("Rear", "Swing arm"), ("Front", "A-arms"),
    ];

    /// <summary>
    /// The place in each array is the value of the choice, so reordering one gives the wrong words
    /// to values already set. Models first tries the name with "ATV" or "Bike" before it, then the
    /// plain name: an ATV rig's "Rim" finds the four of "ATVRim", while its "Tire" has no such row
    /// and takes the eight of "Tire". Remark looks up the plain name, so there a "Tire" value of 2
    /// reads "Bogger".
    /// </summary>
    private static readonly Dictionary<string, string[]> Choices = new()
    {
        ["Rim"] = ["Six-spoke", "Steel dish", "Star lock", "Split lock", "Turbine", "Twister", "Armour", "Y-spoke", "Wire"],
        ["ATVRim"] = ["Steel dish", "Six-spoke lock", "Split lock", "Twister"],
        ["BikeRim"] = ["Wire", "Six-spoke", "Tri-fork"],
        ["Tire"] = ["All-terrain", "Mud-terrain", "Bogger", "Tractor", "Road", "Crawler", "Paddle", "Desert"],
        ["BikeTire"] = ["Knobby", "Trail", "Paddle"],
        ["Shocks"] = ["Plain", "Reservoir", "Racing"],
        ["AWD"] = ["Rear drive", "All-wheel drive"],
        ["Axle type"] = ["Regular", "Top-loader"],
        ["Brake type"] = ["At the wheels", "On the pinion"],
        ["Spring brackets upper mount"] = ["Under", "Over"],
    };

    /// <summary>
    /// Keys are the object names of parts, matched whole, so the "+" in "ExoCage_Front+Rear" is
    /// plain text. Pairs cuts the string when the class is first used; a name listed twice would
    /// throw there and leave the whole class unusable.
    /// </summary>
    private static readonly Dictionary<string, string> Parts = Pairs(
        "FrontBumperStock=Stock|FrontBumper1=Heavy duty|FrontBumper2=Bull bar|FrontBumper3=Stinger|FrontBumper4=Pre-runner|"
        + "RearBumperStock=Stock|RearBumper1=Heavy duty|RearBumper2=Twin tube|FendersStock=Stock|FendersThickLip=Thick lip|"
        + "FendersFlare=Flared|FendersCutOff=Cut off|RunningBoardStock=Stock|RunningBoard1_Single=Side bar|"
        + "RunningBoard1_Double=Rock slider|SnorkelSport=Sport|SnorkelMilitary=Military|ExhaustPipe0=Stock|ExhaustPipe1=Sport|"
        + "BedExhaustPipe=Stacks|ExhaustPipeHoodDouble=Twin stacks|SpareWheel=Spare wheel|SpareWheels=Two spares|Spoiler0=Lip|"
        + "Spoiler1=Wing|BedCage=Roll bar|RoofCageShort=Short rack|RoofCageLong=Long rack|ExoCage_Front+Rear=Exo cage|"
        + "TentCage_Covered=Canopy|BedType1=Trail gear|BedType2=Touring gear|RoofLoad=Roof load|BullHorns=Bull|DevilHorns=Devil|"
        + "RoofLights1=Spot lamps|RoofLights2=Rally lamps|LedLightsLong=Light bar|PoliceFlasher=Beacons|Frame0=Stock|"
        + "Frame1=Braced|Frame2=Full brace|Hood0=Stock|Hood1=Sport|BodyType0=Stock|BodyType1=Sport|BodyType2=Race|"
        + "RoofWing=Wing|MudGuard0=Stock|MudGuard1=Low|NitrousBottle=Nitrous");

    /// <summary>
    /// A kind without a row is shown under its enum name.
    /// </summary>
    private static readonly Dictionary<PowerPartType, string> Upgrades = new()
    {
        [PowerPartType.EngineBlock] = "Engine block",
        [PowerPartType.Head] = "Heads",
        [PowerPartType.Gearbox] = "Manual gearbox",
        [PowerPartType.Ebrake] = "E-brake",
    };

    /// <summary>
    /// Order in Rigs decides where keys overlap: a name with "Crawler5" in it also contains
    /// "Crawler", and one with "YFZ1000UTVRear" also contains "UTVRear" and "Rear". The longer key
    /// must therefore stay above the shorter. First throws when no key occurs in the name, so a new
    /// rig needs a row unless an existing key covers it.
    /// </summary>
    public static string Of(Suspension rig) => Rigs.First(row => rig.Object.Name.Contains(row.Key)).Name;

    /// <summary>
    /// Null stands for an empty slot and reads "None".
    /// </summary>
    public static string Of(SceneObject? part) => part is null ? "None" : Parts.GetValueOrDefault(part.Name, part.Name);

    public static string Of(PowerPartType kind) => Upgrades.GetValueOrDefault(kind, kind.ToString());

    /// <summary>The rims or the tires that a rig takes, by id.</summary>
    public static string[] Models(Suspension rig, SuspensionValue model) =>
        Choices.GetValueOrDefault((rig.ATVWheels ? "ATV" : rig.DirtBikeWheels ? "Bike" : "") + model.ValueName)
            ?? Choices[model.ValueName];

    /// <summary>Puts the value of a slider into words, where a number alone says little.</summary>
    public static Func<float, string>? Remark(SuspensionControlLimit limit) =>
        Choices.GetValueOrDefault(limit.ValueName) is { } names ? value => names[(int)value]
        : limit.ValueName is "Stiffness" or "Damping" ? value => (value / limit.fDef) switch
        {
            < 0.8f => "Soft",
            > 1.25f => "Firm",
            _ => "",
        }
        : null;

    /// <summary>
    /// "Spoiler0=Lip|Spoiler1=Wing" becomes two entries. Neither a name nor its words may hold "|"
    /// or "=": text after a second "=" is dropped, and a piece with no "=" at all fails on pair[1].
    /// </summary>
    private static Dictionary<string, string> Pairs(string table) =>
        table.Split('|').Select(pair => pair.Split('=')).ToDictionary(pair => pair[0], pair => pair[1]);
}
