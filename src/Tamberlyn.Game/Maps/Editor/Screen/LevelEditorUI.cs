using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Shell.Loading;

namespace Tamberlyn.Game.Maps.Editor.Screen;

/// <summary>
/// The level editor's screen. Each of the editor's events makes it show that tool's state afresh, and each control is passed
/// on to the editor.
/// </summary>
public sealed partial class LevelEditorUI : Component
{
    /// <summary>From generation to finalizing.</summary>
    public ChoiceRow stepButtons = null!;

    public SceneObject chooseStepText = null!;
    public SceneObject menu = null!;
    public SceneObject processingTerrainWindow = null!;
    public Label processingTerrainText = null!;
    public SceneObject messageWindow = null!;
    public Label messageCaption = null!;
    public Label messageText = null!;

    private LevelEditor levelEditor = null!;

    private static LevelEditorResources editorResources => LevelEditorTools.editorResources;

    private LevelCreationStep Step => levelEditor.levelCreationStep;

    /// <summary>
    /// Brings the screen to its opening state, in which only generation can be chosen until there is a terrain.
    /// </summary>
    public void InitializeUI()
    {
        ShowLandSettings();
        frozenWaterToggle.IsOn = levelEditor.frozenWater;
        SetPattern(levelEditor.mainTextureID);
        ToggleMapGenerationApproach(random: true);
        modStrengthSlider.Value = levelEditor.modStrength;
        levelEditor.ChangeModAction(default);
        alignBySlopeToggle.IsOn = levelEditor.alignBySlope;
        devPropsTab.Active = GameState.devRights;
        ChangePropCategory(0);
        OpenLaterSteps(false);
        Show(false, processingTerrainWindow, mapUploadingWindow, menu, messageWindow);
        ShowStep();
    }

    public void ShowMessage(string caption, string body) =>
        (messageCaption.Text, messageText.Text, messageWindow.Active) = (caption, body, true);

    public void ChangeLevelGenerationStep(int stepID) => levelEditor.ChangeLevelCreationStep((LevelCreationStep)stepID);

    public void ShowMenu() => menu.Active = true;

    public void LeaveToMenu() => MenuReturn.Go();

    protected override void OnCreate()
    {
        CreateCircle();
        levelEditor = Require<LevelEditor>();
        ListGizmos();
        levelEditor.OnCreationStepChanged += ShowStep;
        levelEditor.OnModActionChanged += ShowModAction;
        levelEditor.OnStampStateChanged += ShowTerrainTool;
        levelEditor.OnProcessingTerrainStarted +=
            text => (processingTerrainText.Text, processingTerrainWindow.Active) = (text, true);
        levelEditor.OnProcessingTerrainFinished += () => processingTerrainWindow.Active = false;
        levelEditor.OnModsResetWarning += () => modsResetWarningWindow.Active = true;
        levelEditor.OnTerrainValuesRandomized += ShowLandSettings;
        levelEditor.OnModTypeChanged += ShowTerrainTool;
        levelEditor.OnPathStateChanged += ShowTerrainTool;
        levelEditor.OnSelectedPropChanged += ShowPropTool;
        levelEditor.OnPropStateChanged += ShowPropTool;
        levelEditor.OnPlacedObjectScaleChanged += ShowScale;
        levelEditor.OnTerrainGenerated += () => OpenLaterSteps(true);
        levelEditor.OnRouteCreationStepChanged += ShowRouteTool;
        levelEditor.OnLevelUploadFinished += ShowUploadOutcome;
        levelEditor.OnLevelRemovalFinished += ShowRemovalOutcome;
        levelEditor.OnSelectedMudStampChanged += ShowMudTool;
    }

    protected override void OnStart() => InitializeUI();

    protected override void OnFrame()
    {
        UpdateCircleDrawer();
        PlaceGizmos();
        scaleValueText.Opacity = Maths.MoveToward(scaleValueText.Opacity, 0f, Time.Delta);
        undoPreviewButton.Interactable = levelEditor.ShowsPreview;
        ShowBrush();
    }

    private static void Show(bool shown, params ReadOnlySpan<SceneObject> items)
    {
        foreach (SceneObject item in items)
        {
            item.Active = shown;
        }
    }

    private static void Empty(Transform list) =>
        Array.ForEach(LevelEditorTools.GetAllChildren(list.Object), row => row.DestroyNow());

    private static string Tenths(float value) => Numbers.Write(MathF.Round(value * 10f) / 10f);

    private void OpenLaterSteps(bool open)
    {
        foreach (Button button in stepButtons.Buttons.Skip(1))
        {
            button.Interactable = open;
        }
    }

    private void ShowStep()
    {
        stepButtons.Highlight(Step - LevelCreationStep.Generation);
        chooseStepText.Active = Step == LevelCreationStep.None;
        generateTerrainWindow.Active = Step == LevelCreationStep.Generation;
        modifyTerrainWindow.Active = Step == LevelCreationStep.Modifying;
        placingPropsWindow.Active = Step == LevelCreationStep.PlacingObjects;
        placingRoutesWindow.Active = Step == LevelCreationStep.PlacingRoutes;
        addingMudWindow.Active = Step == LevelCreationStep.AddingMud;
        finalizingMapWindow.Active = Step == LevelCreationStep.Finalizing;
        Show(false, propSelectorWindow, modsResetWarningWindow, modifyExtraObjectWindow);
        Show(false, uploadWarningWindow, removalWarningWindow);
        ShowTerrainTool();
        ShowPropTool();
        ShowRouteTool();
        ShowMudTool();
        ShowFinalizing();
    }
}
