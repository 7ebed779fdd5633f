/*
 * Builds the list of open rooms beside the choices and refills it on demand. ListRooms runs when
 * the finder changes and when another game or map is chosen, throwing away the old rows and making
 * one for each room of the current game type. A row's Join button sends the finder a request made
 * from that room.
 */
using Tamberlyn.Content.Roam;
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Online;
using Tamberlyn.Game.Online.Lobby;
using Tamberlyn.Game.Online.Racing;
using Tamberlyn.Game.Services.Rooms;
using Tamberlyn.Game.Shell;
using Tamberlyn.Protocol.Rooms;
using static Tamberlyn.Content.Screens.Kit.Ui;

namespace Tamberlyn.Content.Screens.Online;

// The list at the right: the open rooms of the chosen game.
public sealed partial class OnlineScreen
{
    private readonly Label listTitle = Heading("");
    private readonly Label listNote = Paragraph("").Tinted(Theme.Muted).Font(16);
    private readonly Layout rows = Column().Spaced(Theme.Tight);

    /// <summary>
    /// Set by Lists, which has to run before the first ListRooms.
    /// </summary>
    private Button retry = null!;

    private Panel Lists()
    {
        retry = Button("Try again", finder.Cancel, icon: Icons.Restart);
        return Sheet(Column(listTitle, Tread()).Spaced(0), listNote, retry, Scroll(rows).Growing()).Padded(16);
    }

    private void ListRooms()
    {
        // The children are copied first, since destroying them changes the collection. They must
        // go at once, because the count below decides whether the note is shown.
        rows.Transform.Children.ToList().ForEach(row => row.Object.DestroyNow());
        rows.With(RoomFinder.OpenRooms(type).Select(RoomRow));
        listTitle.Text = type == GameType.TrailRace ? "Open races" : "Open rooms";
        // Being offline is tested first, then being connected; what remains is a connection still
        // under way. The note shows only above an empty list, the retry button only when offline.
        listNote.Text = finder.IsOffline ? "The server could not be reached."
            : RoomClient.IsConnected ? "Nobody is waiting yet. Start a game, and others will see it here."
            : "Connecting...";
        (listNote.Object.Active, retry.Object.Active) = (rows.Transform.Children.Count == 0, finder.IsOffline);
    }

    private Panel RoomRow(RoomInfo room)
    {
        // The same request supplies the row's words and is what Join plays, so the two agree.
        RoomRequest game = RoomRequest.Of(room);
        // The host's name comes from the room's properties, so it is cleaned before it is shown.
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
}
