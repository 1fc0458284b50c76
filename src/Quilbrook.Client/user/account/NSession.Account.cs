/*
 * Builds the routines that send account requests and apply their replies. Each method hands Send a
 * packet and a callback for the reply, and some add a second callback for a refusal. The callbacks
 * fetch IUserTargets.Now when they run, so they act on the screens open at that time and not on
 * those open when the request was made. They change the stored account first and then redraw or
 * notify. Linking has the most outcomes: success and one kind of refusal both end in ShowLinked,
 * while the other handled refusals ask or tell the player.
 */
using Quilbrook.App;
using Quilbrook.User;
using Tavro;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Net;

// The requests about the account itself: its name, its linked platforms, leaving it, and looking up other players.
public partial class NSession
{
    public IEnumerator Process_UserNickRegist(string nickname)
    {
        // Kept in a local because OnRefused needs the return code from its RecvPacket, and the
        // refusal callback is given no reply.
        var call = new WebPacket.UserNickRegist { SendPacket = { nick_name = nickname } };
        return Send(call, _ => OnRegistered(), OnRefused);

        void OnRegistered()
        {
            var targets = IUserTargets.Now;
            // The name comes from the request, since the reply is ignored. It is stored before the
            // lobby opens, so the lobby can already read it.
            targets.User.m_NickName = nickname;
            ReportOnce($"regis_{nickname}", "create_ingame_name", "f_nickname");
            // An empty nickname leads back to the title scene; any other enters the lobby,
            // provided the registration scene is still open.
            if (nickname == "")
                NManagerBase.ChangeStage(NSceneStage.SceneStage_Title);
            else
                targets.Regist?.EnterLobby();
        }

        void OnRefused()
        {
            // Any code but OK is logged, but only the slang refusal also opens a box here.
            if (call.RecvPacket.ret_code != OK)
                Log.Info($"{call.RecvPacket.ret_code}");
            if (call.RecvPacket.ret_code == ERROR_NICK_IS_SLANG)
                IUserTargets.Now.Notify("ERROR_NICK_IS_SLANG");
        }
    }

    /// <param name="itemSeq">The ticket that pays for the change.</param>
    public IEnumerator Process_NickChange(ulong itemSeq, string nickname) =>
        Send(
            new WebPacket.NickChange { SendPacket = { item_seq = itemSeq, nick_name = nickname } },
            _ =>
            {
                var targets = IUserTargets.Now;
                targets.User.m_NickName = nickname;
                // Spends the same ticket that the packet named, and only in the reply callback, so
                // a refused change leaves the bag as it was.
                SpendTicket(itemSeq);
                targets.Notice("Suc_NickNameChange");
            }
        );

