/*
 * Goes from the editor into a test drive and back, and checks that neither side leaves traces in
 * the other. The drives start from a spawn point set at the middle, which the vehicle needs, and
 * are steered by held keys over simulated seconds. Afterwards the tests look at the land, the
 * camera, the clock, the markers and the vehicle, often by starting a second drive, since state
 * left over from the first would show there.
 */
using Tamberlyn.Game.Config;
using Tamberlyn.Game.Play.Cameras;
using Tamberlyn.Game.Play.Hud;
using Tamberlyn.Game.Terrain;
using Tamberlyn.Game.Vehicle;
using static Tamberlyn.Tools.Editor.Mapmaker;

namespace Tamberlyn.Content.Tests.Editor;

public sealed class TestDriveTests : EditorTest
{
    [Fact]
    public void Ten_drives_through_the_mud_leave_the_land_exactly_as_it_was()
    {
        Click("Test drive");
        Assert.Contains("You need at least one spawn point!", OnScreen.Texts);
        Click("Mud");
        DoubleTap(Middle);
        AddSpawnPoints(Middle, 1);
        Transform spawn = Map.GetSpawnPoints()[0];
        var before = new Land();
        for (int drive = 0; drive < 10; drive++)
        {
            Click("Test drive");
            Assert.InRange(Vector3.Distance(spawn.Position, PlayerVehicle.Transform!.Position), 0, 1.5f);
            Assert.False(spawn.Object.Active);
            // Checked on each of the ten drives, so mud that an earlier drive left behind would be
            // counted here as a second one.
            Assert.Single(SurfaceManager.Instance!.MudTerrains);
            InputQueue.Key(KeyCode.W, true);
            RunSeconds(1.5f);
            InputQueue.Key(KeyCode.W, false);
            // Shows that the vehicle really moved through the mud; a drive that stood still could
            // not prove that the land is put back.
            Assert.True(PlayerVehicle.Transform.Position.Z > spawn.Position.Z + 0.3f);
            // Even drives leave by the button on the screen and odd ones through the pause menu.
            // The tenth has index 9 and leaves from the pause, so the time scale of 1 checked at
            // the end shows that the clock runs again.
            Click(drive % 2 == 0 ? ["Back to editor"] : ["Pause", "Back to editor"]);
        }

        Assert.Empty(before.Changes());
        Assert.True(spawn.Object.Active && Map.mudStamps[0].stampIndicator!.Active);
        Assert.Equal((Map.mainCamera, 1f), (Camera.Main, Time.Scale));
    }

    [Fact]
    public void A_previewed_pit_is_filled_before_the_vehicle_is_set_down()
    {
        AddSpawnPoints(Middle, 1);
        // Measured before the pit is previewed, so that a vehicle set down in the pit would be too
        // low for the range below.
        float ground = GroundAt(Middle).Y;
        Prepare("Stamp", "Lower", Middle);
        Click("Preview", "Test drive");
        Assert.InRange(PlayerVehicle.Transform!.Position.Y, ground - 0.2f, ground + 1f);
    }

    [Fact]
    public void Leaving_during_a_countdown_ends_the_race_and_frees_the_vehicle()
    {
        using var server = new TestServer();
        AddSpawnPoints(Middle, 1);
        Click("Routes", "New route");
        Array.ForEach([Middle + new Vector2(0, 4), Middle + new Vector2(0, 70)], DoubleTap);
        Click("Test drive");
        AwaitOutside(() => OnScreen.CanClick("Start"));
        Click("Start", "Back to editor");
        // Runs on in the editor after leaving, so that a countdown which had outlived the drive
        // would have time to start the race and change the checkpoints checked next.
        RunSeconds(5f);
        Assert.Equal([true, false], Map.routes[0].checkpoints.Select(checkpoint => checkpoint.Object.Active));

        Click("Test drive");
        float start = PlayerVehicle.Transform!.Position.Z;
        InputQueue.Key(KeyCode.W, true);
        // Moving 2 ahead shows that the countdown no longer holds the vehicle.
        RunUntil(() => PlayerVehicle.Transform.Position.Z > start + 2f, 3f);
        Assert.False(CarUIControl.Instance!.Countdown.Active || CarUIControl.Instance.InRaceUI.Active);
    }

    [Fact]
    public void A_drive_finds_the_water_that_the_land_has_by_then()
    {
        // Goes from a dry land to a wet one within one session, so that a list of water sheets
        // kept from the first drive would be wrong in the second.
        foreach (bool water in (bool[])[false, true])
        {
            (Map.waterEnabled, Map.frozenWater, Map.waterHeight) = (water, false, 0.5f);
            Map.GenerateTerrain(dontShowNotification: true);
            RunFrames(3);
            AddSpawnPoints(Middle, 1);
            Click("Test drive");
            SurfaceManager ground = SurfaceManager.Instance!;
            // The index is -1 when the sheet isn't listed, which is what the dry round expects.
            // The rectangle is looked up only when there is one.
            int sheet = ground.WaterMeshes.IndexOf(Map.waterPlane.Object);
            Assert.Equal(water, sheet >= 0);
            Assert.True(sheet < 0 || ground.WaterMeshesRects[sheet].Holds(Map.waterPlane.Position));
            Click("Back to editor");
        }
    }

    [Fact]
    public void Going_back_to_the_editor_from_the_drone_lands_it()
    {
        AddSpawnPoints(Middle, 1);
        Click("Test drive");
        Click("Pause", "Fly the drone");
        Assert.True(CarUIControl.Instance!.droneControls.Active && PlayerVehicle.InDroneMode);
        Click("Back to editor", "Test drive");
        Assert.False(CarUIControl.Instance.droneControls.Active || PlayerVehicle.InDroneMode);
        Assert.Equal(CameraMode.Follow, CameraController.Instance!.cameraMode);
    }

    [Fact]
    public void A_rider_who_was_down_when_the_drive_ended_rides_the_next_one()
    {
        SettingsStore.SetInt("CurrentVehicletype", (int)VehicleFamily.Bikes);
        AddSpawnPoints(Middle, 1);
        Click("Test drive");
        RunSeconds(5.5f);
        PlayerVehicle.Driver!.DoKnockOut(Vector3.Zero);
        Assert.True(PlayerVehicle.Driver.KnockedOut);
        // Starts the next drive straight after leaving, without waiting for the rider to get up,
        // so the new drive itself must bring him back.
        Click("Back to editor", "Test drive");
        Assert.True(PlayerVehicle.Driver is { KnockedOut: false } && PlayerVehicle.Car!.vehicleIsActive);
    }
}
