using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Config.Suspensions;
using static Tamberlyn.Content.Screens.Kit.Ui;

namespace Tamberlyn.Content.Screens.Workshop.Pages;

/// <summary>The rigs and wheels as a text to share, and a field in which to paste one that was shared.</summary>
internal sealed class SetupPage(WorkshopScreen screen) : WorkshopPage(screen, "Set-up", Icons.Share)
{
    /// <summary>Characters; several times the largest set-up.</summary>
    private const int LongestText = 64_000;

    private const int ShownLines = 4;

    private string text = "", message = "";
    private bool refused;

    public override bool IsOffered => Bay.RigsOf(Side.Front).Count > 0;

    public override IEnumerable<Component?> Rows()
    {
        InputField field = Field("Set-up text", "Paste a set-up here", LongestText, ShownLines);
        field.Text = text;
        field.Changed += typed => text = typed;
        return
        [
            Note("Export copies this vehicle's rigs and wheels to the clipboard. Paste a set-up below to take it on."),
            field,
            message.Length == 0 ? null : Paragraph(message).Tinted(refused ? Theme.Danger : Theme.Accent).Named("Message"),
        ];
    }

    public override IEnumerable<Button> Footer() =>
        [Command("Export", Icons.Upload, Export), Command("Import", Icons.Download, Import)];

    public override void Leave() => (text, message) = ("", "");

    /// <summary>Leaves the field as it is, which is for pasting: filled, a paste there would hold the set-up twice.</summary>
    private void Export()
    {
        Clipboard.Text = Bay.ExportSetup();
        (message, refused) = ("Copied to the clipboard.", false);
    }

    private void Import()
    {
        string? problem = text.Trim().Length == 0 ? "Paste a set-up first." : Bay.ImportSetup(text);
        (message, refused) = problem is null
            ? ("Set-up imported.", false)
            : ($"That text is no set-up for this vehicle, so nothing was changed. {problem}", true);
    }
}
