namespace Tamberlyn.Game.Ads.Placements;

/// <summary>Keeps a label at the stored coin count.</summary>
public sealed class updatecoins : Component
{
    public Label coinText = null!;

    private int? shown;

    protected override void OnFrame()
    {
        var coins = SettingsStore.GetInt("Coins");
        if (coins != shown)
        {
            shown = coins;
            coinText.Text = Numbers.Write(coins);
        }
    }
}
