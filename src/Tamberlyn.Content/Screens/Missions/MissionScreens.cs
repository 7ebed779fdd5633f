using Tamberlyn.Content.Screens.Hud;
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Play.Missions;
using Tamberlyn.Game.Shell.Loading;
using static Tamberlyn.Content.Screens.Kit.Ui;

namespace Tamberlyn.Content.Screens.Missions;

/// <summary>Builds every panel of a mission and hands it to the manager.</summary>
internal static class MissionScreens
{
    /// <summary>Above the HUD.</summary>
    private const int Order = 10;

    private const float LoadingSeconds = 1.5f;

    public static Canvas Build(M_GameManager mission, MapView view)
    {
        mission.gameplayPanel = view.Hud.Object;
        view.Overlay.With(MissionHud.Build(mission));
        return Screen(
            "Mission",
            MissionHud.RespawnNotice().ObjectInto(out mission.warningText),
            ObjectivePanel.Build(mission),
            OfferPanels.Build(mission),
            ResultPanels.Pause(mission, view.Hud),
            ResultPanels.Fail(mission),
            ResultPanels.Complete(mission),
            RewardCarPanel.Build(mission),
            LoadingPanel.Build(SceneNames.Menu, LoadingSeconds).ObjectInto(out mission.loadingPanel))
            .Set(canvas => canvas.Order = Order);
    }

    public static Button Also(this Button button, Action clicked) => button.Set(self => self.Clicked += clicked);

    /// <summary>An icon on a coloured disc, at the head of a panel's text.</summary>
    public static Panel Medallion(Sprite icon, Color color) =>
        Plate(color, 40).Sized(80, 80).Set(disc => disc.Shading = 0.25f).With(Icon(icon, 46, Theme.Ink));

    /// <summary>Runs an action each time that its object is shown.</summary>
    public static T WhenShown<T>(this T part, Action action)
        where T : Component => part.And(new OnShown(action));

    private sealed class OnShown(Action action) : Component
    {
        protected override void OnEnable() => action();
    }
}
