namespace Tamberlyn.Engine.Rendering;

/// <summary>Draws a mesh at its object.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    /// <summary>A simpler mesh, drawn from <see cref="DistantFrom"/> metres on.</summary>
    public Mesh? DistantMesh { get; set; }

    public float DistantFrom { get; set; } = 60;

    /// <summary>Keeps the full mesh at any distance.</summary>
    public bool AlwaysDetailed { get; set; }

    /// <summary>The box around the mesh in world space.</summary>
    public Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Transform.WorldMatrix);
}
