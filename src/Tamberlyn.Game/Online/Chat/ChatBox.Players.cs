/*
 * Switches the chat panel between the conversation and the player list, and rebuilds that list
 * from the room's players on each tab change, arrival and departure. The muted set outlives the
 * rows: ReceiveChatMessage drops what its members send, and a rebuilt row takes its mute state
 * from it.
 */
using Tamberlyn.Game.Services.Rooms;

namespace Tamberlyn.Game.Online.Chat;

// The two tabs, and the list of players with its mutes.
public sealed partial class ChatBox
{
    private readonly HashSet<NetPlayer> mutedPlayers = [];

    public SceneObject chatTab = null!;
    public SceneObject playerListTab = null!;
    public WidgetGroup chatButton = null!;
    public WidgetGroup playerListButton = null!;
    public Color selectedButtonColor;
    public Color deselectedButtonColor;

    /// <summary>A row with a <see cref="PlayerTab"/>; the rows go under <see cref="playerListTab"/>.</summary>
    public Template playerTabTemplate = null!;

    public List<PlayerTab> playerTabs { get; } = [];

    public void ChangeTab(bool chat)
    {
        chatButton.Require<Graphic>().Color = chat ? selectedButtonColor : deselectedButtonColor;
        playerListButton.Require<Graphic>().Color = chat ? deselectedButtonColor : selectedButtonColor;
        (chatTab.Active, playerListTab.Active) = (chat, !chat);
        UpdatePlayersList();
    }

    /// <summary>
    /// Changes the set only, without a rebuild; the row that asked redraws itself.
    /// </summary>
    public void MutePlayer(NetPlayer player) => mutedPlayers.Add(player);

    public void UnMutePlayer(NetPlayer player) => mutedPlayers.Remove(player);

    public void UpdatePlayersList()
    {
        // The old rows are destroyed before the list is cleared, since the list is what finds
        // them; otherwise they would stay under the tab beside the new ones.
        playerTabs.ForEach(static row => row.Object.DestroyNow());
        playerTabs.Clear();
        foreach (NetPlayer player in RoomClient.Players)
        {
            var row = playerTabTemplate.Spawn(playerListTab.Transform).Require<PlayerTab>();
            row.Fill(player, mutedPlayers.Contains(player));
            playerTabs.Add(row);
        }
    }

    public override void OnNetPlayerConnected(NetPlayer player) => UpdatePlayersList();

    public override void OnNetPlayerDisconnected(NetPlayer player) => UpdatePlayersList();
}
