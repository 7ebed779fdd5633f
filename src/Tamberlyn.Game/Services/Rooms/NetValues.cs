/*
 * Maps each sendable type to a pair of delegates, one writing it and one reading it. The static
 * constructor fills the pairs, and Write and Read pick theirs by the type argument; a type without
 * a pair throws NotSupportedException.
 */
using Tamberlyn.Protocol.Rooms;

namespace Tamberlyn.Game.Services.Rooms;

/// <summary>The types that calls and streams can carry, each with its way onto the wire and back.</summary>
internal static class NetValues
{
    static NetValues()
    {
        Register((writer, value) => writer.Put(value), reader => reader.GetBool());
        Register((writer, value) => writer.Put(value), reader => reader.GetInt());
        Register((writer, value) => writer.Put(value), reader => reader.GetFloat());
        // A null text goes out as an empty one, so the receiver cannot tell the two apart.
        Register((writer, value) => writer.Put(value ?? ""), reader => reader.GetText());
        Register((writer, value) => writer.Put(value), reader => reader.GetVector());
        Register((writer, value) => writer.Put(value), reader => Normalized(reader.GetQuaternion()));
    }

    public static WireWriter Write<T>(this WireWriter writer, T value) =>
        (Codec<T>.Write ?? throw Unsupported<T>())(writer, value);

    public static T Read<T>(WireReader reader) => (Codec<T>.Read ?? throw Unsupported<T>())(reader);

    /// <summary>A peer's rotation, refused when it is too far from being one.</summary>
    public static Quaternion Normalized(Quaternion rotation)
    {
        // Checked before normalizing, since a zero quaternion has no direction to scale. A squared
        // length of 1.44 passes and is scaled to 1; 0, 2 and NaN fail.
        WireReader.Require(rotation.LengthSquared() is > 0.5f and < 2f, "a quaternion is no rotation");
        return Quaternion.Normalize(rotation);
    }

    private static void Register<T>(Func<WireWriter, T, WireWriter> write, Func<WireReader, T> read) =>
        (Codec<T>.Write, Codec<T>.Read) = (write, read);

    private static NotSupportedException Unsupported<T>() => new($"A {typeof(T).Name} cannot be sent to a room.");

    /// <summary>
    /// Each type argument gets its own static fields, so the lookup needs no dictionary or cast.
    /// </summary>
    private static class Codec<T>
    {
        public static Func<WireWriter, T, WireWriter>? Write;
        public static Func<WireReader, T>? Read;
    }
}
