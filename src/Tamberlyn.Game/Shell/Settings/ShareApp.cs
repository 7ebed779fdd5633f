namespace Tamberlyn.Game.Shell.Settings;

/// <summary>Puts the game's share text on the clipboard.</summary>
public sealed class ShareApp : Component
{
    public string subject = "Tamberlyn";

    /// <summary>The link to the game's page, where there is one.</summary>
    public string body = "";

    public void shareText()
    {
        SoundManager.Click();
        Clipboard.Text = $"{subject}\n{body}";
    }
}
