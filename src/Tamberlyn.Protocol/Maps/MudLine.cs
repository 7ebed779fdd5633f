namespace Tamberlyn.Protocol.Maps;

/// <summary>A mud pit as a map text holds it: shape, turn, x/y/z, size, depth and viscosity, split by "|".</summary>
public sealed record MudLine(int Shape, float Rotation, Vector3 Position, float Size, float Depth, float Viscosity)
{
    // Six fields and the unread rest; three parts of the position and the unread rest.
    private const int MostFields = 7;
    private const int MostPositionParts = 4;

    /// <exception cref="FormatException">The line is not a mud pit.</exception>
    public static MudLine Read(string text)
    {
        var line = new MapFields(text, most: MostFields);
        return new MudLine(
            line.Int(0), line.Float(1), line.Split(2, '/', MostPositionParts).Point(), line.Float(3), line.Float(4), line.Float(5));
    }
}
