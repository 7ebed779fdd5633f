using System.Diagnostics;
using Tamberlyn.Desktop;
using Tamberlyn.Game.Shell;

namespace Tamberlyn.Tools.Benchmarks;

/// <summary>
/// Measures how many pictures a second the window draws of the running scene while the game keeps its real speed.
/// </summary>
public static class FrameRate
{
    // Long enough for the shaders of a view to be compiled.
    private const float WarmUpSeconds = 2;

    public static double Measure(GameWindow window, int quality, float seconds = 8)
    {
        Display.Quality = quality;
        Stage.Find<GraphicsManager>()?.UpdateQualitySettings();
        window.Draw();
        DrawFor(window, WarmUpSeconds);
        return DrawFor(window, seconds);
    }

    private static double DrawFor(GameWindow window, float seconds)
    {
        var clock = Stopwatch.StartNew();
        int pictures = 0;
        for (int frames = 0; clock.Elapsed.TotalSeconds < seconds; pictures++)
        {
            int due = (int)(clock.Elapsed.TotalSeconds * Time.FramesPerSecond);
            GameLoop.RunFrames(due - frames);
            frames = due;
            window.Draw();
        }

        return pictures / clock.Elapsed.TotalSeconds;
    }
}
