namespace Tamberlyn.Engine.Rendering;

/// <summary>Draws a band through points: a rope that faces the camera, or a flat path.</summary>
public sealed class LineRenderer : Renderer
{
    public List<Vector3> Points { get; } = [];

    /// <summary>Whether the points are in world space or in that of the object.</summary>
    public bool WorldSpace { get; set; } = true;

    public float Width { get; set; } = 1;
    public Color Color { get; set; } = Color.White;
    public bool Loop { get; set; }

    /// <summary>Whether the band lies across the object's forward axis instead of turning to the camera.</summary>
    public bool Flat { get; set; }

    /// <summary>Whether u counts metres along the line instead of running from 0 to 1. Across it, v runs from 0 to 1.</summary>
    public bool Tiled { get; set; }

    /// <summary>The number of points; new ones start at the origin.</summary>
    public int PointCount
    {
        get => Points.Count;
        set
        {
            int old = Points.Count;
            System.Runtime.InteropServices.CollectionsMarshal.SetCount(Points, value);
            for (int i = old; i < value; i++)
            {
                Points[i] = default;
            }
        }
    }
}
