/*
 * Plays through the crates hidden about the roaming map: those that pay, the timed lockbox, and
 * the parts that follow a field find. The tests share one StashManager, which stays out of the
 * scene until Hide builds its windows, spawns it and sets out the crates. Settings such as
 * ActiveCrates and the game mode therefore go in before Hide, while AwaitLockbox comes after it.
 * Progress with parts is written straight to DataStore, and RefreshCrates makes the manager take
 * it up.
 */
using Tamberlyn.Content.Roam;
using Tamberlyn.Content.Screens.Roam;
using Tamberlyn.Game.Play.Collectibles;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Shell.Stores;
using static Tamberlyn.Content.Screens.Kit.Placing;
using static Tamberlyn.Game.Play.Collectibles.CrateSize;

namespace Tamberlyn.Game.Tests.Play.Roam;

public sealed class StashTests : RouteTest
{
    private readonly StashManager stash = new() { ActiveCrates = 0 };

    [Fact]
    public void A_click_on_a_crate_pays_and_holds_the_game_until_it_is_collected()
    {
        stash.ActiveCrates = 1;
        StashCrate crate = Hide(Small)[0];
        // The crate's origin lies at y = 0, so the press aims 0.4 higher to land on its body.
        Vector3 onScreen = Camera.Main!.WorldToScreen(crate.Transform.Position + Vector3.Up * 0.4f);
        OnScreen.Drag(new Vector2(onScreen.X, onScreen.Y));
        OnScreen.LetGo();
        StatsData stats = GameState.LoadStatsData();
        Assert.InRange(stats.Money, 500, 4900);
        Assert.Equal((0, 10, 0f, false), (stats.Gold, stats.XP, Time.Scale, crate.Object.Active));
        Assert.Contains($"${stats.Money:N0}", OnScreen.Texts);

        OnScreen.Click("Collect");
        Assert.Equal((1f, false), (Time.Scale, Hud.MessageBox.Active));
    }

    [Fact]
    public void A_lockbox_counts_down_keeps_lobbies_shut_and_explodes()
    {
        StashCrate[] crates = Hide(Medium, Large);
        Open(Sketch((50, 0), (50, 100)));
        StashCrate lockbox = AwaitLockbox();
        // The route starts at this point, so its lobby would open here but for the running
        // lockbox; it does open once the box has gone off.
        MoveTo(new(50, 0, 0));
        Assert.False(Hud.EventLobby.Active);

        // Stopping just under 9.7 s shows that the label rounds down to 9, and the 10.5 s run next
        // outlasts what is left.
        RunUntil(() => lockbox.TimeLeft < 9.7f, 60);
        Assert.True(OnScreen.Texts.Contains("9 seconds") && Hud.TickingSound.IsPlaying && Hud.LockboxArrow!.Object.Active);
        RunSeconds(10.5f);
        Assert.False(stash.LockboxActive || crates.Any(crate => crate.Object.Active) || Hud.LockboxArrow!.Object.Active);
        Assert.True(Hud.EventLobby.Active);

        // At an event the next one keeps being put off.
        stash.nextLockboxStashShown = 0;
        // A due time of 0 has long passed, yet after a second it still lies 60 s ahead, so it
        // moves on while the truck stays.
        RunSeconds(1);
        Assert.Equal(Time.Now + 60, stash.nextLockboxStashShown, 0.1f);
    }

    [Fact]
    public void A_field_find_is_followed_by_its_missing_parts()
    {
        StashCrate[] crates = Hide(CrateSize.Vehicle, CrateSize.Vehicle, Large, Large, Large, Large);
        Assert.Same(crates[0], Assert.Single(crates, crate => crate.Object.Active));
        crates[0].Tap();
        // With 0, 1 and 5 held, three crates show the lowest missing numbers, 2, 3 and 4, although
        // four Large ones are hidden.
        DataStore.SetString("FoundPartsFF1", ",0,1,5");
        stash.RefreshCrates();
        Assert.Equal([2, 3, 4],
            crates.Where(crate => crate.Object.Active).Select(crate => (int)crate.Content!.MissingPart).Order());

        // Only part 7 is missing now, so one crate is left and tapping it completes the set.
        DataStore.SetString("FoundPartsFF1", ",0,1,2,3,4,5,6,8,9");
        stash.RefreshCrates();
        crates.Single(crate => crate.Object.Active).Tap();
        Assert.Equal(("Steering Rack\r\n\r\nYou've found them all!!", 1f), (stash.MissingPartFoundText.Text, Time.Scale));
    }

    [Fact]
    public void An_opened_parts_box_comes_back_as_a_lockbox_that_can_be_opened()
    {
        FieldFind.RecordFind(2);
        stash.LargeChance = 100;
        Hide(Large)[0].Tap();
        stash.CloseStashMessage();
        AwaitLockbox().Tap();
        Assert.True(!stash.LockboxActive && stash.LockboxLabel.ActiveInScene && !Hud.BombSound.IsPlaying);
        Assert.InRange(GameState.LoadStatsData().Gold, 5, 49);
        // Two boxes have been tapped by now, but just one part, number 0, is on record.
        Assert.Equal(",0", DataStore.GetString("FoundPartsFF2"));
        Assert.InRange(stash.nextLockboxStashShown - Time.Now, 300, 599);
    }

    [Fact]
    public void A_room_has_no_crates()
    {
        // The mode is set before Hide, so the manager wakes in a room; neither four allowed crates
        // nor an overdue lockbox may then show anything.
        GameState.GameMode = GameMode.Multiplayer;
        stash.ActiveCrates = 4;
        StashCrate[] crates = Hide(Small, Medium, Large, CrateSize.Vehicle);
        stash.nextLockboxStashShown = 0;
        RunFrames(3);
        Assert.DoesNotContain(crates, crate => crate.Object.Active);
    }

    private StashCrate[] Hide(params CrateSize[] sizes)
    {
        View.Overlay.With(StashWindows.Build(stash, Hud));
        Spawn(stash);
        // Crates are numbered from 1 in the order of the arguments, so the first Vehicle crate
        // stands for find 1.
        StashCrate[] crates = [.. sizes.Select((size, i) => CrateModels.Build(size, fieldFind: i + 1).Require<StashCrate>())];
        foreach ((int i, StashCrate crate) in crates.Index())
        {
            crate.Transform.Position = new(-4, 0, 8 + 6 * i);
            crate.Object.Spawn();
        }

        RunFrames(3);
        return crates;
    }

    private StashCrate AwaitLockbox()
    {
        stash.nextLockboxStashShown = 0;
        RunFrames(2);
        // The lockbox message stops the clock, so Go has to be clicked before its countdown can
        // run.
        Assert.Equal(0, Time.Scale);
        OnScreen.Click("Go");
        return stash.CurrentLockboxData!;
    }
}
