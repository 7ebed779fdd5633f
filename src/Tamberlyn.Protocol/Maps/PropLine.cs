namespace Tamberlyn.Protocol.Maps;

/// <summary>A prop as a map text holds it. Positions are in world space.</summary>
public sealed record PropLine(int Id, Vector3 Position, Vector3 Angles, Vector3 Scale)
{
    /// <summary>The snap points that bend, of the prop that has the most; entries past them are not read.</summary>
    public const int MostBends = 2;

    private const int FirstAffectorField = 15;

    // Angles are cut to whole degrees. One that reads back a hair short must not lose a degree with every upload.
    private const float AngleSlack = 0.01f;

    public (bool First, bool Second) Extras { get; init; }

    public (int Seed, int Count) Debris { get; init; }

    /// <summary>The position already holds it.</summary>
    public float Lift { get; init; }

    /// <summary>For each snap point that bends, in order.</summary>
    public IReadOnlyList<(Vector3 Left, Vector3 Right)> Affectors { get; init; } = [];

    /// <exception cref="FormatException">The line is not a prop.</exception>
    public static PropLine Read(string text)
    {
        // The fields, the entries that may be read and the empty piece after the last "|", or the rest of the line.
        var line = new MapFields(text, most: FirstAffectorField + MostBends + 1);
        return new PropLine(line.Int(0), line.Point(1), line.Point(4), line.Point(7))
        {
            Extras = (line.Bool(10), line.Bool(11)),
            Debris = (line.Int(12), line.Int(13)),
            Lift = line.Float(14),
            Affectors =
            [
                .. Enumerable.Range(0, line.Count - 1).Skip(FirstAffectorField).Select(field => line.Split(field, '!', 3))
                    .Select(pair => (pair.Split(0, '/', 4).Point(), pair.Split(1, '/', 4).Point())),
            ],
        };
    }

    public string Write() => MapFields.Closed(
    [
        MapFields.Write(Id), MapFields.Write(Position, '|'), Degrees(Angles.X), Degrees(Angles.Y), Degrees(Angles.Z),
        MapFields.Write(Scale, '|'), $"{Extras.First}|{Extras.Second}", MapFields.Write(Debris.Seed),
        MapFields.Write(Debris.Count),
        MapFields.Write(Lift),
        .. Affectors.Select(pair => $"{MapFields.Write(pair.Left, '/')}!{MapFields.Write(pair.Right, '/')}"),
    ]);

    private static string Degrees(float angle) => MapFields.Whole((angle + AngleSlack) % 360f);
}
