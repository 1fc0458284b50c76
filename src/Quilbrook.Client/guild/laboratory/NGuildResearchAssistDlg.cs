using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.Data.NConstantsCS.GuildLaboratory;

namespace Quilbrook.Guild;

/// <summary>
/// What the assist dialogs of a laboratory and of a skill share: the player gives gold and rubies of their own, in steps
/// of ten minutes each, to bring a running research's end nearer, but never to its end. A research within ten minutes of
/// its end takes no more help, and the dialog closes by itself.
/// </summary>
public abstract partial class NGuildResearchAssistDlg : NGuiBase
{
    public required Label m_TxCaption;
    public required Label m_TxGold;
    public required Label m_TxRuby;
    public required Label m_TxReduceTime;
    public required ProgressBar m_SlLapProgress;
    public required Label m_TxProc;
    public float m_ProcTime;
    public int m_Gold;
    public int m_Ruby;

    /// <summary>When the research ends; null without a record.</summary>
    protected abstract DateTime? EndsAt { get; }

    /// <summary>The minutes of the whole research, for its bar.</summary>
    protected abstract int TotalMinutes { get; }

    protected abstract void SendAssist(uint gold, uint ruby);

    private static TimeSpan Until(DateTime ends) => ends - NSession.TimeNow;

    private TimeSpan Remaining => EndsAt is { } ends ? Until(ends) : TimeSpan.Zero;

    /// <summary>The minutes that so much gold and so many rubies take off a research.</summary>
    public static int Reduction(int gold, int ruby) => gold / ASSIST_MIN_PER_GOLD + ruby / ASSIST_MIN_PER_RUBY;

    /// <summary>The whole minutes that are left to take off once the chosen amounts are given.</summary>
    private int Left => (int)Math.Floor(Remaining.TotalMinutes) - Reduction(m_Gold, m_Ruby);

    protected override void OnStart() => m_ProcTime = 1;

    /// <summary>Checks the chosen amounts again and writes what they give; called once a record is set.</summary>
    protected void DrawAmounts()
    {
        ProcessAsisstWealth(0, 0);
        ShowReduction();
    }

    protected override void OnFrame()
    {
        if (EndsAt is not { } ends || !m_SlLapProgress.Node.ActiveInHierarchy)
            return;
        m_ProcTime += Clock.RealDelta;
        if (m_ProcTime < 1)
            return;
        m_ProcTime = 0;
        var remaining = Until(ends);
        m_TxProc.Text = NUtil.GetTimeString(remaining < TimeSpan.Zero ? TimeSpan.Zero : remaining);
        if (remaining.TotalMinutes <= ASSIST_ABLE_MIN)
        {
            NOkMessageBox.Notify("Label_Guild_Assist_Impossible");
            OnClick_Close();
            return;
        }
        m_SlLapProgress.Value = NGuildTechGuiObj.Progress(NSession.TimeNow, ends, TotalMinutes);
    }

    /// <summary>Changes the amounts to give, when the player holds them and they leave some of the research to run.</summary>
    public bool ProcessAsisstWealth(int goldChange, int rubyChange)
    {
        var gold = Add(m_Gold, goldChange);
        if (!Holds(WealthType.Gold, gold))
            return false;
        var ruby = Add(m_Ruby, rubyChange);
        if (!Holds(WealthType.Ruby, ruby))
            return false;
        if (Remaining.TotalMinutes <= Reduction(gold, ruby))
        {
            if (NOkMessageBox.sm_Instance is null)
                NOkMessageBox.Notify("Label_Guild_Assist_Impossible");
            return false;
        }
        (m_Gold, m_Ruby) = (gold, ruby);
        m_TxGold.Text = NUtil.Grouped(m_Gold);
        m_TxRuby.Text = NUtil.Grouped(m_Ruby);
        ShowReduction();
        return true;
    }

    public void OnClick_GoldUp() => ProcessAsisstWealth((int)BASE_RESEARCH_ASSIST_GOLD, 0);

    public void OnClick_GoldDn() => ProcessAsisstWealth(-(int)BASE_RESEARCH_ASSIST_GOLD, 0);

    public void OnClick_RubyUp() => ProcessAsisstWealth(0, (int)BASE_RESEARCH_ASSIST_RUBY);

    public void OnClick_RubyDn() => ProcessAsisstWealth(0, -(int)BASE_RESEARCH_ASSIST_RUBY);

    /// <summary>As many gold steps as the player can pay and the research can take.</summary>
    public void OnClick_GoldMax()
    {
        var steps = MaxSteps(WealthType.Gold, m_Gold, ASSIST_MIN_PER_GOLD, (int)BASE_RESEARCH_ASSIST_GOLD);
        if (steps >= 1)
            ProcessAsisstWealth(steps * (int)BASE_RESEARCH_ASSIST_GOLD, 0);
    }

    public void OnClick_RubyMax()
    {
        var steps = MaxSteps(WealthType.Ruby, m_Ruby, ASSIST_MIN_PER_RUBY, (int)BASE_RESEARCH_ASSIST_RUBY);
        if (steps >= 1)
            ProcessAsisstWealth(0, steps * (int)BASE_RESEARCH_ASSIST_RUBY);
    }

    public void OnClick_Assist()
    {
        if (m_Gold + m_Ruby < 1)
        {
            NOkMessageBox.Notify("Guild_GUI_Donation_Desc");
            return;
        }
        if (NSession.sm_Session is null || EndsAt is null)
            return;
        SendAssist((uint)m_Gold, (uint)m_Ruby);
        OnClick_Close();
    }

    /// <summary>0 when the player holds less than one step, which they are told.</summary>
    private int MaxSteps(WealthType wealth, int chosen, int perMinute, int step)
    {
        if (!NUserInstance.CheckWealthBalance(wealth, step, out var caption, out var body))
        {
            NOkMessageBox.OpenMessageBox(caption, body);
            return 0;
        }
        var held = NUserInstance.sm_Instance is { } user ? (wealth == WealthType.Gold ? user.Gold : user.Ruby) : 0;
        var affordable = (held - chosen) / perMinute;
        var minutes = Math.Min(affordable, Left);
        return (int)(minutes * perMinute / step);
    }

    private static bool Holds(WealthType wealth, int amount)
    {
        if (NUserInstance.CheckWealthBalance(wealth, amount, out var caption, out var body))
            return true;
        if (NOkMessageBox.sm_Instance is null)
            NOkMessageBox.OpenMessageBox(caption, body);
        return false;
    }

    private static int Add(int amount, int change) => (int)Math.Max(0, Math.Min(int.MaxValue, (long)amount + change));

    private void ShowReduction() => m_TxReduceTime.Text = $"{Reduction(m_Gold, m_Ruby)}";
}
