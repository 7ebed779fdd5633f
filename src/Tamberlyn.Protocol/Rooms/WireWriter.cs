/*
 * Packs values back to back in little-endian order, with no tags or padding, so they must be read
 * in the order and types they were put. Begin drops the previous message and writes its kind as
 * the first byte, further values are chained after it, and Written gives the finished bytes.
 */
using System.Buffers;
using System.Buffers.Binary;
using System.Text;

namespace Tamberlyn.Protocol.Rooms;

/// <summary>Builds one room message at a time in a buffer that it reuses. <see cref="WireReader"/> reads it back.</summary>
public sealed class WireWriter
{
    private readonly ArrayBufferWriter<byte> buffer = new();

    /// <summary>
    /// A view of the reused buffer, not a copy: use it before the next Put or Clear.
    /// </summary>
    public ReadOnlySpan<byte> Written => buffer.WrittenSpan;

    public WireWriter Begin(ClientMessage message) => Clear().Put((byte)message);

    public WireWriter Begin(ServerMessage message) => Clear().Put((byte)message);

    public WireWriter Clear()
    {
        buffer.ResetWrittenCount();
        return this;
    }

    public WireWriter Put(byte value) => PutRaw([value]);

    public WireWriter Put(bool value) => Put((byte)(value ? 1 : 0));

    public WireWriter Put(int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(buffer.GetSpan(sizeof(int)), value);
        buffer.Advance(sizeof(int));
        return this;
    }

    public WireWriter Put(float value) => Put(BitConverter.SingleToInt32Bits(value));

    public WireWriter Put(Vector3 value) => Put(value.X).Put(value.Y).Put(value.Z);

    public WireWriter Put(Quaternion value) => Put(value.X).Put(value.Y).Put(value.Z).Put(value.W);

    public WireWriter Put(string value)
    {
        // The prefix counts UTF-8 bytes, not characters: "é" gives 2, then two bytes.
        Put(Encoding.UTF8.GetByteCount(value));
        Encoding.UTF8.GetBytes(value, buffer);
        return this;
    }

    public WireWriter PutRaw(ReadOnlySpan<byte> bytes)
    {
        buffer.Write(bytes);
        return this;
    }
}
