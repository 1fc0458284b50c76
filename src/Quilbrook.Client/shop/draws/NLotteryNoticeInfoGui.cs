/*
 * Shows one notice of the draw rate table. Setting Info stores the notice and raises a flag; the
 * next OnFrame lowers the flag and writes the separator and the three labels, so several sets
 * before a frame cost one redraw.
 */
using Quilbrook.App;

namespace Quilbrook.Shop;

/// <summary>One row of the draw table: a separator, or a marker, a text and a rate, each in its own colours.</summary>
public partial class NLotteryNoticeInfoGui : Component
{
    public Node? m_Line;
    public Label? m_Marker;
    public Label? m_Target;
    public Label? m_Per;

    private NPanelLotteryTableGui.LotteryNotice? m_Info;
    private bool m_NeedUpdate;

    public NPanelLotteryTableGui.LotteryNotice? Info
    {
        get => m_Info;
        // Raises the flag even for the notice already held, so one that was changed in place is
        // redrawn by assigning it again.
        set => (m_Info, m_NeedUpdate) = (value, true);
    }

    protected override void OnFrame()
    {
        if (!m_NeedUpdate)
            return;
        m_NeedUpdate = false;
        // A null notice ends here with the flag already lowered, and the labels keep what they
        // last showed.
        if (m_Info is not { } notice)
            return;
        m_Line?.Active = notice.isLine;
        Write(m_Marker, notice.marker, notice.isLine, notice.m_MarkerTop, notice.m_MarkerBottom, notice.m_MarkerOverride);
        Write(
            m_Target,
            notice.i2.Length > 0 ? NUtil.Localize(notice.i2) : "",
            notice.isLine,
            notice.m_I2Top,
            notice.m_I2Bottom,
            notice.m_I2Override
        );
        Write(m_Per, notice.per, notice.isLine, notice.m_PerTop, notice.m_PerBottom, notice.m_PerOverride);
    }

    private static void Write(Label? label, string text, bool isLine, Color top, Color bottom, Color color)
    {
        if (label is null)
            return;
        // A separator row hides its labels even when the notice carries texts.
        label.Node.Active = text.Length > 0 && !isLine;
        (label.Text, label.GradientTop, label.GradientBottom, label.Color) = (text, top, bottom, color);
    }
}
