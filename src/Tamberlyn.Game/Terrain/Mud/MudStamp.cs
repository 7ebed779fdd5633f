using Tamberlyn.Protocol.Maps;

namespace Tamberlyn.Game.Terrain.Mud;

/// <summary>One square of mud laid in the level editor, with its own depth and drag. A map stores it as one line.</summary>
public sealed class MudStamp
{
    public int stampTextureID;

    /// <summary>Degrees about the vertical.</summary>
    public float stampRotation;

    public Vector3 stampPosition;

    /// <summary>Half the side of the square, in metres.</summary>
    public float stampSize;

    /// <summary>The editor's marker; not stored.</summary>
    public SceneObject? stampIndicator;

    public float mudDepth;
    public float mudViscosity;

    /// <summary>The radius of the circle through the square's corners.</summary>
    public float boundsRadius => MathF.Sqrt(2 * stampSize * stampSize);

    public string Serialize() => string.Join(
        '|',
        Numbers.Write(stampTextureID),
        Numbers.Write(stampRotation),
        string.Join('/', Numbers.Write(stampPosition.X), Numbers.Write(stampPosition.Y), Numbers.Write(stampPosition.Z)),
        Numbers.Write(stampSize),
        Numbers.Write(mudDepth),
        Numbers.Write(mudViscosity));

    /// <exception cref="FormatException">The line is not a mud stamp; nothing has been changed.</exception>
    public void Deserialize(string data) =>
        (stampTextureID, stampRotation, stampPosition, stampSize, mudDepth, mudViscosity) = MudLine.Read(data);
}

public enum MudStampState
{
    NotSelected,
    Selected,
}
