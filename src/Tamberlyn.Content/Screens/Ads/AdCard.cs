using SkiaSharp;
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Config;
using Tamberlyn.Game.Shell.Stores;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Content.Screens.Ads;

/// <summary>What an ad shows: one of the game's own driving tips, maps or vehicles.</summary>
/// <param name="Suits">Whether a tip is of use to a vehicle: one about a range, locks or a winch is none to a bike.</param>
public sealed record AdCard(
    string Kind, string Title, string Text, Sprite Icon, uint Sky, uint Land, Func<VehicleEntry, bool>? Suits = null)
{
    private const string Tip = "Driving tip";
    private const string Map = "Where to next";

    private static readonly AdCard[] TipsAndMaps =
    [
        new(Tip, "Low and slow", "Low range doubles the pull at the wheels. Engage it before the climb, not halfway up.",
            Icons.Gearbox, 0xF2A65A, 0x7A4A32, HasDrivetrain),
        new(Map, "The woodlands", "Ten trails through pines, fords and deep mud.", Icons.Tree, 0xA9D8C8, 0x2C5A3C),
        new(Tip, "Lock the diffs", "One wheel in the air takes all the power. Locked, the others keep pushing.",
            Icons.Lock, 0x9CC7E8, 0x55606E, HasDrivetrain),
        new(Map, "The desert", "Dunes, washes and red rock, with room to open the throttle.", Icons.Mountain, 0xFFD08A, 0xB3562E),
        new(Tip, "Keep it rolling", "Mud digs in under a spinning tire. Carry your speed through and steer gently.",
            Icons.Tire, 0xD9C79A, 0x4E3A26),
        new(Tip, "Mind the water", "Deep water drowns an engine. A snorkel lets you ford far more.",
            Icons.Waves, 0xBDE6F0, 0x23667A),
        new(Map, "Build your own", "Shape hills, lay mud and routes in the level editor, and share the map.",
            Icons.Map, 0xE8B4C8, 0x4F4A7A),
        new(Tip, "Winch out", "Stuck in free roam? Hook a tree, or drop a land anchor, and pull.",
            Icons.Hook, 0xC8E0A0, 0x3E5A2E, HasDrivetrain),
    ];

    public static IReadOnlyList<AdCard> Tips { get; } = [.. TipsAndMaps.Where(card => card.Kind == Tip)];

    /// <summary>The cards that are of use to the vehicle chosen; all of them before there is a choice.</summary>
    public static AdCard[] ForChosen(IEnumerable<AdCard> cards) => DatabaseManager.instance is null
        ? [.. cards]
        : [.. cards.Where(card => card.Suits?.Invoke(VehicleSpawner.Chosen) != false)];

    /// <summary>Sun and ridges in the card's colours, to lie behind its icon.</summary>
    public Sprite Scenery => field ??= new Sprite(480, 240, canvas =>
    {
        Color sky = Color.Hex(Sky), land = Color.Hex(Land);
        using var shader = SKShader.CreateLinearGradient(
            SKPoint.Empty, new SKPoint(0, 170), [sky.Shade(0.72f).ToSkia(), sky.ToSkia()], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawRect(0, 0, 480, 240, paint);
        canvas.Fill(Ink.Circle(372, 78, 34), Theme.Cream.WithAlpha(0.85f));
        for (var ridge = 0; ridge < 4; ridge++)
        {
            var crest = Enumerable.Range(0, 21).Select(i =>
                $"L{i * 24} {(int)(50 + ridge * 46 + (150 - ridge * 32) * Noise.Fractal(i * 0.23f, Land % 97 + ridge * 3.3f, 3))}");
            canvas.Fill($"M0 240{string.Concat(crest)}V240z",
                Color.Lerp(sky, land, 0.4f + ridge * 0.3f).Shade(1 - ridge * 0.13f));
        }
    });

    public static IReadOnlyList<AdCard> All =>
        field ??= [.. TipsAndMaps, .. VehicleCatalogue.All.Where(vehicle => vehicle.Index == 1).Select(Of)];

    /// <summary>A bike has one gear range, no differentials to lock and no winch.</summary>
    private static bool HasDrivetrain(VehicleEntry vehicle) => vehicle.Type != VehicleType.Bike;

    private static AdCard Of(VehicleEntry vehicle) => new(
        "In the garage",
        vehicle.Name,
        FormattableString.Invariant($"Speed {vehicle.Speed * 10:0}, brakes {vehicle.Brakes * 10:0} ")
            + FormattableString.Invariant($"and handling {vehicle.Handling * 10:0} out of ten."),
        vehicle.Family switch { VehicleFamily.Bikes => Icons.Bike, VehicleFamily.Atvs => Icons.Quad, _ => Icons.Truck },
        0xFFC46B,
        0x35504A);
}
