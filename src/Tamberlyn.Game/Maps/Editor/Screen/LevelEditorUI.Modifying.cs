using Tamberlyn.Protocol.Maps;

namespace Tamberlyn.Game.Maps.Editor.Screen;

// The window of stamps and paths.
public sealed partial class LevelEditorUI
{
    /// <summary>For each action: what it is called, and what its strength is.</summary>
    private static readonly Dictionary<ModAction, (string Title, string Strength)> ActionTexts = new()
    {
        [ModAction.LandscapeRaising] = ("Raising landscape", "Height"),
        [ModAction.LandscapeLowering] = ("Lowering landscape", "Height"),
        [ModAction.Smoothing] = ("Flattening landscape", "Flattening power"),
        [ModAction.Painting] = ("Painting pattern", "Paint power"),
        [ModAction.AddingExtraObjects] = ("Adding extra objects", "Density"),
        [ModAction.RemovingExtraObjects] = ("Cutting extra objects", "Cut power"),
    };

    public SceneObject modifyTerrainWindow = null!;

    /// <summary>Stamp, then path.</summary>
    public ChoiceRow modTypeButtons = null!;

    public ChoiceRow modActionButtons = null!;
    public ChoiceRow stampButtons = null!;
    public ChoiceRow pathPatternButtons = null!;
    public ChoiceRow paintTextureButtons = null!;
    public SceneObject stampSelectorWindow = null!;
    public SceneObject pathSelectorWindow = null!;
    public SceneObject pathSettingsPanel = null!;
    public SceneObject terrainPatternPanel = null!;
    public SceneObject objectToAddWindow = null!;
    public Dropdown addingExtraObjectDropdown = null!;
    public Label modificationTypeText = null!;
    public Label modStrengthText = null!;
    public Slider modStrengthSlider = null!;
    public SceneObject modsToolsBar = null!;
    public WidgetGroup modsToolsPanel = null!;
    public Button undoPreviewButton = null!;

    // Hints.
    public SceneObject tapOnScreenText = null!;
    public SceneObject tapTodrawPathText = null!;
    public SceneObject drawPathText = null!;
    public SceneObject applyModText = null!;
    public SceneObject placeStampWarning = null!;

    private bool ByStamp => levelEditor.terrainModType == TerrainModifyingType.Stamp;

    public void ChangeModType(int typeID) => levelEditor.ChangeModType((TerrainModifyingType)typeID);

    public void ChangeModAction(int actionID) => levelEditor.ChangeModAction((ModAction)actionID);

    public void ChangeStampID(int ID)
    {
        stampButtons.Highlight(levelEditor.stampTextureID = ID);
        levelEditor.UpdateStampProjector();
    }

    public void ChangePathPatternID(int ID)
    {
        pathPatternButtons.Highlight(levelEditor.selectedPathPattern = ID);
        levelEditor.UpdatePathSettings();
    }

    public void ChangePathWidth(float width)
    {
        levelEditor.pathWidth = width;
        levelEditor.UpdatePathSettings();
    }

    public void ChangeStampStrengthDirectly(float value) => levelEditor.modStrength = value;

    public void SetPaintTextureID(int id)
    {
        levelEditor.ChangeModPaintTextureID(id);
        paintTextureButtons.Highlight(id);
    }

    public void PreviewMod()
    {
        UseTool(levelEditor.PreviewStamp, levelEditor.PreviewPath);
        NotePreviewedBrush();
    }

    public void ApplyMod() => UseTool(levelEditor.ApplyAndSaveStamp, levelEditor.ApplyAndSavePath);

    public void RemoveMod() => UseTool(levelEditor.RemoveStamp, levelEditor.RemovePath);

    private void UseTool(Action stamp, Action path)
    {
        levelEditor.addingExtraObjectID = addingExtraObjectDropdown.Value - 1;
        (ByStamp ? stamp : path)();
    }

    private void ShowModAction()
    {
        ModAction action = levelEditor.modAction;
        (modificationTypeText.Text, modStrengthText.Text) = ActionTexts[action];
        terrainPatternPanel.Active = action == ModAction.Painting;
        objectToAddWindow.Active = action == ModAction.AddingExtraObjects;
        ListKinds(addingExtraObjectDropdown, "Trees", LevelEditorTools.TreesKind);
        modActionButtons.Highlight((int)action);
    }

    private void ShowTerrainTool()
    {
        bool modifying = Step == LevelCreationStep.Modifying;
        bool placed = levelEditor.stampState == StampState.Placed, drawn = levelEditor.pathState == PathState.FinishedDrawing;
        modTypeButtons.Highlight((int)levelEditor.terrainModType);
        stampButtons.Highlight(levelEditor.stampTextureID);
        pathPatternButtons.Highlight(levelEditor.selectedPathPattern);
        paintTextureButtons.Highlight(levelEditor.modPaintTextureID);
        stampSelectorWindow.Active = ByStamp;
        Show(!ByStamp, pathSelectorWindow, pathSettingsPanel);

        tapOnScreenText.Active = modifying && ByStamp && !placed;
        tapTodrawPathText.Active = modifying && !ByStamp && levelEditor.pathState == PathState.NotDrawn;
        drawPathText.Active = levelEditor.pathState == PathState.Drawing;
        applyModText.Active = modsToolsPanel.Interactable = placed || drawn;
        placeStampWarning.Active = !placed && !drawn;
        modsToolsBar.Active = modifying;
        Show(placed, moveStampButton, sizeStampButton, removeStampButton);
        removePathButton.Active = drawn;
    }
}
