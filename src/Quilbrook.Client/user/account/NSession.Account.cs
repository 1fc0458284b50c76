using Quilbrook.App;
using Quilbrook.Assets;
using Quilbrook.Items;
using Quilbrook.Modes;
using Quilbrook.Social;
using Quilbrook.User;
using Tavro;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Net;

// The requests about the account itself: its name, its linked platforms, leaving it, and looking up other players.
public partial class NSession
{
    public IEnumerator Process_UserNickRegist(string nickname)
    {
        var call = new WebPacket.UserNickRegist { SendPacket = { nick_name = nickname } };
        return Send(call, _ => OnRegistered(), OnRefused);

        void OnRegistered()
        {
            NUserInstance.sm_Instance?.m_NickName = nickname;
            ReportOnce($"regis_{nickname}", "create_ingame_name", "f_nickname");
            if (nickname == "")
                NManagerBase.ChangeStage(NSceneStage.SceneStage_Title);
            else
                NRegistManager.sm_Instance?.EnterLobby();
        }

        void OnRefused()
        {
            if (call.RecvPacket.ret_code != OK)
                Log.Info($"{call.RecvPacket.ret_code}");
            if (call.RecvPacket.ret_code == ERROR_NICK_IS_SLANG)
                NOkMessageBox.Notify("ERROR_NICK_IS_SLANG");
        }
    }

    /// <param name="itemSeq">The ticket that pays for the change.</param>
    public IEnumerator Process_NickChange(ulong itemSeq, string nickname) =>
        Send(
            new WebPacket.NickChange { SendPacket = { item_seq = itemSeq, nick_name = nickname } },
            _ =>
            {
                NUserInstance.sm_Instance?.m_NickName = nickname;
                var bag = IItemTargets.Now;
                SpendFromBag(bag.Items, bag.Bag, itemSeq, 1);
                NNotice.Show("Suc_NickNameChange");
            }
        );

    public IEnumerator Process_UserEditSelfIntroduction(string text) =>
        Send(
            new WebPacket.UserEditSelfIntroduction { SendPacket = { selfIntroduction = text } },
            _ => NUserInstance.sm_Instance?.Introduction = text
        );

    /// <summary>Signs in as the player with that number.</summary>
    public IEnumerator Process_UserFind(ulong userSeq, string accessToken) =>
        Send(
            new WebPacket.UserFind
            {
                SendPacket =
                {
                    platform_type = NPlatformLoginManager.PlatformType,
                    user_seq = userSeq,
                    accessToken = accessToken,
                },
            },
            reply =>
            {
                if (string.IsNullOrEmpty(reply.user_id))
                {
                    NOkMessageBox.Notify("NotExistNickName");
                    return;
                }
                Log.Info(nameof(Process_UserFind));
                StartRoutine(Process_UserLogin(reply.user_id));
            }
        );

    /// <summary>Opens the lobby of another player, showing the first deck of that troop type.</summary>
    public IEnumerator Process_Visit(ulong userSeq, string? nickname, TroopType troopType) =>
        Send(
            new WebPacket.Visit
            {
                SendPacket =
                {
                    user_seq = NEncoder.ULongToStr(userSeq),
                    nickname = nickname,
                    troop_type = troopType,
                },
            },
            reply =>
            {
                NVisitInven.sm_Instance?.m_From = NVisitInven.VisitFrom.Visit;
                NVisitInven.sm_Instance?.UpdateVisitInfo(reply, troopType);
                if (NSceneFriendRootGui.sm_Instance is not null)
                    NSceneFriendRootGui.m_SelectUserSeq = userSeq;
                if (NSceneChallengeRootGui.sm_Instance is not null)
                    NSceneChallengeRootGui.m_SelectUserSeq = userSeq;

                (m_ToSubSceneStage, m_SessionAction) = (NSceneStage.SceneStage_Lobby, NSessionAction.SessionAction_Visit);
                Load(NSceneStage.SceneStage_LobbyLoading);
            },
            ReportToConsole
        );

