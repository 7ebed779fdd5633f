/*
 * Loads each open map, lets it settle and then tows its trailers away one after another with the
 * same car.
 */
using Tamberlyn.Content.Roam;
using Tamberlyn.Game.Play.Towing;

namespace Tamberlyn.Content.Tests.Towing;

public sealed class ParkedTrailerTests : YardTest
{
    [Theory]
    [InlineData("Map1NG")]
    [InlineData("MapDesertNG")]
    public void The_open_maps_trailers_stand_still_and_can_be_towed_away(string scene)
    {
        RoamScene.ChooseFreeRoam();
        Stage.LoadNow(scene);
        RunSeconds(4);
        List<TrailerController> trailers = Stage.FindAll<TrailerController>();
        Assert.NotEmpty(trailers);
        Assert.All(trailers, trailer =>
        {
            Vector3 parked = trailer.Transform.Position;
            // Checked when a trailer's turn comes, so the hauling of earlier ones must not have
            // disturbed it.
            Assert.InRange(trailer.rb.Velocity.Length(), 0, 0.02f);
            Assert.InRange(trailer.loadedVehicle!.Transform.Up.Y, 0.98f, 1);

            Transform mount = Loader.playerPartsSwitcher!.TrailerMountPos(trailer.gooseneck)!;
            // Puts the car where its mount lies 0.5 m ahead of the trailer's coupling: with the
            // mount at Z -3 in the car, the car goes 3.5 m ahead.
            Vector3 place = trailer.connectPoint + Vector3.Forward * (0.5f - Car.Transform.PointToLocal(mount.Position).Z);
            Car.SetDown(trailer.Transform.PointToWorld(place), trailer.Transform.Rotation, customMap: false);
            RunSeconds(1.5f);
            OnScreen.Tap(KeyCode.Digit1);
            Hold(KeyCode.W, 2);
            Assert.InRange(Vector3.Distance(parked, trailer.Transform.Position), 5, 30);
            // Lets go, so that the car is free to be set down at the next trailer.
            OnScreen.Tap(KeyCode.Digit2);
        });
    }
}
