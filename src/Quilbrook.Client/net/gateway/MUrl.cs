using Quilbrook.App;
using Quilbrook.Net;

namespace Tavro;

/// <summary>Where the gateway and the current zone's services live.</summary>
public static partial class MUrl
{
    public const string PrivacyUrl = "privacy.html";
    public const string NewsUrl = "news.html";
    public const string DiscordUrl = "https://quilbrook.example/discord";
    public const string TelegramUrl = "https://quilbrook.example/telegram";
    public const string TwitterUrl = "https://quilbrook.example/twitter";
    public const string LoungeUrl = "https://quilbrook.example/lounge";
    public const string SurveyUrl = "https://quilbrook.example/survey";

    private const string NoDeviceId = "00000000-0000-0000-0000-000000000000";

    /// <summary>Whether the gateway has switched routine logging on for this player.</summary>
    public static bool logEnable
    {
        get => Logs.Enabled;
        set => Logs.Enabled = value;
    }

    private static GatewayInfo _gateway;

    /// <summary>The gateway's address.</summary>
    public static string QVLUrl
    {
        get => Settings.Get("gateway");
        set => Settings.Set("gateway", value);
    }

    public static GatewayInfo Gateway => _gateway;

    /// <summary>What starts once a zone's addresses are known, before its bundles are checked: the attribution service.</summary>
    public static event Action? GatewaySet;

    public static bool LogEnable => logEnable;

    /// <summary>Makes a zone's addresses the current ones.</summary>
    public static void SetGateway(GatewayInfo gateway)
    {
        _gateway = gateway;
        CheckLogEnable();
        GatewaySet?.Invoke();
        CheckBundleVersion();
        CheckUser();
    }

    public static void SetBundleUrl(string url) => _gateway.b = url;

    /// <summary>Any part of the list may match the name, so a player without a name matches every list.</summary>
    public static void CheckLogEnable() =>
        logEnable =
            _gateway.ListEnableLog is { Length: > 0 } list && list.Contains(IDeviceRecords.Current.UserLoginName, StringComparison.Ordinal);

    /// <summary>Throws the downloaded bundles away when the gateway announces another version of them.</summary>
    public static void CheckBundleVersion()
    {
        Logs.Log($"Gateway:{_gateway.bc} - Local:{IDeviceRecords.Current.BundleVersion}");
        if (_gateway.bc == 0 || _gateway.bc == IDeviceRecords.Current.BundleVersion)
            return;
        BundleCache.Clear();
        NOkMessageBox.Show("New bundle was release.\nPlease download to continue.");
    }

    /// <summary>Gives the device an id that it keeps. A desktop has no advertising id, so it is drawn at random.</summary>
    public static void CheckUser()
    {
        var records = IDeviceRecords.Current;
        if (records.DeviceId is "" or NoDeviceId)
            records.DeviceId = $"{Guid.NewGuid()}";
    }
}
