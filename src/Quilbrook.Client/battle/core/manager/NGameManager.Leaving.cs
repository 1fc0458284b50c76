using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Battle;

public partial class NGameManager
{
    private const float DuelEndReportDelay = 3;

    /// <summary>Returns to the screen that the battle was started from. Ignored while the screen fades.</summary>
    public virtual void ChangePreStage()
    {
        if (!IsScreenFadePresent() && NSession.sm_Session is { } session)
            ChangeSceneNotify(session.PopSceneStage());
    }

    public IEnumerator ChangePreStageCo(float waitTime)
    {
        yield return Wait.Seconds(waitTime);
        ChangePreStage();
    }

    /// <summary>Reports the end of a live duel and leaves.</summary>
    public virtual void ChangePreStageGameEnd()
    {
        if (IsScreenFadePresent())
            return;
        NSession.Request(session => session.Process_PvpManualGameEnd(NGameResult.NONE, DuelEndReportDelay));
        ChangePreStage();
    }

    public void ChangeToLobby() => ChangeSceneNotify(NSceneStage.SceneStage_Lobby);

    public void ChangeToDailyDungeon() => ChangeSceneNotify(NSceneStage.SceneStage_Daily);

    /// <summary>The player gives the battle up, or the connection is lost.</summary>
    public virtual void OnGameExitGame() => ClearBuffInst(false);

    public virtual void ChangeToNext(bool clear) { }

    /// <summary>A match between friends has no result on the server: it is decided here.</summary>
    internal void EndFriendlyMatch(bool won)
    {
        if (NStageInstance.sm_Instance?.ResultGameData is { } result)
        {
            result.Clear();
            result.m_Success = won;
        }
        SetGameState(NGameState.NGameState_GameClear);
    }
}
