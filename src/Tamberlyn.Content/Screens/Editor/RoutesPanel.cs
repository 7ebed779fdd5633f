/*
 * Builds the step in which timed routes are made, named and deleted, leaving the list empty and
 * giving LevelEditorUI the parent, the template and the two colours it needs for the route
 * buttons.
 */
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Maps.Editor.Screen;
using Tamberlyn.Game.Maps.Routes;
using static Tamberlyn.Content.Screens.Editor.EditorKit;
using static Tamberlyn.Content.Screens.Kit.Ui;

namespace Tamberlyn.Content.Screens.Editor;

/// <summary>The editor's step of timed routes.</summary>
internal static class RoutesPanel
{
    private const int LongestName = 24;

    public static Panel Build(LevelEditorUI ui)
    {
        // Kept in a variable because it is used twice: its transform becomes the parent of the
        // route buttons, and the layout itself goes into the scroll area below.
        Layout rows = Column().Spaced(4);
        (ui.routeButtonsParent, ui.exampleRouteButton) = (rows.Transform, new Template("Route button", Entry));
        (ui.selectedRouteButtonColor, ui.deselectedRouteButtonColor) =
            (Color.Lerp(Theme.Raised, Theme.Accent, 0.45f), Theme.Raised);
        // The name field and its two buttons form one group, stored as routeSettingsWindow, so the
        // ui can treat the settings of the current route as a whole.
        return StepPanel(
                "Routes",
                Note("Players race a route against its record. It needs two checkpoints or more, or it is dropped."),
                Primary("New route", ui.CreateNewRoute, Icons.Plus),
                Well(Scroll(rows).Tall(130)).Padded(Theme.Tight),
                Column(
                        Labelled("Name", Field("Route name", "Route name", LongestName).Into(out ui.routeNameInputField)
                            .Set(field => field.Changed += ui.RouteNameChanged)),
                        Row(
                            Small("Delete", ui.RemoveCurrentRoute, Icons.Trash, ButtonKind.Danger).Growing(),
                            Small("Done", ui.ApplyRoute, Icons.Check, ButtonKind.Good).Growing()).Spaced(8))
                    .Grouped(out ui.routeSettingsWindow))
            .ObjectInto(out ui.placingRoutesWindow);
    }

    /// <summary>
    /// Makes one route button for the template. The label is put into the entry's field while the
    /// card is built, and the entry is then attached to that same card.
    /// </summary>
    private static SceneObject Entry()
    {
        var entry = new RouteButton();
        return CardButton("Route", null, Row(Icon(Icons.Finish, 20), Text("").Growing().Into(out entry.routeNameText)))
            .Padded((10, 7)).And(entry).Object;
    }
}
