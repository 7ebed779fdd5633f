namespace Tamberlyn.Game.Shell.Loading;

/// <summary>Sets the display up at launch. A window keeps the size that the player gives it.</summary>
public sealed class SetupGame : Component
{
    private const int FrameRate = 60;

    /// <summary>The width from which a full-screen display would be halved; a window never is.</summary>
    public int minimumResolution = 1920;

    protected override void OnEnable()
    {
        Log.Info("Setup game running");
        Display.TargetFrameRate = FrameRate;
    }
}
