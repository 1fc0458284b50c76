using Quilbrook.App;
using Quilbrook.Data;
using Tavro;

namespace Quilbrook.Net;

/// <summary>Asks the service gateway which zones exist and whether the client may run, and keeps the newest answer.</summary>
public partial class NQVLSystemManager : GatewayTerms
{
    public delegate void OnQVLReadyEvent(QVL_JSON_Data data);

    private const int MaxTries = 3;
    private const int UnderStoreReview = 3;

    public static QVL_JSON_Data? m_QVL;

    private readonly List<QVL_Server> m_QVL_Servers = [];
    private QVL_Server? m_SelectQVL;
    private HttpCall? m_QVL_WWW;
    private float m_ProcTime;
    private int m_TryCountQVL;

    static NQVLSystemManager() => World.Resetting += () => m_QVL = null;

    /// <summary>Raised once for each answer that could be read, whatever its state.</summary>
    public static event OnQVLReadyEvent? DidOnQVLReady;

    public static NQVLSystemManager? sm_Instance => Current<NQVLSystemManager>.Instance;

    /// <summary>Whether this build is under store review, which hides some features.</summary>
    public static bool IsDeliberate => m_QVL?.data?.versionStatus == UnderStoreReview;

    /// <summary>Adds a gateway server to choose from.</summary>
    public void CreateQVL(string? addr)
    {
        if (!string.IsNullOrEmpty(addr) && !m_QVL_Servers.Exists(server => SameName(server.addr, addr)))
            m_QVL_Servers.Add(new QVL_Server(addr));
    }

    /// <summary>Starts a query, unless one is in flight or there is nobody to ask.</summary>
    public bool QueryQVL()
    {
        if (m_QVL_WWW is not null)
            return false;
        Logs.Log("QVL_QueryQVL");
        if (SetRandQVL() is not { } server)
        {
            Logs.LogError("QVLServer is null!!");
            return false;
        }
        if (NConstants.sm_Instance is null)
            return false;

        var query = new WebPacket.ServerInfo
        {
            SendPacket =
            {
                bundle_id = NConstants.GetBundleIdentifier(),
                market_type = (byte)(NConstants.sm_Instance?.QVL_market ?? MarketType.AndroidMarket),
                version = Platform.Version,
            },
        };
        // As a call through the proxy does: the reading of the answer, and of the zones' gateways that it lists, is learnt on
        // another core while the query is on its way.
        WireContracts.Shared.LearnAhead(typeof(WebPacket.ServerInfo.Response));
        WireContracts.Shared.LearnAhead(typeof(GatewayInfo?));
        m_QVL_WWW = Http.Post(server.addr + query.PacketName, PacketText.Write(query.SendPacket), PacketText.ContentType);
        m_ProcTime = Clock.RealTime;
        return true;
    }

    /// <summary>Forgets the query in flight and the failed tries.</summary>
    public void ResetQVL() => (m_QVL_WWW, m_TryCountQVL) = (null, 0);

    public void ReStartQVL()
    {
        ResetQVL();
        QueryQVL();
    }

    public void Dispose()
    {
        m_QVL_WWW?.Cancel();
        m_QVL_WWW = null;
    }

    protected override void OnStart() => Log.Enabled = NSession.sm_Session?.QVLSelecteServer != NSession.QVLServerList.LIVE;

    protected override void OnFrame() => Update_QVL();

    protected override void OnDestroy() => Dispose();

    private static bool SameName(string? a, string? b) => string.Equals(a, b, StringComparison.OrdinalIgnoreCase);

    /// <summary>Stays with a good server; else draws among the quick ones, those that answered, or all the others.</summary>
    private QVL_Server? SetRandQVL()
    {
        if (m_SelectQVL is { IsBadConnect: false })
            return m_SelectQVL;
        Predicate<QVL_Server>[] ranks = [server => !server.IsSlow, server => server.response, server => server != m_SelectQVL];
        if (ranks.Select(m_QVL_Servers.FindAll).FirstOrDefault(rank => rank.Count > 0) is { } best)
            m_SelectQVL = best[Rng.Range(0, best.Count)];
        return m_SelectQVL;
    }

    private void Update_QVL()
    {
        if (m_QVL_WWW is not { } query || m_SelectQVL is not { } server)
            return;
        var elapsed = Clock.RealTime - m_ProcTime;
        var done = query.IsDone;
        if (!done && elapsed < (NConstants.sm_Instance?.QVL_TimeOUT ?? NConstants.DefaultTimeOut))
            return;

        server.response = done && string.IsNullOrEmpty(query.Error);
        server.responseTime = elapsed;
        if (!done)
            Fail("QVL_TimeOUT", $"no answer within {elapsed:0} s");
        else if (!server.response)
            Fail($"QVL error : {query.Error}", query.Error);
        else if (query.Text.Length == 0)
            Fail("QVL RecvPacket is empty", "an empty answer");
        else if (PacketText.TryRead<WebPacket.ServerInfo.Response>(query.Text) is { } answer)
            Adopt(answer);
        else
            Fail("response == null", "an answer that cannot be read");
    }

    /// <summary>Hands the notices' addresses that the answer lists to the notices' store.</summary>
    private static partial void TakeNotices(List<NetUrlInfo>? noticeUrlList);

    private void Adopt(WebPacket.ServerInfo.Response answer)
    {
        ResetQVL();
        var record = QVL_JSON_Data.Parse(answer);
        if (answer.Code != 0)
            Logs.Log($"ERROR QVL_Code_State {ConvertCodeState(record.Code)}");
        TakeNotices(answer.noticeUrlList);
        m_QVL = record;
        DidOnQVLReady?.Invoke(record);
    }

    /// <param name="why">The reason in words, for the log that a player can read.</param>
    private void Fail(string reason, string? why)
    {
        Logs.Log(reason);
        Log.Warning($"The gateway {m_SelectQVL?.addr} could not be asked which servers there are: {why}.");
        Dispose();
        if (++m_TryCountQVL < MaxTries)
        {
            QueryQVL();
            return;
        }
        Logs.Log("QVL_WaitForQVL Failed");
        m_TryCountQVL = 0;
        NSession.ShowNetworkTrouble(ReStartQVL);
    }

    /// <summary>A gateway server and how its last try went.</summary>
    public sealed class QVL_Server(string address)
    {
        public readonly string addr = address;
        public float responseTime;
        public bool response = true;

        public bool IsSlow => responseTime > 1;

        public bool IsBadConnect => !response || IsSlow;
    }
}
