using Quilbrook.App;
using Tavro;

namespace Quilbrook.Net;

// The service zones, and which of them the player goes to.
public partial class NQVLSystemManager
{
    /// <summary>A zone's label, on request with a mark while it is closed.</summary>
    public static string GetZoneName(QVL_ZoneInfo? zone, bool bChecking)
    {
        if (zone is null)
            return "";
        var label = NUtil.Localize($"Global_Sever_{zone.zName}");
        return bChecking && !zone.IsPossibleServer ? $"{label} {NUtil.Localize("Global_Sever_Zone_Lock")}" : label;
    }

    public sealed class QVL_Zones
    {
        public List<QVL_ZoneInfo> zones = [];

        /// <summary>Reads "name;flag;record|name;flag;record", where the flag 0 means open.</summary>
        public static QVL_Zones? Parse(string? list) =>
            string.IsNullOrEmpty(list) ? null : new QVL_Zones { zones = [.. Entries(list, ';', fields: 3).Select(ToZone)] };

        private static QVL_ZoneInfo ToZone(string[] entry) =>
            new()
            {
                zName = entry[0],
                zIsChecking = entry[1] != "0",
                gateway = GatewayInfo.FromJson(entry[2]),
            };
    }

    public sealed class QVL_ZoneInfo
    {
        public string zName = "";

        /// <summary>The zone is under maintenance.</summary>
        public bool zIsChecking;
        public GatewayInfo gateway;

        /// <summary>The player's country may use the zone.</summary>
        public bool zIsConnectAble = true;

        public bool IsPossibleServer => !zIsChecking && !gateway.IsNull;
    }
}
