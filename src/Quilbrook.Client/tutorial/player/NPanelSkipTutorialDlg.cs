using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Tutorial;

/// <summary>Offers to skip the rest of the tutorials up to a bound, showing the rubies that they would have paid.</summary>
public partial class NPanelSkipTutorialDlg : NGuiBase
{
    public required Label m_TxTutoReward;

    /// <summary>The highest tutorial that a skip covers.</summary>
    public int m_ClearTutoIndex;

    public static NPanelSkipTutorialDlg? sm_Instance => Current<NPanelSkipTutorialDlg>.Instance;

    /// <summary>The tutorials from the running one up to the bound, in the table's order.</summary>
    public static IEnumerable<NTutoData> Covered(int bound) =>
        (NDataManager.sm_Instance?.DATA_TUTODATA_MAP.Values ?? Enumerable.Empty<NTutoData>())
            .TakeWhile(tutorial => tutorial.m_TutoIndex <= bound)
            .Where(tutorial => tutorial.m_TutoIndex >= (NTutorialManagerGui.sm_Instance?.TutoIndex ?? 0));

    /// <summary>What the covered tutorials would pay in rubies.</summary>
    public static int Rubies(int bound) =>
        Covered(bound)
            .SelectMany(tutorial => tutorial.m_TutoReward?.m_Rewards ?? [])
            .Where(entry => entry.Reposit == NRewardReposit.RubyInven)
            .Sum(entry => entry.GetCount());

    public void OnClick_TutoSkip()
    {
        if (NTutorialManagerGui.sm_Instance is not null && NDataManager.sm_Instance is not null && NSession.sm_Session is { } session)
            session.StartRoutine(
                session.Process_TutorialSkip([.. Covered(m_ClearTutoIndex).Select(tutorial => (uint)tutorial.m_TutoIndex)])
            );
        OnClick_Close();
    }

    /// <summary>The tutorial goes on.</summary>
    public void OnClick_TutoGo() => OnClick_Close();

    protected override void OnStart()
    {
        base.OnStart();
        m_TxTutoReward.Text = Invariant.Format("x{0}", Rubies(m_ClearTutoIndex));
    }
}
