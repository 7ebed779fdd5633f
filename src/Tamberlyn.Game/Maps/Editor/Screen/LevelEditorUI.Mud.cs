using Tamberlyn.Game.Terrain.Mud;

namespace Tamberlyn.Game.Maps.Editor.Screen;

// The window of mud stamps.
public sealed partial class LevelEditorUI
{
    public SceneObject addingMudWindow = null!;
    public WidgetGroup mudStampSettingsGroup = null!;
    public Label mudStampsCountText = null!;
    public ChoiceRow mudStampPatterns = null!;
    public Slider mudDepthSlider = null!;
    public Slider mudViscositySlider = null!;

    // Hints.
    public SceneObject mudWarningMessage = null!;
    public SceneObject editMudText = null!;

    public void ChangeMudStampPattern(int ID)
    {
        levelEditor.ChangeMudStampPattern(ID);
        ShowMudTool();
    }

    public void ChangeMudDepth(float depth) => levelEditor.ChangeMudDepth(depth);

    public void ChangeMudViscosity(float viscosity) => levelEditor.ChangeMudViscosity(viscosity);

    public void RemoveAllMudStamps() => levelEditor.RemoveAllMudStamps();

    private void ShowMudTool()
    {
        bool selected = mudStampSettingsGroup.Interactable = levelEditor.mudStampState == MudStampState.Selected;
        Show(selected, editMudText, moveMudStampButton, sizeMudStampButton, removeMudStampButton, applyMudStampButton);
        mudWarningMessage.Active = Step == LevelCreationStep.AddingMud && !selected;
        mudStampsCountText.Text = $"{levelEditor.mudStamps.Count}/{LevelEditor.MostMudStamps}";
        mudStampPatterns.Highlight(levelEditor.SelectedMudStamp?.stampTextureID ?? LevelEditor.None);
        if (levelEditor.SelectedMudStamp is { } stamp)
        {
            (mudDepthSlider.Value, mudViscositySlider.Value) = (stamp.mudDepth, stamp.mudViscosity);
        }
    }
}
