using Tamberlyn.Game.Config.Parts;

namespace Tamberlyn.Game.Config.Look;

/// <summary>Alternative body parts, of which one is installed.</summary>
public sealed class PartGroup
{
    public string GroupName = "";
    public PartType partType;

    /// <summary>A part's id is its index. An empty entry stands for nothing fitted.</summary>
    public SceneObject?[] Parts = [];

    public bool Paintable;
    public Color color;

    /// <summary>The installed part stays a separate object when the body is merged.</summary>
    public bool dontBake;

    public int InstalledPart;

    /// <summary>None for an empty entry or an id outside the group.</summary>
    public SceneObject? Installed => Parts.ElementAtOrDefault(InstalledPart).OrNull();

    public void PaintPart()
    {
        if (!Paintable || color.IsUnset())
        {
            return;
        }

        foreach (MeshRenderer renderer in Parts.SelectMany(part => part.OrNull()?.GetAllInChildren<MeshRenderer>() ?? []))
        {
            renderer.OwnMaterial.Color = color;
        }
    }

    public PartGroupData returnData() => new() { GroupName = GroupName, InstalledPart = InstalledPart, color = color };
}
