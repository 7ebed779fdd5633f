/*
 * Plays the open maps as a player would, from loading a scene to racing, towing, winching, pausing
 * and flying the drone. RoamRun loads a map and brings the car to an event, taps on keys stand in
 * for the player, and the tests then read the singletons that run the race, the winch and the HUD.
 * Those hold state from one step to the next, so the steps within a test depend on their order.
 */
using Tamberlyn.Content.Scenes;
using Tamberlyn.Content.Roam;
using Tamberlyn.Game.Play.Collectibles;
using Tamberlyn.Game.Play.Events;
using Tamberlyn.Game.Play.Hud;
using Tamberlyn.Game.Play.Loader;
using Tamberlyn.Game.Play.Missions;
using Tamberlyn.Game.Play.Towing;
using Tamberlyn.Game.Play.Winch;
using Tamberlyn.Game.Terrain;
using Tamberlyn.Game.Vehicle;
using Tamberlyn.Tools.Roam;

namespace Tamberlyn.Content.Tests.Roam;

public sealed class OpenMapTests : GameTest
{
    [Theory]
    [InlineData("Map1NG")]
    [InlineData("MapDesertNG")]
    public void Everything_stands_clear_on_dry_level_ground_and_the_autopilot_finishes_every_event(string scene)
    {
        RoamRun.Load(scene);
        Assert.Null(M_GameManager.instance);
        RunSeconds(3);
        // The seconds before this let the trailers settle; by now each must be loaded, upright and
        // practically still.
        Assert.All(Stage.FindAll<TrailerController>(), trailer =>
            Assert.True(trailer.loadedVehicle is not null && trailer.Transform.Up.Y > 0.99f
                && trailer.rb.Velocity.Length() < 0.1f));
        Assert.True(VehicleLoader.Instance!.SpawnPoints.Length >= 5);

        List<StashCrate> crates = Stage.FindAll<StashCrate>(includeHidden: true);
        // Sorted and without repeats, the sizes equal the whole enum only if the map has at least
        // one crate of each.
        Assert.Equal(Enum.GetValues<CrateSize>(), crates.Select(crate => crate.Size).Distinct().Order());
        Assert.All(VehicleLoader.Instance.SpawnPoints.Concat(crates.Select(crate => crate.Transform)), AssertClear);

        // Trails are left out; the autopilot drives the other events one after another in the same
        // loaded scene.
        foreach (EventPlan plan in RoamMap.All.Single(map => map.SceneName == scene).Events.Where(plan => !plan.IsTrail))
        {
            (bool passed, string report) = RoamRun.Race(RoamRun.Find(plan.Name)!);
            Assert.True(passed, report);
            CarUIControl.Instance!.Continue();

            // No lockbox is to hold the game between two events.
            StashManager.Instance!.nextLockboxStashShown = float.MaxValue;
        }
    }

    [Fact]
    public void A_race_takes_the_trailer_along_counts_the_winch_and_ends_with_a_swap()
    {
        RoamRun.Load("Map1NG");
        TrailerController trailer = Stage.FindAll<TrailerController>().Find(parked => !parked.gooseneck)!;
        // Hitched before the start, so that the check after the first checkpoint proves that the
        // start did not drop the trailer or tip its load.
        trailer.Attach();
        RoamRun.Start(RoamRun.Find("Timber Trail")!);
        RacingManager races = RacingManager.Instance!;
        RunUntil(() => races.CurrentCheckpoint == 1, 30);
        Assert.True(trailer.connected && trailer.loadedVehicle!.Transform.Up.Y > 0.9f);

        WinchManager.Instance!.ToggleWinch();
        WinchManager.Instance.AttachWinch(null);
        Assert.Equal("Winch used 1 times", CarUIControl.Instance!.RaceNoteText.Text);
        WinchManager.Instance.SwitchOff();

        trailer.Detach();
        // Swapping vehicles in the middle of a race must end it and leave the player with an
        // active car.
        VehicleLoader.Instance!.SwapTrailerVehicles();
        RunFrames(2);
        Assert.True(!races.InRace && PlayerVehicle.Car!.vehicleIsActive);
    }

