using Tamberlyn.Engine.Web;
using Tamberlyn.Game.Maps;
using Tamberlyn.Game.Services;
using Tamberlyn.Game.Shell;
using Tamberlyn.Protocol;
using Tamberlyn.Protocol.Maps;

namespace Tamberlyn.Game.Online.Community;

// Fetching the list a page at a time, and making its rows.
public sealed partial class CommunityMapsMenu
{
    /// <summary>The page size of the featured maps and the player's own, which come all at once.</summary>
    private const int WholeList = 1000;

    /// <summary>Canvas units above the window's foot at which the marker asks for the next page.</summary>
    private const float PullHeight = 100;

    /// <summary>Canvas units under the window's foot from which a row's picture is fetched.</summary>
    private const float PictureReach = 720;

    /// <summary>Seconds without a keystroke after which the search is sent.</summary>
    private const float TypingPause = 0.3f;

    public SceneObject mapsLoadingRegularObject = null!, mapsLoadingFeaturedObject = null!;
    public SceneObject nothingFoundRegularObject = null!, nothingFoundFeaturedObject = null!;
    public SceneObject pullToLoadMessage = null!, loadingMoreMapsMessage = null!;
    public SceneObject errorMessage = null!;
    public Label errorText = null!;
    public Template exampleRegularMapElement = null!, exampleFeaturedMapElement = null!;
    public SceneObject regularMapsParent = null!, featuredMapsParent = null!;
    public int mapsPerPage = 20;

    private string requestedSearch = "", typedSearch = "";
    private float typedAt;
    private int picturesAsked;

    public List<MapElement> mapElements { get; } = [];

    public int currentPage { get; private set; }

    public int totalMapsCount { get; private set; }

    public bool loadingMaps { get; private set; }

    /// <summary>The lines of the developers' list; none until it has come.</summary>
    public string[]? mapMetas { get; private set; }

    private bool IsFeatured => selectedMapCategory == MapCategory.Featured;

    private LevelWebHandler Web => LevelWebHandler.On(Object);

    public void LoadMapsPage(int page, SortType sortType, string searchString, string favMapsList)
    {
        if (loadingMaps)
        {
            return;
        }

        (currentPage, requestedSearch, loadingMaps) = (page, searchString, true);
        (featuredMapsParent.Active, regularMapsParent.Active) = (IsFeatured, !IsFeatured);
        ShowNotice(page > 0 ? loadingMoreMapsMessage : IsFeatured ? mapsLoadingFeaturedObject : mapsLoadingRegularObject);
        if (page == 0)
        {
            playButton.Active = editMapButton.Active = false;
            mapElements.ForEach(row => row.Object.DestroyNow());
            mapElements.Clear();
            picturesAsked = 0;
            ShowSortMarks();
            Changed?.Invoke();
        }

        bool mine = selectedMapCategory == MapCategory.Mine;
        int count = mine || IsFeatured ? WholeList : mapsPerPage;
        Web.DownloadLevelsMetadatasPage(
            page * count, count, sortType, searchString, favMapsList, mine, OnLevelsMetasDownloaded, OnLevelListLoadError);
    }

    /// <summary>Asks again for the page that failed.</summary>
    public void TryAgain() => LoadMapsPage(currentPage, currentSortType, requestedSearch, currentFavsListString);

    public void OnLevelsMetasDownloaded(string rawData)
    {
        Log.Info(rawData);
        if (MapPage.Read(rawData) is not { } page)
        {
            OnLevelListLoadError("The server's answer could not be read.");
            return;
        }

        MapListing[] shown = [.. page.Maps.Where(map => map.Visible || LevelEditorTools.IsMapMadeMyMe(map.Id))];
        totalMapsCount = page.Total - (page.Maps.Count - shown.Length);
        Array.ForEach(shown, AddRow);
        loadingMaps = false;

        // An empty page is the last, whatever the total says.
        ShowNotice(
            page.Maps.Count > 0 && mapElements.Count < totalMapsCount ? pullToLoadMessage
            : mapElements.Count > 0 ? null
            : IsFeatured ? nothingFoundFeaturedObject
            : nothingFoundRegularObject);
    }

    public void OnLevelListLoadError(string error)
    {
        (loadingMaps, errorText.Text) = (false, error);
        ShowNotice(errorMessage);
    }

    public void AssignMapImage(Texture? tex, string mapID)
    {
        if (tex is not null)
        {
            mapElements.FindAll(row => row.mapFileName == mapID).ForEach(row => row.SetMapPic(tex));
        }
    }

    /// <summary>For developers: logs every map of the developer server whose listing has a bad word in it.</summary>
    public void GetAllMaps() => ServerLink.WithDeveloperUrl(
        $"{ServerPaths.Maps}?meta&from=0&count=200000&sortType=None&search=&favsList=&includeHidden=0",
        url => Http.Get(url, call =>
        {
            if (!call.Succeeded)
            {
                Log.Warning($"The list of maps did not come: {call.Error}");
            }

            mapMetas = call.Succeeded ? call.Text.Split('\n') : [];
            Array.ForEach(Array.FindAll(mapMetas, Utility.HasBadWord), line => Log.Info(line));
        }));

    protected override void OnFrame()
    {
        if (searchField.Text != typedSearch)
        {
            (typedSearch, typedAt) = (searchField.Text, Time.RealNow);
        }

        // What is typed while a page loads is sent when that has come.
        if (typedSearch != requestedSearch)
        {
            if (Time.RealNow - typedAt >= TypingPause)
            {
                SearchMap(typedSearch);
            }
        }
        else if (pullToLoadMessage.Active && HeightOf(pullToLoadMessage) > PullHeight)
        {
            LoadMapsPage(currentPage + 1, currentSortType, requestedSearch, currentFavsListString);
        }

        // Sorted by a column, the featured list holds up to a thousand maps: a picture is fetched when its row comes near.
        while (IsFeatured && picturesAsked < mapElements.Count && HeightOf(mapElements[picturesAsked].Object) > -PictureReach)
        {
            Web.DownloadMapImage(mapElements[picturesAsked++].mapFileName, AssignMapImage);
        }
    }

    private static float HeightOf(SceneObject item) => item.Require<Widget>().ScreenPosition.Y / Canvas.PixelsPerUnit;

    private void AddRow(MapListing map)
    {
        SceneObject row = IsFeatured
            ? exampleFeaturedMapElement.Spawn(featuredMapsParent.Transform)
            : exampleRegularMapElement.Spawn(regularMapsParent.Transform);
        mapElements.Add(row.Require<MapElement>());
        mapElements[^1].Show(map);
    }

    /// <summary>At most one notice stands under the rows.</summary>
    private void ShowNotice(SceneObject? shown)
    {
        SceneObject[] notices =
        [
            mapsLoadingRegularObject, mapsLoadingFeaturedObject, nothingFoundRegularObject, nothingFoundFeaturedObject,
            pullToLoadMessage, loadingMoreMapsMessage, errorMessage,
        ];
        Array.ForEach(notices, notice => notice.Active = notice == shown);
    }
}
