/*
 * Ends the pause between two waves by the player's choice or by a countdown, and tells the server
 * and the battle. The continue button and OnFrame's countdown lead to OnClick_Continue, while
 * stopping and closing lead to OnClick_Stop. Whichever comes first sets m_SetState, and the other
 * then does no more than close the panel. Init has to run before OnStart, which reads the stage
 * for the reward frame.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Net;

namespace Quilbrook.Modes;

/// <summary>Between two waves of a run: go on, or stop and count the points. Left alone, it goes on by itself.</summary>
public partial class NPanelSurvivalIntervalGui : NGuiBase
{
    public required Label m_TxCaption;
    public required Label m_TxContinueCount;
    public required Label m_TxSpendTime;
    public required Label m_TxSurvivalScore;

    /// <summary>Real seconds before the run goes on by itself.</summary>
    public float m_ContinueWaitTime = 10;

    public NStageRewadFrame? m_StageRewadFrame;
    public NStageData? m_StageData;
    public bool m_GameContinue;
    public bool m_SetState;

    public static NPanelSurvivalIntervalGui? sm_Instance => Current<NPanelSurvivalIntervalGui>.Instance;

    public void Init(NStageData? stage) => m_StageData = stage;

    public void OnClick_Continue()
    {
        // The base version is called because this class's own OnClick_Close would stop the run.
        base.OnClick_Close();
        if (m_SetState)
            return;
        m_SetState = true;
        if (NSession.sm_Session is not null && !m_GameContinue)
        {
            m_GameContinue = true;
            NSession.Request(session =>
                session.Process_DeathTempleWaveClear(NSurvivalInven.GetTotalSurvivalPoint(), NEnemyManager.CurrentWave)
            );
        }
        // The battle moves on with or without a session; only the report above depends on one.
        NGameManager.sm_GameManager?.SetGameState(NGameState.NGameState_BattleEnd);
    }

    public void OnClick_Stop()
    {
        base.OnClick_Close();
        if (m_SetState)
            return;
        m_SetState = true;
        NGameManager.sm_GameManager?.ClearAiAndUltimate(true);
        if (NSession.sm_Session is not null && NEnemyManager.sm_Instance is not null && NGameManager.sm_GameManager is { } battle)
        {
            // Read into locals here, so the request carries the values of this moment even if it
            // runs later.
            var (points, waves, time) = (NSurvivalInven.GetTotalSurvivalPoint(), NEnemyManager.CurrentWave, battle.GetPlayTime());
            NSession.Request(session => session.Process_SurvivalClear(points, 3, waves, time, NGameResult.CLEAR));
        }
        if (NSceneGameRootGui.sm_Instance is { } hud)
        {
            hud.ShowDeckInfo(false, 0);
            hud.ShowTactical(false, 0);
            hud.ShowDeckGauge(false);
        }
    }

    /// <summary>Closing the panel stops the run.</summary>
    public override void OnClick_Close() => OnClick_Stop();

    protected override void OnStart()
    {
        base.OnStart();
        m_SetState = false;
        if (m_StageData is not null)
            m_StageRewadFrame?.Show(m_StageData);
        // With CurrentWave at 4, the caption names wave 5, the one to come.
        m_TxCaption.Text = NUtil.Localize("Fomat_DeathTemple_Floor_Try", NEnemyManager.CurrentWave + 1);
        if (NGameManager.sm_GameManager?.GetPlayTime() is { } time)
            m_TxSpendTime.Text = NUtil.Localize("DeathTemple_Spend_Time", (int)time.TotalMinutes, time.Seconds);
        m_TxSurvivalScore.Text = $"{NUtil.Localize("DeathTemple_Survival_Score")}: {NSurvivalInven.GetTotalSurvivalPoint()}";
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // A wait time of 0 or less from the start turns the countdown off, and the panel waits for
        // a button.
        if (m_SetState || m_ContinueWaitTime <= 0)
            return;
        m_ContinueWaitTime -= Clock.RealDelta;
        if (m_ContinueWaitTime <= 0)
        {
            m_ContinueWaitTime = 0;
            OnClick_Continue();
        }
        // The cast drops the fraction, so 9.98 shows as 9 and the last second shows as 0.
        m_TxContinueCount.Text = $"{(int)m_ContinueWaitTime}";
    }
}
