using Tamberlyn.Game.Shell.Stores;

namespace Tamberlyn.Game.Shell.Loading;

/// <summary>Loads the mission map of the stored mode.</summary>
public sealed class sceneloader2 : Component
{
    public void loadScene()
    {
        if (SceneNames.OfMode(DatabaseManager.instance.GetCurrentMode()) is { } map)
        {
            Stage.LoadInBackground(map);
        }
    }
}
