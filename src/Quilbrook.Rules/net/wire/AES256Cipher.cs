using Quilbrook.Data;

namespace Quilbrook.Net;

/// <summary>The cipher of the web packets: AES-256 in CBC mode, as Base64 text.</summary>
public static class AES256Cipher
{
    /// <summary>Enciphers with the key of the data files; empty without one.</summary>
    public static string AES_encrypt(string Input) => SecurityData() is { } data ? AES_encrypt(Input, data.key, data.iv) : "";

    /// <summary>Deciphers with the key of the data files; empty without one.</summary>
    public static string AES_decrypt(string Input) => SecurityData() is { } data ? AES_decrypt(Input, data.key, data.iv) : "";

    public static string AES_encrypt(string Input, string key, string iv) => Aes256Text.Encipher(Input, key, iv);

    public static string AES_decrypt(string Input, string key, string iv) => Aes256Text.Decipher(Input, key, iv);

    // The key and vector are those of the data files that are loaded, if any. A data file that lacks the key leaves its text
    // empty, which no cipher takes.
    private static NSecurityData? SecurityData() =>
        NDataManager.sm_Instance?.SecurityData is { key.Length: > 0, iv.Length: > 0 } data ? data : null;
}
