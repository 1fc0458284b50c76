using System.Security.Cryptography;
using System.Text;

namespace Quilbrook.Realm;

/// <summary>
/// The control port's key: made at the realm's first start with the port open, and kept beside its database, readable by the
/// profile's owner alone. An order is taken only with the key in its <see cref="Header"/>, so that nothing that can merely
/// post to the loopback address, such as a web page open on the machine, gives the realm orders: a page cannot read the file,
/// nor send a header of its own to another address without the realm's leave, which the realm never gives.
/// </summary>
public static class ControlKey
{
    public const string Header = "Control-Key";

    private const string FileName = "control.key";

    /// <summary>Where a profile's realm keeps its key.</summary>
    public static string PathIn(string profile) => Path.Combine(profile, FileName);

    /// <summary>The profile's key, made now when it has none.</summary>
    public static string Keep(string profile)
    {
        if (Read(profile) is { } kept)
            return kept;
        var key = Secrets.NewToken();
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var file = new StreamWriter(PathIn(profile), Encoding.ASCII, options))
            file.Write(key);
        return key;
    }

    /// <summary>The profile's key, or null while its realm has made none.</summary>
    public static string? Read(string profile) =>
        File.Exists(PathIn(profile)) && File.ReadAllText(PathIn(profile)).Trim() is { Length: > 0 } key ? key : null;

    /// <summary>Whether a request's key is the realm's, in a time that tells nothing of how much of it was right.</summary>
    public static bool Admits(string key, string? given) =>
        given is not null && CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(given));
}
