/*
 * Builds the menu page with a card for each open map, a hint, a legend of earnings and the
 * player's wallet. Clicking a card chooses free roam and lays a loading panel for that map's scene
 * over the page.
 */
using Tamberlyn.Content.Art.Pictures;
using Tamberlyn.Content.Roam;
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Shell;
using static Tamberlyn.Content.Screens.Kit.Ui;

namespace Tamberlyn.Content.Screens.Roam;

/// <summary>The menu's choice between the open maps.</summary>
internal static class FreeRoamScreen
{
    /// <summary>
    /// Passed to the loading panel as the least time it should take.
    /// </summary>
    private const float LeastLoadingSeconds = 1.5f;

    /// <summary>In the order of <see cref="RoamMap.All"/>.</summary>
    private static readonly Postcard[] Looks = [Postcard.Alpine, Postcard.Desert];

    public static Widget Build(Action back)
    {
        // The layer is made before its contents, because each card's click handler needs it as the
        // parent of the loading panel.
        Widget screen = Layer("Free roam");
        Layout body = Column(
            Row(RoamMap.All.Select((map, i) => Card(map, Looks[i], screen))).Spaced(20).Aligned(Align.Start).Growing(),
            Text("Drive up to a beam of light to race. Click any crate that you find. Tab shows the map.").Tinted(Theme.Muted)
                .Centered(),
            Well(Wallet.Legend()).Tall(92));
        return screen.With(Page("Free roam", back, body.Padded(new Insets(0, 0, 0, 48)), Wallet.Build()));
    }

    /// <summary>
    /// Looks is read by the map's index, so it needs an entry for every map. The badge leaves
    /// trails out of its count of events.
    /// </summary>
    private static Button Card(RoamMap map, Postcard look, Widget screen) => CardButton(
            map.Title,
            () =>
            {
                SoundManager.Click();
                RoamScene.ChooseFreeRoam();
                // Free roam is chosen first, so the mode is already set when the loading panel is
                // built and made active.
                screen.Object.AddChild(LoadingPanel.Build(map.SceneName, LeastLoadingSeconds).Object).Active = true;
            },
            Image(look.Draw(580, 380, seed: 21), PictureFit.Cover).Growing(),
            Row(Title(map.Title).Growing(), Badge($"{map.Events.Count(plan => !plan.IsTrail)} events", Theme.Accent))
                .Aligned(Align.Start, Align.Center),
            Paragraph(map.Text).Tinted(Theme.Muted))
        .Spaced(4).Growing();
}
