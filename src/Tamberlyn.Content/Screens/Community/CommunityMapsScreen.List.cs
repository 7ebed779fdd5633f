/*
 * Builds the category tabs, search field, column headings and scrolling area of the map browser.
 * The builders neither fetch nor sort: they store their widgets in fields of the shared menu and
 * pass clicks and searches on to it. Answers come back through menu.Changed, whose handlers
 * recolour or reword the widgets from the menu's current state. Compose calls these builders
 * before it attaches the menu to the page, so the fields set here are filled by then.
 */
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Online.Community;
using Tamberlyn.Game.Shell;
using static Tamberlyn.Content.Screens.Kit.Ui;

namespace Tamberlyn.Content.Screens.Community;

// The list, and the tabs, field and headers that shape it.
internal sealed partial class CommunityMapsScreen
{
    /// <summary>
    /// The order matters: a tab's index is an index into this table, and Categories gives the tab
    /// faces to the menu's button fields by position. Moving or inserting an entry therefore means
    /// changing the Face numbers too.
    /// </summary>
    private static readonly (string Name, MapCategory Category, string WhenEmpty)[] Shelves =
    [
        ("Featured", MapCategory.Featured, "No map is featured yet."),
        ("All maps", MapCategory.All, "Nobody has published a map yet."),
        ("Newest", MapCategory.Newest, "Nobody has published a map yet."),
        ("Favourites", MapCategory.Favourites, "Click a map's star to keep it here."),
        ("My maps", MapCategory.Mine, "The maps that you publish from the level editor are kept here."),
    ];

    /// <summary>
    /// Position of the menu's category in the table, for example 2 for Newest. FindIndex gives -1
    /// for a category without an entry, and NothingFound would then index out of range, so a
    /// category that the menu can show needs a row in Shelves.
    /// </summary>
    private int Shelf => Array.FindIndex(Shelves, shelf => shelf.Category == menu.selectedMapCategory);

    private static Layout Notice(Sprite icon, string title, params IEnumerable<Component> more) =>
        Column(Icon(icon, 48, Theme.Muted), Heading(title).Centered()).With(more)
            .Aligned(Align.Center, Align.Center).Spaced(8).Padded((0, 64)).Hidden();

    // Tall enough that, at the end of the list, its middle is above the height that pulls the next page.
    private static Layout Footnote(string text) => Row(Caption(text)).Aligned(Align.Center).Tall(72).Hidden();

    private TabBar Categories()
    {
        // Assigned null first because the click handler refers to the very bar that is being
        // built.
        TabBar tabs = null!;
        tabs = Tabs([.. Shelves.Select(shelf => shelf.Name)], index =>
        {
            SoundManager.Click();
            menu.ShowMapCategory(Shelves[index].Category);

            // The menu stays where it is while a page loads.
            tabs.Selected = Shelf;
        });
        // Covers changes of category that did not begin with a click on a tab.
        menu.Changed += () => tabs.Selected = Shelf;
        (menu.featuredMapsButton, menu.allMapsButton, menu.newestMapsButton) = (Face(0), Face(1), Face(2));
        (menu.favMapsButton, menu.myMapsButton) = (Face(3), Face(4));
        return tabs;

        // Children stand in the order of the names given to Tabs, so Face(3) belongs to
        // Favourites.
        Panel Face(int index) => tabs.Transform.Children[index].Object.Require<Panel>();
    }

    private InputField Search()
    {
        menu.searchField = Field("Search", "Search", icon: Icons.Search);
        menu.searchField.Submitted += menu.SearchMap;
        return menu.searchField;
    }

    /// <summary>
    /// The fixed widths are those of the table rows in MapRows, so that headings stand over their
    /// columns; "Sort" takes up the width of the star.
    /// </summary>
    private Layout Columns() => Row(
        Caption("Sort").Wide(MapRows.StarSize),
        Header("Name", CommunityMapsMenu.NameColumn, out menu.nameSortUpTriangle, out menu.nameSortDownTriangle).Wide(110),
        Spacer(),
        Header("Rating", CommunityMapsMenu.RatingColumn, out menu.ratingSortUpTriangle, out menu.ratingSortDownTriangle)
            .Wide(MapRows.RatingWidth),
        Header("Author", CommunityMapsMenu.AuthorColumn, out menu.authorSortUpTriangle, out menu.authorSortDownTriangle)
            .Wide(MapRows.AuthorWidth))
        .Tall(28).Padded(new Insets(Theme.Tight, 0, 32, 0));

    /// <summary>
    /// A click only passes the column's number to the menu. The two triangles are handed out as
    /// objects, which Columns stores in the menu.
    /// </summary>
    private Button Header(string name, int column, out SceneObject up, out SceneObject down)
    {
        Graphic[] parts =
        [
            Heading(name).Font(19), Icon(Icons.TriangleUp, 16).ObjectInto(out up),
            Icon(Icons.TriangleDown, 16).ObjectInto(out down),
        ];
        // Name and triangles change colour together, so whichever triangle is showing matches its
        // heading.
        menu.Changed += () => Array.ForEach(parts, part => part.Color = menu.ShownOrder.Column == column ? Theme.Accent : Theme.Cream);
        return Faced(Pressable(name, SoundManager.Click), ButtonKind.Quiet, Theme.Radius)
            .Set(header => header.Clicked += () => menu.SortMaps(column))
            .And(new Layout { Spacing = Theme.Tight, Padding = (Theme.Tight, 0) })
            .With(parts);
    }

    private ScrollView Lists() =>
        Scroll(Column(
            Column().Spaced(Theme.Tight).ObjectInto(out menu.regularMapsParent),
            Grid(3).ObjectInto(out menu.featuredMapsParent),
            Notice(Icons.Download, "Loading maps").ObjectInto(out menu.mapsLoadingRegularObject),
            Notice(Icons.Download, "Loading featured maps").ObjectInto(out menu.mapsLoadingFeaturedObject),
            NothingFound("Try fewer letters, or another tab.").ObjectInto(out menu.nothingFoundRegularObject),
            NothingFound("Only the featured maps were searched. Try \"All maps\".")
                .ObjectInto(out menu.nothingFoundFeaturedObject),
            Footnote("Scroll on for more").ObjectInto(out menu.pullToLoadMessage),
            Footnote("Loading more maps").ObjectInto(out menu.loadingMoreMapsMessage),
            Notice(
                Icons.Warning,
                "The maps could not be fetched",
                menu.errorText = Text("").Tinted(Theme.Muted),
                Primary("Try again", menu.TryAgain, Icons.Restart)).ObjectInto(out menu.errorMessage)).Spaced(0));

    private Layout NothingFound(string afterSearch)
    {
        Label hint = Text("").Tinted(Theme.Muted);
        // Chosen anew at each change: with no search text, Favourites explains the star, while
        // after a search the advice is about the search.
        menu.Changed += () => hint.Text = menu.searchField.Text is "" ? Shelves[Shelf].WhenEmpty : afterSearch;
        return Notice(Icons.Search, "Nothing found", hint);
    }
}
