/*
 * Seals a text into Base64 and opens it again, giving null for whatever does not authenticate. The
 * key is loaded on first use and cached until Forget, which Preferences.Load calls when the
 * profile changes.
 */
using System.Security.Cryptography;
using System.Text;

namespace Quilbrook.Engine;

/// <summary>Enciphers protected preferences with AES-GCM, under a random key in a file that only its owner can read.</summary>
internal static class Vault
{
    private const int KeySize = 32;
    private const int NonceSize = 12;
    private const int TagSize = 16;
    private const int HeaderSize = NonceSize + TagSize;

    private static byte[]? key;

    public static void Forget() => key = null;

    /// <param name="label">Ties the result to one entry, so that it cannot be moved to another.</param>
    public static string Seal(string secret, string label)
    {
        var plain = Encoding.UTF8.GetBytes(secret);
        // Layout is nonce, tag, then ciphertext: a secret of 5 bytes gives 12 + 16 + 5 = 33 bytes.
        // Open slices by the same offsets.
        Span<byte> box = new byte[HeaderSize + plain.Length];
        // AES-GCM must not reuse a nonce under one key, so sealing the same secret twice gives
        // different texts.
        RandomNumberGenerator.Fill(box[..NonceSize]);
        using var cipher = new AesGcm(key ??= LoadKey(), TagSize);
        cipher.Encrypt(box[..NonceSize], plain, box[HeaderSize..], box[NonceSize..HeaderSize], Encoding.UTF8.GetBytes(label));
        return Convert.ToBase64String(box);
    }

    public static string? Open(string sealedText, string label)
    {
        // Base64 decodes to fewer bytes than it has characters, so this is always large enough.
        Span<byte> box = new byte[sealedText.Length];
        if (!Convert.TryFromBase64String(sealedText, box, out var length) || length < HeaderSize)
            return null;
        var plain = new byte[length - HeaderSize];
        using var cipher = new AesGcm(key ??= LoadKey(), TagSize);
        try
        {
            cipher.Decrypt(box[..NonceSize], box[HeaderSize..length], box[NonceSize..HeaderSize], plain, Encoding.UTF8.GetBytes(label));
            return Encoding.UTF8.GetString(plain);
        }
        catch (CryptographicException)
        {
            // The tag did not match: another key, another label or altered data.
            return null;
        }
    }

    private static byte[] LoadKey()
    {
        var path = Profile.PathOf("preferences.key");
        if (File.Exists(path) && File.ReadAllBytes(path) is { Length: KeySize } stored)
            return stored;
        // A missing key file or one of another length gets a new key, after which entries sealed
        // under the old one no longer open. Without a profile the key lives only in memory.
        var fresh = RandomNumberGenerator.GetBytes(KeySize);
        if (path is not null)
            Files.WriteAtomically(path, fresh, ownerOnly: true);
        return fresh;
    }
}
