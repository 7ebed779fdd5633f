/*
 * Rebuilds a ring of line points around the object's position late in each frame, so that movement
 * and changed public fields show without further calls.
 */
namespace Tamberlyn.Game.Maps.Editor.Screen;

/// <summary>A level ring around its object, shown while the component is enabled.</summary>
public sealed class CircleDrawer : Component
{
    public int pointsCount = 20;
    public float radius = 3f;
    public float width = 0.5f;
    public Material mat = Material.Matte;

    public LineRenderer lineRenderer { get; } = new() { Loop = true, Flat = true, CastsShadows = false, Enabled = false };

    public void UpdateCircle()
    {
        (lineRenderer.PointCount, lineRenderer.Width, lineRenderer.Material) = (pointsCount, width, mat);
        // The angle steps by a full turn over pointsCount - 1, so the last point lies on the
        // first: of 20 points, 19 differ. The count has to be above 1.
        for (int i = 0; i < pointsCount; i++)
        {
            (float sin, float cos) = MathF.SinCos((i + 1) * MathF.Tau / (pointsCount - 1));
            lineRenderer.Points[i] = Transform.Position + new Vector3(cos, 0f, sin) * radius;
        }
    }

    protected override void OnCreate()
    {
        // The points are built from the position alone, so this turn does not tilt them.
        Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        Object.Add(lineRenderer);
    }

    protected override void OnEnable() => lineRenderer.Enabled = true;

    protected override void OnDisable() => lineRenderer.Enabled = false;

    protected override void OnLateFrame() => UpdateCircle();
}
