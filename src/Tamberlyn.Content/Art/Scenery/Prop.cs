namespace Tamberlyn.Content.Art.Scenery;

/// <summary>
/// A piece of scenery with its origin on the ground. It is drawn on first use, and all its copies share the mesh.
/// </summary>
public sealed class Prop
{
    /// <summary>A prop is dropped from view once it is this many times its own size away.</summary>
    private const float VisibleSizes = 55f;

    /// <summary>It keeps its full shape for this many metres, and this many times its size more.</summary>
    private const float DetailedWithin = 28f;
    private const float DetailedSizes = 3f;

    /// <summary>Metres of size below which a prop that nothing collides with casts no shadow.</summary>
    private const float LeastShadowSize = 1.8f;

    private static readonly Material Foliage = new() { Name = nameof(Foliage), Sway = 0.015f };

    private readonly Lazy<Shape> shape;

    public Prop(string name, Action<Sketch> draw, PhysicsMaterial? surface = null)
    {
        Name = name;
        Surface = surface ?? PhysicsMaterial.Wood;
        shape = new(() => Draw(draw));
    }

    public string Name { get; }

    public PhysicsMaterial Surface { get; }

    /// <summary>Builds the parts of one copy that move, in the prop's own space.</summary>
    public Func<SceneObject>? Works { get; init; }

    public Model Model => shape.Value.Model;

    public float Mass => shape.Value.Mass;

    /// <summary>Whether it has colliders other than a trunk.</summary>
    public bool IsBulky => shape.Value.HasHull || shape.Value.Blocks.Length > 0 || shape.Value.Covers.Length > 0;

    public bool HasTrunk => shape.Value.Trunk.Radius > 0f;

    /// <summary>How far it spreads from its origin over the ground, in metres.</summary>
    public float Radius => Vector2.Max(-Model.Mesh.Bounds.Min.XZ, Model.Mesh.Bounds.Max.XZ).Length();

    public TreePrototype AsTree() => new(Model, shape.Value.Trunk.Radius, shape.Value.Trunk.Height);

    /// <summary>A detached copy with its renderer, its colliders and, if it has a mass, its body.</summary>
    public SceneObject Build()
    {
        SceneObject copy = BuildColliders();
        copy.Add(new MeshRenderer
        {
            Mesh = Model.Mesh,
            Material = Model.Material,
            DistantMesh = Model.DistantMesh,
            DistantFrom = Model.DistantFrom,
            DrawDistance = Model.DrawDistance,
        });
        if (Mass > 0f)
        {
            copy.Add(new RigidBody { Mass = Mass, CenterOfMass = Model.Mesh.Bounds.Center * 0.7f });
        }

        return copy;
    }

    /// <summary>A detached copy without the model, for when a <see cref="Scatter"/> draws that.</summary>
    public SceneObject BuildColliders()
    {
        var copy = new SceneObject(Name);
        if (Works is not null)
        {
            copy.AddChild(Works());
        }

        foreach (Bounds block in shape.Value.Blocks)
        {
            copy.Add(new BoxCollider { Center = block.Center, Size = block.Size, Material = Surface });
        }

        if (shape.Value.Trunk is ( > 0f and var radius, var height))
        {
            copy.Add(
                new CapsuleCollider { Center = new(0, height / 2f, 0), Radius = radius, Height = height, Material = Surface });
        }

        foreach (Mesh cover in shape.Value.Covers)
        {
            copy.Add(new MeshCollider { Mesh = cover, Convex = true, Material = Surface });
        }

        if (shape.Value.HasHull)
        {
            copy.Add(new MeshCollider { Mesh = Model.Mesh, Convex = true, Material = Surface });
        }

        return copy;
    }

    private Shape Draw(Action<Sketch> draw)
    {
        var sketch = new Sketch();
        draw(sketch);
        Mesh mesh = sketch.ToMesh(Name);
        float size = MathF.Max(mesh.Bounds.Size.Y, MathF.Max(mesh.Bounds.Size.X, mesh.Bounds.Size.Z));
        bool solid = sketch.HasHull || sketch.Blocks.Count > 0 || sketch.Covers.Count > 0 || sketch.Post.Radius > 0f;
        var model = new Model
        {
            Mesh = mesh,
            Material = sketch.Sways ? Foliage : Material.Matte,
            DistantMesh = sketch.Distant.VertexCount > 0 ? sketch.Distant.ToMesh(Name) : null,
            DistantFrom = size * DetailedSizes + DetailedWithin,
            DrawDistance = size * VisibleSizes * (sketch.Mass > 0f ? 2f : 1f),
            CastsShadows = solid || size >= LeastShadowSize,
        };
        return new Shape(model, [.. sketch.Blocks], [.. sketch.Covers], sketch.Post, sketch.HasHull, sketch.Mass);
    }

    private sealed record Shape(
        Model Model, Bounds[] Blocks, Mesh[] Covers, (float Radius, float Height) Trunk, bool HasHull, float Mass);
}
