/*
 * Stages pictures of towing, winching and the drone in the small towing scene. Shots that start
 * afresh go through Enter, which registers the scene with their start and trailer, loads it and
 * gives it a second to run. The land-anchor shot continues from winch-targets instead, so it must
 * stay right after it.
 */
using Tamberlyn.Content.Landscapes;
using Tamberlyn.Content.Vehicles.Trailers;
using Tamberlyn.Game.Config;
using Tamberlyn.Game.Play.Hud;
using Tamberlyn.Game.Play.Towing;
using Tamberlyn.Game.Play.Winch;
using Tamberlyn.Tools.Shots;

namespace Tamberlyn.Tools.Fleet;

/// <summary>Each trailer hitched and loaded, the winch at work, and the drone.</summary>
public sealed class TowingShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        .. Enum.GetValues<TrailerKind>().Select(kind => new Shot("towing/" + kind, studio =>
        {
            Enter(studio, TowingYard.Straight, kind);
            Stage.Find<TrailerController>()!.Attach();
            studio.Run(2);
            studio.HideInterface();
            studio.Look(TowingYard.Straight.Offset(9, 3.4f, 1), TowingYard.Straight.Offset(0, 1, -3.6f));
        })),
        new("towing/winch-targets", studio =>
        {
            Enter(studio, TowingYard.BankFoot);
            WinchManager.Instance!.ToggleWinch();
            studio.Run(2);
        }),
        new("towing/land-anchor", studio =>
        {
            // The ray falls at z = -4 + 11 = 7, just beyond the bank's 6.25 m rise, and so meets
            // its 8 m high top.
            WinchManager.Instance!.CheckLandAnchorTap(new Ray(TowingYard.BankFoot.Offset(2, 20, 11), Vector3.Down));
            studio.Run(0.5f);
            studio.Look(TowingYard.BankFoot.Offset(4.5f, 9, 13), TowingYard.BankFoot.Offset(1, 4, 7));
        }) { Continues = true },
        new("towing/drone", studio =>
        {
            Enter(studio, TowingYard.BankFoot);
            CarUIControl.Instance!.LaunchDrone();
            studio.Run(2);
        }),
    ];

    private static void Enter(Studio studio, Pose start, TrailerKind? trailer = null)
    {
        // Registration comes before the load, as it says what the scene is built from.
        TowingYard.Register(start, trailer, VehicleCatalogue.Of(VehicleFamily.Crawlers)[0]);
        studio.Load(TowingYard.SceneName);
        studio.Run(1);
    }
}
