/*
 * Runs the player's winch through three states held in two flags: off, choosing (WinchMode alone)
 * and hooked (WinchMode with WinchAttached). ToggleWinch goes from off to choosing, and from
 * either of the others back to off; AttachWinch reaches the hooked state through Hook. Each frame
 * drops the old tugs, reads the buttons, looks for a land anchor tap and lets Pull work out new
 * forces, which the physics steps then apply. ShowChoosing and EndChoice keep the HUD, the markers
 * and the camera in line with the flags.
 */
using Tamberlyn.Game.Play.Events;
using Tamberlyn.Game.Config.Look;
using Tamberlyn.Game.Play.Cameras;
using Tamberlyn.Game.Play.Hud;
using Tamberlyn.Game.Vehicle;
using Tamberlyn.Game.Shell;

namespace Tamberlyn.Game.Play.Winch;

/// <summary>
/// The player's winch: choosing a tree, a land anchor or another player's vehicle, hooking on, and pulling. It also draws the
/// other players' cables. Without a player vehicle it does nothing.
/// </summary>
public sealed partial class WinchManager : Component
{
    public const string RopePath = "Materials/WinchRope";

    private const float RopeWidth = 0.1f;
    private const int RopePoints = 40;

    /// <summary>
    /// Each action takes the manager as an argument, so one static table serves without capturing
    /// an instance. ReadButtons runs the entries in this order, on the frame of the press.
    /// </summary>
    private static readonly (string Button, Action<WinchManager> Act)[] Buttons =
    [
        ("ToggleWinch", static winch => winch.ToggleWinch()),
        ("LeftArrow", static winch => winch.SwitchToLeftTarget()),
        ("RightArrow", static winch => winch.SwitchToRightTarget()),
        ("Attach", static winch => winch.AttachWinch(null)),
        ("SendWinchRequest", static winch => winch.SendWinchRequest()),
        ("AcceptWinchRequest", static winch => winch.AcceptWinchRequest()),
        ("DeclineWinchRequest", static winch => winch.DeclineWinchRequest()),
        ("Detach", static winch => winch.DetachAttachedCar()),
    ];

    /// <summary>
    /// The condition is a delegate, so it is worked out when it is asked for and not when the place
    /// is registered.
    /// </summary>
    static WinchManager() =>
        KeyPlaces.Add(KeyPlace.Winch, () => Instance is not null && CarUIControl.Instance is { ToggleButton.Active: true });

    public static WinchManager? Instance { get => field.OrNull(); private set; }

    /// <summary>From the moment that a target is being chosen until the cable is let go.</summary>
    public bool WinchMode { get; private set; }

    public bool WinchAttached { get; private set; }

    /// <summary>
    /// Worked out afresh by ReadButtons in each frame with an active vehicle; Pull adds the second
    /// tug while it is true.
    /// </summary>
    public bool WinchTowing { get; private set; }

    /// <summary>
    /// Null while WinchAttached is true means that the target has gone, and Pull answers by
    /// toggling the winch off.
    /// </summary>
    public Transform? CurrentWinchTarget { get => field.OrNull(); private set; }

    /// <summary>The player's own cable.</summary>
    public LineRenderer lineRenderer { get; private set; } = null!;

    private static CarUIControl? Hud => CarUIControl.Instance;

    private static CameraController? View => CameraController.Instance;

    public void ToggleWinch()
    {
        // The pattern also fails on a null car, so this one test covers both no vehicle and a
        // vehicle loaded on another player's trailer.
        if (BeingWinchTarget || PlayerVehicle.Car is not { loadedOnOtherPlayerTrailer: false })
        {
            return;
        }

        WinchMode = !WinchMode;
        // This has to come before OfferTargets, which takes only markers that are already active.
        ShowChoosing(WinchMode);
        if (WinchMode)
        {
            View?.SetWinchCamera();
            OfferTargets();
        }
        else
        {
            LetGo();
        }
    }

    /// <summary>Leaves winch mode, if it is on.</summary>
    public void SwitchOff()
    {
        if (WinchMode)
        {
            ToggleWinch();
        }
    }

