namespace Tamberlyn.Game.Play.Missions.Dressing;

/// <summary>Makes its widget swell and rock for as long as it is enabled, even while the game is paused.</summary>
public sealed class Flourish : Component
{
    /// <summary>Radians a second.</summary>
    private const float Pace = 5f;

    /// <summary>A share of the widget's size.</summary>
    public float Swell = 0.03f;

    /// <summary>In degrees.</summary>
    public float Rock = 1.5f;

    protected override void OnFrame()
    {
        Widget widget = Require<Widget>();
        widget.Scale = 1f + Swell * MathF.Sin(Time.RealNow * Pace);
        widget.Rotation = Rock * MathF.Sin(Time.RealNow * Pace / 2f);
    }
}
