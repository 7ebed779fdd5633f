/*
 * Registers the community map's resources and scene builder, which must happen before that scene
 * is loaded. Build then sets up a playable map stage, adds minimap, wallet and rating window, and
 * has crates placed once the map is furnished.
 */
using Tamberlyn.Content.Screens.Community;
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Content.Screens.Roam;
using Tamberlyn.Game.Maps;
using Tamberlyn.Game.Play.Collectibles;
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

    private static void Build(Scene scene)
    {
        MapStage stage = MapStage.Add(scene, editing: false);
        MinimapPanel.AddTo(stage.Play.View);
        stage.Play.View.Overlay.With(Wallet.Build().At(Anchor.TopLeft, Theme.Margin, 16), RatingWindow.Build(stage.Builder));
        SceneObject stash = scene.Add(new CustomMapStashManager()).Object;
        // CrateSites reads terrain, routes and spawn points when constructed, so it is created
        // inside the handler.
        stage.Builder.Furnished += () => new CrateSites(stage.Builder).Fill(stash);
    }
}