    public IEnumerator Process_UserEditSelfIntroduction(string text) =>
        Send(
            new WebPacket.UserEditSelfIntroduction { SendPacket = { selfIntroduction = text } },
            _ => IUserTargets.Now.User.Introduction = text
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
                // An accepted request can still find nobody: a null or empty user_id means there
                // is no such player, and the sign-in must not start.
                if (string.IsNullOrEmpty(reply.user_id))
                {
                    IUserTargets.Now.Notify("NotExistNickName");
                    return;
                }
                Log.Info(nameof(Process_UserFind));
                // Signing in is a second request, started from here because it needs the user_id
                // that this reply brought.
                StartRoutine(Process_UserLogin(reply.user_id));
            }
        );

    public IEnumerator Process_GetLinkedPlatform() =>
        Send(new WebPacket.GetLinkedPlatform(), reply => IUserTargets.Now.Options?.RecvLeveGame(reply.platformList));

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
                // The local sign-in state is cleared as soon as the server confirms, before the
                // player closes the box. The stored login is removed later, in
                // OnRemoveAccountSuccess.
                NConfigManager.IsUserLogined = false;
                NPlatformLoginManager.SetPlatforms(PlatformCode.None, PlatformCode.None);
                var targets = IUserTargets.Now;
                ForgetLastPicks(targets);
                // A non-empty login name wins, and null or empty falls back to the nickname: with
                // no login name and the nickname Fox, the box says "Remove account 'Fox'
                // successfully!". The text is built before the box's callback calls RemoveAcc.
                var name = MPrefsData.UserLoginName is { Length: > 0 } hubName ? hubName : targets.User.m_NickName;
                targets.Tell($"Remove account '{name}' successfully!", OnRemoveAccountSuccess);
            }
        );

    /// <summary>
    /// Runs when the player closes the success box. The options dialog does the logout if it is
    /// still open; without it the application quits, so the player does not stay in the deleted
    /// account's session.
    /// </summary>
    public void OnRemoveAccountSuccess()
    {
        MPrefsData.RemoveAcc();
        if (IUserTargets.Now.Options is { } options)
            options.UserLogout();
        else
            NApplication.AppQuit();
    }

    public IEnumerator Process_AccountLink()
    {
        // Read once, so that the packet, the success path and the refusal path all speak of the
        // same platform.
        var proof = NPlatformLoginManager.GetLinkedPlatformAuthInfo();
        var call = new WebPacket.AccountLink { SendPacket = { social_id = NConfigManager.UserGuid, platformAuth = proof } };
        Log.Info(nameof(Process_AccountLink));
        // RecvPacket is read inside the lambda, when the refusal arrives, and not while the
        // request is being built.
        return Send(call, _ => OnLinked(), () => OnLinkRefused(proof.platform_type, call.RecvPacket));

        void OnLinked()
        {
            LogLink(proof.platform_type);
            // Must come before ShowLinked, which calls ApplyLink: the test concerns the platform
            // in use before the link. Only a guest's stored id is cleared.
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
        var targets = IUserTargets.Now;
        // Applied before the buttons are redrawn, so that they show the new link.
        NPlatformLoginManager.ApplyLink(linked);
        targets.Options?.UpdatePlatformLoginButtons();
        targets.Notify("Label_Login_Account_Link_Success");
    }

    /// <summary>
    /// Sorts the refusals by return code. A code that no case names changes nothing and shows
    /// nothing here.
    /// </summary>
    private static void OnLinkRefused(PlatformCode linked, WebPacket.AccountLink.Response reply)
    {
        var targets = IUserTargets.Now;
        var platforms = targets.Platforms;
        if (reply.ret_code == ERROR_ACCOUNT_LINK_ALREADY_OTHER)
        {
            Log.Info(nameof(ERROR_ACCOUNT_LINK_ALREADY_OTHER));
            LogLink(linked);
        }
        switch (reply.ret_code)
        {
            // The platform is already tied to an account, but to this very one: with a last
            // session key of "42" and a user_seq of 42, the link counts as done. This case must
            // stand before the unguarded one below, which covers every other account.
            case ERROR_ACCOUNT_LINK_ALREADY_OTHER when reply.user_seq == NEncoder.StrToULong(NConfigManager.LastSessionKey):
                ShowLinked(linked);
                break;
            case ERROR_ACCOUNT_LINK_ALREADY_OTHER:
                // Both the saved and the running linked platform are set before the question
                // opens, so either answer's handler finds them in place.
                NConfigManager.LinkedPlatformCode = NPlatformLoginManager.LinkedPlatformType = linked;
                var question = NUtil.Localize("ERROR_ACCOUNT_LINK_ALREADY_OTHER", reply.user_level, reply.nick_name);
                targets.Ask(question, platforms.AccountLinkReLogin, platforms.AccountLinkCancel);
                break;
            // Here there is nothing to choose, so the player is told and the link is cancelled at
            // once.
            case ERROR_ACCOUNT_LINK_ALREADY_PLATFORM:
                targets.Notify("ERROR_ACCOUNT_LINK_ALREADY_PLATFORM");
                platforms.AccountLinkCancel();
                break;
        }
    }

    /// <summary>Takes the ticket that paid for a change out of the bag and off its list.</summary>
    private static partial void SpendTicket(ulong itemSeq);
}
