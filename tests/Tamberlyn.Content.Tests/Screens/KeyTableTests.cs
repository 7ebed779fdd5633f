/*
 * Holds the key table to account in three places: the actions known to KeyBindings, the controls
 * table in the README and the lines of the pause window. The pause window's lines depend on the
 * scene, the vehicle and whether a race is on, so the tests load a scene, open the window and
 * compare the texts on screen. Listed does the opening and closing for the vehicle test.
 */
using System.Runtime.CompilerServices;
using Tamberlyn.Content.Screens;
using Tamberlyn.Game.Play.Events;
using Tamberlyn.Game.Play.Hud;
using Tamberlyn.Game.Vehicle;
using Tamberlyn.Tools.Missions;
using Tamberlyn.Tools.Roam;

namespace Tamberlyn.Content.Tests.Screens;

/// <summary>The one table of keys, the README's list that is made from it, and the pause window's.</summary>
public sealed class KeyTableTests : GameTest
{
    // Keys that only the buttons of a window or of a mode offer, each of which shows its key.
    private static readonly string[] ShownOnTheirButtons =
    [
        KeyBindings.Back, KeyBindings.Confirm, KeyBindings.Previous, KeyBindings.Next, KeyBindings.Accept, KeyBindings.Decline,
        KeyBindings.Dismiss,
        "LeftArrow", "RightArrow", "Attach", "SendWinchRequest", "LandAnchor", "Detach", "LoadOnOtherTrailer",
        "UnloadFromOtherTrailer",
    ];

    [Fact]
    public void Every_key_is_in_the_table_and_the_readme_lists_the_table_as_it_stands()
    {
        string[] listed = [.. KeyBindings.Lines.SelectMany(line => line.Actions)];
        // What is left after taking away the table's actions and the button-only ones is a key
        // that is documented nowhere, so a new action must go into one of the two.
        Assert.Empty(KeyBindings.Actions.Except(listed).Except(ShownOnTheirButtons));

        // Builds the table just as the README must hold it. Choices of keys are parted by commas
        // and the keys within a choice by "or", so a change of wording in KeyBindings calls for
        // the same change in the README.
        string table = string.Join('\n', (string[])
        [
            "| Keys | Do | Where |",
            "|---|---|---|",
            .. KeyBindings.Lines.Select(line =>
                $"| {string.Join(", ", KeyBindings.KeyChoices(line).Select(keys => string.Join(" or ", keys)))} "
                + $"| {line.Does} | {line.Place} |"),
        ]);
        // Line endings are evened out because a checkout may carry CRLF, while the table is joined
        // with plain line feeds.
        string readme = File.ReadAllText(Path.Combine(RepositoryFolder(), "README.md")).ReplaceLineEndings("\n");
        Assert.True(readme.Contains(table), $"The README's table of controls is to read:\n{table}");
    }

    [Fact]
    public void The_pause_window_lists_the_lines_that_hold_where_it_is()
    {
        RoamRun.Load("Map1NG");
        OnScreen.Tap(KeyCode.Escape);
        List<string> roam = OnScreen.Texts;
        new MissionRun(0, 0).Load();
        OnScreen.Click("Start");
        OnScreen.Tap(KeyCode.Escape);
        List<string> mission = OnScreen.Texts;

        string[] lines = ["Map", "Trailer on, off", "Tow a wreck in and repair it", "Back to the last checkpoint", "Pause"];
        // Where keeps the order of the array, not that of the window, so this checks which lines
        // are there and not how they are sorted.
        Assert.Equal(["Map", "Trailer on, off", "Tow a wreck in and repair it", "Pause"], lines.Where(roam.Contains));
        Assert.Equal(["Back to the last checkpoint", "Pause"], lines.Where(mission.Contains));
        Assert.DoesNotContain("Chat, name tags", roam);
        Assert.Contains("Tab", roam);
    }

    [Fact]
    public void A_bike_and_an_event_race_list_only_the_keys_that_act_on_them_and_the_hud_counts_no_winching_without_a_winch()
    {
        // The vehicle is chosen in the settings before the map loads, and again further down
        // before the second load.
        SettingsStore.SetInt("CurrentVehicletype", 5);
        RoamRun.Load("Map1NG");
        string[] lines = ["Range, locks, drive", "Repair", "Winch, pull", "Trailer on, off", "Slow motion", "Drone, up, down"];
        // Listed runs once here, when its Contains is taken as the filter, so the window opens and
        // closes a single time.
        Assert.Equal(["Slow motion", "Drone, up, down"], lines.Where(Listed().Contains));

        // A bike's keys for what it lacks do nothing, whatever the HUD shows.
        Assert.False(KeyBindings.Holds("NextDiffLock") || KeyBindings.Holds("ToggleWinch") || KeyBindings.Holds("AttachTrailer"));

        // Nor does the HUD count its winching in a race.
        RoamRun.DriveUpTo(RoamRun.Find("Timber Trail")!);
        CarUIControl.Instance!.StartRace();
        RunSeconds(1);
        Assert.True(RacingManager.Instance!.InRace);
        Assert.DoesNotContain(OnScreen.Texts, text => text.Contains("Winch"));

        // The first truck has a winch and no repair kit.
        SettingsStore.SetInt("CurrentVehicletype", 0);
        RoamRun.Load("Map1NG");
        // Repair is dropped for the truck, leaving five lines with the drone's as the last.
        lines = [.. lines.Except(["Repair"])];
        Assert.Equal(lines, lines.Where(Listed().Contains));
        RoamRun.DriveUpTo(RoamRun.Find("Timber Trail")!);
        CarUIControl.Instance!.StartRace();
        RunSeconds(1);
        // U is pressed while the window is open in the race; the check on InDroneMode below shows
        // that it launched nothing.
        List<string> racing = Listed(KeyCode.U);
        // Leaves off the last line, the drone's, which a race does not offer.
        Assert.Equal(lines[..^1], lines.Where(racing.Contains));
        Assert.Contains("Give up the race", racing);
        Assert.Contains("Winch used 0 times", OnScreen.Texts);
        Assert.False(PlayerVehicle.InDroneMode);
        OnScreen.Tap(KeyCode.Backspace);
        Assert.False(RacingManager.Instance!.InRace);
    }

    /// <summary>The lines of the pause window, with a key pressed in it before it closes.</summary>
    private static List<string> Listed(KeyCode pressed = KeyCode.None)
    {
        // The texts are read before the extra key is pressed, since that key may change or close
        // the window. Escape follows only if the window is still open, as a press on a closed one
        // would open it again.
        OnScreen.Tap(KeyCode.Escape);
        List<string> texts = OnScreen.Texts;
        if (pressed != KeyCode.None)
        {
            OnScreen.Tap(pressed);
        }

        if (CarUIControl.Instance!.PausePanel.Active)
        {
            OnScreen.Tap(KeyCode.Escape);
        }

        return texts;
    }

    /// <summary>
    /// The compiler fills in this source file's path, so the climb starts in Screens and passes
    /// Tamberlyn.Content.Tests and tests to reach the root. Moving the file to another depth
    /// changes the number of steps, and the sources must be on the machine that runs the test.
    /// </summary>
    private static string RepositoryFolder([CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", ".."));
}
