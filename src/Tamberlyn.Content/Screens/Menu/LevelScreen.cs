/*
 * Builds the training screen and the screen that the other modes share, each around its own
 * LevelSelection. Build makes the cards and the page first, because AdButtons hangs its buttons on
 * the cards and Offers hangs its dialogs on the page; Finish then adds the LevelSelection itself.
 * At each showing the page reads the stored mode and sets its title and card faces to match, while
 * the number of cards stays as it was built. Level numbers are counted from 0 in the code and from
 * 1 in the texts.
 */
using SkiaSharp;
using Tamberlyn.Content.Art.Pictures;
using Tamberlyn.Content.Levels;
using Tamberlyn.Content.Screens.Ads;
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Content.Screens.Missions;
using Tamberlyn.Game.Ads.Rewards;
using Tamberlyn.Game.Shell.Menus;
using static Tamberlyn.Content.Screens.Kit.Ui;

namespace Tamberlyn.Content.Screens.Menu;

/// <summary>
/// The two screens of level cards: one for training, and one that the other modes share and dress as their own.
/// </summary>
internal static class LevelScreen
{
    /// <summary>
    /// In canvas units. Face multiplies it by Sharpness, which gives 18 pixels, so that the
    /// picture's corners match those of the lock cover and the mark.
    /// </summary>
    private const float Radius = 12f;
    private const float CardHeight = 300f;
    private const float RowWidth = 1220f;

    /// <summary>Pixels of a card's picture for each canvas unit.</summary>
    private const float Sharpness = 1.5f;

    public static Widget Training(MenuParts parts, SceneObject loading)
    {
        var screen = new LevelSelection();
        Widget page = Build(parts, screen, loading, MissionMode.All[0].Levels, columns: 3, screen.unlocklevels);
        screen.Rewardbtn = AdButtons(screen, RewardId.TrainingLevel);
        screen.trainingUnlockLevels = Offers(page, screen, screen.BuylevelsTraingMode, RewardId.TrainingLevel);
        return Finish(page, screen).ObjectInto(out parts.Menu.LevelSelectionTraining);
    }

    /// <summary>
    /// The card count comes from mode 1 alone. A mode that shares this screen needs at least as
    /// many levels, because Face looks up a route for each card; further levels would get no card.
    /// </summary>
    public static Widget Main(MenuParts parts, SceneObject loading)
    {
        var screen = new LevelSelection();
        Widget page = Build(parts, screen, loading, MissionMode.All[1].Levels, columns: 5, Offer);
        // Both sets of ad buttons lie at the same spot on the same cards, one set for each reward,
        // and would overlap if both were active.
        screen.Rewardbtn1 = AdButtons(screen, RewardId.Mode1Level);
        screen.Rewardbtn2 = AdButtons(screen, RewardId.Mode2Level);
        screen.freeUnlockLevels = Offers(page, screen, screen.BuyLevelsMode1, RewardId.Mode1Level);
        screen.mode3UnlockLevels = Offers(page, screen, screen.BuyLevelsMode2, RewardId.Mode2Level);
        return Finish(page, screen).ObjectInto(out parts.Menu.LevelSelectionMain);

        // The cards serve several modes, so the mode is read at the click and not while building.
        // Stored mode 1 goes to unlocklevels2 and any other to unlocklevels3: the method names run
        // one ahead of the mode numbers.
        void Offer(int level) =>
            (MissionMode.Stored.Number == 1 ? (Action<int>)screen.unlocklevels2 : screen.unlocklevels3)(level);
    }

    private static Widget Build(MenuParts parts, LevelSelection screen, SceneObject loading, int count, int columns,
        Action<int> offer)
    {
        // Three training columns give cards about 407 units wide, and the five of the shared
        // screen give 244.
        var size = new Vector2(RowWidth / columns, CardHeight);
        (screen.ModeSelectionPanel, screen.loadingPanel) = (parts.Menu.modePanel, loading);
        screen.levelButtons = [.. Enumerable.Range(0, count).Select(level => Card(screen, level, offer).Sized(size.X, size.Y))];
        // Chunk leaves a shorter last row when the count is no multiple of the columns: seven
        // cards in threes make rows of 3, 3 and 1.
        Layout list = Column(screen.levelButtons.Chunk(columns).Select(row => Row(row).Spaced(0).Aligned(Align.Center)))
            .Spaced(0).Aligned(Align.Center).ObjectInto(out screen.LevelSelectionss);
        Widget page = parts.Covering("Levels", screen.Back, list);
        // Takes the first label found in the page as its title, so no other label may come before
        // it. Covering returns the page hidden, hence includeHidden.
        Label title = page.GetInChildren<Label>(includeHidden: true)!;
        return page.WhenShown(() =>
        {
            MissionMode mode = MissionMode.Stored;
            title.Text = mode.Title;
            screen.unlocked = [.. Enumerable.Range(0, count).Select(level => Face(mode, level, size))];
            // The last level's face doubles as the picture for locked cards. The index needs at
            // least one card.
            screen.locked = screen.unlocked[^1];
        });
    }

