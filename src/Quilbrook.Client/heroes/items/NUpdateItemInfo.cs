/*
 * Redraws a whole slot whenever its item or row is assigned. Both setters end in UpdateByItemInst,
 * which blanks the slot through InitItemInfo, settles which row to show and lets the Show methods
 * fill one group of parts each. Those methods rely on the blanking, since several only switch a
 * part on. The naming, counting and icon options are read during the redraw, so set them before
 * assigning the item, or call ReflashItem afterwards.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.User;

namespace Quilbrook.Heroes;

/// <summary>The slot that shows one item, owned or a bare row. A template binds only the parts that it wants.</summary>
public partial class NUpdateItemInfo : Component
{
    public Sprite? SpIcon;
    public Sprite? m_spItemGrade;
    public Label? TxName;
    public Label? TxLevel;
    public Label? TxCount;
    public Label? TxSummonName;
    public Label? TxGrad;
    public Widget? GrGrad;
    public Label? m_TxJob;
    public Sprite? m_spJobIcon;
    public Label? m_lbSkillLv;
    public Label? m_TxItemSkillDesc;
    public Label? m_ItemDesc;
    public Label? m_TxSellPrice;
    public Node? m_spForum;
    public Label? m_TxItemOverLapCnt;

    public NamePrintType m_NameType;
    public CountPrintType m_CountType;
    public bool m_IsXmark = true;

    /// <summary>A plain name is followed by the count of a stack.</summary>
    public bool m_bTextValue;
    /// <summary>
    /// When set, an item that stands for no currency keeps its row's own atlas and sprite instead
    /// of looking its sprite up in the atlas of m_WealthAtalsIndex.
    /// </summary>
    public bool m_UseWealthOverride;
    /// <summary>
    /// 0 means the row's own atlas. Another value is turned into the name of the atlas to load, and
    /// the row's atlas steps in if none is found.
    /// </summary>
    public int m_WealthAtalsIndex;
    public bool m_isItmeSkillDesc;

    private NItemData? mItemData;
    private NItemInstance? mItemInst;

    public NItemInstance? Item_Inst
    {
        get => mItemInst;
        // Dropping the old row matters: UpdateByItemInst takes the row from the instance only when
        // none is set, so a row left behind would be drawn with the new item's marks.
        set
        {
            (mItemInst, mItemData) = (value, null);
            UpdateByItemInst();
        }
    }

    public NItemData? Item_Data
    {
        get => mItemData;
        // The instance stays, so a row given to a slot with an owned item is drawn with that
        // item's levels and count. Setting null falls back to the instance's row; call
        // ClearItemInfo first for a truly bare row.
        set
        {
            mItemData = value;
            UpdateByItemInst();
        }
    }

    public string PrefixCount { get; set; } = "";

    /// <summary>How many more items of the same row are folded into this slot.</summary>
    public int ItemOverLapCnt { get; set; }

    /// <summary>
    /// Only forgets the item. What is drawn stays until the next redraw or InitItemInfo.
    /// </summary>
    public virtual void ClearItemInfo() => (mItemInst, mItemData) = (null, null);

    /// <summary>
    /// Blanks the drawn parts but keeps the item and the row, so UpdateByItemInst can call it
    /// first. Every redraw thereby also drops the selection.
    /// </summary>
    public virtual void InitItemInfo()
    {
        m_Selected = false;
        SpIcon?.Atlas = null;
        SpIcon?.SpriteName = "";
        m_spItemGrade?.SpriteName = "";
        foreach (
            var label in new[]
            {
                TxName,
                TxLevel,
                TxEnchant,
                m_lbAmp,
                TxCharmEnchant,
                TxCount,
                m_TxJob,
                m_TxItemSkillDesc,
                m_TxSellPrice,
                TxGrad,
            }
        )
            label?.Text = "";
        foreach (
            var part in new Component?[]
            {
                m_TxItemOverLapCnt,
                m_spJobIcon,
                m_ItemDesc,
                SpItemLock,
                m_SpItemUnLock,
                m_SpCharmApply,
                m_lbPeriodTime,
            }
        )
            part?.Node.Active = false;
        foreach (var mark in new[] { spEquip, m_objSelect, SpNew, m_objEnhanceAmp, m_objHero, m_PeriodCover, m_objLock, m_spForum })
            mark?.Active = false;
        ItemLooks.ShowStars(GrGrad, 0);
        NGuiBase.UnActiveChild(m_TableOption?.Node);
        // On by default; ShowMarks switches it off when the owned item is worn.
        SpEquipParts?.Node.Active = true;
    }

    public virtual void UpdateByItemInst()
    {
        InitItemInfo();
        // A row set through Item_Data wins over the instance's own. With neither, the slot stays
        // as blank as InitItemInfo left it.
        if ((mItemData ??= mItemInst?.m_ItemData) is not { } row)
            return;
        UpdateItemOverLapCount();
        ShowIcon();
        // The grade goes in front here only for materials of a recipe; otherwise m_NameType alone
        // decides.
        TxName?.Text = IsCraftingMaterial(row) ? $"{GradeText(row)} {GetItemName()}" : GetItemName();
        ShowJob(row);
        ShowGrade(row);
        ShowDescription(row);
        ShowMarks(row);
        ShowOptions(row);
        // A bare row has no stack, so its count and sell price stay empty.
        if (mItemInst is { } item)
            ShowCount(row, item);
        m_spForum?.Active = !NUserInstance.IsLockContent(NPolicyLockContent.Forum_Item);
        InitPeriod();
    }

    /// <summary>
    /// The redraw happens when the routine is first stepped, not when this is called, and is done
    /// in that one step.
    /// </summary>
    public IEnumerator UpdateByItemInstCo()
    {
        UpdateByItemInst();
        yield break;
    }

    public void ReflashItem() => UpdateByItemInst();

    public int GetItemPriceValue() => mItemData?.m_Price ?? 0;

    /// <summary>
    /// Writes past m_CountType and m_IsXmark, and only until the next redraw replaces it. A count
    /// of 0 or less leaves the present text.
    /// </summary>
    public void SetItemCount(int itemCount)
    {
        if (itemCount > 0)
            TxCount?.Text = $"x{NUtil.Grouped(itemCount)}";
    }

    /// <summary>
    /// With 2 items folded in, the label shows "+2"; with 0 it is hidden.
    /// </summary>
    public void UpdateItemOverLapCount()
    {
        m_TxItemOverLapCnt?.Node.Active = ItemOverLapCnt > 0;
        m_TxItemOverLapCnt?.Text = $"+{ItemOverLapCnt}";
    }

    /// <summary>
    /// An empty result is a signal: ItemLooks.IconOf then falls back to the row's own atlas and
    /// sprite.
    /// </summary>
    public static string GetWealthSprite(WealthType wealthType) =>
        wealthType switch
        {
            WealthType.Gold => "rewardItem_Gold",
            WealthType.Ruby => "rewardItem_Ruby",
            WealthType.Crystal => "RewardCrystal",
            WealthType.Honor => "rewardItem_Honor",
            WealthType.Tavro => "tavro",
            _ => "",
        };

    /// <summary>
    /// Gold, ruby and tavro take the currency sprite from the row's atlas and so ignore
    /// m_WealthAtalsIndex. The other kinds go through ItemLooks.IconOf, which may use that atlas.
    /// </summary>
    public void GetItemIconInfo(out Atlas? atlas, out string spriteName) =>
        (atlas, spriteName) = mItemData switch
        {
            null => (null, ""),
            { m_ItemType: NItemType.Gold } row => (row.GetItemAtlas(), GetWealthSprite(WealthType.Gold)),
            { m_ItemType: NItemType.Ruby } row => (row.GetItemAtlas(), GetWealthSprite(WealthType.Ruby)),
            { m_ItemType: NItemType.Tavro } row => (row.GetItemAtlas(), GetWealthSprite(WealthType.Tavro)),
            var row => ItemLooks.IconOf(row, GetWealthSprite, m_UseWealthOverride, m_WealthAtalsIndex),
        };

    /// <summary>The slot shows a material of a recipe, whose name then says its grade.</summary>
    private partial bool IsCraftingMaterial(NItemData row);

    private void ShowIcon()
    {
        // Leaving early spares a template without an icon the loading of an atlas.
        if (SpIcon is null)
            return;
        GetItemIconInfo(out var atlas, out var sprite);
        (SpIcon.Atlas, SpIcon.SpriteName) = (atlas, sprite);
    }

    private void ShowJob(NItemData row)
    {
        m_TxJob?.Text = NItemData.JobTypeToStr(row.m_JobType);
        // An item for no particular job keeps the icon hidden, as InitItemInfo left it; its job
        // text is already written.
        if (row.m_JobType == default)
            return;
        m_spJobIcon?.Node.Active = true;
        m_spJobIcon?.SpriteName = $"{row.m_JobType}Small";
    }

    private void ShowGrade(NItemData row)
    {
        // Potential items show their grade as stars, all others as text. Grade 3 lights the stars
        // with index 0 to 2.
        var inStars = row.m_ItemType == NItemType.Potential;
        GrGrad?.Node.Active = inStars;
        TxGrad?.Node.Active = !inStars;
        if (inStars)
            ItemLooks.ShowStars(GrGrad, row.m_ItemGrade);
        else
            TxGrad?.Text = GradeText(row);
        m_spItemGrade?.SpriteName = row.GetItemGrade(row.m_ItemGrade, row.m_ItemType);
    }

    private void ShowDescription(NItemData row)
    {
        // A bare row counts as not amplified.
        var amplification = mItemInst?.GetItemAmplify() ?? 0;
        // Only an owned devil crystal has a level here. The clamp makes amplification 0 read
        // "Lv.1" and stops at the highest skill level.
        m_lbSkillLv?.Text =
            row.IsDevilCrystal && mItemInst is not null
                ? $"Lv.{NUtil.Clamp(amplification, 1, NConstantsCS.SkillDefine.MAX_SKILL_LEVEL)}"
                : "";
        if (m_TxItemSkillDesc is { } effect)
        {
            if (row.IsDevilCrystal)
                effect.Text = row.m_SkillData?.GetSkillDesc(null, amplification + 1, mItemInst?.GetItemEnhance() ?? 0) ?? "";
            else if (row.IsMaterial || row.IsEnhanceMaterial || row.m_ItemType is NItemType.HBoxLottery or NItemType.DBoxLottery)
                effect.Text = row.GetItemDescNS();
            // Rows that match neither branch still have the empty text from InitItemInfo, so their
            // label is hidden.
            effect.Node.Active = effect.Text.Length > 0;
        }
        // Devil crystals and equipment leave the general description hidden.
        if (row.IsDevilCrystal || row.IsEquipmentItem)
            return;
        m_ItemDesc?.Node.Active = true;
        m_ItemDesc?.Text = row.GetItemDescNS();
    }

    /// <summary>
    /// For MoreOne, a single piece or an item that does not stack shows nothing, while 5 pieces
    /// fall through to the last arm and give "x5", or "5" without m_IsXmark. Prefix shows
    /// PrefixCount in place of the count.
    /// </summary>
    private void ShowCount(NItemData row, NItemInstance item)
    {
        var count = item.m_ItemCount;
        m_TxSellPrice?.Text = NUtil.Grouped(row.m_Price);
        // A slot's own count stands in plain digits, unlike the counts in its name.
        TxCount?.Text = m_CountType switch
        {
            CountPrintType.MoreOne when !item.IsCountItem || count <= 1 => "",
            CountPrintType.Prefix => PrefixCount,
            _ => m_IsXmark ? $"x{count}" : $"{count}",
        };
        // The range compares enum values, so a kind placed between these two in NItemType would be
        // treated as a lottery as well.
        if (item.IsCountItem && row.m_ItemType is >= NItemType.HighCardLottery and <= NItemType.DBoxLottery)
            TxSummonName?.Text = count < 1 ? "" : $"{GetItemName()}\nx{count}";
    }
}
