using Tamberlyn.Content;

namespace Tamberlyn.Testing;

/// <summary>An <see cref="EngineTest"/> with the game's scenes and resources registered.</summary>
public abstract class GameTest : EngineTest
{
    protected GameTest() => GameContent.Register();
}
