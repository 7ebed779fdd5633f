/*
 * Runs the browser of community maps: which category is listed, in what order, under what search
 * text, and which row is chosen. ShowMapCategory and SortMaps first settle the order and the
 * filter, then go through SearchMap, which asks LoadMapsPage for page 0. Both do nothing while
 * loadingMaps is set, so OnEnable clears that flag before it opens the featured maps. Selection
 * takes another path: SelectMap marks the rows, stores the id, sets the buttons and only then
 * raises Changed.
 */
using Tamberlyn.Game.Maps;
using Tamberlyn.Game.Shell;
using Tamberlyn.Protocol.Maps;

namespace Tamberlyn.Game.Online.Community;

/// <summary>
/// The order matters: ShowMapCategory uses the value as an index into its array of buttons, so a
/// new category needs its button at the same place there.
/// </summary>
public enum MapCategory
{
    All,
    Newest,
    Favourites,
    Mine,
    Featured,
}

/// <summary>The browser of the map server's maps: categories, sorting, search, favourites and the choice of one map.</summary>
public sealed partial class CommunityMapsMenu : Component
{
    public const int NoColumn = -1, NameColumn = 1, RatingColumn = 2, AuthorColumn = 3;

    /// <summary>By column, from 1.</summary>
    private static readonly (SortType Up, SortType Down)[] ColumnSorts =
    [
        (SortType.nameAsc, SortType.nameDesc), (SortType.ratingAsc, SortType.ratingDesc),
        (SortType.authorAsc, SortType.authorDesc),
    ];

    public SceneObject playButton = null!, editMapButton = null!;
    public InputField searchField = null!;
    public SceneObject nameSortUpTriangle = null!, nameSortDownTriangle = null!;
    public SceneObject ratingSortUpTriangle = null!, ratingSortDownTriangle = null!;
    public SceneObject authorSortUpTriangle = null!, authorSortDownTriangle = null!;
    public Graphic allMapsButton = null!, newestMapsButton = null!, favMapsButton = null!, myMapsButton = null!;
    public Graphic featuredMapsButton = null!;
    public Color selectedButtonColor, deselectedButtonColor;

    /// <summary>The category, the order or the selection has changed.</summary>
    public event Action? Changed;

    public SortType currentSortType { get; private set; }

    /// <summary>The last sort by a column was ascending.</summary>
    public bool raising { get; private set; }

    /// <summary>The column last sorted by.</summary>
    public int lastSortType { get; private set; } = NoColumn;

    public MapCategory selectedMapCategory { get; private set; }

    public string currentFavsListString { get; private set; } = "";

    public string selectedMapID { get; private set; } = "";

    /// <summary>
    /// Goes by the rows' own flags and not by selectedMapID, so it can be null while an id is still
    /// stored.
    /// </summary>
    public MapElement? Selected => mapElements.Find(row => row.selection);

    /// <summary>
    /// The column that orders the list just now, and whether from its top value down. The featured maps come best rated first.
    /// </summary>
    public (int Column, bool Descending) ShownOrder => currentSortType switch
    {
        SortType.None or SortType.newest => (NoColumn, false),
        SortType.featured => (RatingColumn, true),
        _ => (lastSortType, !raising),
    };

    public void ShowMapCategory(MapCategory cat)
    {
        if (loadingMaps)
        {
            return;
        }

        selectedMapCategory = cat;
        Graphic[] buttons = [allMapsButton, newestMapsButton, favMapsButton, myMapsButton, featuredMapsButton];
        Array.ForEach(buttons, button =>
            button.Color = button == buttons[(int)cat] ? selectedButtonColor : deselectedButtonColor);
        // Newest and Featured force their own order. The others keep an order chosen by column but
        // drop the featured one, and All drops newest as well: going from Newest to Mine stays
        // newest first, going from Newest to All returns to None.
        currentSortType = (cat, currentSortType) switch
        {
            (MapCategory.Newest, _) => SortType.newest,
            (MapCategory.Featured, _) => SortType.featured,
            (MapCategory.All, SortType.newest) or (_, SortType.featured) => SortType.None,
            _ => currentSortType,
        };
        lastSortType = cat == MapCategory.Newest ? NoColumn : lastSortType;
        currentFavsListString = cat switch
        {
            MapCategory.Favourites => MapProtocol.WriteFilter(LevelEditorTools.FavMapsList),
            MapCategory.Mine => MapProtocol.WriteFilter(LevelEditorTools.MyMapsList),
            _ => "",
        };
        SearchMap(searchField.Text);
    }

    public void SortMaps(int parameter)
    {
        if (loadingMaps)
        {
            return;
        }

        // A new column starts ascending and a repeated one flips: after OnEnable, clicks on name,
        // name and rating give nameAsc, nameDesc and ratingAsc.
        raising = !(raising && parameter == lastSortType);
        (SortType up, SortType down) = ColumnSorts.ElementAtOrDefault(parameter - 1);
        (currentSortType, lastSortType) = (raising ? up : down, parameter);
        SearchMap(searchField.Text);
    }

    public void SearchMap(string text) => LoadMapsPage(0, currentSortType, text, currentFavsListString);

    public void SelectMap(string mapID)
    {
        mapElements.ForEach(row => row.ToggleSelection(row.mapFileName == mapID));
        selectedMapID = mapID;
        playButton.Active = true;
        editMapButton.Active = LevelEditorTools.IsMapMadeMyMe(mapID) || GameState.devRights;
        Changed?.Invoke();
    }

    public void AddMapToFavs(string mapID) => LevelEditorTools.AddMapToFavs(mapID);

    public void RemoveFromFavs(string mapID) => LevelEditorTools.RemoveFromFavs(mapID);

    /// <summary>Takes the selected map off the server, and lists the category again once it is gone.</summary>
    public void RemoveSelectedMap(Action<bool> finished)
    {
        // Kept in a local because the player may select another map before the server answers.
        string id = selectedMapID;
        Web.RemoveLevel(id, Removed, () => finished(false));

        void Removed()
        {
            // Both lists must lose the id before ShowMapCategory runs, since it writes the filter
            // for Mine and Favourites from them.
            LevelEditorTools.RemoveFromMyMaps(id);
            LevelEditorTools.RemoveFromFavs(id);
            ShowMapCategory(selectedMapCategory);
            finished(true);
        }
    }

    protected override void OnEnable()
    {
        (raising, lastSortType, loadingMaps, searchField.Text) = (false, NoColumn, false, "");
        ShowMapCategory(MapCategory.Featured);
    }

    private void ShowSortMarks()
    {
        Mark(NameColumn, nameSortUpTriangle, nameSortDownTriangle);
        Mark(RatingColumn, ratingSortUpTriangle, ratingSortDownTriangle);
        Mark(AuthorColumn, authorSortUpTriangle, authorSortDownTriangle);

        void Mark(int column, SceneObject up, SceneObject down)
        {
            // The up triangle stands for descending, the reverse of Up in ColumnSorts. A column
            // that is ascending, or that does not order the list, shows its down triangle.
            up.Active = ShownOrder == (column, true);
            down.Active = !up.Active;
        }
    }
}
