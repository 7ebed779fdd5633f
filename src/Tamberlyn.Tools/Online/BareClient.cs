using System.Net;
using Tamberlyn.Protocol.Rooms;

namespace Tamberlyn.Tools.Online;

/// <summary>A room client without a game around it, so that one process can be many players.</summary>
public sealed class BareClient : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly RoomConnection connection;
    private readonly WireWriter writer = new();
    private readonly WireReader reader = new();

    /// <param name="from">The IPv4 address to connect from, such as one of 127.0.0.0/8 to pass for another computer.</param>
    /// <param name="manual">Whether the connection lives only while it is polled, on no thread of its own.</param>
    public BareClient(
        IPEndPoint server, string version, Action<WireReader>? onStream = null, IPAddress? from = null, bool manual = false)
    {
        connection = new RoomConnection(server, version, onStream ?? (_ => { }), from, manual);
        PollUntil(() => connection.WasOpened || connection.Failure is not null);
        if (connection.Failure is { } failure)
        {
            connection.Dispose();
            throw new IOException($"The room service did not let the client in: {failure}");
        }
    }

    /// <summary>The player's number in the room last entered.</summary>
    public int Id { get; private set; }

    /// <summary>The id of the object that <see cref="Spawn"/> makes.</summary>
    public int ViewId => Id * RoomProtocol.ViewsPerPlayer;

    /// <summary>Whether the server has closed the connection.</summary>
    public bool WasDropped => connection.Failure is not null;

    /// <summary>Why the server closed the connection, when it said.</summary>
    public DropReason? DropReason => connection.Dropped;

    public void Poll() => connection.Poll();

    public void Send(ClientMessage message, Action<WireWriter>? fields = null)
    {
        writer.Begin(message);
        fields?.Invoke(writer);
        connection.Send(writer);
        connection.Flush();
    }

    /// <summary>Waits for the next message of one of these kinds, skipping others.</summary>
    public (ServerMessage Kind, WireReader Fields) Await(params ServerMessage[] kinds) =>
        Await(Patience, kinds) ?? throw new TimeoutException($"The room service did not answer. {connection.Failure}");

    /// <summary>As <see cref="Await(ServerMessage[])"/>, or none when nothing of these kinds has come in time.</summary>
    public (ServerMessage Kind, WireReader Fields)? Await(TimeSpan patience, params ServerMessage[] kinds)
    {
        ServerMessage kind = default;
        bool arrived = PollUntil(patience, () =>
        {
            while (connection.TryReceive(reader))
            {
                if (kinds.Contains(kind = (ServerMessage)reader.GetByte()))
                {
                    return true;
                }
            }

            return false;
        });
        return arrived ? (kind, reader) : null;
    }

    /// <summary>The room last entered, as it stood then.</summary>
    public RoomInfo? Room { get; private set; }

    /// <summary>Joins the room, or with options makes it if need be. None when that worked.</summary>
    public RoomRefusal? Enter(string room, RoomOptions? options = null, string password = "") =>
        Enter(room, options is null ? RoomEntry.Join : RoomEntry.JoinOrCreate, options, password);

    /// <summary>Asks for a place in the public game that the options describe, as the game does. None when that worked.</summary>
    public RoomRefusal? EnterPublic(RoomOptions options) => Enter("", RoomEntry.Public, options, "");

    /// <summary>Asks without waiting for the answer, which <see cref="Entered"/> then reads.</summary>
    public void AskPublic(RoomOptions options) => Ask("", RoomEntry.Public, options, "");

    /// <summary>Whether the answer to an entry has come; <see cref="Room"/> is then the room, or none after a refusal.</summary>
    public bool Entered(TimeSpan patience)
    {
        if (Await(patience, ServerMessage.JoinedRoom, ServerMessage.Refused) is not { } answer)
        {
            return false;
        }

        Room = answer.Kind == ServerMessage.Refused ? null : ReadJoined();
        return true;
    }

    private RoomRefusal? Enter(string room, RoomEntry entry, RoomOptions? options, string password)
    {
        Ask(room, entry, options, password);
        if (Await(ServerMessage.JoinedRoom, ServerMessage.Refused).Kind == ServerMessage.Refused)
        {
            return (RoomRefusal)reader.Rest.Span[^1];
        }

        Room = ReadJoined();
        return null;
    }

    private void Ask(string room, RoomEntry entry, RoomOptions? options, string password) =>
        Send(ClientMessage.EnterRoom, fields =>
        {
            fields.Put(room).Put(password).Put((byte)entry);
            options?.Write(fields);
        });

    private RoomInfo ReadJoined()
    {
        Id = reader.GetInt();
        reader.GetBool();
        return RoomInfo.Read(reader);
    }

    public void Spawn(string template, Vector3 position = default) =>
        Send(ClientMessage.Spawn, fields => fields.Put(ViewId).Put(template).Put(position).Put(Quaternion.Identity));

    /// <summary>Sends one stream packet, with the block of one observed component.</summary>
    public void Stream(int viewId, int packetNumber, ReadOnlySpan<byte> block)
    {
        connection.SendUnreliably(
            writer.Begin(ClientMessage.Stream).Put(viewId).Put(packetNumber).Put(block.Length).PutRaw(block));
        connection.Flush();
    }

    public void Dispose() => connection.Dispose();

    private void PollUntil(Func<bool> condition)
    {
        if (!PollUntil(Patience, condition))
        {
            throw new TimeoutException($"The room service did not answer. {connection.Failure}");
        }
    }

    private bool PollUntil(TimeSpan patience, Func<bool> condition) => SpinWait.SpinUntil(
        () =>
        {
            connection.Poll();
            return condition();
        },
        patience);
}
