using Newtonsoft.Json;
using Quilbrook.App;
using Quilbrook.Net;

namespace Tavro;

/// <summary>Where one zone's servers are. The short names are the keys of the gateway's answer.</summary>
[JsonObject(MemberSerialization.Fields)]
public struct GatewayInfo
{
    public string? s;
    public string? v;
    public string? m;
    public string? g;
    public string? h;
    public string? b;
    public string? l;
    public ulong bc;

    public readonly string ServerUrl => s ?? "";
    public readonly string VersionName => v ?? "";
    public readonly string MarketPlaceUrl => m ?? "";
    public readonly string RegisterUrl => g + "o/user/register";
    public readonly string LoginUrl => g + "o/auth/login-username?type=local";
    public readonly string HelpDeskUrl => h ?? "";

    /// <summary>The login names whose clients write the verbose log.</summary>
    public readonly string ListEnableLog => l ?? "";
    public readonly ulong BundleVersion => bc;
    public readonly bool IsNull => string.IsNullOrEmpty(s);

    public string BundleUrl
    {
        readonly get => b ?? "";
        set => b = value;
    }

    /// <summary>Reads a zone's record; an unreadable one is empty.</summary>
    public static GatewayInfo FromJson(string json)
    {
        var gateway = PacketText.TryRead<GatewayInfo?>(json) ?? default;
        if (gateway.IsNull)
            Logs.LogError($"SetGateWay failed! json={json}");
        return gateway;
    }
}
