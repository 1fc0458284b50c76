using System.IO.Hashing;
using System.Security.Cryptography;
using System.Text;

namespace Quilbrook.Net;

/// <summary>
/// The socket frames' checksum and cipher. The cipher is AES-128-CBC with zero padding and no MAC, keyed from a seed sent in
/// the clear: it hides nothing from anyone who listens, so no secret may rely on it.
/// </summary>
public static class Crypt
{
    private const int Block = 16;

    /// <summary>The standard CRC-32 (IEEE 802.3, reflected 0xEDB88320).</summary>
    public static uint GetCRC32(ReadOnlySpan<byte> data, int startOffset, int length) =>
        Crc32.HashToUInt32(data.Slice(startOffset, length));

    public static uint GetCRC32(ReadOnlySpan<byte> data) => Crc32.HashToUInt32(data);

    /// <summary>Pads with 1 to 16 zero bytes to a whole number of blocks, and enciphers.</summary>
    public static byte[] Encrypt(byte[]? buffer, string? aesIv, string? aesKey)
    {
        using var aes = Cipher(buffer, aesIv, aesKey);
        var padded = new byte[buffer!.Length - buffer.Length % Block + Block];
        buffer.CopyTo(padded, 0);
        return aes.EncryptCbc(padded, aes.IV, PaddingMode.None);
    }

    /// <summary>Deciphers whole blocks; the zero padding stays at the end.</summary>
    public static byte[] Decrypt(byte[]? buffer, string? aesIv, string? aesKey)
    {
        using var aes = Cipher(buffer, aesIv, aesKey);
        if (buffer!.Length % Block != 0)
            throw new ArgumentException($"An enciphered body is a whole number of blocks; this one is {buffer.Length} bytes.");
        return aes.DecryptCbc(buffer, aes.IV, PaddingMode.None);
    }

    private static Aes Cipher(byte[]? buffer, string? aesIv, string? aesKey)
    {
        if (buffer is null or [])
            throw new ArgumentException("buffer can not be empty.");
        if (string.IsNullOrEmpty(aesIv) || string.IsNullOrEmpty(aesKey))
            throw new ArgumentException("aesIv or aesKey can not be empty.");
        var aes = Aes.Create();
        aes.Key = Encoding.ASCII.GetBytes(aesKey);
        aes.IV = Encoding.ASCII.GetBytes(aesIv);
        return aes;
    }
}
