/*
 * Puts ads on the screen using the game's own cards. Build makes one lasting object that holds
 * this component, the ad manager and the manager's hidden announcements; on creation the component
 * names itself as AdSupply's screens. Full-screen ads open through ShowFullScreen and report back
 * when closed, while Attach gives each banner view a follower that makes and removes its faces.
 * Both draw turns from one counter, and a clicked banner passes its card on to the next
 * full-screen ad.
 */
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Ads;
using Tamberlyn.Game.Services.AdNetworks;
using static Tamberlyn.Content.Screens.Kit.Ui;

namespace Tamberlyn.Content.Screens.Ads;

/// <summary>Draws the ad networks' full-screen cards and banners, and makes the ad manager's overlays.</summary>
public sealed class AdScreens : Component, IAdScreens
{
    /// <summary>
    /// The three orders rise so that announcements lie over banners and a full-screen ad lies over
    /// both.
    /// </summary>
    private const int BannerOrder = 900;
    private const int BreakOrder = 910;
    private const int FullScreenOrder = 920;
    private const float RewardedSeconds = 5f;
    private const float StripHeight = 30f;

    /// <summary>
    /// Indexed by the number of a banner's position, so the order must match that enum's values.
    /// </summary>
    private static readonly Vector2[] Anchors =
        [Anchor.Top, Anchor.Bottom, Anchor.TopLeft, Anchor.TopRight, Anchor.BottomLeft, Anchor.BottomRight, Anchor.Center];

    /// <summary>
    /// Starts at random so that runs don't all open with the same card. It only grows; CardAt
    /// brings it into range.
    /// </summary>
    private int dealt = Random.Shared.Next(100);
    /// <summary>
    /// Set by a banner's click and used up by the next full-screen ad; null means that the ad takes
    /// a card from the deck.
    /// </summary>
    private AdCard? clicked;

    /// <summary>One object with an ad manager, its overlays, and the screens that its ads appear on.</summary>
    public static SceneObject Build(AdsManagerBase manager)
    {
        var root = new SceneObject("Ads");
        root.Add(new AdScreens());
        root.AddChild(OnTop("Ad breaks", BreakOrder,
            Break("Ad break").ObjectInto(out manager.AdBreak),
            Break("Welcome back").ObjectInto(out manager.MyAdsBreak),
            Break("Reward ad coming up").ObjectInto(out manager.RewardAdBreak),
            Break("Ad coming up").ObjectInto(out manager.AdBreakAppopn),
            Break("Loading").ObjectInto(out manager.loadingWithBigBanner)));
        // Added last, when its overlay fields are filled and the screens are already on the
        // object.
        return root.Add(manager).Object;
    }

    /// <summary>
    /// The callback receives true only if the ad stayed open for at least RewardedSeconds. It can
    /// be closed sooner, and that gives false.
    /// </summary>
    public void ShowFullScreen(AdFormat format, Action<bool> closed)
    {
        AdCard card = clicked ?? CardAt(dealt++);
        clicked = null;
        var started = Time.RealNow;
        // A share and not a time: 2 seconds give 0.4 and 7 seconds give 1.4, so the bar has to
        // clamp it.
        float Watched() => (Time.RealNow - started) / RewardedSeconds;

        // Close captures this before it is assigned, which works because the button can't be
        // pressed until the screen exists.
        SceneObject screen = null!;
        void Close()
        {
            // The screen goes before the callback runs, so whatever the callback opens doesn't
            // share the display with it.
            screen.DestroyNow();
            closed(Watched() >= 1f);
        }

        Panel progress = Bar(out Panel fill).Tall(8).Set(bar => bar.Object.Active = format == AdFormat.Rewarded);
        screen = Object.AddChild(OnTop("Ad", FullScreenOrder, Modal(
            format.ToString(),
            Backdrop(),
            Sheet(
                Picture(card, 150).Tall(330),
                Column(Caption(card.Kind).Tinted(Theme.Accent), Title(card.Title)).Spaced(0),
                Paragraph(card.Text).Font(20),
                progress,
                Row(Badge("Ad", Theme.Muted), Spacer(),
                    Primary("Close", Close).Named("Close ad").Wide(190).WithKey(KeyBindings.Back)))
                .Wide(760))
            .Set(modal => modal.Object.Active = true)));
        fill.FillAmount = 0;
        screen.Require<Canvas>().StartRoutine(Fill());

        IEnumerable<Wait> Fill()
        {
            // The test also does the drawing: each check sets the bar, and the routine ends once
            // it is full.
            yield return Wait.Until(() => (fill.FillAmount = Maths.Clamp01(Watched())) >= 1f);
        }
    }

