/*
 * Assembles the community map browser in two forms: a page with Play, Remove and Edit, and a modal
 * picker that returns one map to its caller. Both create their own instance and go through
 * Compose, which joins the tabs, headings, list and foot and then attaches the menu that drives
 * them. The menu holds the selection, and the foot's label and the button actions read it from
 * there. Play, Edit and AskToRemove take the selected map for granted.
 */
using Tamberlyn.Content.Roam;
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Maps.Editor;
using Tamberlyn.Game.Online.Community;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Shell.Loading;
using static Tamberlyn.Content.Screens.Kit.Ui;

namespace Tamberlyn.Content.Screens.Community;

/// <summary>The menu's browser of community maps.</summary>
internal sealed partial class CommunityMapsScreen
{
    public const string ScreenTitle = "Community maps";

    private const float LeastLoadingSeconds = 1;

    /// <summary>
    /// One menu per browser, shared by all its builders. The two templates are what its list
    /// entries are made from; its other widget fields are filled while Compose runs.
    /// </summary>
    private readonly CommunityMapsMenu menu = new()
    {
        exampleRegularMapElement = MapRows.Regular,
        exampleFeaturedMapElement = MapRows.Featured,
        selectedButtonColor = Theme.Accent,
        deselectedButtonColor = Color.Clear,
    };

    /// <summary>
    /// Kept as a field because the removal dialog and the loading panel are added to it later.
    /// </summary>
    private readonly Widget screen = Layer("Map browser");

    public static Widget Build(Action back)
    {
        var browser = new CommunityMapsScreen();
        return browser.Compose(back, Primary("Play", browser.Play, Icons.Play), browser.OwnersButtons());
    }

    /// <summary>Covers another screen with the browser, until the player has chosen a map for it or gone back.</summary>
    public static void Pick(Widget over, Action<MapElement> chosen)
    {
        var browser = new CommunityMapsScreen();
        Widget cover = Layer("Map picker", Backdrop()).Set(layer => layer.Modal = true);
        // The empty Row stands in for the owner's buttons, so that Compose still has an object for
        // menu.editMapButton while the picker offers neither Remove nor Edit.
        over.With(cover.With(browser.Compose(Close, Primary("Choose", Choose, Icons.Check), Row())));

        void Close()
        {
            SoundManager.Back();
            cover.Object.Destroy();
        }

        void Choose()
        {
            // Runs before Close, because destroying the cover takes the browser and its map
            // elements with it. Selected must not be null here.
            chosen(browser.menu.Selected!);
            Close();
        }
    }

    private Widget Compose(Action back, Button onward, Component ownersButtons)
    {
        (menu.playButton, menu.editMapButton) = (onward.Object, ownersButtons.Object);
        Label choice = Heading("");
        Layout foot = Row(Row(choice).ClippingText().Growing(), ownersButtons, onward.OnKey(KeyBindings.Confirm).Wide(200));
        // The name is read from the selected element's own label, so the foot shows the same text
        // as the list.
        menu.Changed += () => (choice.Text, choice.Color) =
            menu.Selected is { } map ? (map.mapNameText.Text, Theme.Cream) : ("Choose a map", Theme.Muted);
        // These calls fill the menu's fields as a side effect, so they have to come before
        // And(menu) below.
        Layout body =
            Column(Row(Categories().Growing(), Search().Wide(330)), Columns(), Lists().Growing(), foot.Tall(Theme.ButtonHeight));
        return screen.With(Page(ScreenTitle, back, body.Spaced(8))).And(menu);
    }

    /// <summary>
    /// The map's ID and the screen to return to are put in static state before the loading panel is
    /// activated, since that panel is what leads into the other scene.
    /// </summary>
    private void Play()
    {
        SoundManager.Click();
        RoamScene.ChooseFreeRoam();
        (GameState.mapToDownload, MenuReturn.Screen) = (menu.selectedMapID, ScreenTitle);
        screen.Object.AddChild(LoadingPanel.Build(SceneNames.CommunityMap, LeastLoadingSeconds).Object).Active = true;
    }

    private void Edit()
    {
        SoundManager.Click();
        MenuReturn.Screen = ScreenTitle;
        LevelEditor.Open(menu.selectedMapID);
    }

    private Layout OwnersButtons() =>
        Row(Button("Remove", AskToRemove, icon: Icons.Trash), Button("Edit", Edit, icon: Icons.Edit));

    private void AskToRemove()
    {
        Label text = Paragraph($"\"{menu.Selected!.mapNameText.Text}\" will be taken off the server for everybody.");
        // Both are declared ahead of their construction because Close and Remove refer to them.
        Panel dialog = null!;
        Button remove = null!;
        remove = Button("Remove", Remove, ButtonKind.Danger, Icons.Trash).Named("Remove for good");
        dialog = Dialog("Remove the map?", 500, text, Actions(Button("Keep it", Close).OnKey(KeyBindings.Back), remove));
        screen.With(dialog);
        dialog.Object.Active = true;

        // May be reached twice, by "Keep it" while the request is running and then by a successful
        // answer, hence the null check.
        void Close() => dialog.OrNull()?.Object.Destroy();

        void Remove()
        {
            // Stops a second request while the first is unanswered; the callback enables the
            // button again, so that a failed removal can be retried.
            remove.Interactable = false;
            menu.RemoveSelectedMap(removed =>
            {
                (text.Text, text.Color, remove.Interactable) = ("The map could not be removed.", Theme.Danger, true);
                if (removed)
                {
                    Close();
                }
            });
        }
    }
}
