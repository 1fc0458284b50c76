using Tavro;

namespace Quilbrook.Net;

// Where the servers are.
public partial class NSession
{
    public enum ServerList
    {
        QVL_RECV,
        QA1,
        QA2,
        QA_Global,
        IOS,
        Dev,
        Dev2,
        Dev3,
        DevKR,
        DevKR_2,
        DevGlobal,
        DevTW,
        DevTWFreezing,
        DevJP,
        Local,
    }

    public enum QVLServerList
    {
        DEV,
        TEST,
        LIVE,
        TAVRO_DEV_QVL,
        TAVRO_DEV,
    }

    /// <summary>The start-up setting that names a <see cref="QVLServerList"/>.</summary>
    public const string EnvironmentSetting = "environment";

    /// <summary>The name of the service zone in use.</summary>
    public static string Global_SeverZone_Name = "";

    // The developers' own servers; the setting "server.<entry>" moves one.
    private static readonly (ServerList Entry, string Address)[] DeveloperServers =
    [
        (ServerList.IOS, "http://localhost:21205/api/"),
        (ServerList.DevKR, "http://localhost:11205/api/"),
        (ServerList.DevKR_2, "http://localhost:65148/api/"),
        (ServerList.Local, "http://localhost:65148/api/"),
    ];

    /// <summary>The entry that requests go to; <see cref="ServerList.QVL_RECV"/> is the one the gateway named.</summary>
    public ServerList selecteServer;

    /// <summary>The service environment. A test build names the device's country on the title, and a live one logs only errors.</summary>
    public QVLServerList QVLSelecteServer = Enum.TryParse(Settings.Get(EnvironmentSetting), ignoreCase: true, out QVLServerList chosen)
        ? chosen
        : QVLServerList.TEST;

    public string urlTradeServer = "";

    public List<string> m_CommunityServerList = [];
    public int m_ConnectServerIndex = -1;
    public string m_CommunityServerIP = "";
    public ushort m_CommunityServerPort = 1605;
    public uint SelectChannel;

    private readonly OrderedDictionary<ServerList, string> urlSelector = [];

    public string SelectGameServer => urlSelector.GetValueOrDefault(selecteServer, "");

    public string TradeServer => urlTradeServer;

    public string CommunityServerIP
    {
        get => m_CommunityServerIP;
        set => m_CommunityServerIP = value;
    }

    public ushort CommunityServerPort
    {
        get => m_CommunityServerPort;
        set => m_CommunityServerPort = value;
    }

    public OrderedDictionary<ServerList, string> GetServerList() => urlSelector;

    public void Set_QVL_Gameserver(string url) => urlSelector[ServerList.QVL_RECV] = url;

    public void SetTradeServerUrl(string url) => urlTradeServer = url;

    /// <summary>Fills the address book for this service environment; entries that exist are kept.</summary>
    public void ConnectionSetting()
    {
        urlSelector.TryAdd(ServerList.QVL_RECV, nameof(ServerList.QVL_RECV));
        if (QVLSelecteServer is QVLServerList.TAVRO_DEV_QVL or QVLServerList.TAVRO_DEV)
        {
            urlSelector.TryAdd(ServerList.DevKR, MUrl.Gateway.ServerUrl);
            urlSelector.TryAdd(ServerList.Dev, MUrl.Gateway.ServerUrl);
            selecteServer = ServerList.Dev;
            return;
        }

        foreach (var (entry, address) in DeveloperServers)
            urlSelector.TryAdd(entry, Settings.Get($"server.{entry}", address));
        urlTradeServer = Settings.Get("server.trade", "https://localhost:1405/api/");
        selecteServer = ServerList.QVL_RECV;
    }
}
