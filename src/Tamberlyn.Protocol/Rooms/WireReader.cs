/*
 * Walks a message front to back: Begin sets Rest, and each getter cuts its bytes off the front
 * through GetRaw, which checks that enough remain. Fields must be read in the order they were
 * written. After a throw, Rest may stand mid-message until the next Begin.
 */
using System.Buffers.Binary;
using System.Text;

namespace Tamberlyn.Protocol.Rooms;

/// <summary>
/// Reads a room message from an untrusted peer. Whatever is cut short, too long or not finite throws
/// <see cref="InvalidDataException"/>, on which the caller drops the message.
/// </summary>
public sealed class WireReader
{
    /// <summary>The bytes not read yet.</summary>
    public ReadOnlyMemory<byte> Rest { get; private set; }

    public WireReader Begin(ReadOnlyMemory<byte> message)
    {
        Rest = message;
        return this;
    }

    public byte GetByte() => GetRaw(1).Span[0];

    public bool GetBool() => GetByte() != 0;

    public int GetInt() => BinaryPrimitives.ReadInt32LittleEndian(GetRaw(sizeof(int)).Span);

    public float GetFloat()
    {
        float value = BitConverter.Int32BitsToSingle(GetInt());
        Require(float.IsFinite(value), "a number is not finite");
        return value;
    }

    public Vector3 GetVector() => new(GetFloat(), GetFloat(), GetFloat());

    public Quaternion GetQuaternion() => new(GetFloat(), GetFloat(), GetFloat(), GetFloat());

    public string GetText(int maxLength = int.MaxValue)
    {
        // The prefix counts UTF-8 bytes but maxLength counts chars: "é" has prefix 2, length 1.
        string text = Encoding.UTF8.GetString(GetRaw(GetInt()).Span);
        Require(text.Length <= maxLength, "a text is too long");
        return text;
    }

    public int GetCount(int max)
    {
        int count = GetInt();
        // Checked before callers allocate by it, as RoomOptions.Read does for its array.
        Require(count >= 0 && count <= max, "a count is out of range");
        return count;
    }

    /// <summary>
    /// The result is a view into the message, not a copy, so it lives as long as that buffer.
    /// </summary>
    public ReadOnlyMemory<byte> GetRaw(int length)
    {
        Require(length >= 0 && length <= Rest.Length, "the message ends early");
        ReadOnlyMemory<byte> taken = Rest[..length];
        Rest = Rest[length..];
        return taken;
    }

    public static void Require(bool condition, string otherwise)
    {
        if (!condition)
        {
            throw new InvalidDataException(otherwise);
        }
    }
}
