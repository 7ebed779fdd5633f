/*
 * Turns the HUD's arrows towards what the player is after. Each call of PointArrows aims the
 * directional and lockbox arrows by the main camera and the checkpoint arrow by the vehicle, then
 * lights a side arrow if the checkpoint is off screen. The checkpoint and the directional target
 * are fields for callers to set, while the lockbox is read from StashManager.
 */
using Tamberlyn.Game.Play.Collectibles;

namespace Tamberlyn.Game.Play.Hud;

public sealed partial class CarUIControl
{
    private static readonly Color LockboxArrowColor = new(1, 0, 0, 0.8f);

    public Picture CheckpointArrow = null!;
    public SceneObject LeftSideArrow = null!;
    public SceneObject RightSideArrow = null!;
    public Transform? CurrentCheckpoint;
    public Picture DirectionalArrow = null!;
    public Transform? DirectionalArrowTarget;

    public Picture? LockboxArrow { get; private set; }

    /// <summary>Points the red arrow at a ticking lockbox; hides it when there is none.</summary>
    private void PointAtLockbox(Transform? lockbox)
    {
        if (!lockbox.Exists())
        {
            LockboxArrow?.Object.Active = false;
            return;
        }

        PointFromCamera(LockboxArrow ??= DirectionalArrow.Copy("Lockbox arrow", LockboxArrowColor), lockbox);
    }

    /// <summary>
    /// Gives the degrees to turn an arrow by, measured in the axes of from: a target along local +Z
    /// gives 0, one along +X gives -90.
    /// </summary>
    private static float Bearing(Transform from, Transform to)
    {
        Vector3 direction = from.DirectionToLocal(to.Position - from.Position);
        return MathF.Atan2(-direction.X, direction.Z) * Maths.RadToDeg;
    }

    private static void PointFromCamera(Picture arrow, Transform target)
    {
        arrow.Object.Active = true;
        if (Camera.Main is { } camera)
        {
            arrow.Widget.Rotation = Bearing(camera.Transform, target);
        }
    }

    private void PointArrows(Transform? vehicle)
    {
        // PointFromCamera activates whatever it turns, so this check on Active keeps a hidden
        // arrow hidden.
        if (DirectionalArrowTarget.Exists() && DirectionalArrow.Object.Active)
        {
            PointFromCamera(DirectionalArrow, DirectionalArrowTarget);
        }

        PointAtLockbox(StashManager.Instance?.CurrentLockbox?.Transform);
        // 0 to 1 is on screen, so 0.5 hides both side arrows when the vehicle, checkpoint or
        // camera is missing.
        float side = 0.5f;
        if (vehicle is not null && CurrentCheckpoint.Exists() && Camera.Main is { } camera)
        {
            CheckpointArrow.Widget.Rotation = Bearing(vehicle, CurrentCheckpoint);
            Vector3 point = camera.WorldToScreen(CurrentCheckpoint.Position);

            // What lies behind the camera is projected mirrored, and is off screen wherever it lands.
            side = point.Z >= 0 ? point.X / Display.Width : point.X > Display.Width / 2f ? -1 : 2;
        }

        LeftSideArrow.Active = side < 0;
        RightSideArrow.Active = side > 1;
    }
}
