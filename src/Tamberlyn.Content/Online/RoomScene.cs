using Tamberlyn.Content.Screens.Hud;
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Content.Screens.Online;
using Tamberlyn.Game.Online;
using Tamberlyn.Game.Online.Flags;
using Tamberlyn.Game.Online.Racing;
using Tamberlyn.Game.Play.Events;
using Tamberlyn.Game.Play.Hud;
using Tamberlyn.Game.Shell;

namespace Tamberlyn.Content.Online;

/// <summary>What a map gets when it is played in a room: the chat and, on an open map, the flags and the start lights.</summary>
public static class RoomScene
{
    public static void Register() => Resources.RegisterTemplate(CarUIControl.PlayerTagPath, RoomLabels.NameTag);

    public static void AddChat(MapView view)
    {
        if (GameState.GameMode == GameMode.Multiplayer)
        {
            view.Overlay.With(ChatPanel.Build());
        }
    }

    /// <summary>Call it when the scene has its routes.</summary>
    /// <param name="ground">The point of the ground under a point.</param>
    public static void AddGames(Scene scene, MapView view, Vector3[] flagSites, Func<Vector3, Vector3> ground)
    {
        if (GameState.GameMode != GameMode.Multiplayer)
        {
            return;
        }

        SceneObject games = scene.Add(new MultiplayerSceneHandler()).Object;
        games.Add(new TrailRaceManager());
        view.Overlay.With(RoomLabels.FlagBoard(games.Add(new CaptureTheFlagManager()), flagSites.Length));
        foreach ((int id, Vector3 site) in flagSites.Index())
        {
            games.AddChild(FlagModel.Build(RoomLabels.FlagLetter(id))).Transform.Position = site;
        }

        foreach (Route trail in scene.FindAll<Route>().Where(route => route.MultiplayerTrail))
        {
            trail.lightTree = StartTree.Stand(trail, ground);
        }
    }
}
