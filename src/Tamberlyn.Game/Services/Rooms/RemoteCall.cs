namespace Tamberlyn.Game.Services.Rooms;

/// <summary>
/// The name of a remote call together with its argument types (bool, int, float, string, vector, quaternion). Declare it once,
/// so that the compiler holds the sender and the receiver on a <see cref="NetView"/> to the same arguments.
/// </summary>
public sealed record RemoteCall(string Name);

/// <inheritdoc cref="RemoteCall"/>
public sealed record RemoteCall<T>(string Name);

/// <inheritdoc cref="RemoteCall"/>
public sealed record RemoteCall<T1, T2>(string Name);

/// <summary>
/// Who gets a remote call; a <see cref="NetPlayer"/> converts to the target of that one player. A buffered call also goes to
/// whoever joins later, for as long as its sender and its object stay.
/// </summary>
public readonly record struct CallTarget
{
    public static CallTarget All => new() { IncludesSender = true };

    public static CallTarget Others => default;

    public static CallTarget AllBuffered => All with { IsBuffered = true };

    public static CallTarget OthersBuffered => Others with { IsBuffered = true };

    internal bool IncludesSender { get; private init; }

    internal bool IsBuffered { get; private init; }

    internal NetPlayer? Player { get; private init; }

    public static implicit operator CallTarget(NetPlayer player) => new() { Player = player };
}
