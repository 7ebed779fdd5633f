namespace Tamberlyn.Engine.Web;

/// <summary>Opens web pages in the player's browser. Without a window nothing opens.</summary>
public static class Browser
{
    public static Action<Uri>? Opener { get; set; }

    /// <summary>Only web addresses, since the desktop would also run a program that it was handed.</summary>
    public static bool CanOpen(string address) => Parse(address) is not null;

    public static void Open(string address)
    {
        if (Parse(address) is { } page)
        {
            Opener?.Invoke(page);
        }
        else
        {
            Log.Warning($"\"{address}\" is no web address");
        }
    }

    private static Uri? Parse(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out Uri? page) && page.Scheme is "http" or "https" ? page : null;
}
