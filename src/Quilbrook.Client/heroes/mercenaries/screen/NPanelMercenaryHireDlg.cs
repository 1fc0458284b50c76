/*
 * Switches between a price question and a countdown by comparing the cool-down's end with the
 * session's time. OnFrame repeats the test each frame, so an open dialog turns into the question
 * by itself once the time has run out.
 */
using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Heroes;

/// <summary>Asks before a hire; during the cool-down it says how long is left and only closes.</summary>
public partial class NPanelMercenaryHireDlg : NGuiBase
{
    public int m_HireGold;
    public required Label m_lbMessage;
    public required Label m_lbOk;
    public required Label m_lbCoolTime;
    public required Label m_lbPrice;
    public required Node m_TimeGroup;
    public required Node m_PriceGroup;

    public int HireGold
    {
        get => m_HireGold;
        set => m_HireGold = value;
    }

    /// <summary>
    /// Without an inventory the end lies at the earliest possible date, which counts as no
    /// cool-down.
    /// </summary>
    private static DateTime CoolUntil => NMercenaryInven.sm_Instance?.m_HireCool_dt ?? DateTime.MinValue;

    private static bool Cooling => CoolUntil >= NSession.TimeNow;

    protected override void OnFrame()
    {
        var cooling = Cooling;
        m_lbMessage.Text = NUtil.Localize(cooling ? "Mercenary_Hire_Unable" : "Mercenary_Hire_Do_Ask");
        m_lbOk.Text = NUtil.Localize(cooling ? "Label_Button_OK" : "Mercenary_Hire_Do");
        m_TimeGroup.Active = cooling;
        m_PriceGroup.Active = !cooling;
        if (cooling)
            m_lbCoolTime.Text = NUtil.GetTimeString(CoolUntil - NSession.TimeNow);
        else
            m_lbPrice.Text = NUtil.Grouped(m_HireGold);
    }

    public void OnClick_Ok()
    {
        // Tested again at the tap instead of relying on the last frame drawn; the dialog closes
        // either way, and the hire itself is left to NMercenaryDlg.
        if (!Cooling)
            NMercenaryDlg.sm_Instance?.Try_HireMercenary();
        OnClick_Close();
    }
}
