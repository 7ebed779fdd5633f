using Tamberlyn.Content.Art.Pictures;
using Tamberlyn.Content.Screens.Ads;
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Shell.Loading;
using static Tamberlyn.Content.Screens.Kit.Ui;

namespace Tamberlyn.Content.Screens;

/// <summary>The screen that covers a change of scene: a landscape, a driving tip and a bar.</summary>
public static class LoadingPanel
{
    private static readonly Sprite[] Sceneries =
        [.. new[] { Postcard.Alpine, Postcard.Autumn, Postcard.Desert }.Select(look => look.Draw(640, 360, seed: 3))];

    /// <summary>It starts hidden. Showing it loads the scene, which takes over after at least that many seconds.</summary>
    public static SceneLoader Build(string scene, float seconds)
    {
        Panel panel = Face(out Panel fill, out Label percent);
        return panel.Object.Add(new SceneLoader
        {
            sceneName_s = scene,
            waitTimeToLoad = seconds,
            loadingBar_I = fill,
            loadingValue_T = percent,
            executeInStart = true,
            autoLoadNextSceneOnComplete = true,
        });
    }

    /// <summary>The hidden screen alone, for a wait that something else measures.</summary>
    public static Panel Face(out Panel fill, out Label percent)
    {
        AdCard card = AdCard.Tips[Random.Shared.Next(AdCard.Tips.Count)];
        Layout tip = Column(Caption(card.Kind).Tinted(Theme.Accent), Title(card.Title), Paragraph(card.Text).Font(20)).Spaced(2);
        Panel foot = Sheet(
            Row(Icon(card.Icon, 72, Theme.Accent), tip.Growing()).Spaced(Theme.Wide),
            Row(Heading("Loading"), Bar(out fill).Growing(), percent = Figure("0%").RightAligned().Wide(60)).Spaced(16));
        fill.FillAmount = 0;
        Sprite scenery = Sceneries[Random.Shared.Next(Sceneries.Length)];
        return Modal("Loading", Backdrop(scenery), foot.Wide(860).At(Anchor.Bottom, 0, 56));
    }
}
