namespace Tamberlyn.Tools.Authoring;

/// <summary>What an <see cref="ObjectsPlacer"/> scatters, how many, and on what ground.</summary>
public sealed class ObjectGroup
{
    public string name = "";
    public Template? prefab;
    public float count;

    /// <summary>The ground must be each of them; empty for any ground.</summary>
    public Texture[] terrainTextures = [];

    /// <summary>Degrees.</summary>
    public float minSteepness;

    /// <summary>Metres between two copies, and above the ground.</summary>
    public float minDistanceInterval, heightOffset;

    /// <summary>Shares of the terrain's height.</summary>
    public float minHeight, maxHeight;
    public bool displayHeightPlanes;
    public bool randomXRotation, randomYRotation, randomZRotation;

    /// <summary>Points a copy's forward axis along the ground's normal.</summary>
    public bool alignByNormal;

    /// <summary>Names the group, and opens a height band that is unset or upside down.</summary>
    public void Validate()
    {
        name = prefab?.Name ?? "Element";
        maxHeight = minHeight == 0 && maxHeight == 0 ? 1 : maxHeight <= minHeight ? minHeight + 0.01f : maxHeight;
    }
}
