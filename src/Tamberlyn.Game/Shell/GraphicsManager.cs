using Tamberlyn.Game.Shell.Stores;

namespace Tamberlyn.Game.Shell;

/// <summary>
/// Applies the player's graphics choices to a map: the camera's effects, and how far it sees. The renderer itself
/// matches the terrain's detail to the quality level.
/// </summary>
public sealed class GraphicsManager : Component
{
    private const float FogStart = 35f;

    /// <summary>Metres, by quality level.</summary>
    private static readonly float[] ViewDistances = [100f, 120f, 300f, 300f, 500f, 600f];

    public int m_targetFrameRate = 60;
    public bool dontChangeDistanceSettings;

    public void UpdateQualitySettings()
    {
        bool effects = DataStore.GetBool("PostFX", true);
        Stage.Find<BloomEffect>()?.Enabled = effects;
        Stage.Find<ColorGrading>()?.Enabled = effects;
        if (!dontChangeDistanceSettings)
        {
            float distance = ViewDistances[Display.Quality];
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
