/*
 * Crosses the wire as one byte; PlayerDetails.Read rejects undefined values.
 */
namespace Tamberlyn.Protocol.Rooms;

public enum Team : byte
{
    None,
    Red,
    Blue,
}