    /// <summary>The rules come last on the object, so that the cards are dressed by the time that they are drawn.</summary>
    private static Widget Finish(Widget page, LevelSelection screen) =>
        page.With(MenuParts.Refusal().ObjectInto(out screen.Text1), MenuParts.Refusal().ObjectInto(out screen.Text2)).And(screen);

    /// <summary>
    /// The level's route over a postcard, whose sun sinks from level to level. A texture, because a drawing would be painted
    /// again at each size of the pop.
    /// </summary>
    private static Sprite Face(MissionMode mode, int level, Vector2 size) => Resources.LoadOrMake<Sprite>(
        $"Levels/{mode.Number}/{level}",
        () => Texture.Draw((int)(size.X * Sharpness), (int)(size.Y * Sharpness), canvas =>
        {
            SKRect whole = canvas.DeviceClipBounds;
            canvas.ClipRoundRect(new SKRoundRect(whole, Radius * Sharpness), antialias: true);
            // Seeds of two modes stay apart while a mode has at most 20 levels: mode 2, level
            // index 3 gives 43. The last argument starts at 0 and stays below 1; with ten levels
            // it ends at 0.9.
            mode.Look.Draw(size.X, size.Y, seed: 20 * mode.Number + level, (float)level / mode.Levels).PaintOn(canvas, whole);
            Postcard.Wash(canvas, whole with { Top = whole.Height * 0.7f }, whole.Bottom, Theme.Ink.WithAlpha(0f),
                Theme.Ink.WithAlpha(0.85f));
            MissionMap map = MissionMap.All[mode.Number];
            // The clip, the postcard and the wash above work in pixels, and the route below in
            // canvas units, so the scale must come between them. On a card 244 wide the route gets
            // x from 36 to 208 and y from 68 to 216.
            canvas.Scale(Sharpness);
            RouteSketch.Paint(canvas, new SKRect(36, 68, size.X - 36, size.Y - 84), map.Levels[level].Route(map.Plan));
        }));

    /// <summary>
    /// A disabled card keeps its full opacity, which leaves it to the lock cover to show that the
    /// level is shut.
    /// </summary>
    private static Button Card(LevelSelection screen, int level, Action<int> offer) =>
        Pressable($"Level {level + 1}", () => screen.SelectLevel(level)).Set(card => card.DisabledOpacity = 1f)
            .And(new Picture { Fit = PictureFit.Stretch })
            .With(
                MenuParts.LockCover($"Level {level + 1} lock", () => offer(level))
                    .Set(cover =>
                        (cover.Require<Panel>().Color, cover.Require<Panel>().Radius) = (Theme.Surface.WithAlpha(0.7f), Radius))
                    .With(
                        MenuParts.Padlock().At(Anchor.Center, 0, 62),
                        Heading("Locked").Tinted(Theme.Muted).At(Anchor.Center, 0, 10)),
                Title($"Level {level + 1}").Font(36).At(Anchor.BottomLeft, 16, 8),
                Plate(Color.Clear, Radius).Stretched().Set(mark => (mark.BorderColor, mark.BorderWidth) = (Theme.Accent, 5))
                    .With(Plate(Theme.Accent, 25).Sized(50, 50).At(Anchor.BottomRight, 14, 14)
                        .With(Icon(Icons.Play, 26, Theme.Ink))),
                Chip(Icon(Emblems.Coin, 22, Color.White), Figure(Numbers.Write(LevelSelection.LevelPrice), 22)).Tall(34)
                    .At(Anchor.TopRight, 14, 12));

    /// <summary>Entry i lies on the card of the level that it opens, i + 1.</summary>
    private static SceneObject[] AdButtons(LevelSelection screen, int rewardId) =>
    [
        .. screen.levelButtons.Index().Skip(1).Select(card =>
            card.Item.Object.AddChild(AdButton.For("Unlock", rewardId, card.Index).At(Anchor.Center, 0, -48).Object)),
    ];

    /// <summary>
    /// Makes a dialog for each level but the first, so entry i opens level index i + 1, as in
    /// AdButtons. Ten cards give nine dialogs; the first is titled "Unlock level 2", names level 1
    /// as the one to win, and passes 1 to buy. Without cards the count would be -1, which
    /// Enumerable.Range refuses.
    /// </summary>
    private static SceneObject[] Offers(Widget page, LevelSelection screen, Action<int> buy, int rewardId) =>
    [
        .. Enumerable.Range(1, screen.levelButtons.Length - 1).Select(level => page.Object.AddChild(MenuParts.Offer(
            $"Unlock level {level + 1}",
            Icons.Unlock,
            Paragraph($"Winning level {level} opens it. To drive it now, pay with coins or watch a short ad."),
            MenuParts.ForCoins(LevelSelection.LevelPrice, () => buy(level)),
            AdButton.For("Watch an ad", rewardId, level)).Object)),
    ];
}
