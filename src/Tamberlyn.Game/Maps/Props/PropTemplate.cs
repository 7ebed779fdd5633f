namespace Tamberlyn.Game.Maps.Props;

/// <summary>Props snap only to their own type, and the editor lists them by it.</summary>
public enum PropType
{
    Road,
    Bridge,
    Crawl,
    Stunt,
    Building,
    General,
}

/// <summary>An entry in the catalogue of props.</summary>
/// <param name="propID">Its index in the catalogue.</param>
/// <param name="Template">Builds an object with a <see cref="Prop"/>.</param>
public sealed record PropTemplate(int propID, PropType propType, string propName, Sprite propImage, Template Template)
{
    public bool IsSpawnPoint => Template.Name.Contains(LevelEditorTools.SpawnPointName);

    /// <summary>A live copy, at the template's own pose.</summary>
    public Prop Spawn(Transform parent)
    {
        Prop prop = Template.Build().Require<Prop>();
        (prop.propID, prop.propType, prop.propName, prop.propImage) = (propID, propType, propName, propImage);
        parent.Object.AddChild(prop.Object);
        return prop;
    }
}

/// <summary>One button of the editor's grid of props.</summary>
public sealed class PropButton : Component
{
    public Label propNameText = null!;
    public Picture propImage = null!;
    public int propID;
}
