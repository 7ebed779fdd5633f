// The protocol compiles its own, internal copy of these four, so that the server can shape a map's ground exactly as the game
// does without the rest of the engine. Their files therefore name no visibility, and it is given here.
namespace Tamberlyn.Engine.Mathematics
{
    public static partial class Maths;

    public static partial class Noise;

    public sealed partial class SeededRandom;
}

namespace Tamberlyn.Engine.Storage
{
    public static partial class Numbers;
}
