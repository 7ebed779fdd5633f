/*
 * Ties the names of the shell's scenes to the methods that fill them. Register hands Stage one
 * builder for each name: Boot, Loading and Leaving are private here, while the menu and the
 * drive-out are built by classes of their own. Each builder receives the scene and adds its
 * components to it.
 */
using Tamberlyn.Content.Scenes;
using Tamberlyn.Content.Screens.Menu;
using Tamberlyn.Game.Online;
using Tamberlyn.Game.Shell.Extras;
using Tamberlyn.Game.Shell.Loading;

namespace Tamberlyn.Content.Shell;

/// <summary>The scenes between the launch and a map.</summary>
public static class ShellScenes
{
    public static void Register()
    {
        Stage.Register(SceneNames.Boot, Boot);
        Stage.Register(SceneNames.Loading, Loading);
        Stage.Register(SceneNames.Menu, MenuScene.Build);
        Stage.Register(SceneNames.DriveOut, DriveOutScene.Build);
        Stage.Register(SceneNames.Leaving, Leaving);
    }

    private static void Boot(Scene scene)
    {
        RunManagers.AddTo(scene);
        scene.Add(new BackendLogin());
        // Each Add in the chain goes through Object, so these three components sit on one and the
        // same object.
        scene.Add(new SetupGame()).Object.Add(new SetupSocial()).Object.Add(new XmlSerialization());
        scene.Add(new LoadLevel());
        scene.Add(TitleScreens.Boot().Object);
    }

    private static void Loading(Scene scene)
    {
        // The inner Add is an argument and so runs first: the PrivacyCheker is in the scene before
        // the title screen that receives it is made.
        scene.Add(TitleScreens.Loading(scene.Add(new PrivacyCheker())).Object);

        // The wait is put to use, and the photographs need daylight.
        scene.Create("Sun", default, new(35f, 40f, 0f)).Add(new Light()).Object.Add(new Atmosphere());
        scene.Add(new FamilyPhotos());
    }

    private static void Leaving(Scene scene)
    {
        scene.Add(new LoadMainScene());
        scene.Add(TitleScreens.Plain().Object);
    }
}
