/*
 * Plays through the two open maps and stops for a picture at each point of interest. The steps
 * made with Shot.Then build on the world as the one before left it, so their order matters: a race
 * must be started before it can reach a checkpoint, and a crate stood beside before it is opened.
 * Visit, Race and StandBy bring the truck to its place, and Survey turns the camera on the
 * landscape instead.
 */
using Tamberlyn.Game.Play.Towing;
using Tamberlyn.Game.Play.Collectibles;
using Tamberlyn.Game.Play.Events;
using Tamberlyn.Game.Play.Hud;
using Tamberlyn.Game.Vehicle;
using Tamberlyn.Tools.Shots;

namespace Tamberlyn.Tools.Roam;

/// <summary>Both open maps, an event from its lobby to its finish, and the collectibles.</summary>
public sealed class RoamShots : IShots
{
    /// <summary>
    /// The time limit for reaching a checkpoint or the finish, so it must exceed the longest drive
    /// awaited here.
    /// </summary>
    private const float Patience = 200;

    public IEnumerable<Shot> Shots =>
    [
        new("roam-lobby", _ => Visit("Map1NG", "Camp Circuit")),
        Shot.Then("roam-countdown", studio =>
        {
            // Visit has toggled the map once, so this second toggle puts it away before the race.
            Hud.ToggleMap();
            RoamRun.Start(RoamRun.Find("Camp Circuit")!);
            studio.Run(1.5f);
        }),
        Shot.Then("roam-race", _ => RunToCheckpoint(2)),
        Shot.Then("roam-finish", _ =>
        {
            // Set while the race is still running, so that the route already has it when the
            // finish window opens.
            RacingManager.Instance!.ActiveRoute!.TrailblazerEligible = true;
            GameLoop.RunUntil(() => Hud.FinishInfo.Active, Patience);
        }),
        Shot.Then("roam-trailer", studio =>
        {
            Hud.HideMessage();
            Hud.Continue();
            Transform trailer = Stage.Find<TrailerController>()!.Transform;
            // The offset is in the trailer's own axes, so the truck stands in the same place
            // beside it and faces the same way, however the trailer is turned.
            PlayerVehicle.Car!.SetDown(trailer.PointToWorld(new(-5, 0, -5)), trailer.Rotation, customMap: false);
            // The damage does not reach the next event, because Race repairs the truck first.
            PlayerVehicle.Car.CarHealth = 0;
            studio.Run(2);
        }),
        Shot.Then("roam-swamp", _ => Race("Bog Run", 1)),
        Shot.Then("roam-snow", _ => Race("Summit Climb", 5)),
        Shot.Then("roam-field-find", studio => StandBy(studio, CrateSize.Vehicle)),
        Shot.Then("roam-crate", studio => StandBy(studio, CrateSize.Large)),
        Shot.Then("roam-crate-opened", _ => Nearest().Tap()),
        Shot.Then("roam-lockbox-news", _ =>
        {
            Hud.HideMessage();
            Stash.CloseStashMessage();
            Stash.nextLockboxStashShown = 0;
        }),
        Shot.Then("roam-lockbox", studio =>
        {
            Stash.CloseStashMessage();
            StandBy(studio, Stash.CurrentLockboxData!);
        }),
        Shot.Then("roam-lockbox-blast", studio =>
        {
            Stash.CurrentLockboxData!.SetLockTimer(0);
            studio.Run(0.2f);
        }),
        Shot.Then("roam-missing-part", studio =>
        {
            // The find is recorded before the crates are refreshed, and the crates are looked up
            // only after that. At least two with missing parts are needed: the truck stands by the
            // first while the second is tapped.
            FieldFind.RecordFind(1);
            Stash.RefreshCrates();
            List<StashCrate> boxes = Stage.FindAll<StashCrate>().FindAll(crate => crate.IsMissingParts);
            StandBy(studio, boxes[0]);
            boxes[1].Tap();
        }),
        new("roam-timberline", studio =>
        {
            RoamRun.Load("Map1NG");
            Survey(studio, new(20, 50, -250), new(30, 15, -20));
        }),
        new("roam-desert-lobby", _ => Visit("MapDesertNG", "Sand Drags")),
        Shot.Then("roam-desert-race", _ =>
        {
            Hud.ToggleMap();
            Race("Mesa Climb", 6);
        }),
        Shot.Then("roam-desert", studio => Survey(studio, new(-190, 60, -350), new(-40, 0, -170))),
    ];

    private static CarUIControl Hud => CarUIControl.Instance!;

    private static StashManager Stash => StashManager.Instance!;

    /// <summary>
    /// Stops 9 metres short of the route's start, then shows the map and lets 3 seconds pass.
    /// </summary>
    private static void Visit(string scene, string route)
    {
        RoamRun.Load(scene);
        RoamRun.DriveUpTo(RoamRun.Find(route)!, metres: 9);
        Hud.ToggleMap();
        GameLoop.RunSeconds(3);
    }

    /// <summary>
    /// Cancels whatever race the last shot left running and repairs the truck, so that neither
    /// carries over into the new event.
    /// </summary>
    private static void Race(string route, int checkpoint)
    {
        Hud.CancelRace();
        PlayerVehicle.Car!.RepairVehicle();
        RoamRun.Start(RoamRun.Find(route)!);
        RunToCheckpoint(checkpoint);
    }

    /// <summary>
    /// Waits until the numbered checkpoint is the current one and less than 16 metres away, so the
    /// picture is taken on the approach and not after it. The number is compared first, so the
    /// HUD's checkpoint is not read until it matches.
    /// </summary>
    private static void RunToCheckpoint(int number) => GameLoop.RunUntil(
        () => RacingManager.Instance!.CurrentCheckpoint == number
            && Vector3.Distance(Hud.CurrentCheckpoint!.Position, PlayerVehicle.Transform!.Position) < 16,
        Patience);

    /// <summary>
    /// Finds the crate that StandBy has just parked the truck beside; at least one must be in the
    /// stage.
    /// </summary>
    private static StashCrate Nearest() =>
        Stage.FindAll<StashCrate>()
            .MinBy(crate => Vector3.Distance(crate.Transform.Position, PlayerVehicle.Transform!.Position))!;

    /// <summary>
    /// Takes the first crate of that size already in the stage, and asks the stash manager to
    /// enable one only if there is none.
    /// </summary>
    private static void StandBy(Studio studio, CrateSize size)
    {
        Hud.CancelRace();
        StandBy(studio, Stage.FindAll<StashCrate>().Find(crate => crate.Size == size) ?? Stash.EnableCrate(size)!);
    }

    private static void StandBy(Studio studio, StashCrate crate)
    {
        // Four metres off along both ground axes is about 5.7 metres from the crate.
        PlayerVehicle.Car!.SetDown(crate.Transform.Position + new Vector3(-4, 0, -4), Quaternion.Identity, customMap: true);
        studio.Run(3);
    }

    private static void Survey(Studio studio, Vector3 from, Vector3 at)
    {
        Hud.CancelRace();
        studio.HideInterface();
        studio.Look(from, at);
    }
}
