namespace Tamberlyn.Engine.Rendering;

/// <summary>Something that stands about in large numbers: a tree, a stone, a tuft of grass.</summary>
public sealed class Model
{
    public required Mesh Mesh { get; init; }
    public Material Material { get; init; } = Material.Matte;

    /// <summary>A simpler mesh, drawn from <see cref="DistantFrom"/> metres on (sooner at low quality).</summary>
    public Mesh? DistantMesh { get; init; }

    public float DistantFrom { get; init; } = 70;

    /// <summary>Metres from the camera at which copies have shrunk away. Keep it short for small things.</summary>
    public float DrawDistance { get; init; } = float.PositiveInfinity;

    public bool CastsShadows { get; init; } = true;
}

/// <summary>One copy of a <see cref="Model"/>, in world space. The tint multiplies its colours.</summary>
public readonly record struct ScatterItem(Model Model, Vector3 Position, Quaternion Rotation, Vector3 Scale, Color Tint)
{
    public ScatterItem(Model model, Vector3 position, float yawDegrees = 0, float scale = 1)
        : this(model, position, Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(yawDegrees)),
            new Vector3(scale), Color.White)
    {
    }
}

/// <summary>Draws thousands of copies of a few models cheaply. The copies have no objects and no colliders.</summary>
public sealed class Scatter : Renderer
{
    private readonly List<ScatterItem> items = [];

    public IReadOnlyList<ScatterItem> Items => items;
    public int Version { get; private set; }

    public void Add(ScatterItem item)
    {
        items.Add(item);
        Version++;
    }
}
