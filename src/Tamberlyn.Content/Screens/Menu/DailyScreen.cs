/*
 * Builds the daily reward screen and a separate fixed week panel, both from the same coin amounts
 * and the same three tile faces. Build creates the timer and the interface component first, fills
 * the interface's fields while the window is being nested, and attaches both to the canvas last,
 * once those fields are set. A claim comes back through the timer's onClaimPrize, which fills and
 * opens the notice.
 */
using SkiaSharp;
using Tamberlyn.Content.Screens.Ads;
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Ads.Rewards;
using Tamberlyn.Game.Config;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Shell.Daily;
using Tamberlyn.Game.Shell.Menus;
using static Tamberlyn.Content.Screens.Kit.Ui;

namespace Tamberlyn.Content.Screens.Menu;

/// <summary>The daily reward: a week of tiles, the claim, and the ad that brings the next day forward.</summary>
internal static class DailyScreen
{
    private const float FixedPanelSeconds = 600f;

    /// <summary>
    /// One amount for each day, the first day first; the length decides how many tiles both panels
    /// get. Heap has places for seven coins, so an eighth day would still show seven.
    /// </summary>
    private static readonly int[] Coins = [200, 300, 450, 600, 800, 1000, 1500];
    /// <summary>
    /// Must stay above the faces: static fields are initialised in the order they are written, and
    /// Face reads this size while making them.
    /// </summary>
    private static readonly Vector2 TileSize = new(120, 170);

    /// <summary>
    /// The three faces are drawn for a state, not for a day, so the tiles of both panels share
    /// them.
    /// </summary>
    private static readonly Sprite Waiting = Face(Theme.Raised, Theme.Line, null);
    private static readonly Sprite Due = Face(Color.Hex(0x8A5A14), Theme.Accent, null);
    private static readonly Sprite Taken = Face(Color.Hex(0x2C4A26), Theme.Good, Icons.Check);

    /// <summary>
    /// The menu receives the six amounts from 300 to 1500, so its index 0 stands for the second
    /// day.
    /// </summary>
    public static Canvas Build(MainMenu menu)
    {
        // An ad day pays the tile after it.
        menu.rewardCoins = Coins[1..];

        // Each menu brings its own timer, and opens the screen unasked only when a reward is due.
        var timer = new DailyRewards
        {
            isSingleton = false,
            keepOpen = false,
            rewards = [.. Coins.Select((amount, day) => new Reward("coins", amount, Heap(day + 1)))],
        };
        // Made before the window because the Into and ObjectInto calls below write straight into
        // its fields.
        var screen = new DailyRewardsInterface();
        Picture[] tiles = [.. timer.rewards.Select(Tile)];
        // These are the finished tiles, in the order of the rewards, and the same objects stand in
        // the row below.
        screen.dailyRewardPrefab = [.. tiles.Select(tile => tile.Object)];
        Layout group = Row(tiles).Spaced(18).Aligned(Align.Center, Align.Center).Tall(216)
            .ObjectInto(out screen.dailyRewardsGroup);
        // The name follows PrizeTruck, but "the sixth" in the paragraph is fixed text and has to
        // be kept in step by hand.
        string prize = VehicleCatalogue.Get(0, DailyRewardUI.PrizeTruck).Name;
        Panel window = Window(
            "Daily reward",
            1060,
            Scroll(group).Tall(216).Into(out screen.scrollRect),
            Row(
                Icon(Icons.Timer, 36, Theme.Accent),
                Column(Caption("Next reward"), Figure("", 30).Into(out screen.textTimeDue)).Spaced(-4).Wide(150),
                Paragraph($"Come back every day for more. An ad brings the next day forward, and the sixth also wins the {prize}.")
                    .Font(15).Tinted(Theme.Muted).Growing(),
                Primary("Claim", null, Icons.Gift).Sized(240, 60).WithKey(KeyBindings.Confirm).Into(out screen.buttonClaim),
                AdButton.For("Next day for an ad", RewardId.DailyReward).Sized(260, 60),

                // Only an interstitial, for whoever would like to help while nothing is due.
                Button("Support us", SoundManager.Click, ButtonKind.Plain, Icons.Video).Sized(170, 60).Into(out screen.buttonClose)),
            DebugControls(screen),
            CloseButton(SoundManager.Back).Into(out screen.buttonCloseWindow));
        // A modal starts hidden, so this one is switched on, or showing the canvas would bring up
        // nothing. The notice stays hidden until a claim.
        return Screen("Daily", Modal("Daily reward", window).Set(modal => modal.Object.Active = true), Notice(screen, timer))
            .Into(out screen.canvas).And(screen).And(timer);
    }

