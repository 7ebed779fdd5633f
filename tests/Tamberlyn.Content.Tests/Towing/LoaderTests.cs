/*
 * Covers what the loader does on entering the yard: waiting for spawn points, hiding the vehicle
 * in the editor, towing in a wreck and taking over a vehicle already in the scene. Two tests load
 * the scene by hand instead of calling Enter, because the loader has to be changed after the load
 * and before its first frame.
 */
using Tamberlyn.Game.Config;
using Tamberlyn.Game.Play.Drone;
using Tamberlyn.Game.Shell.Stores;
using Tamberlyn.Game.Vehicle;
using Tamberlyn.Tools.Fleet;

namespace Tamberlyn.Content.Tests.Towing;

public sealed class LoaderTests : YardTest
{
    [Fact]
    public void The_chosen_vehicle_appears_once_there_are_spawn_points_and_stays_hidden_in_the_editor()
    {
        DatabaseManager.instance.SetVehicleType((int)VehicleFamily.Atvs);
        TowingYard.Register(TowingYard.Straight);
        Stage.LoadNow(TowingYard.SceneName);
        // Set aside so that they can be given back once the loader has been seen to wait.
        Transform[] points = Loader.SpawnPoints;
        (Loader.SpawnPoints, Loader.levelEditor) = ([], true);
        RunFrames(12);
        // One report for each of the 12 frames, so the loader keeps trying and does not give up
        // after the first.
        Assert.Equal(12, ExpectError("Assign spawn point(s)"));
        Assert.False(Hud.LoadingScreen.Active);

        Loader.SpawnPoints = points;
        RunFrames(2);
        Assert.True(
            Loader is { loadingComplete: true, playerVehicle.Active: false, playerDataManager.vehicleType: VehicleType.ATV });
        AssertNear(TowingYard.Straight.Position, PlayerVehicle.Transform!.Position, 0.4f);
    }

    [Fact]
    public void A_wreck_without_a_repair_pack_or_coins_is_towed_in_and_repaired_but_not_off_the_winch()
    {
        Enter(TowingYard.Straight);
        // Away from the spawn point, so that being towed in shows as a change of place.
        Car.SetDown(TowingYard.BankFoot.Position, Quaternion.Identity, customMap: false);
        Assert.False(Hud.RepairButton.Active || Hud.towInButton.Active);

        Car.CarHealth = 0;
        OnScreen.Tap(KeyCode.G);
        // On the winch the key must do nothing, and the health stays at 0. The next G leaves the
        // winch, after which the same key works.
        OnScreen.Tap(KeyCode.Digit6);
        Assert.Equal(0, Car.CarHealth);

        OnScreen.Tap(KeyCode.G);
        OnScreen.Tap(KeyCode.Digit6);
        RunFrames(2);
        Assert.Equal((100, false), (Car.CarHealth, Hud.towInButton.Active));
        AssertNear(TowingYard.Straight.Position, Car.Transform.Position, 0.5f);
    }

    [Fact]
    public void A_vehicle_that_the_scene_hands_over_gets_a_winch_and_a_drone()
    {
        // Whatever number is stored here, the launch below must still yield exactly one drone.
        DataStore.SetInt("SelectedDrone", 99);
        TowingYard.Register(TowingYard.Straight);
        Stage.LoadNow(TowingYard.SceneName);
        // Handed over before the first frame, so the loader takes this vehicle instead of spawning
        // its own.
        Loader.car = VehicleCatalogue.Of(VehicleFamily.Atvs)[0].Template.Spawn(TowingYard.BankFoot.Position, Quaternion.Identity);
        RunFrames(2);
        Hud.LaunchDrone();
        Assert.True(PlayerVehicle.Object == Loader.car && PlayerVehicle.Parts!.WinchInstalled && Loader.droneMode);
        Assert.Single(Stage.FindAll<DroneController>());
    }
}
