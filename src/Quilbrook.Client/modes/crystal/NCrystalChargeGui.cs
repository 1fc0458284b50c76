/*
 * Keeps a gauge attached to a chapter's map slot. UpdateCrystalChargeGui draws the charge and
 * stores the closing time; OnFrame turns that time into a countdown.
 */
using Quilbrook.App;

namespace Quilbrook.Modes;

/// <summary>The gauge over a chapter's crystal dungeon on the map.</summary>
public partial class NCrystalChargeGui : NGuiAttachment
{
    public required ProgressBar m_SliderCharge;
    public required Label m_txCharge;
    public required Label m_txEnterTitme;

    /// <summary>0 until a chapter is shown.</summary>
    private int m_ChapterIndex;
    /// <summary>
    /// Copied from the store, so a later change there appears only after the next update call.
    /// </summary>
    private DateTime m_EnterTime;

    public virtual void UpdateCrystalChargeGui(NStageCrystalSlot slot, int chapter)
    {
        if (NCrystalInven.sm_Instance is not { } dungeons)
            return;
        m_AttachObj = slot.Node;
        RefreshNode();
        Percent.Show(dungeons.GetCrystalChargePoint(chapter), m_txCharge, m_SliderCharge);
        (m_ChapterIndex, m_EnterTime) = (chapter, dungeons.GetCrystalEnterTime(chapter));
    }

    protected override void OnFrame()
    {
        // Chapters count from 1. A closing time that has passed gives no remaining text, and the
        // charging label returns.
        if (m_ChapterIndex > 0)
            m_txEnterTitme.Text = NCrystalInven.RemainingText(m_EnterTime) is { } remaining
                ? $"{NUtil.Localize("Label_EpicDungeon_Opened")}\n{remaining}"
                : NUtil.Localize("Label_EpicDungeon_Charge");
    }
}
