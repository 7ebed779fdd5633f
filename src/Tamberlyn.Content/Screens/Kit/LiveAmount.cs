namespace Tamberlyn.Content.Screens.Kit;

/// <summary>Keeps a label showing an amount, with its thousands grouped.</summary>
internal sealed class LiveAmount(Label label, Func<long> amount) : Component
{
    private long? shown;

    protected override void OnLateFrame()
    {
        long now = amount();
        if (now != shown)
        {
            shown = now;
            label.Text = Numbers.Grouped(now);
        }
    }
}