    /// <summary>The <see cref="DailyReward"/> panel.</summary>
    public static Panel FixedPanel()
    {
        // Made first, since the claim button needs its method and is then stored in it.
        var week = new DailyReward();
        // Each day stacks three full-size pictures in the order waiting, due, taken. That order is
        // the second index of week.faces, so faces[2][1] is the third day's due picture.
        Picture[][] days =
            [.. Coins.Select(_ => new[] { Waiting, Due, Taken }.Select(face => Image(face).Stretched()).ToArray())];
        week.faces = [.. days.Select(faces => faces.Select(face => face.Object).ToArray())];
        return Dialog(
                "Reward week",
                980,
                Row(days.Select((faces, day) =>
                    Holder("Day", faces).Sized(TileSize.X, TileSize.Y).With(Heading($"Day {day + 1}")))),
                Row(
                    Figure("", 30).Into(out Label left).Growing(),
                    Primary("Claim", week.GetReward_1).Hidden().ObjectInto(out week.claimbutton)).Tall(50))
            .And(week).And(new TimerScript { TimeLeft = FixedPanelSeconds, TimerTxt = left });
    }

    /// <summary>
    /// The index counts from zero, so index 0 becomes "Day 1". The background starts with the
    /// waiting face, and the component sits on that same picture with all three faces at hand.
    /// </summary>
    private static Picture Tile(Reward reward, int index)
    {
        var tile = new DailyRewardUI { AvailableClaim = Due, Current = Waiting, Claimed = Taken };
        tile.imageRewardBackground = Image(tile.Current).Named($"Day {index + 1}").Sized(TileSize.X, TileSize.Y);
        return tile.imageRewardBackground.And(tile).With(
            Heading($"Day {index + 1}").Font(22).At(Anchor.Top, 0, 8),
            Image(reward.sprite).Sized(92, 76).At(Anchor.Center, 0, 2).Into(out tile.imageReward),
            Figure(Numbers.Write(reward.reward), 28).Tinted(Theme.Gold).At(Anchor.Bottom, 0, 8));
    }

    private static Panel Notice(DailyRewardsInterface screen, DailyRewards timer)
    {
        // The handler reads the screen's fields only when a claim is made, so it can be attached
        // before the dialog below has filled them.
        timer.onClaimPrize += day =>
        {
            // The picture is the same heap that the day's tile shows.
            Reward reward = timer.GetReward(day);
            (screen.textReward.Text, screen.imageReward.Sprite, screen.panelReward.Active) = ($"+{reward}", reward.sprite, true);
            SoundManager.instance.PlayOneShotClip(SoundManager.instance.coinPickClip);
        };
        // The picture and title start empty because the handler above writes both before it
        // activates the panel.
        return Dialog(
                "Reward claimed",
                400,
                Image(null).Tall(130).Into(out screen.imageReward),
                Title("").Tinted(Theme.Gold).Centered().Into(out screen.textReward),
                Actions(Primary("Collect", SoundManager.Click).WithKey(KeyBindings.Dismiss).Into(out screen.buttonCloseReward)))
            .ObjectInto(out screen.panelReward);
    }

    /// <summary>
    /// The buttons are built and assigned whatever the rights are; only isDebug differs. The rights
    /// are read once, so a later change does not reach a screen that is already built.
    /// </summary>
    private static Layout DebugControls(DailyRewardsInterface screen)
    {
        screen.isDebug = GameState.devRights;
        return Actions(
                screen.buttonAdvanceDay = Button("Next day", null),
                screen.buttonAdvanceHour = Button("Next hour", null),
                screen.buttonReset = Button("Reset", null),
                screen.buttonReloadScene = Button("Reload", null))
            .ObjectInto(out screen.panelDebug);
    }

    /// <summary>
    /// The outline is inset by 1.5 because a stroke of 2.5 reaches 1.25 beyond it and would
    /// otherwise be cut off at the edge. The badge starts at 92 of 120 and is 20 wide, which leaves
    /// 8 at the right.
    /// </summary>
    private static Sprite Face(Color color, Color border, Sprite? badge) => new(TileSize.X, TileSize.Y, canvas =>
    {
        string outline = Ink.Slab(1.5f, 1.5f, TileSize.X - 3, TileSize.Y - 3, 10);
        canvas.Fill(outline, color);
        canvas.Stroke(outline, border, 2.5f);
        badge?.PaintOn(canvas, SKRect.Create(TileSize.X - 28, 14, 20, 20));
    });

    /// <summary>So many coins, piled up from the middle of the foot.</summary>
    private static Sprite Heap(int coins) => new(92, 76, canvas =>
    {
        (int X, int Y)[] places = [(26, 26), (42, 32), (10, 32), (16, 12), (36, 10), (52, 18), (0, 18)];
        // The coins are taken first and sorted afterwards, so the count decides which places are
        // used and the height only the painting order. Lower coins are painted last and overlap
        // those behind: with four, the one at 12 comes first, then 26, then the two at 32.
        foreach ((int x, int y) in places.Take(coins).OrderBy(place => place.Y))
        {
            // At 40 across, the furthest places end at 92 and 72, just within the picture of 92 by
            // 76.
            Emblems.Coin.PaintOn(canvas, SKRect.Create(x, y, 40, 40));
        }
    });
}
