/*
 * Flies the player's drone by keys, stick and click, and checks how another player's copy of a
 * drone behaves. Positions are mostly judged relative to the car through FromCar, which is in
 * world axes, so the first test turns the car to make forward run along X. The steps of that test
 * build on each other: the distance flown out is what following later has to make up.
 */
using Tamberlyn.Game.Play.Cameras;
using Tamberlyn.Game.Play.Drone;
using Tamberlyn.Game.Services.Rooms;
using Tamberlyn.Game.Terrain;
using Tamberlyn.Game.Vehicle;
using Tamberlyn.Tools.Fleet;

namespace Tamberlyn.Content.Tests.Towing;

public sealed class DroneTests : YardTest
{
    private static DroneController Drone => Loader.playerDrone!;

    private static Vector3 FromCar => Drone.Transform.Position - Car.Transform.Position;

    [Fact]
    public void The_drone_flies_by_keys_and_stick_follows_a_clicked_vehicle_and_lands()
    {
        Enter(TowingYard.Straight with { Rotation = Quaternion.Euler(0, 90, 0) });
        SurfaceManager.Instance!.maxDroneHeight = 20;
        OnScreen.Tap(KeyCode.Escape);
        // Pressed in the pause window that Escape has just opened; the drone then starts 3 m above
        // the car.
        OnScreen.Tap(KeyCode.U);
        AssertNear(Vector3.Up * 3, FromCar, 0.1f);
        Hold(KeyCode.Space, 6);
        Assert.InRange(FromCar.Y, 20, 30);

        // The S key and then the stick both fly the drone backwards, towards negative X.
        Hold(KeyCode.S, 2);
        Vector2 pad = OnScreen.Find<DroneJoystick>("Stick").Widget.ScreenRect.Center;
        OnScreen.Drag(pad, pad - Vector2.UnitY * 200);
        RunSeconds(1.5f);
        OnScreen.LetGo();
        RunSeconds(3);
        Assert.True(FromCar is { X: < -55, Z: > -1 and < 1 }, $"The drone is at {FromCar}.");
        // The car has not moved, so S went to the drone and not to the driving.
        AssertNear(TowingYard.Straight.Position, Car.Transform.Position, 0.3f);

        ClickOn(Car.Transform.Position + Vector3.Up);
        Assert.Equal($"Do you want to follow {Car.Object.Name}?", Hud.followVehicleOnDroneText.Text);
        OnScreen.Tap(KeyCode.Y);
        // Shown only to compare the two rectangles on screen, and hidden again before the flight
        // goes on.
        Hud.PasswordPanel.Active = true;
        Assert.True(Hud.cancelFollowingVehicleButton.Require<Widget>().ScreenRect
            .Intersect(Hud.PasswordPanel.Require<Widget>().ScreenRect).IsEmpty, "Stop following covers a room's password.");
        Hud.PasswordPanel.Active = false;
        RunSeconds(12);
        // Following has brought the drone from more than 55 m behind to between 20 and 32.
        Assert.True(FromCar is { X: > -32 and < -20, Y: > 6 and < 14 }, $"The drone is at {FromCar}.");

        OnScreen.Tap(KeyCode.U);
        Assert.False(Drone.Object.Active || Drone.followingObject || Loader.droneMode);
        Assert.Equal(CameraMode.Follow, CameraController.Instance!.cameraMode);
        Hold(KeyCode.W, 1.5f);
        Assert.True(Car.Speed > 8 && PlayerVehicle.Engine!.Enabled);
    }

    [Fact]
    public void A_copy_stays_where_it_is_put_and_goes_with_its_owner_and_so_does_its_tag()
    {
        Enter(TowingYard.Straight);
        NetView owner = Spawn(new NetView());
        Vector3 place = TowingYard.Straight.Offset(0, 3, 4);
        var copy = Resources.Require<Template>("Drones/Drone1").Spawn(place, Quaternion.Identity).Require<DroneController>();
        copy.MakeMultiplayer(owner);
        copy.UpdateMpTilt(0, 1);
        DroneInfoUI tag = Hud.CreateDroneInfoBox("Otter", copy);
        Hold(KeyCode.Space, 2);
        // Exact equality is meant: the held key must not move the copy at all, while the tilt it
        // was given has been eased in.
        Assert.True(copy.Transform.Position == place && copy.forwardTilt > 0.99f && tag.myCanvasGroup.Opacity > 0.5f);

        owner.Object.DestroyNow();
        // The owner goes at once, but the copy and its tag are given two frames to notice.
        RunFrames(2);
        Assert.False(copy.Exists() || tag.Exists());
    }
}
