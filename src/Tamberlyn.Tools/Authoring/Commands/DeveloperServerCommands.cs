using Tamberlyn.Desktop;
using Tamberlyn.Game.Online.Community;
using Tamberlyn.Game.Services;
using Tamberlyn.Tools.Commands;

namespace Tamberlyn.Tools.Authoring.Commands;

/// <summary>
/// Asks the developer server: the one given, else the one in the profile's settings, else the profile's own server.
/// </summary>
public abstract class DeveloperServerCommand : AuthoringCommand
{
    public const string AddressKey = "DeveloperServerUrl";

    protected abstract void Ask();

    protected sealed override void Work()
    {
        string address = Given.Text("--server") ?? SettingsStore.GetString(AddressKey);
        ServerLink.DeveloperAddress = address is "" ? null : GameSession.ServerAddress(address);
        using IDisposable? hosted = ServerHosting.Start(ServerLink.DeveloperAddress, keepToItself: true);
        Ask();
    }
}

public sealed class StampsCommand : DeveloperServerCommand
{
    public override string Usage => "stamps DIR [--server URL]";

    public override string Summary =>
        "Downloads the developer server's stamp pictures, and writes them as 1.png, 2.png and so on.";

    protected override void Ask()
    {
        string folder = Directory.CreateDirectory(Given.Required(0)).FullName;
        StampsLoadTest loader = Stage.Current.Add(new StampsLoadTest());
        loader.LoadStamps();
        Outside.Await(() => !loader.IsLoading);

        // Numbered, so that no name from the server becomes part of a path.
        foreach ((int index, Texture stamp) in loader.loadedStamps.Index())
        {
            File.WriteAllBytes(Path.Combine(folder, $"{index + 1}.png"), stamp.EncodePng());
            Log.Info($"{index + 1}.png is {stamp.Name}, {stamp.Width} x {stamp.Height}");
        }

        Log.Info($"Loaded {loader.loadedStamps.Count} stamps");
    }
}

public sealed class BadWordsCommand : DeveloperServerCommand
{
    public override string Usage => "bad-words [--server URL]";

    public override string Summary =>
        "Prints the developer server's maps that have a bad word in their name, description or author.";

    protected override void Ask()
    {
        // It needs no screen for this, and so joins no scene.
        var browser = new CommunityMapsMenu();
        browser.GetAllMaps();
        Outside.Await(() => browser.mapMetas is not null);
        Log.Info($"Checked {browser.mapMetas!.Count(line => line.Contains('|'))} maps");
    }
}
