using System.Security.Cryptography;

namespace Quilbrook.Net;

/// <summary>
/// The socket channels' shared routines: the IV and key that both ends derive from the seed of a connection's hello, and
/// Unix seconds. The alphabet and the two masks are settings, the same for the client and the servers.
/// </summary>
public static class CommonMethod
{
    public const string AlphabetSetting = "socket.cipherAlphabet";
    public const string IvMaskSetting = "socket.cipherIvMask";
    public const string KeyMaskSetting = "socket.cipherKeyMask";

    private const int Length = 16;

    private static string Alphabet => Settings.Get(AlphabetSetting, "Qk7mZr2XbT9vLc4NwH6yPd3FgJ8sAe5UtR1xMn0KhVqWoYiBlCuEjGfDpSaIzO");

    private static uint IvMask => Settings.Get<uint>(IvMaskSetting, 0x2D6B);

    private static uint KeyMask => Settings.Get<uint>(KeyMaskSetting, 0x5B1D);

    /// <summary>The IV and the key of a seed: letter p of each is the alphabet's at (seed AND (mask shifted by p)).</summary>
    public static SocketCipher DecodingPacketKey(uint seed) => new(Derive(seed, IvMask), Derive(seed, KeyMask));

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

    private static string Derive(uint seed, uint mask)
    {
        var alphabet = Alphabet;
        Span<char> text = stackalloc char[Length];
        for (var p = 0; p < text.Length; p++)
            text[p] = alphabet[(int)((seed & (mask << p)) % (uint)alphabet.Length)];
        return new string(text);
    }
}

/// <summary>The socket servers' channel constant: the chat channels that one chat server carries.</summary>
public static class RoomDefine
{
    public const int MAX_ROOM = 100;
}
