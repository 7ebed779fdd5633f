/*
 * Loads the towing yard with a chosen start, trailer, load and vehicle family, and gives tests
 * short ways to press keys and click on points in the world. Enter must run before the properties
 * are used, as they read static instances.
 */
using CustomVP;
using Tamberlyn.Content.Landscapes;
using Tamberlyn.Content.Vehicles.Trailers;
using Tamberlyn.Game.Config;
using Tamberlyn.Game.Play.Hud;
using Tamberlyn.Game.Play.Loader;
using Tamberlyn.Game.Shell.Stores;
using Tamberlyn.Game.Vehicle;
using Tamberlyn.Tools.Fleet;

namespace Tamberlyn.Content.Tests.Towing;

/// <summary>Plays in the <see cref="TowingYard"/>.</summary>
public abstract class YardTest : GameTest
{
    protected static VehicleLoader Loader => VehicleLoader.Instance!;

    protected static CarUIControl Hud => CarUIControl.Instance!;

    protected static CarController Car => PlayerVehicle.Car!;

    protected static void Enter(
        Pose start, TrailerKind? trailer = null, VehicleEntry? load = null, VehicleFamily family = default)
    {
        // Family and yard are set before LoadNow, so that the scene starts with them.
        DatabaseManager.instance.SetVehicleType((int)family);
        TowingYard.Register(start, trailer, load);
        Stage.LoadNow(TowingYard.SceneName);
        RunSeconds(1.5f);
    }

    protected static void Hold(KeyCode key, float seconds)
    {
        InputQueue.Key(key, true);
        RunSeconds(seconds);
        InputQueue.Key(key, false);
        // One more frame lets the game see the release.
        RunFrames();
    }

    protected static void ClickOn(Vector3 point)
    {
        // The point must be in the main camera's view at this moment.
        Vector3 pixel = Camera.Main!.WorldToScreen(point);
        InputQueue.Click(new Vector2(pixel.X, pixel.Y));
        RunFrames(3);
    }
}
