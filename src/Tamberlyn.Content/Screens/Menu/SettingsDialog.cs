/*
 * Builds the main menu's settings window and ties its controls to stored values. Build makes one
 * SettingsMgr over the menu's music source, and the two volume rows, the show handler and Close
 * all share it. A choice on a tab bar is passed on at once, so there is no cancel path: Done and
 * the close button both save the volumes and close. Each showing reads the tab choices back, so
 * the window can be built long before it is seen.
 */
using Tamberlyn.Content.Screens.Missions;
using Tamberlyn.Content.Screens.Hud;
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Shell.Extras;
using Tamberlyn.Game.Shell.Menus;
using Tamberlyn.Game.Shell.Settings;
using Tamberlyn.Game.Shell.Stores;
using static Tamberlyn.Content.Screens.Kit.Ui;

namespace Tamberlyn.Content.Screens.Menu;

/// <summary>The settings: both volumes, how much a vehicle can be steered in the air, the graphics quality, and the keys.</summary>
internal static class SettingsDialog
{
    private const string AirControlKey = "AirControl";

    /// <summary>The stored value of the first choice of air control; the others follow it.</summary>
    private const int NoAirControl = -2;

    /// <summary>
    /// Reads menu.bgAudioSource straight away, so that must be set before the call; the finished
    /// panel goes into menu.settingsPanel.
    /// </summary>
    public static Panel Build(MainMenu menu)
    {
        var settings = new SettingsMgr { Music = menu.bgAudioSource };
        // Choices 0, 1 and 2 are stored as -2, -1 and 0. Full is therefore 0, which is also the
        // default used when the key is read.
        TabBar air = Tabs(["Off", "Half", "Full"], choice => DataStore.SetInt(AirControlKey, NoAirControl + choice));
        // HighestQuality is itself a level, hence the + 1: a highest of 5 gives tabs 0 to 5. A
        // tab's index is the level handed to ChooseQuality.
        TabBar quality = Tabs([.. Enumerable.Range(0, Display.HighestQuality + 1).Select(level => Numbers.Write(level))],
            GraphicsManager.ChooseQuality).Named("Graphics quality");
        Layout choices = Column(
            Volume("Music", settings, settings.musiceSlidervolumeChange, out settings.MusiceSlider),
            Volume("Effects", settings, settings.SoundSlidervolumeChange, out settings.soundslider),
            Labelled("Air control", air),
            Paragraph("How far the keys tip and turn a vehicle during a jump.").Font(15).Tinted(Theme.Muted),
            Labelled("Graphics quality", quality),
            Paragraph("Lower draws faster on a slow computer; shadows begin at 3.").Font(15).Tinted(Theme.Muted),
            FrameRate(),
            Spacer(),
            Primary("Done", Close, Icons.Check).OnKey(KeyBindings.Confirm));
        Panel window =
            Window("Settings", 820, Row(choices.Growing(), PauseWindow.KeyList().Growing()).Spaced(28).Aligned(Align.Start));
        return Modal("Settings", window.With(CloseButton(Close)))
            .And(settings)
            .WhenShown(() =>
            {
                // Runs at each showing, by which time the Volume calls have assigned both slider
                // fields.
                settings.start();
                // Undoes the offset: a stored -1 becomes index 1, Half. The clamp keeps a number
                // outside -2 to 0 on a real tab, so 7 selects Full.
                air.Selected = Math.Clamp(DataStore.GetInt(AirControlKey, 0) - NoAirControl, 0, 2);
                quality.Selected = Display.Quality;
            })
            .ObjectInto(out menu.settingsPanel);

        void Close()
        {
            settings.SaveVolumn();
            menu.CloseSettings();
        }
    }

    /// <summary>How many pictures a second this machine draws, measured while the settings are open.</summary>
    private static Panel FrameRate()
    {
        Label rate = Figure("", 22).Tinted(Theme.Accent).RightAligned();
        // Rounds to whole frames in the invariant culture: 59.6 reads "60 fps" whatever the system
        // language.
        return Well(Row(Icon(Icons.Timer, 22, Theme.Muted), Caption("Frame rate").Growing(), rate).Spaced(Theme.Tight))
            .Named("Frame rate").Padded((Theme.Gap, 8))
            .And(new SC_FPSCounter { label = rate, format = static fps => FormattableString.Invariant($"{fps:0} fps") });
    }

    /// <summary>
    /// The slider is returned through out because the settings object keeps a reference to it.
    /// Moving it goes to preview, while saving waits for the release, so one drag saves once, at
    /// its end.
    /// </summary>
    private static Layout Volume(string name, SettingsMgr settings, Action<float> preview, out Slider slider)
    {
        var steps = new SliderController
        {
            step = 0.1f,
            digitsAfterPoint = 2,
            asPercent = true,
            valueDisplayText = Figure("", 20).Tinted(Theme.Accent),
        };
        slider = Slider(name, 0f, 1f, 1f, preview).And(steps).Growing();
        // Keeps the written percentage in step with the slider's own changes.
        slider.Changed += _ => steps.UpdateValueDisplay();
        slider.Released += Save;
        return Column(
                Row(Caption(name).Growing(), steps.valueDisplayText),
                Row(
                    IconButton(name + " down", Icons.Minus, steps.DecreaseValue, size: 34).Also(Save),
                    slider,
                    IconButton(name + " up", Icons.Plus, steps.IncreaseValue, size: 34).Also(Save)))
            .Spaced(2);

        void Save()
        {
            settings.SaveVolumn();
            SoundManager.Click();
        }
    }
}
