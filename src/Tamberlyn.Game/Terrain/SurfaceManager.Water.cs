namespace Tamberlyn.Game.Terrain;

// Open water, and how things look and sound from under it.
public sealed partial class SurfaceManager
{
    public const int NoWater = 999;

    private const float UnderwaterVolume = 0.1f;
    private const float UnderwaterBlur = 10f;

    // Shares of the remaining way, per second.
    private const float TintEasing = 6f;
    private const float BlurEasing = 3f;

    /// <summary>Whatever is drawn with this material is water.</summary>
    public Material? WaterMaterial;

    public Color SkyTintColor = Color.White;
    public Color WaterTintColor = Color.Blue;

    public List<SceneObject> WaterMeshes { get; } = [];

    public List<GroundRect> WaterMeshesRects { get; } = [];

    public void FindWater()
    {
        WaterMeshes.Clear();
        WaterMeshesRects.Clear();
        foreach (var water in Stage.FindAll<MeshRenderer>().Where(renderer => renderer.Material == WaterMaterial))
        {
            WaterMeshes.Add(water.Object);
            WaterMeshesRects.Add(new GroundRect(water.Bounds.Min.XZ, water.Bounds.Size.XZ));
        }
    }
}
