using Tamberlyn.Game.Play.Missions;
using Tamberlyn.Game.Vehicle;
using Tamberlyn.Tools.Driving;

namespace Tamberlyn.Tools.Missions;

/// <summary>
/// Drives the running level as a new player does, with the keys alone: holds the throttle key down all the way, and taps
/// a steering key while the HUD's arrow, as it was a moment ago, points to that side, the longer the further it points off,
/// but never for more than a second at a time. It never looks at the level's line.
/// </summary>
public sealed class ArrowPilot(float slack, float reaction) : Component
{
    /// <summary>Degrees off the arrow that a player lets be before steering.</summary>
    public const float Slack = 8f;

    /// <summary>Seconds between what the arrow shows and the player's hands.</summary>
    public const float Reaction = 0.25f;

    /// <summary>Degrees off the arrow from which the steering key is held down as long as a tap may last.</summary>
    private const float HeldAngle = 30f;

    /// <summary>Frames from one tap to the next.</summary>
    private const int TapFrames = 12;

    /// <summary>The longest tap, and the least pause after it.</summary>
    private const int LongestTapFrames = 60;
    private const int PauseFrames = 6;

    /// <summary>The name of the HUD's arrow.</summary>
    private const string NeedleName = "Compass needle";

    private readonly Queue<float> seen = new();
    private KeyCode? steering;
    private int heldFrames, pausedFrames;
    private bool throttle;

    /// <summary>In frames.</summary>
    public int LongestTap { get; private set; }

    /// <summary>The places that it has driven through, a second apart.</summary>
    public List<Vector3> Track { get; } = [];

    private static M_GameManager Mission => M_GameManager.instance!;

    private Widget Needle => field ??= Stage.FindObject(NeedleName)!.Require<Widget>();

    public static ArrowPilot Engage(float slack = Slack, float reaction = Reaction) =>
        Stage.Current.Create(nameof(ArrowPilot)).Add(new ArrowPilot(slack, reaction));

    protected override void OnDisable() => Hold(null, false);

    protected override void OnFrame()
    {
        Controls.LetGo();
        if (!Mission.IsCountStarted || Mission.isGameOver || Mission.playerCarController is not { IsDriving: true } car)
        {
            Hold(null, false);
            return;
        }

        if (Time.FrameCount % 60 == 0)
        {
            Track.Add(car.Transform.Position);
        }

        // The needle turns counter-clockwise for a way to the left of where the vehicle heads.
        seen.Enqueue(-Maths.AngleDifference(0f, Needle.Rotation));
        float angle = seen.Count > reaction * Time.FramesPerSecond ? seen.Dequeue() : 0f;
        bool tapping = MathF.Abs(angle) > slack
            && Time.FrameCount % TapFrames < MathF.Abs(angle) / HeldAngle * TapFrames;
        KeyCode? key = !tapping ? null : angle > 0f ? KeyCode.D : KeyCode.A;
        heldFrames = key is not null && key == steering ? heldFrames + 1 : 0;
        pausedFrames = heldFrames >= LongestTapFrames ? PauseFrames : Math.Max(pausedFrames - 1, 0);
        if (pausedFrames > 0)
        {
            (key, heldFrames) = (null, 0);
        }

        LongestTap = key is null ? LongestTap : Math.Max(LongestTap, heldFrames + 1);
        Hold(key, true);
    }

    private void Hold(KeyCode? steer, bool pedal)
    {
        if (steer != steering)
        {
            Press(steering, false);
            Press(steering = steer, true);
        }

        if (pedal != throttle)
        {
            Press(KeyCode.W, throttle = pedal);
        }
    }

    private static void Press(KeyCode? key, bool down)
    {
        if (key is { } pressed)
        {
            InputQueue.Key(pressed, down);
        }
    }
}
