/*
 * Edits the map's mud stamps, one selected at a time by its index in the list. A double tap adds a
 * stamp and selects it; moving and sizing then go through FilterMudStampPosition, which pushes it
 * off its neighbours, and Put, which keeps marker and stored position together. Settings are
 * written straight into the selected stamp, so applying only clears the selection.
 * BeginSizingMudStamp must run before SizeMudStamp, which adds each drag to the point set there.
 */
using Tamberlyn.Game.Terrain.Mud;

namespace Tamberlyn.Game.Maps.Editor;

// The mud tool. While editing, a mud stamp is only its marker; the mud itself comes with a drive.
public sealed partial class LevelEditor
{
    public const int MostMudStamps = 3;

    public Color selectedMudStampColor;
    public Color deselectedMudStampColor;
    public float minMudStampSize;
    public float maxMudStampSize;

    private Vector3 mudStampLookPos;

    public int selectedMudStampID { get; private set; } = None;

    /// <summary>
    /// An index outside the list, None included, gives null, which the methods here take as nothing
    /// selected.
    /// </summary>
    public MudStamp? SelectedMudStamp => mudStamps.ElementAtOrDefault(selectedMudStampID);

    public MudStampState mudStampState => SelectedMudStamp is null ? MudStampState.NotSelected : MudStampState.Selected;

    public void SelectMudStamp(int id)
    {
        selectedMudStampID = id;
        mudStamps.ForEach(stamp =>
            LookOf(stamp).Color = stamp == SelectedMudStamp ? selectedMudStampColor : deselectedMudStampColor);
        OnSelectedMudStampChanged?.Invoke();
    }

    public void ApplyMudStamp() => SelectMudStamp(None);

    /// <summary>The point on the ground to which the other stamps, one after the other, push this one.</summary>
    public Vector3 FilterMudStampPosition(Vector3 posAttempt, int mudStampID)
    {
        MudStamp moved = mudStamps[mudStampID];
        foreach (MudStamp other in mudStamps)
        {
            // With radii of 10 and 15, a point 5 from the other stamp's centre is moved out to 25
            // from it, along the line between them.
            float reach = other.boundsRadius + moved.boundsRadius;
            if (other != moved && Vector3.Distance(posAttempt, other.stampPosition) < reach)
            {
                // A second double click on the same pixel gives no direction to push in.
                Vector3 away = (posAttempt - other.stampPosition).Normalized;
                posAttempt = other.stampPosition + (away.XZ == Vector2.Zero ? Vector3.Right : away) * reach;
            }
        }

        return OnGround(posAttempt);
    }

    public void ChangeMudStampPattern(int newPatternID)
    {
        if (SelectedMudStamp is { } stamp)
        {
            stamp.stampTextureID = newPatternID;
            LookOf(stamp).MainTexture = editorResources.mudStampTextures[newPatternID].Picture();
        }
    }

    public void ChangeMudDepth(float depth) => SelectedMudStamp?.mudDepth = depth;

    public void ChangeMudViscosity(float viscosity) => SelectedMudStamp?.mudViscosity = viscosity;

    public void RemoveMudStamp()
    {
        if (SelectedMudStamp is { } stamp)
        {
            stamp.stampIndicator!.DestroyNow();
            mudStamps.Remove(stamp);
            // Stamps after the removed one have moved down an index, so the old selection could
            // name another stamp.
            SelectMudStamp(None);
        }
    }

    public void RemoveAllMudStamps()
    {
        // The list is emptied first, because SelectMudStamp recolours the marker of each stamp
        // still listed.
        mudStamps.Clear();
        LevelEditorTools.MudStampsParent.Object.DestroyNow();
        SelectMudStamp(None);
    }

    private static Material LookOf(MudStamp stamp) =>
        stamp.stampIndicator!.GetInChildren<Renderer>(includeHidden: true)!.OwnMaterial;

    private static void Put(MudStamp stamp, Vector3 position) =>
        stamp.stampIndicator!.Transform.Position = stamp.stampPosition = position;

    private void AddMudStamp(Vector3 pos)
    {
        if (RefusesOneMore(mudStamps.Count, MostMudStamps, "mud pits"))
        {
            return;
        }

        var stamp = new MudStamp { stampPosition = pos, stampSize = 20f, mudDepth = 0.3f, mudViscosity = 3f };
        stamp.stampIndicator = LevelEditorTools.CreateMudIndicator(stamp, terrain);
        mudStamps.Add(stamp);
        SelectMudStamp(mudStamps.Count - 1);
        // This acts on the selected stamp alone, so it follows the selection. A move by nothing
        // still pushes the new stamp off those it overlaps.
        MoveMudStamp(Vector3.Zero);
    }

    /// <summary>
    /// Called once a terrain edit is kept, to set each stamp on the changed ground without pushing
    /// it off its neighbours.
    /// </summary>
    private void SeatMudStamps() => mudStamps.ForEach(stamp => Put(stamp, OnGround(stamp.stampPosition)));

    private void MoveMudStamp(Vector3 by)
    {
        if (SelectedMudStamp is { } stamp)
        {
            Put(stamp, FilterMudStampPosition(stamp.stampPosition + by.WithY(0f), selectedMudStampID));
        }
    }

    private void BeginSizingMudStamp()
    {
        if (SelectedMudStamp is { } stamp)
        {
            // Starting from the present heading and size keeps the stamp from jumping at the first
            // drag.
            mudStampLookPos = stamp.stampPosition + stamp.stampIndicator!.Transform.Forward * stamp.stampSize;
        }
    }

    private void SizeMudStamp(Vector3 by)
    {
        if (SelectedMudStamp is not { stampIndicator.Transform: { } marker } stamp)
        {
            return;
        }

        mudStampLookPos += by;
        // The limits bind the size but not the dragged point, so a drag past the maximum must come
        // back within it before the stamp shrinks.
        Vector3 reach = (mudStampLookPos - stamp.stampPosition).WithY(0f);
        (stamp.stampRotation, stamp.stampSize) =
            (HeadingOf(reach), Maths.Clamp(reach.Length(), minMudStampSize, maxMudStampSize));
        marker.EulerAngles = Vector3.Up * stamp.stampRotation;
        marker.LocalScale = new Vector3(stamp.stampSize / LevelEditorTools.PlaneReach);
        MoveMudStamp(Vector3.Zero);
    }
}
