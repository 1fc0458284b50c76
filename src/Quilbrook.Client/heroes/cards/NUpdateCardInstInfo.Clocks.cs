/*
 * Keeps the time-dependent parts of a hero card: the countdown and cover of a time limit, and the
 * road trial's HP and mana bars. InitPeriod sets the starting state on each redraw, and
 * UpdatePriodTime then rewrites the label until the time text runs out, when it calls InitPeriod
 * again. BeginRoadTrialDay refills the record and redraws the whole card.
 */
using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Heroes;

// What changes on the card as time passes: a time limit, and the road trial's daily recovery.
public partial class NUpdateCardInstInfo
{
    private const byte FullRate = 100;

    /// <summary>Covers a hero whose time has run out.</summary>
    public Node? m_PeriodCover;
    public Label? m_lbPeriodTime;

    public Sprite? m_HpBar;
    public Sprite? m_ManaBar;
    public Node? m_DisableObj;
    public bool m_ShowHpMana;

    /// <summary>The seconds left when the label was last written.</summary>
    private double m_PeriodTime;
    private bool m_bPeriod;

    /// <summary>
    /// Writing through this reference changes only the flag; the bars follow at the next
    /// SetShowHpMana.
    /// </summary>
    public ref bool ShowHpMana => ref m_ShowHpMana;

    public bool IsExpire() => m_PeriodCover is { Active: true };

    public void SetPeriod(bool show) => m_PeriodCover?.Active = show;

    public void InitPeriod()
    {
        var isLimited = m_PeriodCover is not null && mCardInst?.GetPeriodCheck() == true;
        m_PeriodTime = isLimited ? mCardInst!.GetPeriodSpareTimeSeconds() : 0;
        m_bPeriod = m_PeriodTime > 0;
        // The cover is for a limited hero with no seconds left; a hero without a limit gets
        // neither cover nor countdown.
        SetPeriod(isLimited && !m_bPeriod);
        Write(m_lbPeriodTime, m_bPeriod ? "" : null);
    }

    public void UpdatePriodTime()
    {
        // Skips the formatting while the seconds equal those last written.
        if (mCardInst?.GetPeriodSpareTimeSeconds() is not { } seconds || seconds == m_PeriodTime || m_lbPeriodTime is null)
            return;
        m_PeriodTime = Math.Max(0, seconds);
        var text = NUtil.GetShortRemainTimeString(TimeSpan.FromSeconds(m_PeriodTime));
        Write(m_lbPeriodTime, text);
        if (text is null)
            InitPeriod();
    }

    public void SetShowHpMana(bool show)
    {
        m_ShowHpMana = show;
        m_HpBar?.Node.Active = show;
        m_ManaBar?.Node.Active = show;
        if (mCardInst?.BaseInfo is { } record)
        {
            /// <summary>
            /// The cast comes before the division to keep the fraction: a rate of 45 fills 0.45 of
            /// the bar.
            /// </summary>
            m_HpBar?.FillAmount = Maths.Clamp01((float)record.road_trial_hp_rate / FullRate);
            m_ManaBar?.FillAmount = Maths.Clamp01((float)record.road_trial_mp_rate / FullRate);
        }
        // Without an HP bar the comparison with null is false, so the node is hidden.
        m_DisableObj?.Active = m_HpBar?.FillAmount == 0;
    }

    /// <summary>The player's own heroes recover at midnight, without waiting for the server to say so.</summary>
    private void BeginRoadTrialDay()
    {
        if (mCardInst is not { BaseInfo: { road_trial_hp_rate: < FullRate } or { road_trial_mp_rate: < FullRate } } hero)
            return;
        var (record, today) = (hero.BaseInfo, (ushort)NSession.TimeNow.DayOfYear);
        // The stamped day lets the refill happen once per day; a hero already stamped today keeps
        // its spent rates.
        if (Stage == NSceneStage.SceneStage_Game || record.road_trial_enter_day == today || !hero.IsMyCard)
            return;
        (record.road_trial_enter_day, record.road_trial_hp_rate, record.road_trial_mp_rate) = (today, FullRate, FullRate);
        SetExistCard(true);
        UpdateByCardInst();
    }
}
