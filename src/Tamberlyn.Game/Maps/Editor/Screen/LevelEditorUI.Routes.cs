using Tamberlyn.Game.Maps.Routes;

namespace Tamberlyn.Game.Maps.Editor.Screen;

// The window of routes.
public sealed partial class LevelEditorUI
{
    public SceneObject placingRoutesWindow = null!;

    /// <summary>Builds a <see cref="Button"/> on a <see cref="Panel"/>, with a <see cref="RouteButton"/>.</summary>
    public Template exampleRouteButton = null!;

    public Transform routeButtonsParent = null!;
    public Color selectedRouteButtonColor;
    public Color deselectedRouteButtonColor;
    public WidgetGroup routeSettingsWindow = null!;
    public InputField routeNameInputField = null!;

    // Hints.
    public SceneObject chooseRouteText = null!;
    public SceneObject tapToPlaceWaypointText = null!;
    public SceneObject editCheckpointText = null!;

    public void CreateNewRoute() => levelEditor.CreateNewRoute();

    public void SelectRoute(int id) => levelEditor.SelectRoute(id);

    public void RouteNameChanged(string routeName)
    {
        levelEditor.ChangeCurrentRouteName(routeName);
        BuildRoutesList();
    }

    public void RemoveCurrentRoute() => levelEditor.RemoveCurrentRoute();

    public void ApplyRoute() => levelEditor.ApplyRoute();

    private void ShowRouteTool()
    {
        RouteCreationStep step = levelEditor.routeCreationStep;
        BuildRoutesList();
        routeNameInputField.Text = levelEditor.SelectedRoute?.routeName ?? "";
        chooseRouteText.Active = Step == LevelCreationStep.PlacingRoutes && step == RouteCreationStep.None;
        tapToPlaceWaypointText.Active = routeSettingsWindow.Interactable = step == RouteCreationStep.Selected;
        Show(
            step == RouteCreationStep.ModifyingCheckpoint,
            editCheckpointText, moveCheckpointButton, removeCheckpointButton, applyCheckpointButton);
    }

    /// <summary>The newest route stands first.</summary>
    private void BuildRoutesList()
    {
        Empty(routeButtonsParent);
        foreach ((int id, PlayerRoute route) in levelEditor.routes.Index().Reverse())
        {
            SceneObject row = exampleRouteButton.Spawn(routeButtonsParent);
            row.Require<RouteButton>().routeNameText.Text = route.routeName;
            row.Require<Panel>().Color =
                id == levelEditor.selectedRouteID ? selectedRouteButtonColor : deselectedRouteButtonColor;
            row.Require<Button>().Clicked += () => SelectRoute(id);
        }
    }
}
