using System.Security.Cryptography;
using System.Text;

namespace Quilbrook.Realm;

/// <summary>Makes tokens, and the hashes that are stored in place of tokens and passwords.</summary>
public static class Secrets
{
    private const int Rounds = 210_000;

    public static string NewToken() => RandomNumberGenerator.GetHexString(32, lowercase: true);

    /// <summary>A token is too random to guess, so one plain hash protects it.</summary>
    public static string HashToken(string? token) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token ?? "")));

    /// <summary>Gives "salt:hash".</summary>
    public static string HashPassword(string password) => Salted(password, NewToken());

    public static bool IsPassword(string password, string stored) =>
        CryptographicOperations.FixedTimeEquals(
            Encoding.UTF8.GetBytes(Salted(password, stored.Split(':')[0])),
            Encoding.UTF8.GetBytes(stored)
        );

    private static string Salted(string password, string salt) =>
        $"{salt}:{Convert.ToHexString(Rfc2898DeriveBytes.Pbkdf2(password, Encoding.UTF8.GetBytes(salt), Rounds, HashAlgorithmName.SHA512, 32))}";
}
