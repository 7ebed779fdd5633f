/*
 * Lamps are lit by how near the camera is and whether the vehicle is in sight, and all but the
 * police lamps also by whether their end faces the camera. FollowView refreshes the distance and
 * the three multipliers first, and the later steps of OnFrame read them. The button is handled
 * last, so a press shows from the next frame, and the new state goes out through the network view.
 * A vehicle without a CarController ignores the button and takes its steering from the view.
 */
using CustomVP;
using Tamberlyn.Game.Online.Vehicles;

namespace Tamberlyn.Game.Vehicle.Lamps;

/// <summary>Sets the glow of every lamp from the light switch, the brakes, the steering and where the camera is.</summary>
public sealed class LightsController : Component
{
    public const string ToggleButton = "ToggleLights";

    /// <summary>Per second, so a fade takes a fifth of one.</summary>
    private const float FadeRate = 5;
    private const float InstantFade = 100;

    /// <summary>Degrees of steering beyond which that side's signals blink.</summary>
    private const float SignalAngle = 15;
    private const float PoliceRate = 10;

    public Glow[] HeadLights = [];
    public Glow[] BrakeLights = [];
    public Glow[] RoofLights = [];
    public Glow[] PoliceLights = [];
    public Glow? FLTurnLight;
    public Glow? FRTurnLight;
    public Glow? RLTurnLight;
    public Glow? RRTurnLight;
    public SpriteRenderer[] LightBars = [];

    // At a metre from the camera.
    public float HeadlightsBrightness = 5;
    public float BrakeBrightness = 5;
    public float RooflightsBrightness = 5;
    public float TurnlightsBrightness = 5;

    /// <summary>The least brightness, however far away the camera is.</summary>
    public float minSize;

    /// <summary>
    /// The point that the camera must see, in the vehicle's axes. The origin would not do: it lies on the ground.
    /// </summary>
    public Vector3 SightPoint;

    public bool LightsOn;

    private CarController? car;
    private VehicleNetView? view;
    private float distance;

    /// <summary>
    /// Heads for 1 with the lights on and for 0 with them off, and is 0 while the vehicle is
    /// hidden. It scales the lamps that OnFrame sets, so brake lamps and signals also need the
    /// switch on.
    /// </summary>
    public float MasterBrightnessMultiplier { get; private set; }

    public float FrontVisiblityMultiplier { get; private set; }

    public float RearVisiblityMultiplier { get; private set; }

    /// <summary>The switch as the network carries it.</summary>
    public float LightsState { get => LightsOn ? 1 : 0; set => LightsOn = value == 1; }

    /// <summary>
    /// The next OnFrame sets the listed lamps anew, so they stay dark only while that does not run.
    /// </summary>
    public void Shut() => GetAllInChildren<Glow>(includeHidden: true).ForEach(lamp => lamp.Brightness = 0);

    protected override void OnStart()
    {
        (car, view) = (Get<CarController>(), Get<VehicleNetView>());
        // The fades are already worked out in the multipliers, so the lamps' own fade is set fast
        // enough not to add to them.
        GetAllInChildren<Glow>(includeHidden: true).ForEach(lamp => lamp.FadeSpeed = InstantFade);
    }

    protected override void OnFrame()
    {
        // Without a camera the lamps keep their last brightness, and the button is not read.
        if (Camera.Main is not { } camera)
        {
            return;
        }

        FollowView(camera.Transform.Position);
        float front = MasterBrightnessMultiplier * FrontVisiblityMultiplier;
        Light(HeadLights, front * Seen(HeadlightsBrightness));
        Light(RoofLights, front * Seen(RooflightsBrightness) / 2);
        float braking = car.OrNull()?.Braking ?? 0;
        // Half brightness as a tail lamp, rising to full as Braking goes from 0 to 1.
        Light(BrakeLights, (1 + braking) / 2 * MasterBrightnessMultiplier * RearVisiblityMultiplier * Seen(BrakeBrightness));
        float flash = Maths.Bounce(Time.Now * PoliceRate, 1);
        for (int i = 0; i < PoliceLights.Length; i++)
        {
            // The first two lamps alternate: at a flash of 0.25 the first gets 0.25 of the
            // brightness and the second 0.75.
            PoliceLights[i].Brightness = MasterBrightnessMultiplier * Seen(RooflightsBrightness) * MathF.Abs(i - flash);
        }

        Signal(car.OrNull()?.Steering ?? view?.lastSteeringAngle ?? 0);
        foreach (SpriteRenderer bar in LightBars)
        {
            bar.Enabled = LightsOn;
        }

        if (VirtualInput.WasPressed(ToggleButton) && car.Exists())
        {
            // Flipped before sending, because LightsState is read from it.
            LightsOn = !LightsOn;
            if (view is { Enabled: true })
            {
                view.SendLightsChangingEvent(LightsState);
            }
        }
    }

