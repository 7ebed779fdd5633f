using Tamberlyn.Content.Art.Modelling;

namespace Tamberlyn.Content.Art.Scenery;

/// <summary>A prop being drawn: its mesh, and what things collide with. Colliders ignore the builder's placement.</summary>
public sealed class Sketch : MeshBuilder
{
    /// <summary>An optional shape of a few faces, shown from afar.</summary>
    public MeshBuilder Distant { get; } = new();

    /// <summary>Kilograms; a prop without a mass never moves.</summary>
    public float Mass { get; set; }

    /// <summary>Whether the wind moves it.</summary>
    public bool Sways { get; set; }

    internal List<Bounds> Blocks { get; } = [];

    internal (float Radius, float Height) Post { get; private set; }

    internal bool HasHull { get; private set; }

    internal List<Mesh> Covers { get; } = [];

    /// <summary>An unseen box to collide with.</summary>
    public Sketch Block(Vector3 centre, Vector3 size)
    {
        Blocks.Add(Bounds.Around(centre, size));
        return this;
    }

    /// <summary>A box that is both seen and collided with.</summary>
    public Sketch Solid(Color color, Vector3 centre, Vector3 size, float bevel = 0f)
    {
        Paint(color).Box(centre, size, bevel);
        return Block(centre, size);
    }

    /// <summary>An upright post at the origin to collide with.</summary>
    public Sketch Trunk(float radius, float height)
    {
        Post = (radius, height);
        return this;
    }

    /// <summary>
    /// An unseen convex shape to collide with, the hull of what the builder draws: a roof or a tank above the blocks, which
    /// the chase camera must also stay out of.
    /// </summary>
    public Sketch Cover(Action<MeshBuilder> draw)
    {
        var shape = new MeshBuilder();
        draw(shape);
        Covers.Add(shape.ToMesh("Cover"));
        return this;
    }

    /// <summary>Things collide with the convex hull of the whole mesh.</summary>
    public Sketch Hull()
    {
        HasHull = true;
        return this;
    }
}
