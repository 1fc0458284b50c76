using System.Net;
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Lobby;
using Quilbrook.Net;

namespace Quilbrook.Events;

/// <summary>
/// What the publisher's notice board says: the stamp of its newest notice, which lights the lobby's notice mark, and the
/// cross-promotion campaigns, of which the exposure service names those that this player is to see.
/// </summary>
public class NNoticeBoardInven : NoticeBoardAnswers
{
    /// <summary>The settings that name each environment's host, as "host" or "host:port".</summary>
    public const string TestHostSetting = "noticeboard.test";
    public const string LiveHostSetting = "noticeboard.live";

    private const int BoardPort = 10025;
    private const int TestPromotionPort = 10085;
    private const string BoardPath = "/api/baseinfo";
    private const string PromotionPath = "/api/exposure/";

    /// <summary>A query that failed this often shows the network box instead of trying again.</summary>
    private const int MaxFailures = 2;

    public static NNoticeBoardInven? sm_Instance => Current<NNoticeBoardInven>.Instance;

    public readonly List<PROMOTION_DATA_JSON_DATA> m_Promotionlist = [];
    public readonly List<PROMOTION_DATA_JSON_DATA> m_PromotionAttendlist = [];
    public int m_TryCountBaseInfo;
    public int m_TryCountEventAchievement;
    public int m_TryCountCrossPromotion;
    public int m_EventAchievementID;
    public readonly Dictionary<string, string> Headers = [];

    public static int m_Latest_stamp;

    private bool m_IsQueried;

    public static int GetLatestStamp() => m_Latest_stamp;

    public List<PROMOTION_DATA_JSON_DATA> GetPromotionAttendlist() => m_PromotionAttendlist;

    /// <summary>The notice board's address; empty in an environment that has no board, or without a host.</summary>
    public static string BoardEndpoint => Endpoint(BoardPort, BoardPath);

    public static string CrossPromotionEndpoint =>
        Endpoint(NSession.sm_Session?.QVLSelecteServer == NSession.QVLServerList.TEST ? TestPromotionPort : null, PromotionPath);

    /// <summary>A host that names its port serves both services there.</summary>
    private static string Endpoint(int? port, string path) =>
        NSession.sm_Session?.QVLSelecteServer switch
        {
            NSession.QVLServerList.TEST => Address(Settings.Get(TestHostSetting), port, path),
            NSession.QVLServerList.LIVE => Address(Settings.Get(LiveHostSetting), port, path),
            _ => "",
        };

    private static string Address(string host, int? port, string path) =>
        host == "" ? ""
        : host.Contains(':') || port is null ? $"http://{host}{path}"
        : $"http://{host}:{port}{path}";

    /// <summary>Asks the board once in a run, where the environment has one: its campaigns add up with every answer.</summary>
    public void QueryOnce()
    {
        if (m_IsQueried || BoardEndpoint == "")
            return;
        m_IsQueried = true;
        QueryBaseInfo();
    }

    public void QueryBaseInfo()
    {
        Log.Info("QueryBaseInfo");
        var address =
            $"{BoardEndpoint}?ssn={NConstants.sm_Instance?.QVL_ssn_ ?? 0}&market={NApplication.GetMarketType()}"
            + $"&zone={NApplication.GetZone()}&lang={NApplication.GetLanguageCode().ToString().ToLowerInvariant()}"
            + $"&country={NApplication.GetCountryCode().ToString().ToLowerInvariant()}";
        Log.Info(address);
        StartRoutine(WaitForBaseInfo(Http.Get(address), OnBaseInfoReady));
    }

    public void QueryCrossPromotionAttend()
    {
        var user = NSession.sm_Session?.UserPart ?? "";
        var campaigns = $"[{string.Join(",", m_Promotionlist.Select(campaign => campaign.campid))}]";
        Headers.Clear();
        Headers["Content-Type"] = "application/json;charset=UTF-8";
        (string Name, string Value)[] form =
        [
            ("campIdList", campaigns),
            ("ssn", $"{NConstants.sm_Instance?.QVL_ssn_ ?? 0}"),
            ("qrn_gusn", user),
            ("qrn_deviceId", ""),
        ];
        var body = string.Join('&', form.Select(field => $"{WebUtility.UrlEncode(field.Name)}={WebUtility.UrlEncode(field.Value)}"));
        var post = Http.Post(
            CrossPromotionEndpoint,
            body,
            Headers["Content-Type"],
            Headers.Where(header => header.Key != "Content-Type").ToDictionary()
        );
        StartRoutine(WaitForCrossPromotion(post, OnCrossPromotionReady));
    }

