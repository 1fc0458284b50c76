/*
 * Turns the result code of a refused request into one reaction: a box, a question, a notice, a
 * routine or a call into a feature. OnNotify_SendPacketError fetches the current targets and hands
 * them to Route, whose switch picks the case. Follow-up steps are mostly passed to the box as
 * actions, so they wait for the player. Codes that end the session go through EndSession, which
 * drops the session key before it tells the player.
 */
using Quilbrook.App;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Net;

// What the player is told about a refused request, and what follows from it.
public partial class NSession
{
    /// <summary>
    /// Only MissingStoreException is caught here; any other exception reaches the caller. An action
    /// that runs when its box is closed later is outside this try.
    /// </summary>
    public void OnNotify_SendPacketError(WebResultCode resultCode, string err)
    {
        try
        {
            Route(resultCode, err, IResultCodeTargets.Now);
        }
        catch (MissingStoreException missing)
        {
            // Nothing follows from the code without its store; the line names the store for a test or a journey.
            Log.Error($"{resultCode}: {missing.Message}");
        }
    }

    /// <summary>
    /// The err text is shown only by the two inventory questions and the default case; the other
    /// cases choose their own text or show none here.
    /// </summary>
    private void Route(WebResultCode resultCode, string err, IResultCodeTargets shown)
    {
        switch (resultCode)
        {
            case PacketBuildException:
                shown.Tell(NUtil.Localize("Message_System_Failed_Req_Packet"));
                break;
            case ERROR_WRONG_ASEKEY or ERROR_CLIENT_VERSION:
                EndSession(shown, Message(resultCode), GoToLogo);
                break;
            // These codes share the text of ERROR_SESSION_KEY_EXPIRE, so a player refused with
            // ERROR_REDIS_UPDATE reads the expiry message, not one for that code.
            case RET_COMMAND_RELOGIN or ERROR_REDIS_UPDATE or ERROR_REDIS_UPDATE_USER_INFO or ERROR_REDIS_UPDATE_SESSION_INFO:
            case ERROR_SESSION_KEY_EXPIRE or ERROR_ENHANCE_INVALID_CARD or ERROR_ENHANCE_MATERIAL_CARD_SEQ_NONE:
            case ERROR_ITEM_ENHANCE_POINT_DB_BASE_ITEM:
                EndSession(shown, Message(ERROR_SESSION_KEY_EXPIRE), GoToLogo);
                break;
            case ERROR_BUNDLE_VERSION:
                EndSession(shown, "New bundle was release.\nPlease restart to download again.", ForceAppQuit);
                break;
            case ERROR_SESSION_KEY_FAIL or ERROR_SESSION_KEY_FAIL2:
                // Compares stages by their numeric order: from the lobby's value upwards the
                // player goes to the logo, below it the application quits. Reordering NSceneStage
                // would move that border.
                EndSession(shown, Message(resultCode), CurrentStage >= NSceneStage.SceneStage_Lobby ? GoToLogo : shown.QuitApplication);
                break;
            case ERROR_PLATFORM_ACCESS_TOKEN:
                ForgetPlatformSignIn(shown);
                break;
            case ERROR_LEAVE_ACCOUNT or ERROR_ACCOUNT_LINK_ALREADY_OTHER or ERROR_ATTENDENCE_IS_NONE:
                break; // The request's own failure handler speaks.
            case ERROR_BIRTHDAY_REWARD:
                BirthdayRewardTaken();
                break;
            case ERROR_NOT_ENOUGH_ITEM_INVENTORY:
                shown.Ask(err, GoToItemInven);
                break;
            case ERROR_NOT_ENOUGH_CARD_INVENTORY:
                shown.Ask(err, GoToCardInven);
                break;
            case ERROR_PVP_INFO_SEASON_ID:
                shown.Tell(Message(resultCode));
                break;
            case ERROR_PVP_START_SEASON_JOIN:
                LeagueSeasonNotJoined();
                break;
            case ERROR_INVADE_ATTACKED:
                StartRoutine(Process_InvadeInfo());
                break;
            case ERROR_INVADE_TARGET_SEASON_NOT_JOIN:
                RevengeTargetNotJoined(shown);
                break;
            case ERROR_GUILD_SEQ or ERROR_GUILD_INFO_EDIT_GUILD_SEQ:
                shown.Tell(Message(ERROR_GUILD_SEQ), UpdateGuildMyInfo);
                break;
            case ERROR_GUILD_TARGET_NOT_MEMBER:
                shown.Tell(Message(resultCode), UpdateGuildMyInfo);
                break;
            // Four codes fold into one message, and the guild info is updated only once the box is
            // closed.
            case ERROR_GUILD_CREATE_GUILD_SEQ or ERROR_GUILD_CREATE_ALREADY_GUILD:
            case ERROR_GUILD_JOIN_PUBLIC_GUILD_SEQ_NOT_ZERO or ERROR_GUILD_JOIN_REQ_ALREADY_GUILD_SEQ:
                shown.Tell(Message(ERROR_GUILD_JOIN_REQ_ALREADY_GUILD_SEQ), UpdateGuildMyInfo);
                break;
            case ERROR_GUILD_WAR_GAME_STATE:
                shown.Tell(Message(resultCode), Error_GUILD_WAR_GAME_STATE);
                break;
            case ERROR_GUILD_CREATE_DUPLICATE_GUILD_NAME:
                shown.Notice(Message(resultCode));
                break;
            case ERROR_GUILD_JOIN_REQ_ACCEPT_USER_CANCEL:
                shown.Tell(Message(resultCode), UpdateGuildJoinReqRecvList);
                break;
            // A code without a case of its own lands here, with err shown as it stands.
            default:
                shown.Tell(err, ToLobbyInGameError);
                break;
        }
    }

    /// <summary>
    /// The enum member's name is the text key, so renaming a member also changes the key that is
    /// looked up.
    /// </summary>
    private static string Message(WebResultCode code) => NUtil.Localize(code.ToString());

    private void EndSession(IResultCodeTargets shown, string message, Action then)
    {
        // Cleared before the box opens, so code that runs while the box waits no longer finds the
        // old key.
        SessoinKey = "";
        shown.Tell(message, then);
    }
}