    public IEnumerator Process_GetLinkedPlatform() =>
        Send(new WebPacket.GetLinkedPlatform(), reply => NGameOptionGui.sm_Instance?.RecvLeveGame(reply.platformList));

    /// <summary>Deletes the account.</summary>
    public IEnumerator Process_LeaveGame() =>
        Send(
            new WebPacket.LeaveGame
            {
                SendPacket =
                {
                    market_type = NApplication.GetMarketType(),
                    os_type = NApplication.GetOScode(),
                    platform_type = NPlatformLoginManager.PlatformType,
                    token = Token,
                    push_token = PushToken(nameof(Process_LeaveGame)),
                },
            },
            _ =>
            {
                NConfigManager.IsUserLogined = false;
                NPlatformLoginManager.SetPlatforms(PlatformCode.None, PlatformCode.None);
                ResetConfig();
                var name = MPrefsData.UserLoginName is { Length: > 0 } hubName ? hubName : NUserInstance.sm_Instance?.m_NickName;
                NOkMessageBox.Show($"Remove account '{name}' successfully!", OnRemoveAccountSuccess);
            }
        );

    public void OnRemoveAccountSuccess()
    {
        MPrefsData.RemoveAcc();
        if (NGameOptionGui.sm_Instance is { } options)
            options.UserLogout();
        else
            NApplication.AppQuit();
    }

    public IEnumerator Process_AccountLink()
    {
        var proof = NPlatformLoginManager.GetLinkedPlatformAuthInfo();
        var call = new WebPacket.AccountLink { SendPacket = { social_id = NConfigManager.UserGuid, platformAuth = proof } };
        Log.Info(nameof(Process_AccountLink));
        return Send(call, _ => OnLinked(), () => OnLinkRefused(proof.platform_type, call.RecvPacket));

        void OnLinked()
        {
            LogLink(proof.platform_type);
            if (NPlatformLoginManager.PlatformType == PlatformCode.Guest)
                NConfigManager.UserGuid = "";
            ShowLinked(proof.platform_type);
        }
    }

    private static void LogLink(PlatformCode linked)
    {
        Log.Info($"PlatformType - {NPlatformLoginManager.PlatformType}");
        Log.Info($"Process_AccountLink PlatformType-{linked}");
    }

    private static void ShowLinked(PlatformCode linked)
    {
        NPlatformLoginManager.ApplyLink(linked);
        NGameOptionGui.sm_Instance?.UpdatePlatformLoginButtons();
        NOkMessageBox.Notify("Label_Login_Account_Link_Success");
    }

    private static void OnLinkRefused(PlatformCode linked, WebPacket.AccountLink.Response reply)
    {
        var platforms = NPlatformLoginManager.sm_Instance;
        if (reply.ret_code == ERROR_ACCOUNT_LINK_ALREADY_OTHER)
        {
            Log.Info(nameof(ERROR_ACCOUNT_LINK_ALREADY_OTHER));
            LogLink(linked);
        }
        switch (reply.ret_code)
        {
            case ERROR_ACCOUNT_LINK_ALREADY_OTHER when reply.user_seq == NEncoder.StrToULong(NConfigManager.LastSessionKey):
                ShowLinked(linked);
                break;
            case ERROR_ACCOUNT_LINK_ALREADY_OTHER when platforms is not null:
                NConfigManager.LinkedPlatformCode = NPlatformLoginManager.LinkedPlatformType = linked;
                var question = NUtil.Localize("ERROR_ACCOUNT_LINK_ALREADY_OTHER", reply.user_level, reply.nick_name);
                NMessageBoxYesNo.Ask(question, platforms.AccountLinkReLogin, platforms.AccountLinkCancel);
                break;
            case ERROR_ACCOUNT_LINK_ALREADY_PLATFORM:
                NOkMessageBox.Notify("ERROR_ACCOUNT_LINK_ALREADY_PLATFORM");
                platforms?.AccountLinkCancel();
                break;
        }
    }
}