    [Fact]
    public void Pausing_behind_the_loading_screen_leaves_it_to_end()
    {
        RunManagers.SpawnIfAbsent();
        RoamScene.ChooseFreeRoam();
        Stage.LoadNow("Map1NG");
        CarUIControl hud = CarUIControl.Instance!;
        RunUntil(() => hud.LoadingScreen.Active, 1);
        // Escape is pressed while the loading screen is still up. Afterwards neither panel may
        // remain, and time must run at full scale, or the game would stand frozen.
        InputQueue.TapKey(KeyCode.Escape);
        RunSeconds(2);
        Assert.False(hud.LoadingScreen.Active || hud.PausePanel.Active);
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void The_pause_window_says_what_keeps_the_drone_down_and_leaving_the_beam_or_the_race_lets_it_fly()
    {
        RoamRun.Load("Map1NG");
        CarUIControl hud = CarUIControl.Instance!;
        Route route = RoamRun.Find("Timber Trail")!;
        Transform start = route.SpawnedStart!.Transform;
        // Sets the car down 40 m behind the start and waits for the game to notice that it has
        // left.
        void Leave()
        {
            PlayerVehicle.Car!.SetDown(start.Position - start.Forward * 40, start.Rotation, customMap: false);
            RunSeconds(4);
        }

        // Opens the pause window, notes whether it shows the refusal, then tries the drone. Either
        // branch ends back in play, by landing or by closing the window, so it can be called
        // again. Without a refusal, Trim cuts the leading space and leaves just "flies".
        string Drone()
        {
            OnScreen.Tap(KeyCode.Escape);
            string refusal = OnScreen.Texts.Contains("Give up the race to fly the drone.") ? "told" : "";
            OnScreen.Tap(KeyCode.U);
            string flown = PlayerVehicle.InDroneMode ? "flies" : hud.PausePanel.Active ? "stays" : "gone";
            if (PlayerVehicle.InDroneMode)
            {
                hud.LandDrone();
            }
            else
            {
                OnScreen.Tap(KeyCode.Escape);
            }

            return (refusal + " " + flown).Trim();
        }

        RoamRun.DriveUpTo(route);
        Assert.True(hud.EventLobby.Active);
        Leave();
        // The list is filled in order, so the lobby's state is read before the drone is tried.
        List<string> seen = [$"{hud.EventLobby.Active}", Drone()];

        RoamRun.DriveUpTo(route);
        OnScreen.Tap(KeyCode.Enter);
        Assert.True(RacingManager.Instance!.InRace && hud.Countdown.Active);
        Leave();
        seen.Add(Drone());
        OnScreen.Tap(KeyCode.Backspace);
        seen.AddRange([$"{RacingManager.Instance.InRace}", Drone()]);
        // In order: the lobby has closed, the drone flies, the running race refuses it with a
        // message, Backspace ends the race, and the drone flies again.
        Assert.Equal(["False", "flies", "told stays", "False", "flies"], seen);
    }

    private static void AssertClear(Transform spot)
    {
        SurfaceManager ground = SurfaceManager.Instance!;
        // Pairs each water rectangle with the mesh of the same index, so both lists must keep the
        // same order. A spot is wet only if that water also lies above it.
        bool wet = ground.WaterMeshesRects.Where((area, i) =>
            area.Holds(spot.Position) && ground.WaterMeshes[i].Transform.Position.Y > spot.Position.Y).Any();
        // The sphere's lowest point is 0.4 m above the spot, so level ground does not touch it.
        // Vehicles and the spot's own parts do not count as crowding.
        bool crowded = PhysicsWorld.OverlapSphere(spot.Position + Vector3.Up * 2.4f, 2, [], Layers.AllBut(Layers.Vehicle))
            .Any(collider => !collider.Transform.IsWithin(spot));
        // The Y of a unit normal is the cosine of the slope, so 0.94 allows about 20 degrees.
        float upright = ground.BaseTerrain!.NormalAt(spot.Position).Y;
        Assert.False(wet || crowded || upright < 0.94f, $"{spot.Position}: wet {wet}, crowded {crowded}, upright {upright}");
    }
}
