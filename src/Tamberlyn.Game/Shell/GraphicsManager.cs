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

    /// <summary>The quality that the player chose in the settings, 0 to 5.</summary>
    public const string QualityKey = "QualityLevel";

    public int m_targetFrameRate = 60;
    public bool dontChangeDistanceSettings;

    public static int StoredQuality =>
        Math.Clamp(SettingsStore.GetInt(QualityKey, Display.DefaultQuality), 0, Display.HighestQuality);

    /// <summary>Keeps the level for later runs, and applies it to the picture and to this scene at once.</summary>
    public static void ChooseQuality(int level)
    {
        Display.Quality = level;
        SettingsStore.SetInt(QualityKey, Display.Quality);
        Stage.Find<GraphicsManager>()?.UpdateQualitySettings();
    }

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
