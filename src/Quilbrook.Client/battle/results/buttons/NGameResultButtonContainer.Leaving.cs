using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Battle;

// The buttons that lead out of the battle scene.
public partial class NGameResultButtonContainer
{
    private bool m_ClickToLobby;

    private static NGameManager? Game => NGameManager.sm_GameManager;

    private static bool IsInSurvivalScene => NSession.sm_Session?.m_SceneStage == SceneStage_Survival;

    public bool RepeatCheck(NGameMode mode, string method) => RepeatPlay.MayLeave(mode, this, method);

    public void OnClick_ChangeToGuild() => Game?.ChangeSceneNotify(SceneStage_Guild);

    public void OnClick_ChangeToRoadTrial() => Game?.ChangeSceneNotify(SceneStage_RoadTrial);

    public void OnClick_ChangeToDailyDungeon() => Game?.ChangeSceneNotify(SceneStage_Daily);

    public void OnClick_Raid() => Game?.ChangeSceneNotify(SceneStage_Raid);

    public void OnClick_ChangeToInvade() => Confirm(ChangeToInvade);

    public void OnClick_AdventrueWorld() => Confirm(ChangeToAdventrueWorld);

    public void OnClick_BeforeMode() => Confirm(ChangeBeforMode);

    public void Onclick_Visit() => Confirm(ChangeToVisit);

    public void OnClick_ChangeToSurvival()
    {
        if (IsInSurvivalScene)
            NPanelRewardGui.sm_Instance?.OnClick_Close();
        else
            Game?.ChangeSceneNotify(SceneStage_Survival);
    }

    /// <summary>The battle's choice does not open again in the lobby that the player goes back to.</summary>
    private static partial void ForgetBattleSelect();

    public void OnClick_ChangeToLobby()
    {
        if (m_ClickToLobby)
            return;
        if (IsInSurvivalScene)
            NManagerBase.sm_BaseInstance?.ChangeSceneNotify(SceneStage_Lobby);
        else if (RepeatCheck(BattleStatus.Mode, nameof(ChangeToLobby)))
        {
            ForgetBattleSelect();
            m_ClickToLobby = true;
            ChangeToLobby();
        }
    }

    public void OnClick_Hero() => Game?.LeaveFor(SceneStage_Hero, wayBack: SceneStage_Lobby);

    public void ChangeToInvade() => Game?.ChangeSceneNotify(SceneStage_Invade);

    public void ChangeToLobby()
    {
        RepeatPlay.Stop();
        if (Game is { } game && !(game.HasBeenWon && game.PlayClosingCutScene()))
            game.ChangeToLobby();
    }

    public void ChangeToAdventrueWorld()
    {
        RepeatPlay.Stop();
        // The temple's lobby shows the result of a claimed run without a battle: leaving it is closing it.
        if (Game is null && IsInSurvivalScene)
            OnClick_ChangeToSurvival();
        else if (Game is { } game && !(game.GetGameMode() == NGameMode.Story && game.PlayClosingCutScene()))
            game.ChangeToHome();
    }

    public void ChangeBeforMode()
    {
        RepeatPlay.Stop();
        Game?.ChangeToHome();
    }

    /// <summary>Acts at once, or after the player has agreed to break repeat play off.</summary>
    private void Confirm(Action action)
    {
        if (RepeatCheck(BattleStatus.Mode, action.Method.Name))
            action();
    }
}
