namespace Tamberlyn.Protocol.Rooms;

/// <summary>The limits and numbering that both ends of a room connection rely on.</summary>
public static class RoomProtocol
{
    /// <summary>Opens a connection request, before the game's version. Change it when a message changes.</summary>
    public const string Greeting = "Tamberlyn rooms 1";

    /// <summary>The room property that makes a room private.</summary>
    public const string PasswordProperty = "Password";

    /// <summary>What the lobby lists in place of a password that the client has not presented. It cannot be typed.</summary>
    public const string PasswordMask = "\u0001\u0001\u0001\u0001";

    public const int MaxPlayers = 5;
    public const int MaxNameLength = 128;
    public const int MaxMessageBytes = 256 * 1024;

    /// <summary>
    /// What the lobby's list may show of one room, as sent: its name, counts and listed properties. A game's room takes a
    /// third of it at most.
    /// </summary>
    public const int MaxListedBytes = 1024;

    /// <summary>Stream packets are never split, so one must fit the smallest datagram that the transport assumes.</summary>
    public const int MaxStreamBytes = 480;

    /// <summary>Milliseconds of silence after which the other end counts as gone.</summary>
    public const int SilenceLimit = 6000;

    /// <summary>A view id is its owner's number times this, plus a serial. Owners can so number their objects at once.</summary>
    public const int ViewsPerPlayer = 1000;

    public const int MaxPlayerNumber = int.MaxValue / ViewsPerPlayer - 1;

    public static int OwnerOf(int viewId) => viewId / ViewsPerPlayer;
}
