using System.Text;
using System.Text.Json.Nodes;

namespace Tamberlyn.Server;

/// <summary>
/// Hands out the files that a host edits by hand: the remote configuration, and the pictures in the folder "stamps".
/// They are read on every request, so a change needs no restart.
/// </summary>
internal sealed class DataFolderFiles
{
    private static readonly Dictionary<string, string> PictureTypes = new(StringComparer.OrdinalIgnoreCase)
    {
        [".png"] = "image/png",
        [".jpg"] = "image/jpeg",
        [".jpeg"] = "image/jpeg",
    };

    private readonly string configurationFile;
    private readonly DirectoryInfo stamps;

    public DataFolderFiles(string folder)
    {
        stamps = Directory.CreateDirectory(Path.Combine(folder, "stamps"));
        configurationFile = Path.Combine(folder, "configuration.json");
        if (!File.Exists(configurationFile))
        {
            // In one step: a file that a kill left empty would never be written again.
            string draft = configurationFile + ".tmp";
            File.WriteAllText(draft, ShippedConfiguration.Text);
            File.Move(draft, configurationFile, overwrite: true);
        }
    }

    public void Map(IEndpointRouteBuilder web)
    {
        web.MapGet(ServerPaths.Configuration, Configuration);
        web.MapGet(ServerPaths.StampList, () => Web.Text(string.Concat(Stamps().Select(file => file.Name + "\n"))));
        web.MapGet(ServerPaths.Stamps + "{name}", Stamp);
    }

    private IResult Configuration() =>
        File.Exists(configurationFile)
        && Json.Read<JsonObject>(Encoding.UTF8.GetBytes(File.ReadAllText(configurationFile))) is { } values
            ? Web.Reply(values)
            : Web.Refuse("configuration.json is missing or is no JSON object.", StatusCodes.Status500InternalServerError);

    // The name is only compared with the listing, and never becomes part of a path.
    private IResult Stamp(string name) => Stamps().FirstOrDefault(file => file.Name == name) is { } found
        ? Results.Bytes(File.ReadAllBytes(found.FullName), PictureTypes[found.Extension])
        : Web.Refuse("No such stamp.", StatusCodes.Status404NotFound);

    private IEnumerable<FileInfo> Stamps() => (Directory.Exists(stamps.FullName) ? stamps.EnumerateFiles() : [])
        .Where(file => PictureTypes.ContainsKey(file.Extension) && !file.Name.Contains('\n'))
        .OrderBy(file => file.Name, StringComparer.Ordinal);
}
