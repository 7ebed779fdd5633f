/*
 * Finds what the cable can be hooked to and lets the player step through the choices.
 * ShowHideWinchTargets rebuilds the tree markers and activates those in reach; OfferTargets then
 * gathers the active ones by bearing, so it has to run second. Select keeps the index, the
 * camera's highlighted marker and the attach button in step. The other route is land anchor mode,
 * in which a tap on the terrain spawns an anchor and hands it to AttachWinch. The methods that
 * measure from the vehicle need PlayerVehicle.Transform to be set.
 */
using Tamberlyn.Game.Play.Cameras;
using Tamberlyn.Game.Terrain;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Game.Play.Winch;

// Choosing what to hook on to.
public sealed partial class WinchManager
{
    public const string TargetPath = "Other/WinchTarget";
    public const string ZonePath = "Other/WinchZoneProjector";
    public const string LandAnchorPath = "Other/LandAnchor";

    // Metres above the foot of a tree, the vehicle and the ground.
    private const float TreeTargetHeight = 1;
    private const float ProjectorHeight = 10;
    private const float LandAnchorHeight = 0.25f;

    /// <summary>Degrees at which the camera looks down on the ground within reach.</summary>
    private const float OverviewPitch = 28;

    private readonly WorldTap tap = new();

    public int WinchTargetLayer = 8;

    /// <summary>Metres within which a target or a place for the land anchor can be chosen.</summary>
    public float WinchRadius = 20;

    public List<WinchTarget> WinchTargets { get; } = [];

    /// <summary>From the one most nearly ahead, round to the right.</summary>
    public List<WinchTarget> AvailableWinchTargets { get; } = [];

    public int SelectedTargetIndex { get; private set; }

    public bool LandAnchorMode { get; private set; }

    public SceneObject? LandAnchor { get => field.OrNull(); private set; }

    public Projector? WinchZoneProjector { get; private set; }

    private bool IsChoosing => WinchMode && !WinchAttached;

    /// <summary>
    /// Null when nothing is offered or when the index is past the end, as can happen after a
    /// destroyed marker has removed itself from the list.
    /// </summary>
    private WinchTarget? Selected => AvailableWinchTargets.ElementAtOrDefault(SelectedTargetIndex).OrNull();

    /// <summary>
    /// Null without a surface manager or base terrain. No trees are marked and no zone is projected
    /// then, but other targets can still be shown.
    /// </summary>
    private static HeightTerrain? Ground => SurfaceManager.Instance?.BaseTerrain;

    public void AddWinchTarget(Vector3 position, Transform? parent, bool DynamicTarget)
    {
        // The marker starts hidden until ShowHideWinchTargets activates it. One parented to the
        // terrain counts as a tree's, and MarkTrees destroys it at the next showing.
        SceneObject marker = Resources.Require<Template>(TargetPath).Spawn(position, Quaternion.Identity, parent);
        (marker.Active, marker.Layer) = (false, WinchTargetLayer);
        WinchTargets.Add(marker.Require<WinchTarget>());
        WinchTargets[^1].DynamicTarget = DynamicTarget;
    }

    public void SwitchToLeftTarget() => Cycle(-1);

    public void SwitchToRightTarget() => Cycle(1);

    public void TurnToLandAnchor()
    {
        if (IsChoosing)
        {
            LandAnchorMode = true;
            Hud?.SwitchWinchTargetSelector(false);
            Hud?.ToggleAttachButton(false, false);
            Hud?.ShowNotification("Tap on ground", true);
            View?.cameraMode = CameraMode.Free;
            View?.SetCameraPos(0, OverviewPitch, View.MaxDistance);
            View?.desiredYAngle = OverviewPitch;
            ShowHideWinchTargets(false);
        }
    }

    /// <summary>Sets the land anchor and hooks on, if the ray first meets the terrain, and within reach.</summary>
    public void CheckLandAnchorTap(Ray ray)
    {
        Vector3 vehicle = PlayerVehicle.Transform!.Position;
        if (PhysicsWorld.RayCast(ray.Origin, ray.Direction, out CastHit hit, float.PositiveInfinity)
            && hit.Collider is TerrainCollider && Vector3.Distance(hit.Point, vehicle) < WinchRadius)
        {
            Vector3 place = hit.Point + Vector3.Up * LandAnchorHeight;
            LandAnchor = Resources.Require<Template>(LandAnchorPath).Spawn(place, Quaternion.Aim(vehicle - place));
            // Hooking on clears LandAnchorMode through EndChoice, so one successful tap ends the
            // wait for taps.
            AttachWinch(LandAnchor);
        }
    }

