using Tamberlyn.Content.Landscapes;
using Tamberlyn.Content.Online;
using Tamberlyn.Content.Screens.Hud;
using Tamberlyn.Game.Play.Loader;

namespace Tamberlyn.Content.Scenes;

/// <summary>
/// What makes a landscape a place to drive freely: the loader with its spawn points, camera, HUD, winch and drone.
/// </summary>
public sealed record PlayScene(VehicleLoader Loader, MapView View)
{
    /// <summary>Without spawn points the loader waits until it is given some and told to load.</summary>
    public static PlayScene Add(Scene scene, params IEnumerable<Pose> spawnPoints)
    {
        MapView view = MapView.Add(scene);
        view.OfferDrone();
        RoomScene.AddChat(view);
        SceneObject root = scene.Create("VehicleLoader");
        Transform[] points =
            [.. spawnPoints.Select(pose => root.Transform.CreateChild("SpawnPoint", pose.Position, pose.Rotation.EulerAngles))];
        return new PlayScene(root.Add(new VehicleLoader { SpawnPoints = points, loadVehicle = points.Length > 0 }), view);
    }
}
