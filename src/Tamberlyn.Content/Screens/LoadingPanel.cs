using Tamberlyn.Content.Art.Pictures;
using Tamberlyn.Content.Roam;
using Tamberlyn.Content.Screens.Ads;
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Content.Screens.Menu;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Shell.Loading;
using static Tamberlyn.Content.Screens.Kit.Ui;

namespace Tamberlyn.Content.Screens;

/// <summary>The screen that covers a change of scene: a picture of where the player is going, a driving tip and a bar.</summary>
public static class LoadingPanel
{
    /// <summary>The open maps, in the order of <see cref="RoamMap.All"/>.</summary>
    private static readonly Postcard[] RoamLooks = [Postcard.Alpine, Postcard.Desert];

    private static readonly Dictionary<Postcard, Sprite> Drawn = [];

    /// <summary>It starts hidden. Showing it loads the scene, which takes over after at least that many seconds.</summary>
    public static SceneLoader Build(string scene, float seconds)
    {
        var loader = new SceneLoader();
        Panel panel = Face(out Panel fill, out Label percent, () => loader.sceneName_s);
        return panel.Object.Add(loader.Set(self =>
        {
            (self.sceneName_s, self.waitTimeToLoad, self.loadingBar_I, self.loadingValue_T) = (scene, seconds, fill, percent);
            (self.executeInStart, self.autoLoadNextSceneOnComplete) = (true, true);
        }));
    }

    /// <summary>The hidden screen alone, for a wait that something else measures; it shows the scene named when shown.</summary>
    public static Panel Face(out Panel fill, out Label percent, Func<string?> destination)
    {
        AdCard card = AdCard.Tips[0];
        Layout tip = Column(
            Caption(card.Kind).Tinted(Theme.Accent), Title(card.Title).Into(out Label title),
            Paragraph(card.Text).Font(20).Into(out Label text)).Spaced(2);
        Panel foot = Sheet(
            Row(Icon(card.Icon, 72, Theme.Accent).Into(out Picture icon), tip.Growing()).Spaced(Theme.Wide)
                .And(new TipOfTheTrip(title, text, icon)),
            Row(Heading("Loading"), Bar(out fill).Growing(), percent = Figure("0%").RightAligned().Wide(60)).Spaced(16));
        fill.FillAmount = 0;
        Picture backdrop = Backdrop();
        return Modal("Loading", backdrop, foot.Wide(860).At(Anchor.Bottom, 0, 56))
            .And(new Destination(backdrop, destination));
    }

    /// <summary>The look of the place that a scene holds. Home is the trailhead at dusk, as on the title screens.</summary>
    public static Postcard LookOf(string? scene) => scene switch
    {
        SceneNames.DriveOut => MissionMode.Stored.Look,
        SceneNames.Menu or SceneNames.Leaving or SceneNames.Loading or SceneNames.Boot => Postcard.Dusk,
        _ when SceneNames.ModeOf(scene ?? "") is >= 0 and var mode => MissionMode.All[mode].Look,
        _ => RoamLooks.ElementAtOrDefault(RoamMap.All.ToList().FindIndex(map => map.SceneName == scene)) ?? Postcard.Alpine,
    };

    public static Sprite PictureOf(string? scene) => Drawing(LookOf(scene));

    private static Sprite Drawing(Postcard look)
    {
        if (!Drawn.TryGetValue(look, out Sprite? picture))
        {
            // Home is drawn as the title screens draw it.
            Drawn[look] = picture =
                look == Postcard.Dusk ? look.Draw(640, 360, seed: 11, lateness: 0.5f) : look.Draw(640, 360, seed: 3);
        }

        return picture;
    }

    /// <summary>Picks, each time that the screen is shown, a tip that is of use to the vehicle chosen.</summary>
    private sealed class TipOfTheTrip(Label title, Label text, Picture icon) : Component
    {
        protected override void OnEnable()
        {
            AdCard[] tips = AdCard.ForChosen(AdCard.Tips);
            AdCard card = tips[Random.Shared.Next(tips.Length)];
            (title.Text, text.Text, icon.Sprite) = (card.Title, card.Text, card.Icon);
        }
    }

    /// <summary>Shows, each time that the screen is shown, the place where the player is going.</summary>
    private sealed class Destination(Picture backdrop, Func<string?> scene) : Component
    {
        protected override void OnEnable() => backdrop.Sprite = PictureOf(scene());
    }
}
