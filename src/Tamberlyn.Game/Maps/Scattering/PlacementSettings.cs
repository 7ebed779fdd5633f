namespace Tamberlyn.Game.Maps.Scattering;

/// <summary>How a scattered object or a cliff is turned and seated on the ground.</summary>
public sealed class PlacementSettings : Component
{
    // Sinking starts this many metres up, and goes down in so many steps at most.
    private const float SinkStart = 10f;
    private const float SinkStep = 0.1f;
    private const int SinkSteps = 10_000;

    /// <summary>The local axis that points up in the model.</summary>
    public Axis upAxis = Axis.Y;

    public float verticalOffset;

    /// <summary>Sink the object until all of it below the culling plane is in the ground.</summary>
    public bool HideLowerPartUnderTerrain;

    /// <summary>Metres from the origin along the up axis.</summary>
    public float cullingPlaneHeight;

    public bool randomX;
    public bool randomY;
    public bool randomZ;
    public bool alignByNormal;

    public enum Axis
    {
        X,
        Y,
        Z,
    }

    /// <summary>Always draws three angles, so that a template's flags never shift the draws after it.</summary>
    public void ApplyRandomRotation()
    {
        Vector3 old = Transform.EulerAngles;
        Transform.EulerAngles = new Vector3(Draw(randomX, old.X), Draw(randomY, old.Y), Draw(randomZ, old.Z));

        static float Draw(bool wanted, float otherwise) =>
            SeededRandom.Shared.Range(0, 360) is var angle && wanted ? angle : otherwise;
    }

    public void Align(HeightTerrain terrain)
    {
        if (alignByNormal)
        {
            LevelEditorTools.AlignByNormal(terrain, Transform, null, null);
        }

        if (HideLowerPartUnderTerrain)
        {
            MakeAllVerticesBeUnderTerrain(terrain);
        }
        else
        {
            AlignByTerrainHeight(terrain);
        }

        ApplyVerticalOffset();
    }

    /// <summary>A tilted object is not sunk.</summary>
    public void MakeAllVerticesBeUnderTerrain(HeightTerrain terrain)
    {
        if (randomX || randomZ || GetInChildren<MeshRenderer>(includeHidden: true) is not { Mesh: { } mesh } filter)
        {
            return;
        }

        Transform.Position += Vector3.Up * SinkStart;
        float plane = RootLocalPlanePos()[(int)upAxis];
        float exposed = 0f;
        foreach (Vector3 vertex in mesh.Positions)
        {
            if (RootLocalVerticePos(vertex, filter)[(int)upAxis] < plane)
            {
                Vector3 point = WorldVerticePos(vertex, filter);
                exposed = MathF.Max(exposed, point.Y - terrain.HeightAt(point));
            }
        }

        Transform.Position += Vector3.Down * (SinkStep * Math.Min(Maths.CeilToInt(exposed / SinkStep), SinkSteps));
    }

    public void AlignByTerrainHeight(HeightTerrain terrain) =>
        Transform.Position = Transform.Position.WithY(terrain.HeightAt(Transform.Position));

    public void ApplyVerticalOffset() => Transform.Position += Vector3.Up * verticalOffset;

    public static Vector3 WorldVerticePos(Vector3 vertice, MeshRenderer filter) => filter.Transform.PointToWorld(vertice);

    public Vector3 RootLocalVerticePos(Vector3 vertice, MeshRenderer filter) =>
        Transform.PointToLocal(WorldVerticePos(vertice, filter));

    public Vector3 RootLocalPlanePos() =>
        Vector3.Zero.WithElement((int)upAxis, cullingPlaneHeight / Transform.WorldScale[(int)upAxis]);
}
