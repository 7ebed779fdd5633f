/*
 * Checks the opening and least window sizes chosen for a screen, including small, upright and
 * unknown ones.
 */
using Tamberlyn.Desktop;

namespace Tamberlyn.Content.Tests.Desktop;

public sealed class WindowFitTests
{
    /// <summary>
    /// On 3440x1440, nine tenths of the height is 1296, and 16:9 makes that 2304 wide. An 800x600
    /// screen lowers even the least size, to 800x450.
    /// </summary>
    [Theory]
    [InlineData(960, 540, 960, 540, 960, 540)]
    [InlineData(1280, 720, 1152, 648, 960, 540)]
    [InlineData(1366, 768, 1228, 691, 960, 540)]
    [InlineData(2560, 1440, 2304, 1296, 960, 540)]
    [InlineData(3440, 1440, 2304, 1296, 960, 540)]
    [InlineData(1080, 1920, 971, 546, 960, 540)]
    [InlineData(800, 600, 800, 450, 800, 450)]
    [InlineData(0, 0, 1280, 720, 960, 540)]
    public void TheWindowOpensAsLargeAsTheScreenAllowsInTheShapeOfTheInterface(
        int screenWidth, int screenHeight, int width, int height, int leastWidth, int leastHeight) =>
        Assert.Equal((width, height, leastWidth, leastHeight), WindowFit.For(screenWidth, screenHeight));
}
