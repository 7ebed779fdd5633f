/*
 * Supplies the raw limits table in two halves, trucks and light vehicles, which Rows in the other
 * part of the class joins and flattens. Rows are built here without a rig name; Rows copies each
 * one for every name in its entry and adds the ending. Most lists are a rig's special rows
 * followed by Common, which yields ten standard rows with some replaced by name. Rig and value
 * names are lookup keys for getLimit, so a changed spelling makes the lookup return null.
 */
using Row = Tamberlyn.Game.Config.Suspensions.SuspensionControlLimit;

namespace Tamberlyn.Game.Config.Suspensions;

// The table itself. Each entry lists the rigs that share its rows, without their common ending "Suspension". A rig's stock
// damping is what it is built with: fitted to the heaviest vehicle that carries it, so that none of them rocks.
public static partial class SuspensionControlLimits
{
    /// <summary>
    /// The locals hold rows that several rigs share. Sharing works because rows are records that
    /// are copied, not altered, when they are locked or given a rig name.
    /// </summary>
    private static (string Names, Row[] Rows)[] TruckRigs()
    {
        Row rearSteering = Number("Rear steering", 0, 1);
        // Built with Number because the Width helper starts at 0 and has no stock setting, while
        // this axis has a least width of 0.03.
        Row shamanWidth = Number("Axis width", 0.03f, 0.1f, 0.05f);
        Row shocksHeight = Designed("Shocks height", -0.05f);
        Row lowPerch = Designed("Perch height", -0.05f, 0.05f);
        Row highPerch = Designed("Perch height", -0.05f);
        Row[] models = [Choice("Axle type"), Choice("Brake type")];
        Row[] linked = [Width(0.15f), Designed("Shocks offset"), shocksHeight, Designed("Middle frame width", 0, 0.15f)];
        // Each exception replaces the standard row of the same name: travel runs from 0.5 to 1.1
        // here, not from 0.1 to 0.7. Common drops an exception whose name is not among its ten, so
        // other rows must be listed outside the call.
        Row[] monster = Common(
            2700, Number("Stiffness", 8000, 50000, 15000), Travel(1.1f, 0.5f, min: 0.5f), Number("Shocks size", 1, 2, 1));
        Row[] frames = [Designed("Frames width"), Designed("Front frame offset"), Designed("Rear frame offset")];
        Row[] leaves = [Number("Leaf spring mount height", -0.02f, 0.02f), Choice("Spring brackets upper mount")];
        Row[] LeafFront(float damping) =>
            [.. frames, Designed("Perch width", 0), highPerch, .. leaves, .. Common(damping)];
        Row[] leafRear = [shocksHeight, Designed("Shocks offset", -0.2f, 0.2f), .. leaves];
        // Only the first of the frame rows is taken, so these rigs have a frames width but no
        // frame offsets.
        Row[] tandem =
            [rearSteering, frames[0], .. leafRear, .. Common(3150, Number("Wheels radius", 0.5f, 1.3f, 1))];

        (string, Row[])[] Crawler(string name, float width, float damping) =>
        [
            (name + "SolidAxleFront", [Width(width), .. models, Locked(rearSteering), .. Common(damping)]),
            (name + "SolidAxleRear", [Width(width), .. models, rearSteering, .. Common(damping)]),
        ];

        Row[] TrophyFront(float damping) =>
            [Width(0.1f), Designed("Perch width", -0.02f), lowPerch, .. Common(damping, Travel(0.5f))];

        Row[] TrophyRear(float damping) =>
        [
            Width(0.1f), rearSteering, Designed("Shocks offset"), Designed("Shocks height", -0.05f, 0.05f),
            Designed("Trailing arms offset"), Designed("Trailing arms height"), .. Common(damping),
        ];

        // Order within an entry sets the order in controlLimits. A value should stand only once in
        // a rig's list, since getLimit returns the first match.
        return
        [
            ("AssetFront",
                [.. linked, .. models, Locked(Choice("Show arms")),
                    .. Common(3850, Number("Stiffness", 1000, 50000, 15000))]),
            ("MonsterFront", [Width(0.07f), .. monster]),
            ("MonsterRear", [Width(0.07f), rearSteering, .. monster]),
            .. Crawler("Crawler", 0.15f, 2000),
            .. Crawler("Crawler2", 0.15f, 2250),
            .. Crawler("Crawler3", 0.15f, 2000),
            .. Crawler("Crawler4", 0.15f, 2250),
            .. Crawler("Crawler5", 0.3f, 1500),
            ("IBeamFront",
            [
                Width(0.04f), highPerch, Designed("Perch width", -0.05f), Designed("Trailing arm mount width"),
                .. Common(3850, Travel(0.6f)),
            ]),
            ("IndependentFront",
            [
                Choice("AWD", stock: 1), Width(0.1f), Designed("Perch width", -0.03f), lowPerch,
                .. Common(2900, Travel(0.4f)),
            ]),
            ("FordAFront", [Width(1), .. Common(1850, Travel(0.5f))]),
            ("TrophyFront", TrophyFront(2400)),
            ("Crawler3TrophyFront", TrophyFront(2000)),
            ("Crawler4TrophyFront", TrophyFront(2250)),
            ("SolidAxleFront", [Width(0.1f), .. LeafFront(3850)]),
            ("SolidAxleRear", [Width(0.1f), rearSteering, .. frames, .. leafRear, .. Common(3850)]),
            ("DoubleSolidAxleRear", [Width(0.1f), .. tandem]),
            ("ShamanRear", [shamanWidth, .. tandem]),
            ("ShamanFront", [shamanWidth, .. LeafFront(3150)]),
            ("AssetRear",
                [.. linked, rearSteering, .. models, Locked(Choice("Show arms")), .. Common(3850)]),
            ("TrophyRear", TrophyRear(2650)),
            ("Crawler3TrophyRear", TrophyRear(2000)),
            ("Crawler4TrophyRear", TrophyRear(2250)),
        ];
    }

