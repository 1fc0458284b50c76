using Quilbrook.App;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Net;

// Where the player is sent after an error or a lost connection.
public partial class NSession
{
    /// <summary>Asks the player to check the network, in a box that other messages do not replace.</summary>
    public static void ShowNetworkTrouble(Action? closed = null) => IResultCodeTargets.Now.TellNetworkTrouble(closed);

    /// <summary>The call of the request that used up its tries last.</summary>
    private string? m_LostPacket;

    /// <summary>A request has used up its tries.</summary>
    public void OnNotify_ConnectLost(string packetName, string err)
    {
        m_LostPacket = packetName;
        var shown = IResultCodeTargets.Now;
        if (debug_packet_box)
            shown.TellUnder("Error", err);
        shown.TellNetworkTrouble(ProcConnectLost);
    }

    public void ProcConnectLost()
    {
        if (
            IsLoadingScene()
            || CurrentStage is SceneStage_Patch or SceneStage_PatchGamePlay or SceneStage_Title
            || (CurrentStage == SceneStage_Lobby && !MayHaveChanged)
        )
            return;
        switch (CurrentStage)
        {
            case SceneStage_Game when MayHaveChanged:
                // The sign-in is what tells the game how the battle was settled, so its report of the exit is not sent.
                IResultCodeTargets.Now.ExitBattle();
                ClearPacket();
                NManagerBase.ChangeStage(SceneStage_Title);
                break;
            case SceneStage_Game:
                IResultCodeTargets.Now.ExitBattle();
                NManagerBase.ChangeStage(SceneStage_Lobby);
                break;
            case SceneStage_Regist:
                GoToLogo();
                break;
            default:
                NManagerBase.ChangeStage(SceneStage_Title);
                break;
        }
    }

    /// <summary>
    /// Whether what went unanswered may have been handled with its answer lost, so that only signing in again shows what the
    /// realm now holds: any request but the heartbeat. The lobby then leads on to the title, and so does a battle.
    /// </summary>
    private bool MayHaveChanged => m_LostPacket != nameof(WebPacket.HeartBeat);

    /// <summary>Forgets the player and starts the client over, bundles and tables included.</summary>
    public void GoToLogo()
    {
        Reset(tryLogOut: false);
        ClearAllAtLogo();
        m_bSessionKeyExpire = true;
        Load(SceneStage_Logo);
    }

    /// <summary>Has the logo scene start the tables and the bundle system from scratch.</summary>
    private static partial void ClearAllAtLogo();

    public IEnumerator GoToLogoCo(float waitTime) => After(waitTime, () => Load(SceneStage_Logo));

    public void GotoTitle() => Load(SceneStage_Title);

    public IEnumerator GotoTitleCo(float waitTime) => After(waitTime, GotoTitle);

    public void ForceAppQuit() => Platform.Quit();

    public void ToLobbyInGameError()
    {
        if (CurrentStage == SceneStage_Game)
            IResultCodeTargets.Now.Battle?.ChangeSceneNotify(SceneStage_Lobby);
    }

    public void Error_GUILD_WAR_GAME_STATE() => IResultCodeTargets.Now.Battle?.ChangeSceneNotify(SceneStage_Guild);

    public void GoToItemInven() => IResultCodeTargets.Now.Scene?.ChangeSceneNotify(SceneStage_Item);

    public void GoToCardInven() => IResultCodeTargets.Now.Scene?.ChangeSceneNotify(SceneStage_Hero);

    private void Load(NSceneStage stage)
    {
        ToSceneStage = stage;
        IResultCodeTargets.Now.Scene?.LoadToSceneStage();
    }
}
