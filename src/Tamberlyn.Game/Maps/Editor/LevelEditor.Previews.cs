using Tamberlyn.Protocol.Maps;

namespace Tamberlyn.Game.Maps.Editor;

// What stamps and paths share: the choice of what they do, and the preview, which is an edit made for real and taken back
// by making the land again from the map's own edits.
public sealed partial class LevelEditor
{
    public float modStrength = 0.5f;

    /// <summary>A kind of scattered object, or -1 for trees.</summary>
    public int addingExtraObjectID;

    public TerrainModifyingType terrainModType { get; private set; }

    public ModAction modAction { get; private set; }

    public int modPaintTextureID { get; private set; }

    /// <summary>The terrain shows an edit that has not been applied.</summary>
    public bool ShowsPreview { get; private set; }

    private ITerrainEdit? previewed;

    private int ModKind => modAction switch
    {
        ModAction.AddingExtraObjects => addingExtraObjectID,
        ModAction.Painting => modPaintTextureID,
        _ => 0,
    };

    public void ChangeModType(TerrainModifyingType newType)
    {
        terrainModType = newType;
        RemoveStamp();
        RemovePath();
        OnModTypeChanged?.Invoke();
    }

    public void ChangeModAction(ModAction newAction)
    {
        modAction = newAction;
        OnModActionChanged?.Invoke();
    }

    public void ChangeModPaintTextureID(int newID) => modPaintTextureID = newID;

    /// <summary>
    /// Takes the previewed edit back. The land is made again without it over the next frames, and until then the edit
    /// stays on the screen.
    /// </summary>
    public void CancelModPreviewChanges()
    {
        if (ShowsPreview)
        {
            ClearPreviewCache();
            RemakeLand();
        }
    }

    /// <summary>
    /// An edit with the rounding of the map's text, so that it draws the same objects here as in the rebuilt map.
    /// </summary>
    private static T AsStored<T>(T edit)
        where T : ITerrainEdit
    {
        edit.Deserialize(edit.Serialize());
        return edit;
    }

    private void Preview(Action apply) => StartRoutine(Busy("Building preview...", () =>
    {
        CancelModPreviewChanges();
        apply();
    }));

    /// <summary>
    /// A preview is the edit alone, laid on the land as it stands. An edit that is kept joins the map and is shown so at
    /// once, and the land is made again with all of the map's edits in the order of a rebuild, which is the land that the
    /// map's text gives.
    /// </summary>
    private void Conclude<T>(T edit, List<T> edits, bool previewOnly)
        where T : ITerrainEdit
    {
        if (previewOnly)
        {
            CancelModPreviewChanges();
            ShowAlone(edit);
            (previewed, ShowsPreview) = (edit, true);
            return;
        }

        // A kept edit that is the one previewed is on the screen already.
        if (!(ShowsPreview && previewed?.Serialize() == edit.Serialize()))
        {
            CancelModPreviewChanges();
            ShowAlone(edit);
        }

        edits.Add(edit);
        ClearPreviewCache();
        SeatMudStamps();
        SettleRoutes();
        RemakeLand();
    }

    /// <summary>Lays an edit on the land as it stands, as a preview does.</summary>
    private void ShowAlone(ITerrainEdit edit)
    {
        if (edit is TerrainStamp stamp)
        {
            ApplyStamp(stamp, previewOnly: true);
        }
        else
        {
            ApplyPath((TerrainPath)edit, previewOnly: true);
        }

        if (edit.Action is ModAction.LandscapeRaising or ModAction.LandscapeLowering or ModAction.Smoothing)
        {
            CorrectCliffsPositions();
        }
    }

    private void ClearPreviewCache()
    {
        (ShowsPreview, previewed) = (false, null);
        extraObjectsAddedForPreview.Clear();
    }
}
