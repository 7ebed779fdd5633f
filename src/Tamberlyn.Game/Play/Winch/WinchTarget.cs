using Tamberlyn.Game.Play.Cameras;

namespace Tamberlyn.Game.Play.Winch;

/// <summary>The marker of something that the cable can be hooked to. The selected one is larger, and throbs.</summary>
public sealed class WinchTarget : Component
{
    // Metres.
    private const float PlainSize = 0.9f;
    private const float SelectedSize = 2;
    private const float Throb = 0.15f;

    private const float ThrobDegreesPerSecond = 400;

    /// <summary>It sits on another player's vehicle.</summary>
    public bool DynamicTarget;

    public SpriteRenderer spriteRenderer => field ??= Require<SpriteRenderer>();

    public IWinchRelay? tView => field ??= GetInParents<IWinchRelay>();

    /// <summary>A target goes with its vehicle, and must not keep that alive in the manager's lists.</summary>
    protected override void OnDestroy()
    {
        WinchManager.Instance?.WinchTargets.Remove(this);
        WinchManager.Instance?.AvailableWinchTargets.Remove(this);
    }

    protected override void OnFrame() => spriteRenderer.Size = new Vector2(
        CameraController.Instance?.SelectedWinchTarget == Transform
            ? SelectedSize + Throb * Maths.SinDeg(Time.RealNow * ThrobDegreesPerSecond)
            : PlainSize);
}
