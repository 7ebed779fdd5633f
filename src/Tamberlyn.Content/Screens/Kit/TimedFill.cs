namespace Tamberlyn.Content.Screens.Kit;

/// <summary>Moves a bar from one share to another over a wait of known length, from when it is shown.</summary>
internal sealed class TimedFill(Graphic fill, float from, float to, float seconds) : Component
{
    private float waited;

    protected override void OnEnable() => (waited, fill.FillAmount) = (0f, from);

    protected override void OnFrame() => fill.FillAmount = Maths.Lerp(from, to, (waited += Time.Delta) / seconds);
}
