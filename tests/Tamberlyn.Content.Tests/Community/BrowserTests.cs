/*
 * Works the community maps screen as a player would, against a test server that holds the
 * library's maps. The constructor opens the menu on that screen and waits for the first page, so
 * each test starts from the loaded featured list. Tests then click through Ask, which waits for
 * the reply, and check the rows shown or the request last logged. The server runs outside the
 * game's frames, hence the waits with AwaitOutside.
 */
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Maps;
using Tamberlyn.Game.Online;
using Tamberlyn.Game.Online.Community;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Shell.Loading;
using Tamberlyn.Protocol;
using Tamberlyn.Protocol.Maps;
using Tamberlyn.Tools.Community;
using static Tamberlyn.Testing.OnScreen;

namespace Tamberlyn.Content.Tests.Community;

public sealed class BrowserTests : GameTest
{
    private readonly TestServer server;
    private readonly CommunityMapsMenu menu;

    public BrowserTests()
    {
        server = new TestServer(MapLibrary.Maps());
        // Set before the menu scene loads, so that the menu opens on this screen and not on its
        // first one.
        MenuReturn.Screen = "Community maps";
        Stage.LoadNow(SceneNames.Menu);
        RunFrames(2);
        menu = Stage.Find<CommunityMapsMenu>()!;
        AwaitPage();
    }

    /// <summary>
    /// Reads the query from the log, so it shows what the menu asked for and not what the server
    /// made of it.
    /// </summary>
    private string LastRequest => Logged.Last(line => line.Contains("GetMaps.php?meta"));

    private string[] Names => [.. menu.mapElements.Select(row => row.mapNameText.Text)];

    public override void Dispose()
    {
        base.Dispose();
        server.Dispose();
    }

    [Fact]
    public void It_opens_on_the_featured_maps_with_pictures_and_each_click_asks_for_the_right_page()
    {
        Assert.EndsWith("from=0&count=1000&sortType=featured&search=&favsList=&includeHidden=0", LastRequest);
        AwaitOutside(() => menu.mapElements[0] is { mapPicImage.Sprite: not null, previewLoadingMessage.Active: false });
        // The last row has no picture yet when the first one has, so a long list does not load
        // them all at once.
        Assert.Null(menu.mapElements[^1].mapPicImage!.Sprite);

        Click("Badger Creek/Favourite");
        (string Button, string Query)[] steps =
        [
            ("Name", "count=1000&sortType=nameAsc&search=&favsList=&"),
            ("Rating", "sortType=ratingAsc"), ("Rating", "sortType=ratingDesc"), ("Rating", "sortType=ratingAsc"),
            ("All maps", "count=20&sortType=ratingAsc"),
            ("Newest", "sortType=newest"),
            ("Favourites", "sortType=newest&search=&favsList=blank999BadgerCree999&includeHidden=0"),
            ("All maps", "sortType=None&search=&favsList=&"),
            ("Rating", "sortType=ratingAsc"),
            ("Featured", "sortType=featured"),
            ("My maps", "count=1000&sortType=None&search=&favsList=blank999&includeHidden=1"),
        ];
        // Each step builds on the state that the former ones left. "All maps" keeps the order by
        // rating after "Rating", and "Favourites" keeps "newest", but the next "All maps" drops
        // that order.
        foreach ((string button, string query) in steps)
        {
            Ask(button);
            Assert.Contains(query, LastRequest);
        }

        // Nothing has been uploaded here, so the list of own maps holds only its "blank" entry and
        // matches no map.
        Assert.Contains("Nothing found", Texts);
    }

    [Fact]
    public void A_sort_by_name_holds_after_a_vote_and_the_headers_show_the_order()
    {
        // The lowest of the featured maps, so a single vote that takes it to the top is plain to
        // see.
        string voted = menu.mapElements[^1].mapFileName;
        using (var http = new HttpClient())
        {
            var vote = new HttpRequestMessage(HttpMethod.Get, new Uri(server.Address, $"{ServerPaths.MapRating}?ID={voted}&amount=1"));
            vote.Headers.Add(MapProtocol.OwnerKeyHeader, "voter");
            Assert.True(http.Send(vote).IsSuccessStatusCode);
        }

        // The featured maps come best rated first, as a sort down the ratings would list them. Up points down a column.
        (string Button, int First, string Sorted)[] steps =
            [("Name", -1, "Name▼"), ("Name", -1, "Name▲"), ("All maps", -1, "Name▲"), ("Featured", 0, "Rating▲"),
                ("All maps", -1, ""), ("Rating", -1, "Rating▼"), ("Rating", 0, "Rating▲"), ("Newest", -1, ""),
                ("Name", -1, "Name▼")];
        // A First of -1 skips the check of the row, and an empty Sorted means that no header is
        // lit. "All maps" keeps the order by name that was clicked, but clears the one by rating
        // that only "Featured" brought.
        foreach ((string button, int first, string sorted) in steps)
        {
            Ask(button);
            if (first >= 0)
            {
                Assert.Equal(voted, menu.mapElements[first].mapFileName);
            }

            Assert.Equal(sorted, SortedHeader());
        }

        // The last step sorts by name upwards, so the rows must now stand in that order whatever
        // their case.
        Assert.Equal(Names.Order(StringComparer.OrdinalIgnoreCase), Names);
    }

