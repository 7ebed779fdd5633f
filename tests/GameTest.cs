using Tamberlyn.Content;
using Tamberlyn.Content.Scenes;

namespace Tamberlyn.Testing;

/// <summary>
/// An <see cref="EngineTest"/> with the game's scenes and resources registered and its run-long managers alive.
/// </summary>
public abstract class GameTest : EngineTest
{
    protected override void Restart()
    {
        base.Restart();
        GameContent.Register();
        RunManagers.SpawnIfAbsent();
    }
}
