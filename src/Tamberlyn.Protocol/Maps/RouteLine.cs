namespace Tamberlyn.Protocol.Maps;

/// <summary>A route as a map text holds it: name, id, then each checkpoint's x;y;z, every field followed by "|".</summary>
public sealed record RouteLine(string Name, string Id, IReadOnlyList<Vector3> Checkpoints)
{
    private const int FirstCheckpointField = 2;

    // Name, id, the checkpoints that a route may hold and one more, and the empty piece after the last "|".
    private const int MostFieldsRead = FirstCheckpointField + MapLimits.MostCheckpoints + 2;

    /// <summary>The checkpoints that the line holds; beyond the limit of a route, more than are read.</summary>
    public int CheckpointCount { get; init; } = Checkpoints.Count;

    /// <summary>A line may hold millions of fields: past the limit of a route they are counted, not read.</summary>
    /// <exception cref="FormatException">The line is not a route.</exception>
    public static RouteLine Read(string text)
    {
        int fields = text.AsSpan().Count('|') + 1;
        var line = new MapFields(fields <= MostFieldsRead ? text : text[..ReadLength(text)]);
        return new RouteLine(line[0], line[1], [
            .. Enumerable.Range(0, line.Count - 1).Skip(FirstCheckpointField).Select(field => line.Split(field, ';', 4).Point())])
        {
            CheckpointCount = Math.Max(0, fields - 1 - FirstCheckpointField),
        };
    }

    public string Write() => MapFields.Closed([
        MapFields.Plain(Name), Id,
        .. Checkpoints.Select(point => MapFields.Write(new Vector3(Tenths(point.X), Tenths(point.Y), Tenths(point.Z)), ';'))]);

    /// <summary>The length of the fields that are read, each with its "|".</summary>
    private static int ReadLength(string text)
    {
        int end = -1;
        for (int field = 1; field < MostFieldsRead; field++)
        {
            end = text.IndexOf('|', end + 1);
        }

        return end + 1;
    }

    private static float Tenths(float value) => MapFields.Rounded(value, 10f);
}
