using Tamberlyn.Game.Shell.Stores;

namespace Tamberlyn.Game.Shell;

/// <summary>
/// Applies the player's graphics choices to a map: the camera's effects, the ground's detail, the view's reach.
/// </summary>
public sealed class GraphicsManager : Component
{
    private const float FogStart = 35f;

    private static readonly (TerrainDetail Ground, float ViewMetres)[] ByQuality =
    [
        (new(120, 1, 70), 100),
        (new(80, 1, 80), 120),
        (new(40, 0, 90), 300),
        (new(40, 0, 90), 300),
        (new(20, 0, 150), 500),
        (new(10, 0, 300), 600),
    ];

    public int m_targetFrameRate = 60;
    public bool dontChangeDistanceSettings;

    public void UpdateQualitySettings()
    {
        bool effects = DataStore.GetBool("PostFX", true);
        Stage.Find<BloomEffect>()?.Enabled = effects;
        Stage.Find<ColorGrading>()?.Enabled = effects;
        (TerrainDetail ground, float distance) = ByQuality[Display.Quality];
        HeightTerrain.Active.MaxBy(terrain => terrain.Size.X)?.Detail = ground;
        if (!dontChangeDistanceSettings)
        {
            (Atmosphere.Current.FogStart, Atmosphere.Current.FogEnd) = (FogStart, distance);
            Camera.Main?.FarClip = distance;
        }
    }

    protected override void OnStart()
    {
        Display.TargetFrameRate = m_targetFrameRate;
        UpdateQualitySettings();
    }
}
