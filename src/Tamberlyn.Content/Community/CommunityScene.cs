using Tamberlyn.Game.Maps;
using Tamberlyn.Game.Shell.Loading;

namespace Tamberlyn.Content.Community;

/// <summary>The scene in which a downloaded map is driven.</summary>
public static class CommunityScene
{
    public static void Register()
    {
        Resources.Register(LevelEditorResources.Path, MapResources.Make);
        Stage.Register(SceneNames.CommunityMap, Build);
    }

    private static void Build(Scene scene) => MapStage.Add(scene, editing: false);
}
