using Row = Tamberlyn.Game.Config.Suspensions.SuspensionControlLimit;

namespace Tamberlyn.Game.Config.Suspensions;

// The table itself. Each entry lists the rigs that share its rows, without their common ending "Suspension".
public static partial class SuspensionControlLimits
{
    private static (string Names, Row[] Rows)[] TruckRigs()
    {
        Row rearSteering = Number("Rear steering", 0, 1);
        Row firmDamping = Number("Damping", 100, 10000, 2000);
        Row shamanWidth = Number("Axis width", 0.03f, 0.1f, 0.05f);
        Row shocksHeight = Designed("Shocks height", -0.05f);
        Row lowPerch = Designed("Perch height", -0.05f, 0.05f);
        Row highPerch = Designed("Perch height", -0.05f);
        Row[] models = [Choice("Axle type"), Choice("Brake type")];
        Row[] linked = [Width(0.15f), Designed("Shocks offset"), shocksHeight, Designed("Middle frame width", 0, 0.15f)];
        Row[] monster = Common(
            Number("Stiffness", 8000, 50000, 15000), firmDamping, Travel(1.1f, 0.5f, min: 0.5f), Number("Shocks size", 1, 2, 1));
        Row[] frames = [Designed("Frames width"), Designed("Front frame offset"), Designed("Rear frame offset")];
        Row[] leaves = [Number("Leaf spring mount height", -0.02f, 0.02f), Choice("Spring brackets upper mount")];
        Row[] leafFront = [.. frames, Designed("Perch width", 0), highPerch, .. leaves, .. Common()];
        Row[] leafRear = [shocksHeight, Designed("Shocks offset", -0.2f, 0.2f), .. leaves];
        Row[] tandem = [rearSteering, frames[0], .. leafRear, .. Common(Number("Wheels radius", 0.5f, 1.3f, 1))];

        (string, Row[])[] Crawler(string name, float width) =>
        [
            (name + "SolidAxleFront", [Width(width), .. models, Locked(rearSteering), .. Common()]),
            (name + "SolidAxleRear", [Width(width), .. models, rearSteering, .. Common()]),
        ];

        return
        [
            ("AssetFront",
                [.. linked, .. models, Locked(Choice("Show arms")),
                    .. Common(Number("Stiffness", 1000, 50000, 15000), firmDamping)]),
            ("MonsterFront", [Width(0.07f), .. monster]),
            ("MonsterRear", [Width(0.07f), rearSteering, .. monster]),
            .. Crawler("Crawler", 0.15f),
            .. Crawler("Crawler2", 0.15f),
            .. Crawler("Crawler3", 0.15f),
            .. Crawler("Crawler4", 0.15f),
            .. Crawler("Crawler5", 0.3f),
            ("IBeamFront",
            [
                Width(0.04f), highPerch, Designed("Perch width", -0.05f), Designed("Trailing arm mount width"),
                .. Common(Travel(0.6f)),
            ]),
            ("IndependentFront",
                [Choice("AWD"), Width(0.1f), Designed("Perch width", -0.03f), lowPerch, .. Common(Travel(0.4f))]),
            ("FordAFront", [Width(1), .. Common(Travel(0.5f))]),
            ("TrophyFront Crawler3TrophyFront Crawler4TrophyFront",
                [Width(0.1f), Designed("Perch width", -0.02f), lowPerch, .. Common(Travel(0.5f))]),
            ("SolidAxleFront", [Width(0.1f), .. leafFront]),
            ("SolidAxleRear", [Width(0.1f), rearSteering, .. frames, .. leafRear, .. Common()]),
            ("DoubleSolidAxleRear", [Width(0.1f), .. tandem]),
            ("ShamanRear", [shamanWidth, .. tandem]),
            ("ShamanFront", [shamanWidth, .. leafFront]),
            ("AssetRear", [.. linked, rearSteering, .. models, Locked(Choice("Show arms")), .. Common()]),
            ("TrophyRear Crawler3TrophyRear Crawler4TrophyRear",
            [
                Width(0.1f), rearSteering, Designed("Shocks offset"), Designed("Shocks height", -0.05f, 0.05f),
                Designed("Trailing arms offset"), Designed("Trailing arms height"), .. Common(),
            ]),
        ];
    }

    private static (string Names, Row[] Rows)[] LightRigs()
    {
        Row[] Light(Row travel, params Row[] exceptions) => Common(
            [travel, Locked(Choice("Rim", 3)), Locked(Choice("Tire", 7)), Locked(Number("Rim size", 0.5f, 1.5f, 1)),
                .. exceptions]);

        Row[] quad = Light(Travel(0.4f, 0.2f));
        Row[] lowQuad = Light(Travel(0.3f, 0.2f));
        Row[] quadFront = [Width(0.2f), .. quad];
        Row[] swingArm =
            [Width(0.2f), Number("Rear axle offset", 0, 0.4f), Designed("Shock ups height"), Designed("Shock ups offset")];
        Row[] trailingArms = [Width(0.4f), Number("Axis offset", 0, 0.4f)];
        Row[] bikeSprings = [Locked(Number("Stiffness", 1000, 50000, 40000)), Locked(Number("Damping", 100, 10000, 3000))];
        return
        [
            ("DragATVFront", quadFront),
            ("DragATVRear", [Width(0.4f), Number("Rear axle offset", -0.5f, 0.5f), Designed("Shock ups height"), .. quad]),
            ("YamahaATVFront", quadFront),
            ("YamahaATVRear", [.. swingArm, .. quad]),
            ("PolarisUTVFront", [Width(0.4f), .. quad]),
            ("PolarisUTVRear", [.. trailingArms, .. quad]),
            ("BugFront", [Width(0.3f), .. Light(Travel(0.5f))]),
            ("BugRear", [.. trailingArms, .. Light(Travel(0.5f))]),
            ("YFZ1000RUTVFront", [Width(0.4f), .. Light(Travel(0.4f))]),
            ("YFZ1000UTVRear", [.. trailingArms, .. Light(Travel(0.4f))]),
            ("ATV4Front", quadFront),
            ("ATV4Rear", [.. swingArm, .. quad]),
            ("ATV5Front", [Width(0.2f), .. lowQuad]),
            ("ATV5Rear", [.. swingArm, .. lowQuad]),
            ("ATV1Front", quadFront),
            ("ATV1Rear", [.. swingArm, .. quad]),
            ("ATV2Front", quadFront),
            ("ATV2Rear", [.. swingArm, .. quad]),
            ("ATV3Front", quadFront),
            ("ATV3Rear", [.. swingArm, .. Light(Travel(0.4f, 0.2f), Choice("Rim", 3), Choice("Tire", 7))]),
            ("DirtBikeFront DirtBikeRear", Common(
            [
                .. bikeSprings, Travel(0.5f, 0.4f), Locked(Number("Shocks size", 1, 3, 1)), Locked(Choice("Shocks", 2)),
                Choice("Rim", 2), Choice("Tire", 2), Number("Rim size", 0.5f, 1.1f, 1),
            ])),
            ("SnowBikeFront", [.. bikeSprings, Locked(Travel(0.7f, 0.5f, min: 0.3f))]),
            ("SnowBikeRear", [.. bikeSprings, Locked(Travel(0.6f, 0.4f, min: 0.2f))]),
        ];
    }
}
