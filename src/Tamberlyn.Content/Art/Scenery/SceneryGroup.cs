namespace Tamberlyn.Content.Art.Scenery;

/// <summary>One copy of a prop in the world.</summary>
public readonly record struct Placement(Prop Prop, Vector3 Position, Quaternion Rotation, float Scale = 1f)
{
    public Placement(Prop prop, Vector3 position, float yaw = 0f, float scale = 1f)
        : this(prop, position, Quaternion.Euler(0f, yaw, 0f), scale)
    {
    }

    public Color Tint { get; init; } = Color.White;
}

/// <summary>Turns many placed props into one object, which draws all that stand still as instances.</summary>
public static class SceneryGroup
{
    /// <summary>The object must stay at the world's origin.</summary>
    public static SceneObject Build(IEnumerable<Placement> placements)
    {
        var group = new SceneObject("Scenery");
        Scatter scatter = group.Add(new Scatter());
        foreach (Placement placed in placements)
        {
            Prop prop = placed.Prop;
            if (prop.Mass == 0f)
            {
                scatter.Add(
                    new ScatterItem(prop.Model, placed.Position, placed.Rotation, new Vector3(placed.Scale), placed.Tint));
            }

            if (prop.IsBulky || prop.HasTrunk)
            {
                Transform copy = group.AddChild(prop.Mass > 0f ? prop.Build() : prop.BuildColliders()).Transform;
                copy.SetPose(placed.Position, placed.Rotation);
                copy.LocalScale = new Vector3(placed.Scale);
            }
        }

        return group;
    }
}
