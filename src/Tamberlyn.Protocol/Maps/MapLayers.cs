namespace Tamberlyn.Protocol.Maps;

/// <summary>The paint layers of a community map. The map text stores their numbers.</summary>
public enum MapLayer
{
    Grass,
    Dirt,
    Sand,
    Snow,
    Clay,
    Asphalt,
    Prairie,
    Gravel,
    Mud,
    Rock,
    LakeBed,
}

/// <summary>What the game and the server's pictures agree on about the paint layers.</summary>
public static class MapLayers
{
    public const int Count = (int)MapLayer.LakeBed + 1;

    /// <summary>How many of the first layers a player paints with. The rest follow from mud stamps, slopes and water.</summary>
    public const int Paintable = (int)MapLayer.Mud;

    // The slopes between which the ground turns to rock, in degrees.
    public const float RockFrom = 29f;
    public const float RockBy = 41f;
}
