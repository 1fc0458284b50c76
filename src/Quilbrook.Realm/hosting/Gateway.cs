using Newtonsoft.Json;
using Quilbrook.Net;
using WebPacket;

namespace Quilbrook.Realm;

/// <summary>Tells a starting client which zones exist and where their servers are.</summary>
public static class Gateway
{
    /// <summary>The name selects the client's list of tables.</summary>
    public const string MainZone = GatewayTerms.szGlobalSever;

    public static readonly string[] Zones = [MainZone, "Frontier"];

    public static ServerInfo.Response Describe(string root, Switches switches) =>
        switches.GatewayCode == 0
            ? new()
            {
                Url = string.Join('|', Zones.Select(zone => $"{zone};{(switches.IsClosed(zone) ? 1 : 0)};{Record(root, zone)}")),
                // A build that is not under the store's review, which shows the pages.
                versionServer = 1,
                noticeUrlList = [.. switches.NoticePages],
            }
            : new()
            {
                Code = switches.GatewayCode,
                Url = "https://store.example/quilbrook",
                // A comma would end the text.
                Msg = switches.GatewayMessage.Length > 0 ? $"en,{switches.GatewayMessage.Replace(",", "")}" : null,
            };

    private static string Record(string root, string zone) =>
        JsonConvert.SerializeObject(
            new
            {
                s = $"{root}zones/{zone}/",
                g = $"{root}hub/",
                b = $"{root}bundles",
                v = "Local",
            }
        );
}
