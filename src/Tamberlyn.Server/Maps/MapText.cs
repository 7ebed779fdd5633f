using Tamberlyn.Protocol.Maps;

namespace Tamberlyn.Server.Maps;

/// <summary>
/// The server's view of a map text, read as the game reads it (<see cref="MapReading"/>). The records stay in the text's
/// bytes and are made into strings one at a time as they are walked, so that reading costs the same however the text's
/// lines fall.
/// </summary>
internal sealed class MapText
{
    private MapText(MapReading reading) => Reading = reading;

    public MapReading Reading { get; }

    public string Name => Reading.Name;
    public string Description => Reading.Description;
    public bool Visible => Reading.Visible;
    public string Author => Reading.Author;
    public int Seed => Reading.Seed;
    public int Size => Reading.Size;
    public float Bumps => Reading.Bumps;
    public bool FlatCenter => Reading.FlatCenter;
    public float TreesDensity => Reading.TreesDensity;
    public bool TreesByEdgesOnly => Reading.TreesByEdgesOnly;
    public bool HasWater => Reading.WaterEnabled;
    public bool FrozenWater => Reading.FrozenWater;
    public float WaterHeight => Reading.WaterHeight;
    public int GroundLayer => Reading.GroundLayer;

    public MapReading.Block MudStamps => Reading.MudStamps;
    public MapReading.Block Stamps => Reading.Stamps;
    public MapReading.Block Paths => Reading.Paths;
    public MapReading.Block Props => Reading.Props;
    public MapReading.Block Routes => Reading.Routes;

    /// <summary>Null when the game would not read the bytes as a map text.</summary>
    public static MapText? Parse(byte[] utf8) => Read(utf8, out _);

    /// <param name="refusal">Why not, in the game's words, when the text is not read.</param>
    public static MapText? Read(byte[] utf8, out string? refusal)
    {
        try
        {
            refusal = null;
            return new MapText(MapReading.Read(TextLines.Of(utf8)));
        }
        catch (FormatException unread)
        {
            refusal = MapReading.Sentence(unread);
            return null;
        }
    }
}