    private void WatchForLandAnchorTap()
    {
        // Ended is asked first because it follows the press and the movement from frame to frame;
        // behind the mode test it would miss presses made outside land anchor mode.
        if (tap.Ended(out Ray ray) && LandAnchorMode)
        {
            CheckLandAnchorTap(ray);
        }
    }

    /// <summary>Marks the trees in reach only: a map has thousands, and those of a built map come and go.</summary>
    private void MarkTrees(HeightTerrain ground, Vector3 vehicle)
    {
        // FindAll returns a new list, which matters because a marker's OnDestroy removes it from
        // WinchTargets while these are being destroyed.
        WinchTargets.FindAll(target => target.Exists() && target.Transform.Parent == ground.Transform)
            .ForEach(static target => target.Object.DestroyNow());
        foreach (TreeInstance tree in ground.Trees)
        {
            Vector3 foot = ground.FootOf(tree);
            // The distance is flat, so a tree up a slope is not ruled out by its height.
            // Prototypes without a trunk radius get no marker.
            if (Vector2.Distance(foot.XZ, vehicle.XZ) < WinchRadius && ground.TreePrototypes[tree.Prototype].TrunkRadius > 0)
            {
                AddWinchTarget(foot + Vector3.Up * TreeTargetHeight, ground.Transform, false);
            }
        }
    }

    private void ShowHideWinchTargets(bool Show)
    {
        Vector3 vehicle = PlayerVehicle.Transform!.Position;
        if (Show && Ground is { } ground)
        {
            MarkTrees(ground, vehicle);
        }

        WinchTargets.RemoveAll(static target => !target.Exists());
        foreach (WinchTarget target in WinchTargets)
        {
            // A target with no relay above it matches neither pattern, so it is not busy.
            bool busy = target.tView is { onOtherPlayerTrailer: true } or { trailer.mpConnected: true };
            target.spriteRenderer.Color = new Color(0, 1, 0, 1);
            target.Object.Active = Show && !busy && Vector2.Distance(target.Transform.Position.XZ, vehicle.XZ) < WinchRadius;
            target.Transform.AimAt(vehicle);
        }
    }

    private void ShowHideWinchZoneProjector(bool Show)
    {
        if (Ground is not null)
        {
            WinchZoneProjector ??= Resources.Require<Template>(ZonePath).Spawn().Require<Projector>();
            WinchZoneProjector.Object.Active = Show;
            // The size is a diameter: the default radius of 20 gives 40.
            WinchZoneProjector.Size = 2 * WinchRadius;
            WinchZoneProjector.Transform.Position = PlayerVehicle.Transform!.Position + Vector3.Up * ProjectorHeight;
        }
    }

    private void OfferTargets()
    {
        Transform vehicle = PlayerVehicle.Transform!;
        // Height counts here, unlike in the flat test that activates markers: a target 15 m away
        // and 15 m up is about 21 m off, beyond a radius of 20.
        List<WinchTarget> inReach = WinchTargets.FindAll(target =>
            target.Object.Active && Vector3.Distance(target.Transform.Position, vehicle.Position) < WinchRadius);
        // The bearing closest to zero starts the order. The count is checked because MinBy throws
        // on an empty sequence of floats.
        float first = inReach.Count > 0 ? inReach.Select(Bearing).MinBy(MathF.Abs) : 0;
        AvailableWinchTargets.Clear();
        // Bearings of -10, 30 and -90 lie 0, 40 and 280 degrees round from the first, so they are
        // offered in that order.
        AvailableWinchTargets.AddRange(inReach.OrderBy(target => Maths.Wrap(Bearing(target) - first, 360)));
        Select(0);
        Hud?.ShowNotification(inReach.Count > 0 ? "Choose winch target" : "No winch targets available", true);

        float Bearing(WinchTarget target) =>
            Vector3.SignedAngle(vehicle.Forward.WithY(0), (target.Transform.Position - vehicle.Position).WithY(0), Vector3.Up);
    }

    private void Cycle(int step)
    {
        int count = AvailableWinchTargets.Count;
        if (IsChoosing && count > 1)
        {
            // Adding count keeps the remainder from going negative: with three targets, a step
            // left from 0 gives (0 - 1 + 3) % 3 = 2, the last one. The test above also rules out a
            // count of zero.
            Select((SelectedTargetIndex + step + count) % count);
        }
    }

    private void Select(int index)
    {
        SelectedTargetIndex = index;
        // WinchTarget.OnFrame compares its own transform with this one to decide whether to draw
        // itself large.
        View?.SelectedWinchTarget = Selected?.Transform;
        Hud?.ToggleAttachButton(Selected is { DynamicTarget: true }, Selected is not null);
    }
}
