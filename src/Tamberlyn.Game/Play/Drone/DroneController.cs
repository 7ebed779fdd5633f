/*
 * Each frame the player's own drone turns input into tilt and force through Fly, and the physics
 * step applies that force. A copy takes no input: UpdateMpTilt stores its owner's latest tilt, and
 * CalculateMpTilt eases towards it. Both kinds then share Hum for the engine sound and Animate for
 * rotors, lean and hover. MakeMultiplayer decides which path OnFrame takes.
 */
using Tamberlyn.Game.Play.Cameras;
using Tamberlyn.Game.Services.Rooms;

namespace Tamberlyn.Game.Play.Drone;

/// <summary>A camera drone: the player's own, which flies, or the copy of another player's, which only leans and hums.</summary>
public sealed partial class DroneController : Component, ICameraDrone
{
    /// <summary>Followed by the drone's number.</summary>
    public const string TemplatePath = "Drones/Drone";

    private const float RotorDegreesPerSecond = 2000;
    private const float SoundResponse = 5;
    private const float IdleVolume = 0.3f;
    private const float FullPitch = 1.5f;
    private const float SecondNoiseRow = 100.5f;

    public Transform[] rotors = [];

    /// <summary>The visible body, which leans and bobs.</summary>
    public Transform anchor = null!;

    /// <summary>The rate, per second, at which the tilt follows the input.</summary>
    public float leanSpeed;

    public float maxLeanAngle;

    /// <summary>Metres that the body rises at full climb.</summary>
    public float maxHeightDeviation;

    /// <summary>The hover's wobble: metres, which must be positive; its rate per second; and its roll in degrees.</summary>
    public float randomPosPower, randomPosRate, randomRotAngle;

    private SoundSource engineSound = null!;
    private float lastMpSideTilt;
    private float lastMpForwardTilt;

    public Transform cameraPos { get; set; } = null!;

    public RigidBody rb => field ??= Require<RigidBody>();

    public float sideTilt { get; private set; }

    public float forwardTilt { get; private set; }

    public float heightTilt { get; private set; }

    /// <summary>Reads the player's input.</summary>
    public bool active { get; private set; } = true;

    public bool multiplayerDrone { get; private set; }

    /// <summary>On a copy: the owner's vehicle.</summary>
    public NetView? myTview { get => field.OrNull(); private set; }

    public bool StickDragged => DroneJoystick.Instance is { dragging: true };

    public void MakeMultiplayer(NetView view) => (myTview, multiplayerDrone) = (view, true);

    public void UpdateMpTilt(float side, float forward) => (lastMpSideTilt, lastMpForwardTilt) = (side, forward);

    /// <summary>
    /// Stops the reading of input, mutes the engine in Hum and turns off the colliders, hidden
    /// children included. Fly still runs, so a followed vehicle can go on drawing the drone.
    /// </summary>
    public void SetInactive()
    {
        active = false;
        GetAllInChildren<Collider>(includeHidden: true).ForEach(static collider => collider.Enabled = false);
    }

    /// <summary>
    /// Needs this frame's inputs and must run before GetForce, which takes its climb from
    /// heightTilt. With a share of 0.1 and full input, a tilt goes from 0 to 0.1, then 0.19; height
    /// moves at half that rate.
    /// </summary>
    public void CalculateTilt()
    {
        float share = leanSpeed * Time.Delta;
        sideTilt = Maths.Lerp(sideTilt, xInput, share);
        forwardTilt = Maths.Lerp(forwardTilt, yInput, share);
        heightTilt = Maths.Lerp(heightTilt, heightInput, share / 2);
    }

    public void CalculateMpTilt()
    {
        sideTilt = Maths.Lerp(sideTilt, lastMpSideTilt, leanSpeed * Time.Delta);
        forwardTilt = Maths.Lerp(forwardTilt, lastMpForwardTilt, leanSpeed * Time.Delta);
        // A copy receives only side and forward tilt, so its body gets no lift from climbing.
        heightTilt = 0;
    }

    protected override void OnCreate()
    {
        engineSound = Require<SoundSource>();
        engineSound.Volume = 0;
    }

    protected override void OnFrame()
    {
        if (!multiplayerDrone)
        {
            Fly();
            Hum(forceToAdd.Length() / flyForce);
        }
        else if (myTview is null)
        {
            // A copy does not outlive its owner's view.
            Object.Destroy();
        }
        else
        {
            ClearInput();
            CalculateMpTilt();
            Hum(MathF.Abs(sideTilt) + MathF.Abs(forwardTilt));
        }

        Animate();
    }

    /// <summary>
    /// Effort is 0 at rest and 1 at full drive. At 0.5 the pitch heads for 1.25 and the volume for
    /// 0.65, both eased in over several frames from the silence set in OnCreate.
    /// </summary>
    private void Hum(float effort)
    {
        float share = SoundResponse * Time.Delta;
        engineSound.Pitch = Maths.Lerp(engineSound.Pitch, Maths.Lerp(1, FullPitch, effort), share);
        engineSound.Volume = active ? Maths.Lerp(engineSound.Volume, Maths.Lerp(IdleVolume, 1, effort), share) : 0;
    }

    private void Animate()
    {
        foreach (Transform rotor in rotors)
        {
            rotor.Rotate(0, RotorDegreesPerSecond * Time.Delta, 0);
        }

        // Maps noise from 0..1 to -1..1, so 0.75 becomes 0.5. The separate row keeps bob from
        // repeating sway.
        float sway = Noise.Perlin(Time.Now * randomPosRate, 0) * 2 - 1;
        float bob = Noise.Perlin(Time.Now * randomPosRate, SecondNoiseRow) * 2 - 1;
        anchor.LocalPosition = new Vector3(sway * randomPosPower, bob * randomPosPower + heightTilt * maxHeightDeviation, 0);
        // Sway drives both the sideways drift and the roll, so they move together. Only the anchor
        // leans; GetForce uses the drone's own Transform, so the lean does not bend the thrust.
        anchor.LocalEulerAngles = new Vector3(forwardTilt * maxLeanAngle, 0, sway * randomRotAngle - sideTilt * maxLeanAngle);
    }
}
