/*
 * Counts down the time limit of the shown item. InitPeriod takes the first reading whenever
 * ShowSlot fills the dialog and sets m_bPeriod; UpdatePriodTime works only while that flag is set
 * and clears it when time runs out. PeriodText also serves the comparison dialog.
 */
using Quilbrook.App;

namespace Quilbrook.Items;

// The time left on a time-limited item, counted down while the dialog is open.
public partial class NPanelItemInfoDlgGui : IItemInfoDialog
{
    public void InitPeriod()
    {
        m_bPeriod = false;
        if (m_ItemInst?.GetPeriodCheck() == true)
        {
            m_PeriodTime = m_ItemInst.GetPeriodSpareTimeSeconds();
            // An item already expired gets the frame at once and never starts the countdown.
            m_bPeriod = m_PeriodTime > 0;
            m_objPeriodTime?.Active = m_bPeriod;
            SetPeriodBox(!m_bPeriod);
        }
        else
        {
            m_objPeriodTime?.Active = false;
            SetPeriodBox(false);
        }
    }

    public override void UpdatePriodTime()
    {
        if (!m_bPeriod || m_ItemInst is not { } item)
            return;
        var left = item.GetPeriodSpareTimeSeconds();
        // An unchanged reading needs no new text.
        if (left == m_PeriodTime)
            return;
        m_PeriodTime = Math.Max(0, left);
        // Null means less than a second is left, so 0.4 ends the countdown. At 90000 seconds the
        // text names 1 day and 1 hour.
        var text = PeriodText(TimeSpan.FromSeconds(m_PeriodTime));
        if (text is null)
        {
            SetPeriodBox(true);
            m_bPeriod = false;
            text = "";
        }
        m_lbPeriodTime?.Text = $"{NUtil.Localize("Fomat_PeriodTime")}\n{text}";
    }

    /// <summary>The time left in its two largest units; null once it has run out.</summary>
    public static string? PeriodText(TimeSpan left) =>
        left switch
        {
            { TotalDays: >= 1 } => NUtil.Localize("Fomat_Time_D_H", left.Days, left.Hours),
            { TotalHours: >= 1 } => NUtil.Localize("Fomat_Time_H_M", left.Hours, left.Minutes),
            { TotalMinutes: >= 1 } => NUtil.Localize("Fomat_Time_M_S", left.Minutes, left.Seconds),
            { TotalSeconds: < 1 } => null,
            _ => NUtil.Localize("Fomat_Time_S", left.Seconds),
        };

    public void SetPeriodBox(bool show) => m_objPeriodFrame?.Active = show;
}