    /// <summary>The headers in the colour of the order, each with the way that its triangle points.</summary>
    private string SortedHeader()
    {
        (string Name, SceneObject Up)[] headers =
            [("Name", menu.nameSortUpTriangle), ("Rating", menu.ratingSortUpTriangle), ("Author", menu.authorSortUpTriangle)];
        // Joins all the headers that are lit, so two at once would fail the comparison as surely
        // as none.
        return string.Concat(headers.Where(header => Find<Button>(header.Name).GetInChildren<Label>()!.Color == Theme.Accent)
            .Select(header => header.Name + (header.Up.Active ? "▲" : "▼")));
    }

    [Fact]
    public void Scrolling_pages_through_every_map_once_and_a_failed_page_can_be_tried_again()
    {
        Ask("All maps");
        Ask("Name");
        RunFrames(5);
        // Still a single page after some idle frames: more rows come only with scrolling.
        Assert.Equal(20, Names.Length);

        // With the server down, both scrolls fail. One retry must then bring exactly the page that
        // was missed, so 40 rows and not 20 or 60.
        server.Stop();
        ScrollToEnd();
        ScrollToEnd();
        server.Resume();
        Ask("Try again");
        Assert.Equal(40, Names.Length);

        ScrollToEnd();
        // Equal lists rule out both gaps and repeats where the pages of 20, 20 and 5 meet.
        Assert.Equal(MapLibrary.Maps().Select(map => map.Text.Split('\n')[0]).Order(), Names);
        Assert.False(menu.pullToLoadMessage.Active);

        // An empty reply, a page of markup, a rating that is no number and a row with too few
        // fields. Each must show the error, end the loading and leave the 45 rows alone.
        foreach (string reply in (string[])["", "<html>", "BadgerCree|Name|About|many|True|Me\n1", "BadgerCree|Name\n1"])
        {
            menu.OnLevelsMetasDownloaded(reply);
            Assert.True(menu is { errorMessage.Active: true, loadingMaps: false, mapElements.Count: 45 }, reply);
        }
    }

    [Fact]
    public void What_is_typed_during_a_request_is_searched_for_and_the_chosen_map_is_played()
    {
        Ask("All maps");
        Click("Search");
        // Called directly and without a wait, so that the typing arrives while this request is
        // still under way. The search must not get lost when the reply comes in.
        menu.SortMaps(CommunityMapsMenu.NameColumn);
        InputQueue.Type("heron");
        AwaitOutside(() => Names is ["Heron Lakes"]);
        // No row is chosen yet, so there is nothing to play.
        Assert.False(CanClick("Play"));

        Click("Heron Lakes");
        // The map is not in this player's own list, so it can be played but not edited.
        Assert.False(CanClick("Edit"));
        Click("Play");
        RunUntil(() => Stage.Current.Name == SceneNames.CommunityMap);
        Assert.Equal("HeronLakes", GameState.mapToDownload);
    }

    [Fact]
    public void Only_its_author_sees_a_hidden_map_and_can_remove_or_edit_it()
    {
        Upload("hiddenOnee", "First");
        Upload("hiddenTwoo", "Second");
        Ask("My maps");
        Assert.Equal(["First", "Second"], Names.Order());
        Assert.All(menu.mapElements, row => Assert.Equal(row.hiddenMapColor, row.mainTabImage.Color));

        // A reply that names another player's hidden map and a total of 3. The row must be left
        // out and the total brought down to 2, or the list would go on waiting for a map that it
        // never shows.
        menu.OnLevelsMetasDownloaded("strangerss|Secret||0|false|Other\n3");
        Assert.True(menu is { mapElements.Count: 2, totalMapsCount: 2, pullToLoadMessage.Active: false });

        Click("First");
        Click("Remove");
        Click("Remove for good");
        AwaitOutside(() => Names is ["Second"]);
        // The removal has to clear the player's own list as well as the row on the screen.
        Assert.False(LevelEditorTools.IsMapMadeMyMe("hiddenOnee"));

        RunFrames();
        Click("Second");
        Click("Edit");
        Assert.Equal((SceneNames.LevelEditor, "hiddenTwoo"), (Stage.Current.Name, GameState.mapToDownload));
    }

    private void AwaitPage() => AwaitOutside(() => !menu.loadingMaps);

    private void Ask(string button)
    {
        Click(button);
        AwaitPage();
        RunFrames();
    }

    private void ScrollToEnd()
    {
        menu.GetInChildren<ScrollView>()!.Progress = 1;
        // The menu needs frames to notice the scroll and send its request. Without them
        // loadingMaps would still be false and AwaitPage would return at once.
        RunFrames(2);
        AwaitPage();
    }

    private void Upload(string id, string name)
    {
        // The first line of a map's text is its name, and "False" in the fourth makes it hidden.
        string[] lines = MapLibrary.Maps()[0].Text.Split('\n');
        (lines[0], lines[3]) = (name, "False");
        LevelWebHandler.On(menu.Object)
            .UploadLevel(string.Join('\n', lines), id, () => LevelEditorTools.AddMapToMyMaps(id), null);
        // The ID joins the player's own maps only when the upload reports success, so this waits
        // for the server's answer.
        AwaitOutside(() => LevelEditorTools.IsMapMadeMyMe(id));
    }
}