    public void OnBaseInfoReady(LOBBYINFO_JSON_DATA LobbyInfo)
    {
        if (LobbyInfo is { code: 0, data: { } data })
        {
            if (data.latest_stamp > 0)
                m_Latest_stamp = data.latest_stamp;
            if (data.front_data is { Count: > 0 } campaigns)
            {
                m_Promotionlist.AddRange(campaigns.OfType<PROMOTION_DATA_JSON_DATA>());
                QueryCrossPromotionAttend();
            }
            else
                Log.Info("LobbyInfo.data.front_data is null");
        }
        NSceneLobbyRootGui.sm_Instance?.UpdateNewMarks();
    }

    public void OnCrossPromotionReady(CROSSPROMOTION_JSON_DATA crossPromotionInfo)
    {
        if (crossPromotionInfo.code != 0)
            return;
        NConfigManager.Event_Mission_Code_1 = true;
        Log.Info($"CrossPromotion : {crossPromotionInfo.message}");
        foreach (var id in crossPromotionInfo.data ?? [])
            if (m_Promotionlist.Find(campaign => campaign.campid == id) is { } campaign)
                m_PromotionAttendlist.Add(campaign);
        // Through the lobby's queue, which holds it back while a lesson is due and lets no other dialog open over it.
        if (NLobbyManager.sm_Instance is not null && NPopupManager.sm_Instance is { } popups)
        {
            popups.Add_AfterLessons(NConstants.NEventPromotionWebPage_Path);
            popups.PushPopup();
        }
    }

    public void OnEventAchievementReady(MISSION_JSON_DATA LobbyInfo)
    {
        if (LobbyInfo.code != 0)
            return;
        NConfigManager.Event_Mission_Code_1 = true;
        Log.Info($"EventAchievement : {LobbyInfo.message}");
    }

    /// <summary>After the third failure a fourth query is sent, and its waiter shows the network box at once.</summary>
    public IEnumerator WaitForBaseInfo(HttpCall www, Action<LOBBYINFO_JSON_DATA> OnBaseInfoReady)
    {
        using var call = www;
        for (var elapsed = 0f; ; elapsed += Clock.RealDelta)
        {
            if (m_TryCountBaseInfo > MaxFailures)
            {
                m_TryCountBaseInfo = 0;
                ShowNetworkBox();
                yield break;
            }
            var answer = call.IsDone ? Answer<LOBBYINFO_JSON_DATA>(call) : null;
            if ((call.IsDone && answer is null) || elapsed >= TimeOut)
            {
                Log.Info($"QueryBaseInfo failed: {call.Error ?? "no answer that could be read"}");
                m_TryCountBaseInfo++;
                QueryBaseInfo();
                yield break;
            }
            if (answer is not null)
            {
                OnBaseInfoReady(answer);
                yield break;
            }
            yield return Wait.EndOfFrame;
        }
    }

    public IEnumerator WaitForCrossPromotion(HttpCall www, Action<CROSSPROMOTION_JSON_DATA> OnCrossPromotionReady) =>
        WaitForAnswer(www, () => ref m_TryCountCrossPromotion, QueryCrossPromotionAttend, OnCrossPromotionReady);

    /// <summary>Nothing starts this query; a failure is only counted.</summary>
    public IEnumerator WaitForEventAchievement(HttpCall www, Action<MISSION_JSON_DATA> OnEventAchievementReady) =>
        WaitForAnswer(www, () => ref m_TryCountEventAchievement, null, OnEventAchievementReady);

    private delegate ref int Counter();

    private IEnumerator WaitForAnswer<T>(HttpCall www, Counter failures, Action? again, Action<T> ready)
        where T : class
    {
        using var call = www;
        if (failures() > MaxFailures)
        {
            failures() = 0;
            ShowNetworkBox();
            yield break;
        }
        for (var elapsed = 0f; !call.IsDone && elapsed < TimeOut; elapsed += Clock.RealDelta)
            yield return Wait.EndOfFrame;
        if ((call.IsDone ? Answer<T>(call) : null) is { } answer)
        {
            ready(answer);
            yield break;
        }
        Log.Info($"{typeof(T).Name} failed: {call.Error ?? "no answer that could be read"}");
        failures()++;
        again?.Invoke();
    }

    private static float TimeOut => NConstants.sm_Instance?.QVL_TimeOUT ?? NConstants.DefaultTimeOut;

    /// <summary>An outside service's answer, which counts as none when it is not what the service promises.</summary>
    private static T? Answer<T>(HttpCall call)
        where T : class => call.Error is null ? PacketText.TryRead<T>(call.Text) : null;

    private static void ShowNetworkBox() => NOkMessageBox.Notify("Message_System_Check_Network_Connect");
}
