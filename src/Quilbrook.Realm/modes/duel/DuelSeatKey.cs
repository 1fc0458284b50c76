using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Quilbrook.Realm;

/// <summary>
/// The key that seats one player of a pair in its room. Each player's matching reply names its own as the room key, and
/// the room takes a join only by a seat's key, so that the other player, who knows the pair but not this key, cannot take
/// the seat. A key is worked out from the room, the account and a secret, which the realm keeps with its data, so that a
/// room that the realm opens again after a restart seats the games that were told its keys before.
/// </summary>
public static class DuelSeatKey
{
    private static byte[] secret = RandomNumberGenerator.GetBytes(32);

    /// <summary>Takes the secret that the realm's data keeps, or keeps this process's; once, as the realm opens.</summary>
    public static void Keep(Store store) =>
        secret = store.InTransaction(() =>
        {
            var records = new Records(store, 0);
            var kept = records.Get<DuelSeatSecret>();
            if (kept.Secret is not { Length: 32 })
            {
                kept.Secret = secret;
                records.Save();
            }
            return kept.Secret;
        });

    public static ulong Of(ulong roomKey, ulong userSeq)
    {
        Span<byte> seat = stackalloc byte[16];
        BinaryPrimitives.WriteUInt64LittleEndian(seat, roomKey);
        BinaryPrimitives.WriteUInt64LittleEndian(seat[8..], userSeq);
        Span<byte> mac = stackalloc byte[32];
        HMACSHA256.HashData(secret, seat, mac);
        // Never 0, which a client reads as no room.
        return BinaryPrimitives.ReadUInt64LittleEndian(mac) | 1;
    }
}

/// <summary>The secret of the seats' keys, as the realm keeps it.</summary>
public sealed class DuelSeatSecret
{
    public byte[]? Secret;
}
