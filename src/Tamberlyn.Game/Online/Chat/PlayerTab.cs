/*
 * Draws one player's name, colour and mute state as ChatBox hands them over, and passes mute
 * requests back to ChatBox, which keeps the muted set.
 */
using Tamberlyn.Game.Services.Rooms;

namespace Tamberlyn.Game.Online.Chat;

/// <summary>One row of the chat's player list.</summary>
public sealed class PlayerTab : Component
{
    public Label playerNameText = null!;
    public SceneObject muteButton = null!;
    public SceneObject unMuteButton = null!;
    public Color otherPlayerColor;
    public Color localPlayerColor;

    public NetPlayer playerRef { get; private set; } = null!;

    /// <summary>
    /// The local player gets neither button, whatever muted says; any other player gets exactly
    /// one.
    /// </summary>
    public void Fill(NetPlayer player, bool muted)
    {
        playerRef = player;
        playerNameText.Text = PlayerNames.NameOf(player);
        (muteButton.Active, unMuteButton.Active) = (!player.IsLocal && !muted, !player.IsLocal && muted);
        Require<Graphic>().Color = player.IsLocal ? localPlayerColor : otherPlayerColor;
    }

    public void MutePlayer()
    {
        ChatBox.Instance?.MutePlayer(playerRef);
        // ChatBox changes only its set, so the row swaps its own buttons here.
        Fill(playerRef, muted: true);
    }

    public void UnMutePlayer()
    {
        ChatBox.Instance?.UnMutePlayer(playerRef);
        Fill(playerRef, muted: false);
    }
}
