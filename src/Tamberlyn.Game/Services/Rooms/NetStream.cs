using Tamberlyn.Protocol.Rooms;

namespace Tamberlyn.Game.Services.Rooms;

/// <summary>
/// A component whose state flows from the owner to the copies. It must be on the view's object when that is shared.
/// </summary>
public interface INetObserved
{
    void OnNetSerializeView(NetStream stream, NetMessageInfo info);
}

public readonly record struct NetMessageInfo(NetPlayer Sender);

/// <summary>
/// One component's part of a stream packet: bools, ints, floats, texts, vectors and quaternions, read in the order written.
/// Reading past the end, or a number that is not finite, ends the packet there.
/// </summary>
public sealed class NetStream
{
    private readonly WireWriter writer = new();
    private readonly WireReader reader = new();

    /// <summary>True on the owner, false on a copy.</summary>
    public bool IsWriting { get; private set; }

    public bool HasMore => !IsWriting && !reader.Rest.IsEmpty;

    internal WireWriter Packet { get; } = new();

    internal ReadOnlySpan<byte> Written => writer.Written;

    public void Write<T>(T value) => writer.Write(value);

    public T Read<T>() => NetValues.Read<T>(reader);

    /// <summary>
    /// For code that serves both ends: the owner writes the value and gets it back, a copy gets the one it reads.
    /// </summary>
    public T Carry<T>(T value)
    {
        if (!IsWriting)
        {
            return Read<T>();
        }

        Write(value);
        return value;
    }

    internal NetStream BeginWriting()
    {
        IsWriting = true;
        writer.Clear();
        return this;
    }

    internal NetStream BeginReading(ReadOnlyMemory<byte> block)
    {
        IsWriting = false;
        reader.Begin(block);
        return this;
    }
}
