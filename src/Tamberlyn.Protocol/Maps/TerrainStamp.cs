using Tamberlyn.Protocol.Maps.Ground;
using static Tamberlyn.Protocol.Maps.MapFields;

namespace Tamberlyn.Protocol.Maps;

/// <summary>One edit of a map: a square mask, turned and scaled, laid on the ground at a point.</summary>
public sealed class TerrainStamp : ITerrainEdit
{
    // What follows the eighth field is not read.
    private const int FieldsRead = 8;

    public ModAction stampAction;
    public int stampTextureID;

    /// <summary>The centre's world x and z.</summary>
    public Vector2 stampPosition;

    /// <summary>Degrees about the vertical.</summary>
    public float stampRotation;

    /// <summary>Half the side of the square, in metres.</summary>
    public float stampSize;

    public float stampStrength;

    /// <summary>The paint layer, or the kind of object to add with -1 for trees.</summary>
    public int extraInt;

    public ModAction Action => stampAction;

    public float Strength => stampStrength;

    public int Kind => extraInt;

    public Brush BrushOf(IReadOnlyList<Mask> masks) =>
        new StampBrush(masks[stampTextureID], stampPosition, stampRotation, stampSize);

    public string Serialize() => string.Join(
        '|',
        Write((int)stampAction),
        Write(stampTextureID),
        Whole(stampPosition.X),
        Whole(stampPosition.Y),
        Whole(stampRotation),
        Whole(stampSize),
        Hundredths(stampStrength),
        Write(extraInt));

    /// <exception cref="FormatException">The line is not a stamp.</exception>
    public void Deserialize(string data)
    {
        var line = new MapFields(data, most: FieldsRead + 1);
        (stampAction, stampTextureID, stampPosition) = ((ModAction)line.Int(0), line.Int(1), new(line.Float(2), line.Float(3)));
        (stampRotation, stampSize, stampStrength, extraInt) = (line.Float(4), line.Float(5), line.Float(6), line.Int(7));
    }
}
