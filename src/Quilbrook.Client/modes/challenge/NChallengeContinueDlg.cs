/*
 * Turns the player's ticks into stop conditions for a run of league battles and starts that run.
 * `ChanllengeContinue` asks first when the trophies are at their cap, and both of its branches
 * lead to `StartGame`. That method fills the shared repeat-run inventory, sends the start request
 * and closes the dialog.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.User;
using static Quilbrook.Battle.NRepeatGameInven;

namespace Quilbrook.Modes;

/// <summary>Starts a run of up to five league battles, which may stop at a defeat, a rise or fall of tier, or a full trophy purse.</summary>
public partial class NChallengeContinueDlg : NGuiBase
{
    public required Label m_txCost;
    public required Toggle m_checkLose;
    public required Toggle m_checkRankUp;
    public required Toggle m_checkRankDown;
    public required Toggle m_checkHonorMax;

    protected override void OnStart()
    {
        base.OnStart();
        m_txCost.Text = NConstantsCS.FiveDefine.DaggerDecreaseCount.ToString(Invariant.Culture);
    }

    public void OnToggle_Lose() { }

    public void OnToggle_RankUp() { }

    public void OnToggle_RankDown() { }

    public void ChanllengeContinue()
    {
        // Without a user instance the comparison with null is false, so the run starts without the
        // question.
        if (NUserInstance.sm_Instance?.Trophy >= NConstantsCS.WealthDefine.TROPHY_CNT_MAX)
            NYNMessageBox.Ask(NUtil.Localize("Message_Challange_MaxTrophy"), StartGame);
        else
            StartGame();
    }

    public void StartGame()
    {
        if (NRepeatGameInven.sm_Instance is { } run)
        {
            run.SetRepeatGame(NGameMode.Challenge);
            // Added whatever the toggles say, so a run has a limit even with none of them ticked.
            run.AddStopOption(StopOption.RepeatCount, NConstants.CHALLENGE_REPEAT_COUNT_MAX);
            if (m_checkLose.Value)
                run.AddStopOption(StopOption.Defeat, NConstants.CHALLENGE_REPEAT_FAILED_COUNT);
            if (m_checkRankUp.Value)
                run.AddStopOption(StopOption.PromotionPvp, 1);
            if (m_checkRankDown.Value)
                run.AddStopOption(StopOption.DemotionPvp, 1);
            // The number passed here is the wealth type to watch, not a count.
            if (m_checkHonorMax.Value)
                run.AddStopOption(StopOption.WealthMax, (int)WealthType.Trophy);
            NStageInstance.sm_Instance?.SendStartPvpGame(true);
        }
        OnClick_Close();
    }
}
