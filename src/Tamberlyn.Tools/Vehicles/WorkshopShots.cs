/*
 * Loads the workshop with money in hand and then walks through it by clicking named controls, with
 * one shot after each group of clicks. The shots form a chain: each starts from the tab, room and
 * parts that the former ones left behind.
 */
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Shell.Loading;
using Tamberlyn.Game.Shell.Stores;
using Tamberlyn.Tools.Shots;

namespace Tamberlyn.Tools.Vehicles;

/// <summary>Every tab of the workshop and both of its rooms, reached by clicks while a truck is built up.</summary>
public sealed class WorkshopShots : IShots
{
    /// <summary>
    /// The order counts. "Twister" and "Rock garden" are clicked without "Test room", because the
    /// step before them has already opened it.
    /// </summary>
    private static readonly (string Name, float Seconds, string[] Clicks)[] Steps =
    [
        ("front-rig", 1.5f, ["Front rig", "Rig/Next", "Travel"]),
        ("rear-rig", 1.5f, ["Rear rig", "Rig/Next", "Travel", "Shocks"]),
        ("wheels", 1.5f, ["Wheels", "Rim/Previous", "Rim/Previous", "Rim/Previous", "Tire/Next", "Wheels radius"]),
        ("body", 1.5f, ["Body", "Front bumper/Next"]),
        ("paint", 1.5f, ["Paint", "Colour"]),
        ("wraps", 1.5f, ["Wraps", "Flames", "Add layer", "Stripes"]),
        ("upgrades", 1.5f, ["Upgrades", "Engine block/Buy"]),
        ("tuning", 1.5f, ["Tuning"]),
        ("dyno", 5, ["Dyno", "Start run"]),
        ("test-whoops", 6, ["Test room", "Start test"]),
        ("test-twister", 6, ["Twister"]),
        ("test-rocks", 6, ["Rock garden"]),
    ];

    public IEnumerable<Shot> Shots =>
    [
        new("workshop/arrival", studio =>
        {
            GameState.AddCurrency(4500, Currency.Money);
            studio.Load(SceneNames.Workshop);
            studio.Run(1);
        }),
        .. Steps.Select(step => new Shot("workshop/" + step.Name, studio =>
        {
            Array.ForEach(step.Clicks, Click);
            studio.Run(step.Seconds);
        })
        { Continues = true }),
    ];

    /// <summary>Clicks right of the middle, which moves a slider well up its range.</summary>
    private static void Click(string path)
    {
        // "Rig/Next" finds the first control named "Next" whose object's text contains "Rig". A
        // path without a slash uses its one name for both checks. A control that is not there
        // makes First throw, which ends the shot.
        string[] names = path.Split('/');
        Control control = Stage.FindAll<Control>()
            .First(control => control.Object.Name == names[^1] && $"{control.Object}".Contains(names[0]));
        InputQueue.Click(control.Widget.ScreenRect.At(new Vector2(0.7f, 0.5f)));
        // Gives the game frames to act on this click before the next control is looked up.
        GameLoop.RunFrames(3);
    }
}
