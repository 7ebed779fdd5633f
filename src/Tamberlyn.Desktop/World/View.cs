using Tamberlyn.Desktop.Gpu;

namespace Tamberlyn.Desktop.World;

/// <summary>What one picture is taken through: the camera, and the box in which the sun casts shadows.</summary>
internal sealed class View
{
    // How far the shadow box reaches toward and away from the sun, as a multiple of its radius.
    private const float ShadowDepth = 4;

    private int cullingMask;

    public Vector3 Eye { get; private set; }
    public Vector3 Right { get; private set; }
    public Vector3 Up { get; private set; }
    public Vector3 Forward { get; private set; }

    /// <summary>Half the width and height of the view, one metre ahead.</summary>
    public Vector2 Spread { get; private set; }

    public float FarClip { get; private set; }
    public Matrix4x4 Projection { get; private set; }
    public Frustum Frustum { get; } = new();
    public QualityLevel Quality { get; private set; } = null!;
    public Light? Sun { get; private set; }
    public Vector3 ToSun { get; private set; }
    public bool HasShadows { get; private set; }
    public Matrix4x4 ShadowProjection { get; private set; }
    public Frustum ShadowFrustum { get; } = new();

    /// <summary>Metres across one pixel of the shadow map.</summary>
    public float ShadowTexel { get; private set; }

    public void Set(Camera camera, float aspect)
    {
        Transform pose = camera.Transform;
        (Eye, Right, Up, Forward) = (pose.Position, pose.Right, pose.Up, pose.Forward);
        (cullingMask, Quality, Sun) = (camera.CullingMask, QualityLevel.Current, Light.Sun);
        ToSun = Sun is null ? Vector3.Up : -Sun.Transform.Forward;
        Spread = new Vector2(aspect, 1) * MathF.Tan(camera.FieldOfView * Maths.DegToRad / 2);
        float near = camera.NearClip, far = FarClip = camera.FarClip;
        Projection = Matrix4x4.CreateLookToLeftHanded(Eye, Forward, Up) * new Matrix4x4(
            1 / Spread.X, 0, 0, 0,
            0, 1 / Spread.Y, 0, 0,
            0, 0, (far + near) / (far - near), 1,
            0, 0, -2 * far * near / (far - near), 0);
        Frustum.Set(Projection);
        HasShadows = Quality.ShadowMapSize > 0 && Sun is { ShadowStrength: > 0 };
        if (HasShadows)
        {
            FitShadows(Sun!);
        }
    }

    public bool Shows(SceneObject item) => (cullingMask >> item.Layer & 1) != 0;

    public float DistanceTo(in Bounds box) => Vector3.Distance(Eye, box.ClosestPoint(Eye));

    /// <summary>The shader features that lit things within a box need.</summary>
    public Features LightingOf(in Bounds box) =>
        (HasShadows && ShadowFrustum.Sees(box) ? Features.Shadows : 0) | (Lighting.LampsReach(box) ? Features.Lamps : 0);

    private void FitShadows(Light sun)
    {
        // A camera high above the ground, as in the editor, gets a wider box; in steps, so that the shadows keep still.
        float height = Ground.TerrainViews.Main is { } ground ? Eye.Y - ground.HeightAt(Eye) : 0;
        float radius = Quality.ShadowRadius * sun.ShadowReach * (height > 60 ? 4 : height > 22 ? 2 : 1);
        ShadowTexel = radius * 2 / Quality.ShadowMapSize;

        // Moving only by whole texels keeps the edges from crawling.
        Matrix4x4 toLight = Matrix4x4.CreateFromQuaternion(sun.Transform.Rotation.Inverted);
        Vector3 centre = Vector3.Round(Vector3.Transform(Eye + Forward * radius * 0.68f, toLight) / ShadowTexel) * ShadowTexel;
        Vector3 reach = new Vector3(1, 1, ShadowDepth) * radius;
        ShadowProjection = toLight * Matrix4x4.CreateTranslation(-centre) * Matrix4x4.CreateScale(Vector3.One / reach);
        ShadowFrustum.Set(ShadowProjection);
    }
}
