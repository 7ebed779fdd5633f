using Tamberlyn.Content.Sounds;
using Tamberlyn.Game.Shell.Stores;

namespace Tamberlyn.Content.Scenes;

/// <summary>The objects that the first scene holds and that then last for the whole run.</summary>
public static class RunManagers
{
    public static void AddTo(Scene scene)
    {
        scene.Add(new DatabaseManager());
        scene.Add(SoundTemplates.ShellSounds());
    }

    /// <summary>For a run that skips the first scene, as tests and developer commands do.</summary>
    public static void SpawnIfAbsent()
    {
        if (DatabaseManager.instance is null)
        {
            AddTo(Stage.Current);
        }
    }
}
