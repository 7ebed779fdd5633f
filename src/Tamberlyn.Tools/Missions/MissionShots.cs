/*
 * Stages the moments of a mission and pictures each one. A shot made with new opens its own level,
 * while one made with Shot.Then goes on from the state that the shot before it left, so the chains
 * depend on their order. Open loads a level, a MissionPilot does the driving, and Approach and
 * Await run the game until the wanted moment. Panels are mostly opened and closed by calling the
 * game manager directly.
 */
using Tamberlyn.Content.Levels;
using Tamberlyn.Content.Missions;
using Tamberlyn.Game.Play.Missions;
using Tamberlyn.Tools.Shots;

namespace Tamberlyn.Tools.Missions;

/// <summary>Every panel of a mission, and everything that a vehicle meets in one, as the player sees it.</summary>
public sealed class MissionShots : IShots
{
    /// <summary>
    /// Seconds that a single wait may take, not a whole chain.
    /// </summary>
    private const float Patience = 200f;

    public IEnumerable<Shot> Shots =>
    [
        new("mission-objective", studio => Open(studio, 0, 2)),
        Shot.Then("mission-start", studio =>
        {
            Mission.ObjectiveClose();
            studio.Run(0.5f);
        }),
        Shot.Then("mission-pause", _ => Mission.Pause()),
        Shot.Then("mission-checkpoint", studio =>
        {
            Mission.Resume();
            // This pilot keeps driving through the following shots, up to the win.
            MissionPilot.Engage();
            Approach(ItemKind.Checkpoint, 16f);
        }),
        Shot.Then("mission-paint-gate", _ => Approach(ItemKind.GreenPaint, 10f)),
        Shot.Then("mission-paint", _ => Await(() => Mission.ColourObjective1.Active)),
        Shot.Then("mission-timer", _ => Approach(ItemKind.Timer, 7f)),
        Shot.Then("mission-gear", _ => Await(() => Mission.gearobjectivePanel.Active)),
        Shot.Then("mission-finish", _ => Approach(ItemKind.Finish, 12f)),
        Shot.Then("mission-won", studio =>
        {
            Await(() => Mission.isGameOver);
            // The pilot clicks panels away once the game is over, so it has to go before the
            // reward panel can be pictured.
            Stage.Find<MissionPilot>()!.Remove();
            studio.Run(0.9f);
        }),
        Shot.Then("mission-reward-car", studio => studio.Run(4f)),
        Shot.Then("mission-reward-car-won", studio =>
        {
            Mission.WatchAdReward();
            Mission.WatchAdReward();
            studio.Run(3f);
        }),
        Shot.Then("mission-complete", _ => Mission.RewardNobtn()),
        Shot.Then("mission-loading", studio =>
        {
            Mission.Next();
            studio.Run(1.4f);
        }),

        .. Enumerable.Range(1, RewardCar.Ladder.Count - 1).Select(won => new Shot($"mission-reward-car-{won + 1}", studio =>
        {
            // The count of cars won is stored before the level loads. It runs from 1 to one less
            // than the ladder's length and also serves as the mode to open, so each such mode
            // needs a level 0. The names are one higher: won = 1 gives mission-reward-car-2, as
            // the chain above has already pictured the first car.
            SettingsStore.SetInt("cars", won);
            SettingsStore.SetFloat("image", 0.4f);
            Open(studio, won, 0);
            Mission.ObjectiveClose();
            Mission.levelwin();
            studio.Run(5f);
        })),

        new("mission-barrels", studio =>
        {
            Open(studio, 0, 3);
            MissionPilot.Engage();
            Approach(ItemKind.Barrel, 9f);
        }),
        Shot.Then("mission-explosion", studio =>
        {
            Mission.playerCarController.CarHealth = 50f;
            // Puts the first bomb 3 m along the vehicle's own Z axis and 0.6 m to its side,
            // wherever the pilot has got to, so the blast does not depend on the route.
            Stage.FindTagged(MissionTags.Bomb)[0].Transform.Position =
                Mission.PlayerCar.Transform.PointToWorld(new(0.6f, 0f, 3f));
            studio.Run(0.3f);
        }),
        Shot.Then("mission-burning", studio => studio.Run(2.5f)),
        Shot.Then("mission-health", _ =>
        {
            // Left in place, the pilot would answer the panel with its "Give up" click.
            Stage.Find<MissionPilot>()!.RemoveNow();
            Mission.playerCarController.barrelDmg();
            Mission.boosthealthwithcoins();
        }),
        Shot.Then("mission-failed", _ => Mission.exitboostpanel()),

        new("mission-lane", studio =>
        {
            Open(studio, 3, 4);
            MissionPilot.Engage();
            Approach(ItemKind.Coin, 9f);
        }),
        Shot.Then("mission-bay", _ => Approach(ItemKind.Finish, 9f)),
        Shot.Then("mission-respawn", studio =>
        {
            Mission.ResetCarPOs();
            studio.Run(0.6f);
        }),
    ];

    private static M_GameManager Mission => M_GameManager.instance!;

    private static void Open(Studio studio, int mode, int level)
    {
        new MissionRun(mode, level).Load();
        // The objective is pictured straight after these seconds, so they must be long enough for
        // its panel to show.
        studio.Run(7f);
    }

    private static void Approach(ItemKind kind, float metres)
    {
        // Takes the first item of the kind in the level's list, not the nearest one, and throws if
        // the level has none. Something must be driving, as this only waits for the distance to
        // shrink.
        Vector3 place = Mission.levelinfo.Require<RouteGuide>().Level.Items.First(item => item.Kind == kind).Pose.Position;
        Await(() => Vector3.Distance(Mission.PlayerCar.Transform.Position, place) < metres);
    }

    private static void Await(Func<bool> condition)
    {
        if (!GameLoop.RunUntil(condition, Patience))
        {
            // A missed moment is logged and the shot is still taken, so one stuck level does not
            // stop the rest.
            Log.Error("The level never came to the moment of the shot.");
        }
    }
}