    /// <summary>Hooks the cable to a land anchor or, given none, to the selected tree.</summary>
    public void AttachWinch(SceneObject? landAnchor)
    {
        // Another player's vehicle is hooked only by that player's answer.
        if ((landAnchor?.Transform ?? (Selected is { DynamicTarget: false } tree ? tree.Transform : null)) is { } target
            && IsChoosing)
        {
            CarWeWantToAttachTo = null;
            Hook(target, CableType.CarToStatic);
        }
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnStart()
    {
        lineRenderer = CreateLineRenderer("Player cable line renderer");
        lineRenderer.Enabled = false;
    }

    /// <summary>
    /// The tugs are not cleared here, so several steps between two frames each apply the same
    /// forces.
    /// </summary>
    protected override void OnPhysicsStep() => ApplyLatestTugs();

    protected override void OnFrame()
    {
        // The reset comes before the early return so that losing the vehicle leaves no old tug for
        // the physics steps. It also keeps the count within the three slots of the array.
        tugCount = 0;
        if (PlayerVehicle.Car is not { } car)
        {
            return;
        }

        if (car.Object.ActiveInScene)
        {
            ReadButtons();
            WatchForLandAnchorTap();
            Pull(car);
        }
        else
        {
            SwitchOff();
        }

        // Both values are set after the buttons and Pull, so hooking on or letting go in this
        // frame already counts.
        car.ExtremeBraking = IsChoosing ? 1 : 0;
        car.DontPreventFromSliding = WinchMode || BeingWinchTarget;
        DrawOtherPlayersCables();
    }

    private static LineRenderer CreateLineRenderer(string name) => new SceneObject(name).Spawn().Add(new LineRenderer
    {
        Material = Resources.Require<Material>(RopePath),
        PointCount = RopePoints,
        Tiled = true,
        Width = RopeWidth,
    });

    /// <summary>The front winch point when it is strictly the nearer to a place, else the rear one.</summary>
    private static Transform NearerWinchPoint(BodyPartsSwitcher parts, Vector3 place) =>
        Vector3.Distance(parts.FrontWinchPoint.Position, place) < Vector3.Distance(parts.RearWinchPoint.Position, place)
            ? parts.FrontWinchPoint
            : parts.RearWinchPoint;

    private void ReadButtons()
    {
        foreach ((string button, Action<WinchManager> act) in Buttons)
        {
            if (VirtualInput.WasPressed(button))
            {
                act(this);
            }
        }

        // This button acts on release, so it stands apart from the table, whose entries act on the
        // press.
        if (VirtualInput.WasReleased("LandAnchor"))
        {
            TurnToLandAnchor();
        }

        // Read after the buttons above, so a cable let go in this frame is not towed with.
        WinchTowing = WinchAttached && VirtualInput.IsHeld("TowWinch");
    }

    private void ShowChoosing(bool choosing)
    {
        Hud?.ToggleCarControls(!choosing);
        Hud?.ToggleCarExtras(!choosing);
        Hud?.SwitchWinchTargetSelector(choosing);
        Hud?.SwitchWinchCancelButton(choosing);
        ShowHideWinchTargets(choosing);
        ShowHideWinchZoneProjector(choosing);
    }

    private void Hook(Transform target, CableType type)
    {
        (CurrentWinchTarget, myCableType, WinchAttached) = (target, type, true);
        // Measured from the front winch point, as Pull does, so the cable starts with no stretch.
        // Hooked on at 12 m and later 15 m long, it has 3 m of stretch.
        MinCableLength = Vector3.Distance(target.Position, PlayerVehicle.Parts!.FrontWinchPoint.Position);
        ShowChoosing(false);
        // The side view is set before EndChoice asks for the camera back, because the way back
        // starts only from a winch view and land anchor mode uses the free one.
        View?.SetSideCamera();
        EndChoice();
        AnnounceCable(target);
        RacingManager.Instance?.WinchUsed();
    }

    private void LetGo()
    {
        // The flags are cleared before EndChoice, which passes WinchAttached on to the tow button.
        // CurrentWinchTarget may keep its old value, since Pull looks at it only while attached.
        WinchAttached = WinchTowing = lineRenderer.Enabled = false;
        // LandAnchorMode has to be read before EndChoice clears it.
        if (LandAnchorMode && View is { cameraMode: CameraMode.Free } camera)
        {
            // The camera finds its way back only from its two winch views.
            camera.SetSideCamera();
        }

        EndChoice();
        LandAnchor?.Destroy();
        WithdrawCable();
    }

    private void EndChoice()
    {
        LandAnchorMode = WaitingForResponse = false;
        Hud?.ToggleAttachButton(false, false);
        Hud?.HideNotification();
        // Hook and LetGo both set WinchAttached before they come here, so the tow button appears
        // after the one and goes after the other.
        Hud?.SwitchWinchTowButton(WinchAttached);
        View?.GetCameraBack();
    }
}
