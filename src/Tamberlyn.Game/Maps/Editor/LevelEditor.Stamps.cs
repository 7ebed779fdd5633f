/*
 * Holds one stamp that has not yet been applied, shown by a projector above the ground, and turns
 * it into a terrain edit. PlaceStamp sets it down, and drags then move it, or turn and size it
 * through a point that BeginSizingStamp must set first. ApplyStamp packs the current settings into
 * a TerrainStamp and hands it to Conclude, which shows it as a preview or adds it to the map.
 */
using Tamberlyn.Protocol.Maps;

namespace Tamberlyn.Game.Maps.Editor;

// The stamp tool: a square shape that is laid on the ground, then moved, turned and sized.
public sealed partial class LevelEditor
{
    private const float StandardStampSize = 35f;
    private const float ProjectorHeight = 20f;

    public Projector stampProjector = null!;
    public int stampTextureID;

    private Vector3 stampLookPos;

    public StampState stampState { get; private set; }

    public Vector3 stampPosition { get; private set; }

    /// <summary>Half the side, in metres.</summary>
    public float stampSize { get => stampProjector.Size; set => stampProjector.Size = value; }

    /// <summary>Degrees about the vertical.</summary>
    public float stampRotation { get; private set; }

    public void PlaceStamp(Vector3 pos)
    {
        stampPosition = pos;
        stampProjector.Transform.Position = pos + Vector3.Up * ProjectorHeight;
        // Moving a placed stamp also comes through here, so the state event is raised only when
        // the stamp is first set down.
        if (stampState != StampState.Placed)
        {
            ChangeStampState(StampState.Placed);
        }
    }

    public void RemoveStamp()
    {
        ChangeStampState(StampState.NotPlaced);
        CancelModPreviewChanges();
    }

    public void UpdateStampProjector() =>
        stampProjector.OwnMaterial.MainTexture = editorResources.stampTextures[stampTextureID].Picture();

    public void PreviewStamp() => Preview(() => ApplyStamp(previewOnly: true));

    public void ApplyAndSaveStamp() => StartRoutine(Busy("Applying stamp...", () =>
    {
        ApplyStamp(previewOnly: false);
        // This must follow ApplyStamp, which does nothing unless the stamp is still placed.
        ChangeStampState(StampState.NotPlaced);
    }));

    private void ApplyStamp(bool previewOnly)
    {
        if (stampState != StampState.Placed)
        {
            return;
        }

        TerrainStamp stamp = AsStored(new TerrainStamp
        {
            stampAction = modAction,
            stampPosition = stampPosition.XZ,
            stampTextureID = stampTextureID,
            stampRotation = stampRotation,
            stampSize = stampSize,
            stampStrength = modStrength,
            extraInt = ModKind,
        });
        // A preview adds nothing to the map's list, so it skips the check against the stamps
        // already there.
        if (previewOnly || !RefusesWith(stamp, stamps))
        {
            Conclude(stamp, stamps, previewOnly);
        }
    }

    private void ChangeStampState(StampState newState)
    {
        stampState = newState;
        ToggleStampProjector(newState == StampState.Placed);
        UpdateStampProjector();
        OnStampStateChanged?.Invoke();
    }

    private void ToggleStampProjector(bool on) => stampProjector.Object.Active = on;

    private void MoveStamp(Vector3 by)
    {
        if (stampState == StampState.Placed)
        {
            PlaceStamp(OnGround(stampPosition + by));
        }
    }

    /// <summary>
    /// The projector is pitched 90 degrees to face down, so its up axis lies flat and points along
    /// the stamp's heading.
    /// </summary>
    private void BeginSizingStamp() => stampLookPos = stampPosition + stampProjector.Transform.Up * stampSize;

    private void SizeStamp(Vector3 by)
    {
        stampLookPos += by.WithY(0f);
        // A point 30 metres along X and 40 along Z from the centre gives a size of 50, which is a
        // square 100 metres wide.
        Vector3 reach = stampLookPos - stampPosition;
        (stampRotation, stampSize) = (HeadingOf(reach), reach.Length());
        stampProjector.Transform.EulerAngles = new Vector3(90f, stampRotation, 0f);
    }
}
