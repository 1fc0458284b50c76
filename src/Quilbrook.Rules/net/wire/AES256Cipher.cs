using System.Security.Cryptography;
using System.Text;
using Quilbrook.Data;

namespace Quilbrook.Net;

/// <summary>The cipher of the web packets: AES-256 in CBC mode, as Base64 text.</summary>
public static class AES256Cipher
{
    /// <summary>Enciphers with the key of the data files; empty without one.</summary>
    public static string AES_encrypt(string Input) => SecurityData() is { } data ? AES_encrypt(Input, data.key, data.iv) : "";

    /// <summary>Deciphers with the key of the data files; empty without one.</summary>
    public static string AES_decrypt(string Input) => SecurityData() is { } data ? AES_decrypt(Input, data.key, data.iv) : "";

    public static string AES_encrypt(string Input, string key, string iv)
    {
        using var aes = WithKey(key);
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(Input), Encoding.UTF8.GetBytes(iv)));
    }

    public static string AES_decrypt(string Input, string key, string iv)
    {
        using var aes = WithKey(key);
        return Encoding.UTF8.GetString(aes.DecryptCbc(Convert.FromBase64String(Input), Encoding.UTF8.GetBytes(iv))).Replace("\0", "");
    }

    // The key and vector are those of the data files that are loaded, if any. A data file that lacks the key leaves its text
    // empty, which no cipher takes.
    private static NSecurityData? SecurityData() =>
        NDataManager.sm_Instance?.SecurityData is { key.Length: > 0, iv.Length: > 0 } data ? data : null;

    private static Aes WithKey(string key)
    {
        var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        return aes;
    }
}
