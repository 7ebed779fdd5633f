namespace Tamberlyn.Content;

/// <summary>Makes every scene and resource of the game known to the engine. Nothing is built until it is asked for.</summary>
public static class GameContent
{
    private static bool registered;

    public static void Register()
    {
        if (registered)
        {
            return;
        }

        registered = true;
        Screens.KeyBindings.Register();
        Sounds.SoundTemplates.Register();
        Vehicles.Rigs.RigTemplates.Register();
        Ground.GroundEffects.Register();
        Weather.WeatherSystem.Register();
        Vehicles.Catalogue.VehicleContent.Register();
        Vehicles.Trailers.Trailers.Register();
        Equipment.WinchGear.Register();
        Equipment.Drones.Register();
        Online.RoomScene.Register();
        Scenes.ProvingGround.Register();
        Missions.MissionScene.Register();
        Workshop.WorkshopScene.Register();
        Roam.RoamScene.Register();
        Community.CommunityScene.Register();
        Editor.EditorScene.Register();
        Shell.ShellScenes.Register();
    }
}
