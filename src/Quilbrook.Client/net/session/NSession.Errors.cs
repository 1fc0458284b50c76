using Quilbrook.App;
using Quilbrook.Modes;
using Quilbrook.User;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Net;

// What the player is told about a refused request, and what follows from it.
public partial class NSession
{
    public void OnNotify_SendPacketError(WebResultCode resultCode, string err)
    {
        switch (resultCode)
        {
            case PacketBuildException:
                NOkMessageBox.Notify("Message_System_Failed_Req_Packet");
                break;
            case ERROR_WRONG_ASEKEY or ERROR_CLIENT_VERSION:
                EndSession(Message(resultCode), GoToLogo);
                break;
            case RET_COMMAND_RELOGIN or ERROR_REDIS_UPDATE or ERROR_REDIS_UPDATE_USER_INFO or ERROR_REDIS_UPDATE_SESSION_INFO:
            case ERROR_SESSION_KEY_EXPIRE or ERROR_ENHANCE_INVALID_CARD or ERROR_ENHANCE_MATERIAL_CARD_SEQ_NONE:
            case ERROR_ITEM_ENHANCE_POINT_DB_BASE_ITEM:
                EndSession(Message(ERROR_SESSION_KEY_EXPIRE), GoToLogo);
                break;
            case ERROR_BUNDLE_VERSION:
                EndSession("New bundle was release.\nPlease restart to download again.", ForceAppQuit);
                break;
            case ERROR_SESSION_KEY_FAIL or ERROR_SESSION_KEY_FAIL2:
                EndSession(
                    Message(resultCode),
                    CurrentStage >= NSceneStage.SceneStage_Lobby ? GoToLogo : () => NApplication.sm_Instance?.ApplicationQuit()
                );
                break;
            case ERROR_PLATFORM_ACCESS_TOKEN:
                ForgetPlatformSignIn();
                break;
            case ERROR_LEAVE_ACCOUNT or ERROR_ACCOUNT_LINK_ALREADY_OTHER or ERROR_ATTENDENCE_IS_NONE:
                break; // The request's own failure handler speaks.
            case ERROR_BIRTHDAY_REWARD:
                NUserInstance.sm_Instance?.m_IsGetBirthdayReward = true;
                break;
            case ERROR_NOT_ENOUGH_ITEM_INVENTORY:
                NMessageBoxYesNo.Ask(err, GoToItemInven);
                break;
            case ERROR_NOT_ENOUGH_CARD_INVENTORY:
                NMessageBoxYesNo.Ask(err, GoToCardInven);
                break;
            case ERROR_PVP_INFO_SEASON_ID:
                NOkMessageBox.Show(Message(resultCode));
                break;
            case ERROR_PVP_START_SEASON_JOIN:
                NChallengeInven.sm_Instance?.OnSeasonNotJoined();
                break;
            case ERROR_INVADE_ATTACKED:
                StartRoutine(Process_InvadeInfo());
                break;
            case ERROR_INVADE_TARGET_SEASON_NOT_JOIN:
                if (NInvadeInven.sm_Instance?.m_NetRevenge is { } revenge)
                    NOkMessageBox.Show(NUtil.Localize(resultCode.ToString(), revenge.target_nick_name), ToLobbyInGameError);
                break;
            case ERROR_GUILD_SEQ or ERROR_GUILD_INFO_EDIT_GUILD_SEQ:
                NOkMessageBox.Show(Message(ERROR_GUILD_SEQ), UpdateGuildMyInfo);
                break;
            case ERROR_GUILD_TARGET_NOT_MEMBER:
                NOkMessageBox.Show(Message(resultCode), UpdateGuildMyInfo);
                break;
            case ERROR_GUILD_CREATE_GUILD_SEQ or ERROR_GUILD_CREATE_ALREADY_GUILD:
            case ERROR_GUILD_JOIN_PUBLIC_GUILD_SEQ_NOT_ZERO or ERROR_GUILD_JOIN_REQ_ALREADY_GUILD_SEQ:
                NOkMessageBox.Show(Message(ERROR_GUILD_JOIN_REQ_ALREADY_GUILD_SEQ), UpdateGuildMyInfo);
                break;
            case ERROR_GUILD_WAR_GAME_STATE:
                NOkMessageBox.Show(Message(resultCode), Error_GUILD_WAR_GAME_STATE);
                break;
            case ERROR_GUILD_CREATE_DUPLICATE_GUILD_NAME:
                NNotice.OpenNotice(Message(resultCode));
                break;
            case ERROR_GUILD_JOIN_REQ_ACCEPT_USER_CANCEL:
                NOkMessageBox.Show(Message(resultCode), UpdateGuildJoinReqRecvList);
                break;
            default:
                NOkMessageBox.Show(err, ToLobbyInGameError);
                break;
        }
    }

    private static string Message(WebResultCode code) => NUtil.Localize(code.ToString());

    private void EndSession(string message, Action then)
    {
        SessoinKey = "";
        NOkMessageBox.Show(message, then);
    }

    private static void ForgetPlatformSignIn()
    {
        NOkMessageBox.Show(Message(ERROR_PLATFORM_ACCESS_TOKEN));
        NPlatformLoginManager.sm_Instance?.Clear();
        RedrawTitleSignIn();
    }

    /// <summary>The title screen, where it is open, shows the sign-in buttons again once the platform's sign-in is forgotten.</summary>
    private static partial void RedrawTitleSignIn();
}
