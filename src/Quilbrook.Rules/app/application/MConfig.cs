namespace Tavro;

/// <summary>Switches and values of this build.</summary>
public static partial class MConfig
{
    public const int ClientVersionCode = 1203;

    /// <summary>The build carries all bundles and downloads none.</summary>
    public static bool BuildFull { get; set; }

    public static bool UseBundleOnEditor { get; set; }

    /// <summary>Names this client in the header of every request.</summary>
    public static string ClientCookie => Settings.Get("client.cookie", "quilbrook-client-1");
}
