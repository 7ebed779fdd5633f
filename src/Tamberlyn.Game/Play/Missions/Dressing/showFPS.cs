using System.Diagnostics;

namespace Tamberlyn.Game.Play.Missions.Dressing;

/// <summary>Shows the frame rate. Game frames have a fixed length, so it times the pictures that are drawn.</summary>
public sealed class showFPS : Component
{
    private const float Smoothing = 0.1f;

    public Label fpsText = null!;

    private readonly Stopwatch sincePicture = Stopwatch.StartNew();
    private long pictures;
    private int shown;

    /// <summary>The smoothed time of a picture, in seconds.</summary>
    public float deltaTime { get; private set; }

    protected override void OnFrame()
    {
        if (pictures == Display.PicturesDrawn)
        {
            return;
        }

        pictures = Display.PicturesDrawn;
        deltaTime += ((float)sincePicture.Elapsed.TotalSeconds - deltaTime) * Smoothing;
        sincePicture.Restart();
        int rate = Maths.CeilToInt(1f / deltaTime);
        if (rate != shown)
        {
            fpsText.Text = Numbers.Write(shown = rate);
        }
    }
}
