namespace Tamberlyn.Game.Online.Racing;

public enum LightState
{
    ShutAll,
    PreStage,
    Stage,
    Countdown3,
    Countdown2,
    Countdown1,
    Start,
}

/// <summary>One lane of a <see cref="LightTree"/>.</summary>
public sealed class LightSet
{
    public Glow[] PreStageLights = [];
    public Glow[] StageLights = [];
    public Glow Countdown3Light = null!;
    public Glow Countdown2Light = null!;
    public Glow Countdown1Light = null!;
    public Glow StartLight = null!;

    /// <summary>Of a lit light.</summary>
    public float Brightness { get; private set; }

    public LightState lightState { get; private set; }

    public void SetLightState(LightState state)
    {
        lightState = state;
        UpdateLights();
    }

    public void SetBrightness(float value)
    {
        Brightness = value;
        UpdateLights();
    }

    public void ShutAllLights() => SetLightState(LightState.ShutAll);

    public void UpdateLights()
    {
        Light(LightState.PreStage, LightState.Start, PreStageLights);
        Light(LightState.Stage, LightState.Start, StageLights);
        Light(LightState.Countdown3, LightState.Countdown1, Countdown3Light);
        Light(LightState.Countdown2, LightState.Countdown1, Countdown2Light);
        Light(LightState.Countdown1, LightState.Countdown1, Countdown1Light);
        Light(LightState.Start, LightState.Start, StartLight);
    }

    private void Light(LightState first, LightState last, params ReadOnlySpan<Glow> lights)
    {
        foreach (Glow light in lights)
        {
            light.Brightness = lightState >= first && lightState <= last ? Brightness : 0;
        }
    }
}