    private static (string Names, Row[] Rows)[] LightRigs()
    {
        // The caller's exceptions come last and so win over the locked rows here, as Common takes
        // the last match. The rear rig of ATV3 uses this to open its rim and tire to the player,
        // while its rim size stays locked.
        Row[] Light(float damping, Row travel, params Row[] exceptions) => Common(
            damping,
            [travel, Locked(Choice("Rim", 3)), Locked(Choice("Tire", 7)), Locked(Number("Rim size", 0.5f, 1.5f, 1)),
                .. exceptions]);

        // Common has no axis width, so each rig that uses these rows adds its own.
        Row[] Quad(float damping) => Light(damping, Travel(0.4f, 0.2f));
        Row[] lowQuad = Light(600, Travel(0.3f, 0.2f));
        Row[] QuadFront(float damping) => [Width(0.2f), .. Quad(damping)];
        Row[] swingArm =
            [Width(0.2f), Number("Rear axle offset", 0, 0.4f), Designed("Shock ups height"), Designed("Shock ups offset")];
        Row[] trailingArms = [Width(0.4f), Number("Axis offset", 0, 0.4f)];
        // Serves in two ways: as exceptions to Common for the dirt bike, and as plain rows for the
        // snow bike. The snow bike thus has just stiffness, damping and travel, all locked, and
        // getLimit finds nothing for its rim or tire.
        Row[] BikeSprings(float damping) => [Locked(Number("Stiffness", 1000, 50000, 40000)), Locked(Damping(damping))];
        // An entry may name several rigs, parted by a space. The dirt bike's two names with ten
        // rows each become twenty rows in the table. Its damping comes from the locked row in
        // BikeSprings, which replaces the one made from Common's first argument.
        return
        [
            ("DragATVFront", QuadFront(600)),
            ("DragATVRear",
                [Width(0.4f), Number("Rear axle offset", -0.5f, 0.5f), Designed("Shock ups height"), .. Quad(600)]),
            ("YamahaATVFront", QuadFront(600)),
            ("YamahaATVRear", [.. swingArm, .. Quad(600)]),
            ("PolarisUTVFront", [Width(0.4f), .. Quad(1200)]),
            ("PolarisUTVRear", [.. trailingArms, .. Quad(1200)]),
            ("BugFront", [Width(0.3f), .. Light(1100, Travel(0.5f))]),
            ("BugRear", [.. trailingArms, .. Light(1100, Travel(0.5f))]),
            ("YFZ1000RUTVFront", [Width(0.4f), .. Light(1050, Travel(0.4f))]),
            ("YFZ1000UTVRear", [.. trailingArms, .. Light(1050, Travel(0.4f))]),
            ("ATV4Front", QuadFront(750)),
            ("ATV4Rear", [.. swingArm, .. Quad(750)]),
            ("ATV5Front", [Width(0.2f), .. lowQuad]),
            ("ATV5Rear", [.. swingArm, .. lowQuad]),
            ("ATV1Front", QuadFront(700)),
            ("ATV1Rear", [.. swingArm, .. Quad(700)]),
            ("ATV2Front", QuadFront(600)),
            ("ATV2Rear", [.. swingArm, .. Quad(600)]),
            ("ATV3Front", QuadFront(600)),
            ("ATV3Rear", [.. swingArm, .. Light(600, Travel(0.4f, 0.2f), Choice("Rim", 3), Choice("Tire", 7))]),
            ("DirtBikeFront DirtBikeRear", Common(
                600,
                [
                    .. BikeSprings(600), Travel(0.5f, 0.4f), Locked(Number("Shocks size", 1, 3, 1)),
                    Locked(Choice("Shocks", 2)), Choice("Rim", 2), Choice("Tire", 2), Number("Rim size", 0.5f, 1.1f, 1),
                ])),
            ("SnowBikeFront", [.. BikeSprings(650), Locked(Travel(0.7f, 0.5f, min: 0.3f))]),
            ("SnowBikeRear", [.. BikeSprings(700), Locked(Travel(0.6f, 0.4f, min: 0.2f))]),
        ];
    }
}
