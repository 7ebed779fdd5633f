namespace Tamberlyn.Game.Shell.DriveOut;

/// <summary>Plays once from when it is enabled: poses something by the share of its time, and raises events on the way.</summary>
public sealed class SceneAnimation : Component
{
    public float Seconds;

    /// <summary>Given 0 to 1.</summary>
    public Action<float>? Pose;

    /// <summary>In order of time, in seconds.</summary>
    public (float At, Action Raise)[] Events = [];

    private float played;
    private int raised;

    protected override void OnFrame()
    {
        played += Time.Delta;
        Pose?.Invoke(Maths.Clamp01(played / Seconds));
        while (raised < Events.Length && Events[raised].At <= played)
        {
            Events[raised++].Raise();
        }

        Enabled = played < Seconds;
    }
}
