using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Quilbrook.Realm;

/// <summary>
/// The key that seats one player of a pair in its room. Each player's matching reply names its own as the room key, and
/// the room takes a join only by a seat's key, so that the other player, who knows the pair but not this key, cannot take
/// the seat. A key is worked out from the room, the account and a secret that the realm draws when it starts, so nothing
/// stores it; rooms do not outlive the process either.
/// </summary>
public static class DuelSeatKey
{
    private static readonly byte[] Secret = RandomNumberGenerator.GetBytes(32);

    public static ulong Of(ulong roomKey, ulong userSeq)
    {
        Span<byte> seat = stackalloc byte[16];
        BinaryPrimitives.WriteUInt64LittleEndian(seat, roomKey);
        BinaryPrimitives.WriteUInt64LittleEndian(seat[8..], userSeq);
        Span<byte> mac = stackalloc byte[32];
        HMACSHA256.HashData(Secret, seat, mac);
        // Never 0, which a client reads as no room.
        return BinaryPrimitives.ReadUInt64LittleEndian(mac) | 1;
    }
}
