using System.Diagnostics;
using Raylib_cs;
using Tamberlyn.Desktop.Audio;
using Tamberlyn.Desktop.Gpu;
using Tamberlyn.Desktop.Interface;
using Tamberlyn.Desktop.World;
using Tamberlyn.Engine.Web;

namespace Tamberlyn.Desktop;

/// <summary>Something that keeps the program from starting, told in one line.</summary>
public sealed class StartException(string message) : Exception(message);

/// <summary>The native window: it draws the running scene, and keeps the game at its own pace however fast that goes.</summary>
public sealed class GameWindow : IDisposable
{
    // Below five pictures a second the game slows down rather than fall ever further behind.
    private const int MostFramesPerPicture = 12;

    private readonly WorldRenderer world;
    private readonly InterfaceRenderer overlay;
    private readonly Stopwatch clock = new();
    private double framesRun, lastPicture;

    /// <param name="fitScreen">Open at the size that suits the screen, rather than at the display's set size.</param>
    public GameWindow(bool fitScreen = false)
    {
        RaylibLog.Listen();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(Display.Width, Display.Height, "Tamberlyn");
        Raylib.SetWindowMinSize(WindowFit.SmallestWidth, WindowFit.SmallestHeight);
        if (fitScreen)
        {
            FitScreen();
        }

        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        WindowIcon.Set();
        Raylib.SetExitKey(KeyboardKey.Null);
        world = new WorldRenderer();
        overlay = new InterfaceRenderer();
        Display.Photographer = world.Photograph;
    }

    /// <summary>Plays the game, with sound, until the window is closed or the game quits.</summary>
    public void Run()
    {
        using var audio = new AudioOutput();
        using var input = new WindowInput();
        Stage.BuildOnWorker = true;
        Browser.Opener = page => Process.Start(new ProcessStartInfo(page.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        if (!Gl.IsSoftware)
        {
            Raylib.SetWindowState(ConfigFlags.VSyncHint);
        }

        clock.Start();
        while (!Raylib.WindowShouldClose() && !Runtime.QuitRequested)
        {
            Advance(input);
        }
    }

    /// <summary>Draws and shows one picture, without running the game.</summary>
    public void Draw()
    {
        Compose();
        Present();
    }

    /// <summary>Draws and shows one picture, and returns it.</summary>
    public Texture Capture()
    {
        Compose();
        Texture picture = RenderTarget.ReadBound(Display.Width, Display.Height);
        Present();
        return picture;
    }

    public void Resize(int width, int height)
    {
        (Display.Width, Display.Height) = (width, height);
        Raylib.SetWindowSize(width, height);

        // The desktop answers in its own time, and the picture takes the new size only with the swap after that.
        for (int tries = 0, agreed = 0; tries < 200 && agreed < 3; tries++)
        {
            Thread.Sleep(5);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(default);
            Raylib.EndDrawing();
            agreed += Raylib.GetRenderWidth() == width && Raylib.GetRenderHeight() == height ? 1 : 0;
        }
    }

    /// <summary>Sizes the window to the screen that it is on, and puts it in the middle.</summary>
    private static void FitScreen()
    {
        int monitor = Raylib.GetCurrentMonitor();
        (int screenWidth, int screenHeight) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        (int width, int height, int leastWidth, int leastHeight) = WindowFit.For(screenWidth, screenHeight);
        Raylib.SetWindowMinSize(leastWidth, leastHeight);
        Raylib.SetWindowSize(width, height);
        Vector2 corner = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition((int)corner.X + (screenWidth - width) / 2, (int)corner.Y + (screenHeight - height) / 2);
        (Display.Width, Display.Height) = (width, height);
        Log.Info($"The window opens at {width} by {height} on a screen of {screenWidth} by {screenHeight}");
    }

    public void Dispose()
    {
        Display.Photographer = null;
        overlay.Dispose();
        world.Dispose();
        Raylib.CloseWindow();
    }

    private void Advance(WindowInput input)
    {
        // A quarter of a frame of slack keeps a 60 Hz display from alternating between no frame and two.
        double due = clock.Elapsed.TotalSeconds * Time.FramesPerSecond;
        framesRun = Math.Max(framesRun, due - MostFramesPerPicture);
        int frames = (int)(due - framesRun + 0.25);
        GameLoop.RunFrames(frames);
        framesRun += frames;

        Runtime.SetInBackground(Raylib.IsWindowMinimized());
        int rate = Runtime.InBackground ? 5 : Display.TargetFrameRate;
        if (frames == 0 || (rate > 0 && framesRun - lastPicture < Time.FramesPerSecond / rate - 0.5))
        {
            Thread.Sleep(1);
            return;
        }

        lastPicture = framesRun;
        Draw();
        input.Poll();
    }

    private void Compose()
    {
        Raylib.BeginDrawing();
        world.Draw(WorldCover.IsAnyShown ? null : Camera.Main);
        overlay.Draw();
    }

    private void Present()
    {
        Raylib.EndDrawing();
        Display.PicturesDrawn++;
        if (Raylib.GetRenderWidth() > 0 && Raylib.GetRenderHeight() > 0)
        {
            (Display.Width, Display.Height) = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        }
    }
}
