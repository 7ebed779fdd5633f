namespace Tamberlyn.Engine.Rendering.Viewing;

/// <summary>A view of the world along its object's forward axis. Screen points are pixels from the bottom left.</summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> Cameras = [];

    /// <summary>The camera that the window shows: the enabled one of the highest priority, and of those the latest.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? main = null;
            foreach (Camera camera in Cameras)
            {
                main = main is null || camera.Priority >= main.Priority ? camera : main;
            }

            return main;
        }
    }

    public int Priority { get; set; }

    /// <summary>From the bottom to the top of the view, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public float NearClip { get; set; } = 0.2f;
    public float FarClip { get; set; } = 1000;

    /// <summary>One bit for each object layer that is drawn.</summary>
    public int CullingMask { get; set; } = ~0;

    private float FocalPixels => Display.Height / 2f / MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);

    /// <summary>Where a point shows on screen; z is its distance ahead of the camera, negative behind it.</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        Vector3 local = Vector3.Transform(point - Transform.Position, Quaternion.Conjugate(Transform.Rotation));
        float scale = local.Z == 0 ? 0 : FocalPixels / local.Z;
        return new Vector3(Display.Size / 2 + new Vector2(local.X, local.Y) * scale, local.Z);
    }

    /// <summary>The point that shows at x and y on screen and lies z metres ahead of the camera.</summary>
    public Vector3 ScreenToWorld(Vector3 point)
    {
        Vector2 across = (new Vector2(point.X, point.Y) - Display.Size / 2) * point.Z / FocalPixels;
        return Transform.Position + Vector3.Transform(new Vector3(across, point.Z), Transform.Rotation);
    }

    public Ray ScreenToRay(Vector2 point)
    {
        var direction = new Vector3(point - Display.Size / 2, FocalPixels);
        return new Ray(Transform.Position, Vector3.Transform(Vector3.Normalize(direction), Transform.Rotation));
    }

    /// <summary>A picture of the world without the interface. With no window it is plain fog.</summary>
    public Texture Capture(int width, int height) =>
        Display.Photographer?.Invoke(this, width, height)
            ?? Texture.FromFunction(width, height, (_, _) => Atmosphere.Current.FogColor);

    protected internal override void OnEnable() => Cameras.Add(this);

    protected internal override void OnDisable() => Cameras.Remove(this);
}