    protected override void OnDestroy()
    {
        Renderer?[] lamps = [.. HeadLights, .. BrakeLights, .. RoofLights, .. PoliceLights, .. LightBars];
        foreach (Renderer? lamp in lamps.Concat([FLTurnLight, FRTurnLight, RLTurnLight, RRTurnLight]))
        {
            // A lamp may be unset or already gone by now, so each is checked.
            lamp.OrNull()?.Enabled = false;
        }
    }

    private static void Light(Glow[] lamps, float brightness)
    {
        foreach (Glow lamp in lamps)
        {
            lamp.Brightness = brightness;
        }
    }

    /// <summary>
    /// The first lamp stands for its group: the eye must lie in front of the plane through it. An
    /// empty group counts as facing away, so without brake lamps the rear signals stay dark too.
    /// </summary>
    private static bool Faces(Glow[] lamps, Vector3 direction, Vector3 eye) =>
        lamps.Length > 0 && Vector3.Dot(direction, eye - lamps[0].Transform.Position) > 0;

    private static float Fade(float value, bool on) => Maths.MoveToward(value, on ? 1 : 0, FadeRate * Time.Delta);

    /// <summary>
    /// A brightness of 5 gives 0.5 at 10 m. minSize is applied before the multipliers, so a lamp
    /// can still go fully dark.
    /// </summary>
    private float Seen(float brightness) => MathF.Max(minSize, brightness / distance);

    private void FollowView(Vector3 eye)
    {
        Vector3 sight = Transform.PointToWorld(SightPoint) - eye;
        // Kept above 0 because Seen divides by it.
        distance = MathF.Max(sight.Length(), 0.01f);
        FrontVisiblityMultiplier = Fade(FrontVisiblityMultiplier,
            Faces(HeadLights.Length > 0 ? HeadLights : RoofLights, Transform.Forward, eye));
        RearVisiblityMultiplier = Fade(RearVisiblityMultiplier, Faces(BrakeLights, -Transform.Forward, eye));

        // The ray ends at the sight point, and a hit on the vehicle's own colliders does not count
        // as cover.
        bool hidden = PhysicsWorld.RayCast(eye, sight, out CastHit hit, distance) && !hit.Collider.Transform.IsWithin(Transform);
        // Going out of sight cuts the light at once; coming back fades it in.
        MasterBrightnessMultiplier = hidden ? 0 : Fade(MasterBrightnessMultiplier, LightsOn);
    }

    private void Signal(float steering)
    {
        // Lit from 0.25 to 0.75 of each second, so half the time.
        float blink = Time.Now % 1 is > 0.25f and < 0.75f ? MasterBrightnessMultiplier * Seen(TurnlightsBrightness) : 0;
        // Negative steering is left. At exactly 15 degrees neither side blinks.
        float left = steering < -SignalAngle ? blink : 0, right = steering > SignalAngle ? blink : 0;
        FLTurnLight?.Brightness = left * FrontVisiblityMultiplier;
        FRTurnLight?.Brightness = right * FrontVisiblityMultiplier;
        RLTurnLight?.Brightness = left * RearVisiblityMultiplier;
        RRTurnLight?.Brightness = right * RearVisiblityMultiplier;
    }
}
