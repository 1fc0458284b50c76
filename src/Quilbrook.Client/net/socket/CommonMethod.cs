using System.Security.Cryptography;

namespace Quilbrook.Net;

/// <summary>The socket channels' shared routines: the IV and key that both ends derive from a seed, and Unix seconds.</summary>
public static class CommonMethod
{
    private const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";
    private const uint IvMix = 0x9E3779B1;
    private const uint KeyMix = 0x85EBCA77;

    /// <summary>The IV and the key that a seed gives: two texts of 16 letters and digits.</summary>
    public static SocketCipher DecodingPacketKey(uint seed) => new(Derive(seed, IvMix), Derive(seed, KeyMix));

    /// <summary>The server's side: a seed none of whose four bytes is 0 or 255, and the pair that it gives.</summary>
    public static (SocketCipher Cipher, uint Seed) CreatePacketKey()
    {
        uint seed = 0;
        for (var i = 0; i < 4; i++)
            seed = (seed << 8) | (uint)RandomNumberGenerator.GetInt32(1, 255);
        return (DecodingPacketKey(seed), seed);
    }

    public static long ToTimestamp(DateTime time, DateTimeKind kind)
    {
        var at = kind == DateTimeKind.Utc ? time.ToUniversalTime() : time;
        return (long)(at - new DateTime(1970, 1, 1, 0, 0, 0, kind)).TotalSeconds;
    }

    public static DateTime FromTimestamp(long seconds) => new DateTime(1970, 1, 1, 0, 0, 0).AddSeconds(seconds);

    private static string Derive(uint seed, uint mix)
    {
        Span<char> text = stackalloc char[16];
        for (var i = 0; i < text.Length; i++)
        {
            var h = (seed ^ mix) + (uint)i * 0x27D4EB2Fu;
            h ^= h >> 15;
            h *= mix | 1;
            h ^= h >> 13;
            text[i] = Alphabet[(int)(h % Alphabet.Length)];
        }
        return new string(text);
    }
}

/// <summary>The socket servers' channel constant: the chat channels that one chat server carries.</summary>
public static class RoomDefine
{
    public const int MAX_ROOM = 100;
}
