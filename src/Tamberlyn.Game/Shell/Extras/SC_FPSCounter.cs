using System.Diagnostics;
using System.Globalization;

namespace Tamberlyn.Game.Shell.Extras;

/// <summary>
/// Shows the mean frame rate of each interval. Game frames have a fixed length, so it times the pictures drawn.
/// </summary>
public sealed class SC_FPSCounter : Component
{
    public float updateInterval = 0.5f;
    public Label label = null!;

    /// <summary>Writes a frame rate for the label; by default with two decimals and "FPS".</summary>
    public Func<float, string> format = static fps => fps.ToString("F2", CultureInfo.InvariantCulture) + "FPS";

    private readonly Stopwatch sincePicture = new();
    private long pictures;
    private float accum;
    private int frames;
    private float timeleft;

    public float fps { get; private set; }

    protected override void OnEnable()
    {
        (timeleft, accum, frames, pictures) = (updateInterval, 0f, 0, Display.PicturesDrawn);
        sincePicture.Restart();
    }

    protected override void OnFrame()
    {
        if (pictures == Display.PicturesDrawn)
        {
            return;
        }

        float seconds = (float)sincePicture.Elapsed.TotalSeconds;
        sincePicture.Restart();
        pictures = Display.PicturesDrawn;
        timeleft -= seconds;
        accum += Time.Scale / seconds;
        frames++;
        if (timeleft <= 0f)
        {
            (fps, timeleft, accum, frames) = (accum / frames, updateInterval, 0f, 0);
            label.Text = format(fps);
        }
    }
}
