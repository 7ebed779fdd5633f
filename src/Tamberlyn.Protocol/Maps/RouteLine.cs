namespace Tamberlyn.Protocol.Maps;

/// <summary>A route as a map text holds it: name, id, then each checkpoint's x;y;z, every field followed by "|".</summary>
public sealed record RouteLine(string Name, string Id, IReadOnlyList<Vector3> Checkpoints)
{
    private const int FirstCheckpointField = 2;

    /// <exception cref="FormatException">The line is not a route.</exception>
    public static RouteLine Read(string text)
    {
        var line = new MapFields(text);
        return new RouteLine(line[0], line[1], [
            .. Enumerable.Range(0, line.Count - 1).Skip(FirstCheckpointField).Select(field => line.Split(field, ';').Point())]);
    }

    public string Write() => MapFields.Closed([
        MapFields.Plain(Name), Id,
        .. Checkpoints.Select(point => MapFields.Write(new Vector3(Tenths(point.X), Tenths(point.Y), Tenths(point.Z)), ';'))]);

    private static float Tenths(float value) => MapFields.Rounded(value, 10f);
}
