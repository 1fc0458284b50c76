/*
 * Two dialogs lead the player through paying INIT_RUBY_NUM rubies to reset the road trial run. The
 * first shows the price and, when the balance covers it, pushes the second through the road
 * trial's manager. The second checks the reset count and the balance, sends the request to the
 * server and closes both. Neither writes the run's record or the balance itself.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.Data.NConstantsCS.RoadTrialDefine;

namespace Quilbrook.Modes;

/// <summary>Offers the run's one reset, for rubies.</summary>
public partial class NPanelRoadTrialResetDlg : NGuiBase
{
    public Node? m_RedKeyObj;
    public Node? m_RubyObj;
    public Node? m_RubyGlobalObj;
    public required Label txRubyPrice;

    public static NPanelRoadTrialResetDlg? sm_Instance => Current<NPanelRoadTrialResetDlg>.Instance;

    public void OnClick_Reset()
    {
        if (NRoadTrialInven.sm_Instance?.RoadTrialInfo is not null && CanPay() && NRoadTrialManager.sm_Instance is { } manager)
            manager.PushDialog(NConstants.NPanelRoadTrialResetConfirmDlg_Path);
    }

    /// <summary>Whether the rubies are there; the account's own box says so when they are not.</summary>
    public static bool CanPay() => NUserInstance.CheckWealthBalance(WealthType.Ruby, INIT_RUBY_NUM, NUserInstance.PoupType.Notice);

    protected override void OnStart()
    {
        base.OnStart();
        // Hidden ahead of the check for a run, so both stay hidden without one; the price is
        // filled in only when there is a run.
        m_RedKeyObj?.Active = false;
        m_RubyObj?.Active = false;
        if (NRoadTrialInven.sm_Instance?.RoadTrialInfo is null)
            return;
        txRubyPrice.Text = $"{INIT_RUBY_NUM}";
        m_RubyGlobalObj?.Active = true;
    }
}

/// <summary>Asks once more before the reset's rubies are spent.</summary>
public partial class NPanelRoadTrialResetConfirmDlg : NGuiBase
{
    public required Label m_TxHelpTag;
    public required Label m_TxRubyPrice;

    public void OnClick_Reset()
    {
        if (NRoadTrialInven.sm_Instance?.RoadTrialInfo is not { } record)
            return;
        // initCount is held against the sum of both limits, so a run that has reached the sum gets
        // a notice and no request.
        if (record.initCount >= MAX_INIT_COUNT + MAX_INIT_RUBY_COUNT)
        {
            NOkMessageBox.Notify("ERROR_ROAD_TRIAL_INIT_OVER");
            return;
        }
        // Checked again because the balance can change after the first dialog has checked it.
        if (!NPanelRoadTrialResetDlg.CanPay())
            return;
        NSession.Request(session => session.Process_RoadTrialInit());
        OnClick_Close();
        NPanelRoadTrialResetDlg.sm_Instance?.OnClick_Close();
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (NRoadTrialInven.sm_Instance?.RoadTrialInfo is null)
            return;
        m_TxRubyPrice.Text = $"{INIT_RUBY_NUM}";
        m_TxHelpTag.Text = NUtil.Localize("Fomat_RoadTrial_ResetByRuby", INIT_RUBY_NUM);
    }
}
