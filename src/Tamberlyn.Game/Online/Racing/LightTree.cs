namespace Tamberlyn.Game.Online.Racing;

/// <summary>The start lights of a trail, a lane for each racer. Keypad 0 to 6 show each state, to try a tree out.</summary>
public sealed class LightTree : Component
{
    /// <summary>Metres; nearer than this the lights grow no brighter.</summary>
    private const float LeastDistance = 0.1f;

    /// <summary>Of a lit light, seen from a metre away.</summary>
    public float Brightness = 1;

    /// <summary>The host's lane.</summary>
    public LightSet Player1Lights = null!;

    public LightSet Player2Lights = null!;

    public void SetBothLanes(LightState state)
    {
        Player1Lights.SetLightState(state);
        Player2Lights.SetLightState(state);
    }

    protected override void OnCreate() => SetBothLanes(LightState.ShutAll);

    protected override void OnFrame()
    {
        if (Camera.Main is { Transform: var cam })
        {
            float lit = Brightness / MathF.Max(Vector3.Distance(Transform.Position, cam.Position), LeastDistance);
            Player1Lights.SetBrightness(lit);
            Player2Lights.SetBrightness(lit);
        }

        for (LightState state = LightState.ShutAll; state <= LightState.Start; state++)
        {
            if (Keyboard.WasPressed(KeyCode.Keypad0 + (int)state))
            {
                SetBothLanes(state);
            }
        }
    }
}
