using Tamberlyn.Content.Screens.Hud;
using Tamberlyn.Game.Maps.Routes;
using Tamberlyn.Protocol.Maps;

namespace Tamberlyn.Content.Community;

/// <summary>Lets a map's routes be raced.</summary>
internal static class RouteRaces
{
    /// <summary>The manager lives on the HUD, so that a run ends when the editor puts the HUD away.</summary>
    public static void AddTo(MapView view)
    {
        SceneObject host = view.Hud.Object;
        host.Add(new PlayerRouteRacingManager
        {
            routeDetectionRadius = 10f,
            checkpointDetectionRadius = MapLimits.CheckpointReach,
            checkpointSound = host.AddChild(Resources.Require<Template>("Sounds/Checkpoint").Build()).Require<SoundSource>(),
        });
    }
}
