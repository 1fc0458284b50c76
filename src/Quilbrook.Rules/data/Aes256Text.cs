using System.Security.Cryptography;
using System.Text;

namespace Quilbrook.Data;

/// <summary>
/// AES-256 in CBC mode, as Base64 text, under a key and vector that the caller gives: the form of the web packets and of
/// the key that the binary data files carry.
/// </summary>
public static class Aes256Text
{
    public static string Encipher(string input, string key, string iv)
    {
        using var aes = WithKey(key);
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(input), Encoding.UTF8.GetBytes(iv)));
    }

    public static string Decipher(string input, string key, string iv)
    {
        using var aes = WithKey(key);
        return Encoding.UTF8.GetString(aes.DecryptCbc(Convert.FromBase64String(input), Encoding.UTF8.GetBytes(iv))).Replace("\0", "");
    }

    private static Aes WithKey(string key)
    {
        var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        return aes;
    }
}
