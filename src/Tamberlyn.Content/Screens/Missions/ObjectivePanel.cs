/*
 * Builds the briefing window with blank labels and fills them each time it is shown. The mode, the
 * level number and the level info must therefore be set before the mission activates the panel.
 * The briefing paragraph is only created here and handed over as mission.writeText. Start calls
 * ObjectiveClose, which has the job of closing, since no handler here hides the window.
 */
using Tamberlyn.Content.Screens.Hud;
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Play.Missions;
using Tamberlyn.Game.Vehicle;
using static Tamberlyn.Content.Screens.Kit.Ui;

namespace Tamberlyn.Content.Screens.Missions;

/// <summary>The briefing before a level: what to do, the time and the prize, and in training the keys.</summary>
internal static class ObjectivePanel
{
    public static Panel Build(M_GameManager mission)
    {
        Label title = Title("").Font(34), time = Figure("");
        Panel keys = Well(Row(
            Keys("Drive", PauseWindow.DrivingKeys()),
            Keys("Hand-brake", KeyHint(DriveControls.Handbrake)),
            Keys("Checkpoint", KeyHint(KeyBindings.Checkpoint)),
            Keys("Pause", KeyHint("Pause"))).Spaced(22).Aligned(Align.Center));
        Panel window = Window(
            title,
            620,
            Paragraph("").Font(20).Tall(86).Set(text => text.Alignment = Anchor.TopLeft).Into(out mission.writeText),
            keys,
            Row(
                Chip(Icon(Icons.Timer, 22, Theme.Accent), time),
                Currency(Emblems.Coin, out Label prize),
                Spacer(),
                Primary("Start", mission.ObjectiveClose, Icons.Play).WithKey(KeyBindings.Confirm).Wide(220)));

        // The vehicle and the trail stay in view below it.
        return Modal("Objective", window.At(Anchor.Top, 0, 76)).Tinted(Theme.Ink.WithAlpha(0.25f))
            .ObjectInto(out mission.objectivePanel).WhenShown(() =>
            {
                // Mode 0 is training, the only mode that shows the row of keys.
                keys.Object.Active = mission.modeNo == 0;
                // Reads back the flag just set, so the heading and the keys cannot disagree.
                string kind = keys.Object.Active ? "Training" : "Level";
                // currentLevel counts from zero: 0 in a set of 10 reads "Level 1 of 10".
                title.Text = $"{kind} {mission.currentLevel + 1} of {mission.levels.Length}";
                time.Text = Numbers.Clock(mission.levelinfo.LevelTime);
                prize.Text = Numbers.Write(mission.levelinfo.LevelPrice);
            });
    }

    private static Layout Keys(string does, params Panel[] keys) => Row(keys).Spaced(4).With(Text(" " + does).Font(15));
}
