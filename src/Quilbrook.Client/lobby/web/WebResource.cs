using Quilbrook.Data;

namespace Quilbrook.Lobby;

/// <summary>Fetches the pages and pictures whose addresses the servers supply.</summary>
public static class WebResource
{
    public const string LocalScheme = "file://";

    private const string LocalFolder = "Resources/Pages/";

    /// <summary>An address without a scheme is a local one.</summary>
    public static string Complete(string address) => address.Contains("://") ? address : LocalScheme + address;

    /// <summary>
    /// Calls back with the bytes, or with null. A local address names one of the game's own pages, never a file of this machine;
    /// its query, such as the language that a help address asks for, does not choose among them.
    /// </summary>
    public static IEnumerator Fetch(string address, Action<byte[]?> done)
    {
        if (Complete(address).StartsWith(LocalScheme, StringComparison.Ordinal))
        {
            var name = Complete(address)[LocalScheme.Length..].Split('?')[0];
            done(AssetLibrary.Find<TextAsset>(LocalFolder + name)?.Bytes);
            yield break;
        }
        using var call = Http.Get(address.Replace(" ", "%20"));
        var deadline = Clock.RealTime + NConstantsCS.CommunicationContract.SERVER_WAIT_SEC;
        yield return Wait.Until(() => call.IsDone || Clock.RealTime > deadline);
        done(call is { IsDone: true, Error: null } ? call.Bytes : null);
    }

    /// <summary>Calls back with the picture, or with null.</summary>
    public static IEnumerator FetchPicture(string address, Action<Texture?> done) =>
        Fetch(address, bytes => done(bytes is null ? null : Texture.Decode(bytes, address)));
}
