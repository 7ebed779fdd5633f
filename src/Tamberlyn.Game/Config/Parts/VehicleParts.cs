/*
 * Lists body parts with their prices, and converts hex text to colours, which also yields the two
 * mud colours. The list is built once, when the class is initialised: Rows gives each block its
 * part type and marks it for any vehicle, while Numbered and FreeThenNumbered write out runs of
 * names that differ by a number. There is no lookup here, so code that searches the list has to
 * deal with repeated names itself.
 */
using System.Globalization;

namespace Tamberlyn.Game.Config.Parts;

/// <summary>The catalogue of body parts with their prices, and the colours of mud on a body.</summary>
public static class VehicleParts
{
    /// <summary>
    /// FD, C5 and 72 are 253, 197 and 114, giving about (0.99, 0.77, 0.45). The last two digits are
    /// not read.
    /// </summary>
    public static readonly Color DryMudColor = hexToColor("FDC572FF");
    public static readonly Color WetMudColor = hexToColor("4F2E0CFF");

    /// <summary>
    /// Order and part type both matter to a search. "DEFAULT" occurs in many blocks and twice
    /// within Wheel, at 1000 before the rims and at 2500 before the tires, so a search by type and
    /// name that stops at the first match gets 1000. PartType.Other is spread over several blocks,
    /// so its rows are not adjacent.
    /// </summary>
    public static readonly IReadOnlyList<BodyPart> Parts =
    [
        .. Rows(PartType.FrontBumper,
            [("DEFAULT", 500), ("FrontBumperStock", 0), ("NoBumper", 0), .. Numbered("FrontBumper", 1, 5, 2000)]),
        .. Rows(PartType.RearBumper, [("DEFAULT", 500), ("RearBumperStock", 0), .. Numbered("RearBumper", 1, 3, 2000)]),
        .. Rows(PartType.Cage,
        [
            ("DEFAULT", 1000), ("RoofCageShort", 1000), ("RoofCageLong", 1000), ("BedCage", 2000), ("ExoCage_Front", 3000),
            ("ExoCage_Rear", 3000), ("ExoCage_Front+Rear", 5000), ("TentCage", 1500), ("TentCage_Covered", 1750),
        ]),
        .. Rows(PartType.Horn, [("DEFAULT", 0), ("DevilHorns", 500), ("BullHorns", 500)]),
        .. Rows(PartType.RoofLight,
            [("DEFAULT", 0), ("RoofLights1", 1000), ("RoofLights2", 2000), ("LedLightsLong", 3000), ("PoliceFlasher", 5000)]),
        .. Rows(PartType.RunningBoard,
        [
            ("DEFAULT", 1000), ("RunningBoardStock", 0), ("RunningBoard1_Single", 1000), ("RunningBoard1_Double", 1000),
            ("RunningBoard2", 1000), ("RunningBoard3", 1000),
        ]),
        .. Rows(PartType.Snorkel, [("DEFAULT", 1000), ("SnorkelSport", 2000), ("SnorkelMilitary", 2000)]),
        .. Rows(PartType.Fender,
        [
            ("DEFAULT", 5000), ("FendersStock", 0), ("FendersThickLip", 5000), ("FendersMediumLip", 5000),
            ("FendersFatLip", 5000), ("FendersCutOff", 5000), ("FendersFlare", 5000),
        ]),
        .. Rows(PartType.SpareWheelHolder, [("DEFAULT", 1000)]),
        .. Rows(PartType.Other,
        [
            ("DEFAULT", 0), ("Winch", 750), ("WindshieldProtection", 1000), ("ProtectionPlates", 1000), ("ExhaustPipe", 1000),
            ("ExhaustPipeHood", 1000), ("BedExhaustPipe", 1000), ("ExhaustPipeHoodDouble", 2000), ("Jack", 500),
            ("FrontLights", 1000), ("FrontLight", 1000), ("DEFAULT", 0),
        ]),
        .. Rows(PartType.Wheel,
            [("DEFAULT", 1000), .. FreeThenNumbered("Rim", 8, 4000), ("DEFAULT", 2500), .. FreeThenNumbered("Tire", 8, 2500)]),
        .. Rows(PartType.Other,
            [("ProtectionPlates_Level1", 1000), ("ProtectionPlates_Level2", 2000), ("ProtectionPlates_Level3", 3000)]),
        .. Rows(PartType.Headlights,
        [
            ("HeadlightsYellow", 0), ("HeadlightsWhite", 1000), ("HeadlightsBlue", 1000), ("HeadlightsGreen", 1000),
            ("HeadlightsMagenta", 1000),
        ]),
        .. Rows(PartType.Other,
        [
            .. FreeThenNumbered("Frame", 4, 1000), .. Numbered("Grill", 0, 1, 2000), .. FreeThenNumbered("Hood", 3, 2000),
            .. FreeThenNumbered("BedType", 10, 2000), .. Numbered("Spoiler", 0, 2, 2000),
        ]),
        .. Rows(PartType.GunRack, [("GunRack", 2000)]),
        .. Rows(PartType.Other,
        [
            ("BodyPartPaint", 2000), ("RimPaint", 2000), ("BeadlockPaint", 500), ("RepairPack", 2000),
            .. FreeThenNumbered("MudGuard", 2, 2000), ("Light", 2000), ("Shield", 0), ("Skull", 2000),
            .. FreeThenNumbered("ExhaustPipe", 4, 2000), .. FreeThenNumbered("BodyType", 7, 2000), ("RoofWing", 2000),
            ("Deflector", 2000),
        ]),
    ];

    /// <summary>Reads RRGGBB, with or without "#" or "0x". The colour is opaque whatever follows.</summary>
    public static Color hexToColor(string hex)
    {
        // Just the lower-case "0x" is removed; with "0X" the X stays and parsing throws.
        string digits = hex.Replace("0x", "").Replace("#", "");
        // Each channel starts two digits after the last. Text with fewer than six digits throws
        // instead of giving a partial colour.
        return new Color(Channel(0), Channel(2), Channel(4), 1f);

        // Two hex digits make 0 to 255, scaled to 0 to 1: "80" is 128, or about 0.502.
        float Channel(int start) => byte.Parse(digits.AsSpan(start, 2), NumberStyles.HexNumber) / 255f;
    }

    private static IEnumerable<BodyPart> Rows(PartType type, (string Name, int Cost)[] rows)
    {
        return rows.Select(row => new BodyPart(VehicleType.Any, type, row.Name, row.Cost));
    }

    /// <summary>
    /// Both ends are included, hence the + 1: Numbered("Grill", 0, 1, 2000) gives Grill0 and
    /// Grill1, both at 2000. A run that starts at 0 this way has no free entry.
    /// </summary>
    private static IEnumerable<(string, int)> Numbered(string name, int first, int last, int cost)
    {
        return Enumerable.Range(first, last - first + 1).Select(number => (name + number, cost));
    }

    /// <summary>
    /// Number 0 is put in front at no cost, and last counts just the paid entries.
    /// FreeThenNumbered("Hood", 3, 2000) gives four rows: Hood0 at 0, then Hood1 to Hood3 at 2000
    /// each.
    /// </summary>
    private static IEnumerable<(string, int)> FreeThenNumbered(string name, int last, int cost)
    {
        return Numbered(name, 1, last, cost).Prepend((name + 0, 0));
    }
}
