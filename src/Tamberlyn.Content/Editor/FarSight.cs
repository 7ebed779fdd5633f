using Tamberlyn.Game.Maps.Editor;

namespace Tamberlyn.Content.Editor;

/// <summary>Keeps the map's own sky while editing, but moves its fog back behind whatever the camera looks at.</summary>
internal sealed class FarSight(LevelEditor editor) : Component
{
    /// <summary>Metres from where the fog begins to where it hides everything.</summary>
    private const float FogDepth = 1400f;

    private Atmosphere ofMap = null!;
    private Atmosphere own = null!;

    protected override void OnStart() => (ofMap, own) = (Atmosphere.Current, Object.Add(new Atmosphere()));

    protected override void OnLateFrame()
    {
        (own.ZenithColor, own.FogColor, own.CloudCover) = (ofMap.ZenithColor, ofMap.FogColor, ofMap.CloudCover);
        (own.FogStart, own.FogEnd) = (editor.distance, editor.distance + FogDepth);
    }
}
