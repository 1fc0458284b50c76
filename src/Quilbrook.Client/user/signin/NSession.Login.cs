using System.Text;
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.User;
using Tavro;
using static Quilbrook.Data.NConstantsCS;

namespace Quilbrook.Net;

// The game login: an identity goes out, and the session key and the account's whole starting state come back.
public partial class NSession
{
    public readonly List<ulong> mRecvEchoList = [];

    /// <summary>The identity whose login was refused because the account had been left.</summary>
    private string? leftSocialId;

    /// <summary>The account hub's access token, while signed in through the hub.</summary>
    public string? Token { get; set; }

    /// <summary>Forgets the previous player and signs in. The routine ends with the outcome, which <see cref="IsSignedIn"/> tells.</summary>
    public IEnumerator Process_UserLogin(string socialId, string? accessToken = null)
    {
        (SessoinKey, Token) = ("", accessToken);
        Clear();
        if (!CheckZone())
            yield break;

        var call = new WebPacket.UserLogin();
        FillLogin(call.SendPacket, socialId, accessToken);
        yield return SendAndWait(call, AcceptLogin, () => ExplainRefusedLogin(socialId, call.RecvPacket));
    }

    /// <summary>Has the title screen, where it is open, sign in as its nickname login does.</summary>
    public void SendUserLogin() => IUserTargets.Now.TitleSignIn?.OnClick_LoginNickname();

    /// <summary>The yes of the left account's question: the platforms' sign-in takes the restore up and starts it.</summary>
    public void SendAccountRestore()
    {
        var platforms = IUserTargets.Now.Platforms;
        platforms.AccountRestore();
        platforms.UserLogin();
    }

    /// <summary>Takes back the leaving of an account. The player then signs in again.</summary>
    public IEnumerator Process_AccountRestore() =>
        Send(
            new WebPacket.AccountRestore
            {
                SendPacket =
                {
                    social_id = leftSocialId ?? NConfigManager.UserGuid,
                    platformAuth = NPlatformLoginManager.GetPlatformAuthInfo(),
                },
            },
            _ => IUserTargets.Now.Notify("Member_Leave_Retraction_OK")
        );

    /// <summary>The server takes no report of a first action, so it only reaches the log.</summary>
    public IEnumerator Process_Account1st(NAccount1st reason)
    {
        // The reason's name as a text: formatting the enumeration compiled its formatter in the frame of the first action.
        Logs.Log($"First action: {reason.ToString()}");
        yield return null;
    }

    /// <summary>A check of the connection that no screen sends; the answers are only kept.</summary>
    public IEnumerator Process_Echo(ulong value) =>
        Send(new WebPacket.Echo { SendPacket = { req = value } }, reply => mRecvEchoList.Add(reply.res));

    internal void AcceptLogin(WebPacket.UserLogin.Response reply)
    {
        var targets = IUserTargets.Now;
        var userNumber = reply.session_key?.Split(':')[0] ?? "";
        if (NEncoder.StrToULong(userNumber) == 0)
        {
            targets.Notify("ERROR_DB_RS_NULL");
            return;
        }

        SetServerTime(reply.user_info.server_time);
        SessoinKey = reply.session_key;
        NConfigManager.LastSessionKey = userNumber;
        TellChatSender(userNumber);
        LoginState.Apply(targets, reply);
        AdoptServers(reply);

        if (string.IsNullOrEmpty(reply.user_info.nick_name))
            targets.Title?.ChangeEnterRegist();
        else
            targets.Title?.EnterLobby();
        ReportOnce($"firstlogin_{MPrefsData.UserLoginName}", "firstlogin", "f_login");
    }

    private static void FillLogin(WebPacket.UserLogin.Request request, string socialId, string? accessToken)
    {
        request.social_id = socialId;
        request.accessToken = accessToken;
        request.sign = Base64(MPrefsData.UserLoginName) + Base64(MPrefsData.DeviceId);
        request.client_version = ClientVersion.CODE_VERSION;
        request.bundle_version = NDataManager.sm_Instance?.m_PolicyData?.m_BundleVersion ?? 0;
        request.last_troop_num = (byte)(NConfigManager.LastDeck <= Troops.Base_Troop_Max ? NConfigManager.LastDeck : 1);
        request.push_token = PushToken(nameof(Process_UserLogin));
        request.platformAuth = NPlatformLoginManager.GetPlatformAuthInfo();
        request.country_type = NApplication.GetCountryCode();
        request.language_code = NApplication.GetLanguageCode();
        request.market_type = NApplication.GetMarketType();
        request.device_id = MPrefsData.DeviceId;
        request.join_path = JoinPathCode.Normal;
        request.country_client = request.adid = request.phone_number = "";

        static string Base64(string text) => Convert.ToBase64String(Encoding.ASCII.GetBytes(text));
    }

    /// <summary>The push token or null. The log only learns whether there is one.</summary>
    private static string? PushToken(string sender)
    {
        var token = MPrefsData.FirebasePushToken;
        Logs.Log($"{sender} DeviceToken = {(token == "" ? "null" : "present")}");
        return token == "" ? null : token;
    }

    /// <summary>Sends an analytics event unless the marker shows that this device has sent it.</summary>
    private static void ReportOnce(string marker, string eventName, string firstEvent)
    {
        if (!Preferences.Has(marker))
        {
            Preferences.SetInt(marker, 1);
            MTracking.LogEvent(eventName);
        }
        NConfigManager.UseFirstEvent(firstEvent);
    }

    /// <summary>Whether the chosen zone takes logins. A developers' server belongs to no zone.</summary>
    private bool CheckZone()
    {
        if (selecteServer != ServerList.QVL_RECV)
            return true;

        var zone = NQVLSystemManager.m_QVL?.Get_ZoneInfo_Name(Global_SeverZone_Name);
        if (zone is not { IsPossibleServer: true })
        {
            NOkMessageBox.Notify(zone is null ? "Global_Sever_Zone_None" : "Global_Sever_NotOpen");
            return false;
        }
        NConfigManager.Global_Last_Sever = Global_SeverZone_Name;
        return true;
    }

    private void ExplainRefusedLogin(string socialId, WebPacket.UserLogin.Response reply)
    {
        var targets = IUserTargets.Now;
        if (reply.ret_code == WebResultCode.ERROR_BLOCK_ACCOUNT)
            targets.Tell($"{NUtil.Localize("ERROR_BLOCK_ACCOUNT")}\n{NUtil.Localize("ERROR_BLOCK_ACCOUNT2", reply.session_key)}");
        else if (reply.ret_code == WebResultCode.ERROR_LEAVE_ACCOUNT)
        {
            leftSocialId = socialId;
            targets.Ask(NUtil.Localize("Member_Leave_Retraction"), SendAccountRestore);
        }
    }

    private void AdoptServers(WebPacket.UserLogin.Response reply)
    {
        if (!string.IsNullOrEmpty(reply.tradeUrl))
            urlTradeServer = reply.tradeUrl;
        m_CommunityServerPort = (ushort)reply.chatServerPort;
        AdoptChatServers(reply.chatServer);
    }

    private void AdoptChatServers(List<string>? addresses)
    {
        m_CommunityServerList = addresses ?? [];
        if (addresses is [var first, ..])
            (m_ConnectServerIndex, m_CommunityServerIP) = (0, first);
    }

    /// <summary>Tells the chat the player's number, by which it knows the player's own lines.</summary>
    private static partial void TellChatSender(string userNumber);
}
