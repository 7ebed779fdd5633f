using Tamberlyn.Content.Roam;
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Online;
using Tamberlyn.Game.Online.Lobby;
using Tamberlyn.Game.Online.Racing;
using Tamberlyn.Game.Services.Rooms;
using Tamberlyn.Game.Shell;
using Tamberlyn.Protocol.Maps;
using Tamberlyn.Protocol.Rooms;
using static Tamberlyn.Content.Screens.Kit.Ui;

namespace Tamberlyn.Content.Screens.Online;

// The list at the right: the open rooms of the chosen game, or the community maps to choose from.
public sealed partial class OnlineScreen
{
    private const int MapsListed = 30;

    private readonly Label listTitle = Heading("");
    private readonly Label listNote = Paragraph("").Tinted(Theme.Muted).Font(16);
    private readonly InputField search = Field("Search", "Search by name", icon: Icons.Search);
    private readonly Layout rows = Column().Spaced(Theme.Tight);

    private string mapID = "";
    private Button retry = null!;

    private Panel Lists()
    {
        search.Changed += _ => AskForMaps();
        retry = Button("Try again", finder.Cancel, icon: Icons.Restart);
        return Sheet(Column(listTitle, Tread()).Spaced(0), search, listNote, retry, Scroll(rows).Growing()).Padded(16);
    }

    private void ShowList()
    {
        search.Object.Active = OnCommunityMap;
        listTitle.Text = OnCommunityMap ? "Community maps" : type == GameType.TrailRace ? "Open races" : "Open rooms";
        if (OnCommunityMap)
        {
            Fill([], "Loading...");
            AskForMaps();
        }

        ListRooms();
    }

    private void Fill(Component[] entries, string whenEmpty)
    {
        rows.Transform.Children.ToList().ForEach(row => row.Object.DestroyNow());
        rows.With(entries);
        (listNote.Text, listNote.Object.Active) = (whenEmpty, entries.Length == 0);
        retry.Object.Active = finder.IsOffline && !OnCommunityMap;
    }

    private void ListRooms()
    {
        if (!OnCommunityMap)
        {
            Fill(
                [.. RoomFinder.OpenRooms(type).Select(RoomRow)],
                finder.IsOffline ? "The server could not be reached."
                : RoomClient.IsConnected ? "Nobody is waiting yet. Start a game, and others will see it here."
                : "Connecting...");
        }
    }

    private Panel RoomRow(RoomInfo room)
    {
        RoomRequest game = RoomRequest.Of(room);
        string host = PlayerNames.Clean(room.Properties.GetText(RoomKeys.HostPlayerName));
        (string title, string text) = game.Type == GameType.TrailRace
            ? (Trails.GetByID(game.TrailID)!.TrailName, $"{Stake(game.Bet)} against {host}")
            : (RoamMap.All.FirstOrDefault(map => map.SceneName == game.Scene)?.Title ?? "Community map",
                room.PlayerCount == 1 ? "1 player" : $"{room.PlayerCount} players");
        return Card(Row(Entry(title, text), Button("Join", () => finder.Play(game), ButtonKind.Good).Tall(38).Padded((14, 0))))
            .Named(title + " room").Padded((Theme.Gap, 8));
    }

    private static Layout Entry(string title, string text) =>
        Column(Heading(title).Font(21), Text(text).Font(14).Tinted(Theme.Muted)).Spaced(0).Growing();

    private void AskForMaps()
    {
        // Only the answer to the latest question counts.
        LevelWebHandler server = LevelWebHandler.On(finder.Object);
        server.StopRoutines();
        server.DownloadLevelsMetadatasPage(0, MapsListed, SortType.ratingDesc, search.Text, "", includeHidden: false, ListMaps, error =>
        {
            if (OnCommunityMap)
            {
                Fill([], "The maps could not be fetched.");
            }
        });
    }

    private void ListMaps(string page)
    {
        if (!OnCommunityMap)
        {
            return;
        }

        // Id, name, description, rating, visibility and author.
        string[][] maps = [.. page.Split('\n').Select(line => line.TrimEnd('\r').Split('|')).Where(fields => fields.Length == 6)];
        mapID = maps.Any(map => map[0] == mapID) ? mapID : maps.FirstOrDefault()?[0] ?? "";
        Fill([.. maps.Select(map => MapRow(map[0], map[1], map[5]))], "No map has that name.");
        ShowChoices();
    }

    private Button MapRow(string id, string name, string author)
    {
        Button row = CardButton(name, null, Entry(name, "by " + author)).Padded((Theme.Gap, 8));
        ShowChosen(row, id == mapID);
        row.Clicked += () =>
        {
            mapID = id;
            rows.GetAllInChildren<Button>().ForEach(other => ShowChosen(other, other == row));
        };
        return row;
    }
}
