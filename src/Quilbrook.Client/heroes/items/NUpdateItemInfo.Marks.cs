/*
 * Draws the marks over a slot's icon and runs its countdown. ShowMarks fills them during a redraw,
 * after InitItemInfo has hidden or blanked the old ones, and InitPeriod then decides between
 * countdown and expired cover. From there OnLateFrame keeps the remaining time current while
 * m_bPeriod holds.
 */
using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Heroes;

// The small marks of an owned item: worn, locked, new, its levels, its hero and its time limit.
public partial class NUpdateItemInfo
{
    private static readonly Color CharmTint = new(0.07f, 0.81f, 0.82f, 1);

    public Node? spEquip;
    public Sprite? SpEquipParts;
    public Sprite? SpItemLock;
    public Sprite? m_SpItemUnLock;
    public Node? SpNew;
    public Label? TxEnchant;
    public Label? m_lbAmp;
    public Label? TxCharmEnchant;
    public Node? m_objEnhanceAmp;
    public Label? m_lbEnhanceAmp;
    public Node? m_objHero;
    public Label? m_lbHeroName;
    public Sprite? m_SpCharmApply;

    /// <summary>Covers an equipment slot that is not open yet.</summary>
    public Node? m_objLock;
    public Node? m_PeriodCover;
    public Label? m_lbPeriodTime;

    /// <summary>
    /// The seconds last seen, kept so that the label is rewritten only when the value changes.
    /// </summary>
    private double m_PeriodTime;
    private bool m_bPeriod;
    private bool m_PeriodShow = true;

    public void UpdateItemLock() => SpItemLock?.Node.Active = mItemInst is { IsLock: true };

    public void ShowPeriodTime(bool isAct) => m_PeriodShow = isAct;

    /// <summary>
    /// An item without a limit gets neither mark; one with time left gets the label, and one whose
    /// time is up gets the cover. With 90 seconds left the label shows, with 0 the cover.
    /// </summary>
    public void InitPeriod()
    {
        var limited = mItemInst?.GetPeriodCheck() == true;
        m_PeriodTime = limited ? mItemInst!.GetPeriodSpareTimeSeconds() : 0;
        m_bPeriod = m_PeriodTime > 0;
        m_PeriodCover?.Active = limited && !m_bPeriod;
        m_lbPeriodTime?.Node.Active = m_bPeriod;
    }

    /// <summary>
    /// Does nothing without an item or while the seconds stand still. Below one whole second
    /// m_bPeriod turns false, which hides the label and ends the calls from OnLateFrame.
    /// </summary>
    public void UpdatePriodTime()
    {
        if (mItemInst?.GetPeriodSpareTimeSeconds() is not { } seconds || seconds == m_PeriodTime)
            return;
        m_PeriodTime = Math.Max(seconds, 0);
        var left = mItemInst.GetPeriodSpareTimeSpan();
        m_bPeriod = left.TotalSeconds >= 1;
        m_lbPeriodTime?.Text = NUtil.GetShortRemainTimeString(left) ?? "";
        m_lbPeriodTime?.Node.Active = m_PeriodShow && m_bPeriod;
    }

    protected override void OnLateFrame()
    {
        if (m_bPeriod)
            UpdatePriodTime();
    }

    /// <summary>
    /// Level 3 gives the localized colour followed by "+3"; level 0 gives an empty text, so a plain
    /// item carries no mark.
    /// </summary>
    private static string LevelMark(string colorKey, int level) => level > 0 ? $"{NUtil.Localize(colorKey)}+{level}" : "";

    private void ShowMarks(NItemData row)
    {
        // These two come before the check for an owned item, so that a bare row passes through
        // them too.
        ShowBonus(row);
        ShowExclusiveHero(row);
        if (mItemInst is not { } item)
            return;
        var worn = item.m_EquipCardGuid.Length > 0;
        spEquip?.Active = worn;
        SpEquipParts?.Node.Active = !worn;
        UpdateItemLock();
        m_SpItemUnLock?.Node.Active = !item.IsLock;
        SpNew?.Active = item.newItem;
        TxEnchant?.Text = LevelMark("Color_LightGreen", item.GetItemEnhance());
        m_lbAmp?.Text = LevelMark("Color_Purple", item.GetItemAmplify());
        TxCharmEnchant?.Text = LevelMark("Color_Cyan", item.GetItemCharmEnhance());
    }

    /// <summary>
    /// Charms and potential items name the first hero of their exclusive group. Other items only
    /// get the tinted charm sprite, and only if they are bound to a group; group 0, also used for a
    /// bare row, means no bond.
    /// </summary>
    private void ShowExclusiveHero(NItemData row)
    {
        var group = (int)(mItemInst?.m_ExclusiveCard ?? 0);
        if (row.m_ItemGroup is NItemGroup.Charm or NItemGroup.Potential)
        {
            var hero = group == 0 ? null : NDataManager.sm_Instance?.FindCardGroupList(group, includePromote: true).FirstOrDefault();
            m_objHero?.Active = hero is not null;
            m_lbHeroName?.Text = hero?.GetCardNameNS() ?? "unkown card";
        }
        else if (group != 0 && m_SpCharmApply is { } charmed)
            (charmed.Node.Active, charmed.Color) = (true, CharmTint);
    }
}
