using Quilbrook.App;
using Quilbrook.Net;
using Quilbrook.Modes;

namespace Quilbrook.Tutorial;

/// <summary>
/// The road trial's introduction. While it talks, a reward that waits in its dialog is taken, once by each page; inside the
/// settlement window the lesson goes straight to the choice of a difficulty and waits for the start dialog.
/// </summary>
public partial class NTutoEle_RoadTrial : NTutoElementGui
{
    private const int LastTalkPage = 4;
    private const int ChoicePage = 5;

    public Label? m_TxSearchPrice;

    private bool m_ProcReward;

    private static NRoadTrialInven? Trial => NRoadTrialInven.sm_Instance;

    /// <summary>The window after the season's end in which its rewards are worked out, both ends included.</summary>
    public static bool InSettlement(NRoadTrialInven trial, DateTime now) => trial.EndDT <= now && now <= trial.CalculateEndDT;

    public override void BeginTutoElement(NTutoStepGui tutoStepGui)
    {
        base.BeginTutoElement(tutoStepGui);
        if (ElementIndex == LastTalkPage && Trial is { } trial && InSettlement(trial, NSession.TimeNow))
            JumpTo(ChoicePage);
        else if (ElementIndex == ChoicePage)
            ShowNext(false);
    }

    public override bool DoNextTutoElement()
    {
        if (ElementIndex == LastTalkPage)
            ClearTutorial();
        return true;
    }

    protected override void OnStart()
    {
        var price = Trial is { IsSearchState: true, m_RoadTrialInfo: not null } trial ? trial.GetSearchPrice() : 0;
        m_TxSearchPrice?.Text = NUtil.Grouped(price);
    }

    protected override void OnFrame()
    {
        if (ElementIndex <= LastTalkPage)
            TakeReward();
        else if (ElementIndex == ChoicePage)
        {
            if (!NextShown && NPanelRoadTrialSelectLODDlg.sm_Instance is not null)
                ShowNext(true);
            if (NPanelRoadTrialStartDlg.sm_Instance is not null)
                Advance();
        }
    }

    private void TakeReward()
    {
        if (m_ProcReward || NPanelRoadTrialRewardDlg.sm_Instance is not { m_ForGui: false } reward)
            return;
        m_ProcReward = true;
        reward.OnClick_GetReward();
    }
}