    public void Attach(BannerView view)
    {
        // Each banner walks the deck on its own, so that it never shows a card twice running.
        int next = dealt++;
        // Above 0 the follower reserves this room at the top; at 0 the banner hides whenever it
        // would cover a control.
        float reserved = view.Format == AdFormat.AdaptiveBanner ? StripHeight : 0;
        SceneObject screen = OnTop("Banner", BannerOrder);
        screen.Add(new BannerFollower(view, () => Banner(view, CardAt(next++)).Hidden().Widget, reserved));
        Object.AddChild(screen);
    }

    protected override void OnCreate()
    {
        AdSupply.Screens = this;
        Object.KeepAcrossScenes();
    }

    private static SceneObject OnTop(string name, int order, params IEnumerable<Component> children) =>
        Screen(name, children).Set(canvas => canvas.Order = order).Object;

    // An announcement: the game stays in view. The ad manager makes it hold the screen beneath when an ad is to follow.
    private static Widget Break(string text) => Layer(
        text,
        Chip(Icon(Icons.Video, 20, Theme.Accent), Caption(text).Tinted(Theme.Cream)).Tall(32).Tinted(Theme.Ink)
            .At(Anchor.Bottom, 0, 6)).Hidden();

    private static Picture Picture(AdCard card, float iconSize) =>
        Image(card.Scenery, PictureFit.Cover).With(
            Icon(card.Icon, iconSize, Theme.Halo).At(Anchor.Center, iconSize / 50, -iconSize / 40),
            Icon(card.Icon, iconSize).At(Anchor.Center));

    /// <summary>Lies above the canvas's top edge, in the room that it reserves while it shows.</summary>
    private static Button Strip(AdCard card, Action click) => Pressable("Adaptive banner", click)
        .Spanning(Anchor.TopLeft, Anchor.TopRight, new Insets(0, -StripHeight, 0, 0)).Tall(StripHeight)
        .With(
            Plate(Theme.Ink, 0).Stretched(),
            Row(Icon(card.Icon, 18, Theme.Accent), Caption(card.Title).Tinted(Theme.Accent),
                Text(card.Text).Font(14).Tinted(Theme.Muted))
                .Aligned(Align.Center, Align.Center).Stretched(),
            Caption("Ad").Font(11).At(Anchor.Right, Theme.Gap));

    /// <summary>
    /// The deck is filtered again for each call, so its length can change with the chosen vehicle
    /// and the remainder must be taken here. Maps and tips without a Suits test pass for every
    /// vehicle, so the length is never 0.
    /// </summary>
    private static AdCard CardAt(int turn)
    {
        AdCard[] cards = AdCard.ForChosen(AdCard.All);
        return cards[turn % cards.Length];
    }

    private Button Banner(BannerView view, AdCard card)
    {
        void Click()
        {
            // Set before the click is passed on, because the click may open a full-screen ad
            // straight away and that ad reads it.
            clicked = card;
            view.Click();
        }

        return view.Format switch
        {
            AdFormat.AdaptiveBanner => Strip(card, Click),
            AdFormat.Banner => CardButton("Small banner", Click, Row(
                    Icon(card.Icon, 28, Theme.Accent),
                    Column(Caption(card.Kind).Font(11), Heading(card.Title).Font(19)).Spaced(-3).Growing(),
                    Badge("Ad", Theme.Muted)))
                .Padded((12, 4)).Sized(320, 50).At(Anchors[(int)view.Position], 8, 8),
            _ => CardButton("Big banner", Click,
                    Picture(card, 64).Growing(),
                    Row(Heading(card.Title).Font(21).Growing(), Badge("Ad", Theme.Muted)),
                    Paragraph(card.Text).Font(14))
                .Spaced(4).Sized(300, 250).At(Anchors[(int)view.Position], 8, 8),
        };
    }
}
