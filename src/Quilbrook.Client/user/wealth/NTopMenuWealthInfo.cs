using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS.WealthDefine;

namespace Quilbrook.User;

/// <summary>One currency of the top menu. One that refills shows its cap and a countdown until it is full.</summary>
public partial class NTopMenuWealthInfo : Component
{
    public WealthType m_MainWealthType;
    public Label? m_txValue;

    /// <summary>Shown below the cap.</summary>
    public Node? m_objTime;
    public Label? m_txTimer;

    /// <summary>Shown in place of the countdown once the currency is full.</summary>
    public Node? m_objOver;
    public Label? m_txOver;
    public bool m_UseTimeUpdate;
    public bool m_SkipStartUpdate;

    private float m_ProcTime;

    public WealthType MainWealthType => m_MainWealthType;

    /// <summary>Refresh once a second.</summary>
    public bool UseTimeUpdate
    {
        get => m_UseTimeUpdate;
        set => m_UseTimeUpdate = value;
    }

    public bool SkipStartUpdate
    {
        get => m_SkipStartUpdate;
        set => m_SkipStartUpdate = value;
    }

    /// <summary>Shows an amount that the owner has formatted itself.</summary>
    public void UpdateGui(string strValue) => m_txValue?.Text = strValue;

    public virtual void UpdateWealtInfo()
    {
        var (amount, countdown) = NUserInstance.sm_Instance is { } user ? Describe(user) : Unknown;
        m_objTime?.Active = countdown is not null;
        m_objOver?.Active = countdown is null;
        m_txTimer?.Text = countdown ?? "";
        m_txValue?.Text = amount == "" ? "0" : amount;
        m_txOver?.Text = amount;
    }

    protected override void OnStart()
    {
        m_txTimer?.Text = "";
        if (
            m_SkipStartUpdate
            || m_MainWealthType is not (WealthType.Crystal or WealthType.Dagger)
            || NUserInstance.sm_Instance?.GetWealthInfo(m_MainWealthType) is not { } wealth
        )
            return;
        wealth.Update_RemainedTime(NSession.TimeNow);
        UpdateWealtInfo();
    }

    protected override void OnFrame()
    {
        if (!m_UseTimeUpdate || (m_ProcTime += Clock.RealDelta) < 1)
            return;
        m_ProcTime = 0;
        UpdateWealtInfo();
    }

    private static (string Amount, string? Countdown) Unknown => ("", "");

    /// <summary>The countdown is null once the currency is full.</summary>
    private (string Amount, string? Countdown) Describe(NUserInstance user) =>
        m_MainWealthType switch
        {
            WealthType.LightKey => Capped(user.TowerKey, LIGHTKEY_CHARGE_CNT, NUtil.RemindTimeByDay(1)),
            WealthType.Skull => Capped(user.SkulStamina, SKULL_CNT_MAX, NUtil.RemindTimeByDay(1)),
            WealthType.Stone => Capped(user.Daily, DAILY_CNT_MAX, NUtil.RemindTimeByDay(1)),
            WealthType.RaidCoupon => DescribeRaidCoupons(),
            _ => user.GetWealthInfo(m_MainWealthType) switch
            {
                { IsReady: true } wealth => (wealth.DisplayCount, wealth.DisplayTime is "" ? null : wealth.DisplayTime),
                // Before the server's first answer the count is the account's own, and only the countdown is unknown.
                { } wealth => (wealth.DisplayCount, ""),
                null => Unknown,
            },
        };

    /// <summary>The raid's coupons, which the raid counts and refills.</summary>
    private static partial (string Amount, string? Countdown) DescribeRaidCoupons();

    private static (string, string?) Capped(long count, long cap, TimeSpan untilRefill) =>
        count < cap ? ($"{count}/{cap}", NUtil.GetTimeSimpleString(untilRefill)) : ($"{count}", null);
}
