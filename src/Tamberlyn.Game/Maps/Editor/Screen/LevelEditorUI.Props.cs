using Tamberlyn.Game.Maps.Props;

namespace Tamberlyn.Game.Maps.Editor.Screen;

// The window of the edited prop, and the browser from which one is chosen.
public sealed partial class LevelEditorUI
{
    public SceneObject placingPropsWindow = null!;
    public Label selectedPropNameText = null!;
    public Picture selectedPropImage = null!;
    public Label spawnPointsTally = null!;
    public WidgetGroup propInteractionMenu = null!;
    public Toggle alignBySlopeToggle = null!;
    public Toggle extra0Toggle = null!;
    public Toggle extra1Toggle = null!;
    public Label scaleValueText = null!;

    public SceneObject propSelectorWindow = null!;

    /// <summary>Builds a <see cref="Button"/> with a <see cref="PropButton"/>.</summary>
    public Template propButtonExample = null!;

    public Transform propButtonsParent = null!;

    /// <summary>One for each <see cref="PropType"/>, and then the developers' tab, which lists every prop.</summary>
    public ChoiceRow propCategoryTabs = null!;

    public SceneObject devPropsTab = null!;

    // Hints.
    public SceneObject selectPropText = null!;
    public SceneObject tapToPlacePropText = null!;
    public SceneObject editPropText = null!;

    private int selectedPropCategory;
    private float shownScale;

    public void OpenPropSelector()
    {
        propSelectorWindow.Active = true;
        ChangePropCategory(selectedPropCategory);
    }

    public void ChangePropCategory(int newCategory)
    {
        propCategoryTabs.Highlight(selectedPropCategory = newCategory);
        BuildPropsGrid((PropType)newCategory);
    }

    public void SelectProp(int propID)
    {
        levelEditor.SelectProp(propID);
        propSelectorWindow.Active = false;
    }

    public void AddSpawnPoint()
    {
        levelEditor.ChangeLevelCreationStep(LevelCreationStep.PlacingObjects);
        SelectProp(levelEditor.spawnPointPropID);
    }

    public void ApplyProp() => levelEditor.ApplyProp();

    public void DuplicateProp() => levelEditor.DuplicateProp();

    public void ResetPropScale() => levelEditor.ResetPropScale();

    public void RemoveProp() => levelEditor.RemoveProp();

    public void AlignBySlope(bool align) => levelEditor.SetAlignBySlope(align);

    public void ToggleExtra0(bool on) => levelEditor.PlacedProp?.ToggleExtra0(on);

    public void ToggleExtra1(bool on) => levelEditor.PlacedProp?.ToggleExtra1(on);

    private static void ShowExtra(Toggle toggle, SceneObject? part, string? name, bool? on) =>
        (toggle.Object.Active, toggle.GetInChildren<Label>(includeHidden: true)!.Text, toggle.IsOn) =
            (part is not null, name ?? "", on == true);

    private void BuildPropsGrid(PropType propType)
    {
        Empty(propButtonsParent);
        foreach (PropTemplate kind in editorResources.propsDictionary)
        {
            if (kind.propType == propType || !Enum.IsDefined(propType))
            {
                PropButton button = propButtonExample.Spawn(propButtonsParent).Require<PropButton>();
                button.Object.Name = button.propNameText.Text = kind.propName;
                (button.propImage.Sprite, button.propID) = (kind.propImage, kind.propID);
                button.Require<Button>().Clicked += () => SelectProp(button.propID);
            }
        }
    }

    private void ShowPropTool()
    {
        PropPlacementState state = levelEditor.propState;
        PropTemplate? kind =
            state == PropPlacementState.NotSelected ? null : editorResources.propsDictionary[levelEditor.selectedPropID];
        (selectedPropNameText.Text, selectedPropImage.Sprite) = (kind?.propName ?? Nothing, kind?.propImage);
        spawnPointsTally.Text = SpawnPointsOfNeeded(levelEditor.GetSpawnPoints().Length);
        selectPropText.Active = Step == LevelCreationStep.PlacingObjects && state == PropPlacementState.NotSelected;
        tapToPlacePropText.Active = state == PropPlacementState.Selected;

        Prop? prop = levelEditor.PlacedProp;
        propInteractionMenu.Interactable = prop is not null;
        Show(prop is not null, editPropText, scaleValueText.Object);
        Show(prop is not null, movePropButton, sizePropButton, removePropButton, liftPropButton);
        ShowExtra(extra0Toggle, prop?.extra0, prop?.extra0Name, prop?.extra0Enabled);
        ShowExtra(extra1Toggle, prop?.extra1, prop?.extra1Name, prop?.extra1Enabled);
    }

    private void ShowScale(float newScale)
    {
        scaleValueText.Color = Color.White;
        if (newScale != shownScale)
        {
            (shownScale, scaleValueText.Text) = (newScale, $"Size: {Tenths(newScale)}");
        }
    }
}
