/*
 * Draws an item's icon, name and grade, and for an instance also its price and levels, into
 * whichever widgets the slot has. Assigning Item_Inst or Item_Data redraws at once through
 * UpdateByItemInst. Emptying a slot takes two calls: ClearItemInfo drops the data and InitItemInfo
 * blanks the widgets, since a redraw without a row leaves them untouched.
 */
using Quilbrook.Heroes;

namespace Quilbrook.Items;

/// <summary>A light item slot, without marks, options or taps.</summary>
public partial class NUpdateItem : Component
{
    public bool m_UseWealthOverride;
    public int m_WealthAtalsIndex;
    public string m_WealthOverrideSprite = "";
    public int m_ItemSpriteWidth = 140;
    public Label? TxName;
    public Label? TxEnchant;
    public Label? TxAmplify;
    public Label? TxSellPrice;
    public Label? TxGrad;
    public Sprite? SpIcon;
    public Widget? GrGrad;

    private NItemData? mItemData;
    private NItemInstance? mItemInst;

    public NItemInstance? Item_Inst
    {
        get => mItemInst;
        set
        {
            mItemInst = value;
            UpdateByItemInst();
        }
    }

    /// <summary>
    /// An instance goes first: while one is set, its row replaces the one assigned here, so it must
    /// be cleared before a bare row can show.
    /// </summary>
    public NItemData? Item_Data
    {
        get => mItemData;
        set
        {
            mItemData = value;
            UpdateByItemInst();
        }
    }

    /// <summary>
    /// A number that is not listed gives an empty name rather than an error.
    /// </summary>
    public static string GetWealthSprite(int wealth) =>
        wealth switch
        {
            1 => "rewardItem_Gold",
            2 => "rewardItem_Ruby",
            3 => "RewardCrystal",
            7 => "RewardCoin",
            11 or 12 => "rewardItem_Honor",
            14 => "dragonscales",
            15 => "dragonscales2",
            16 => "dragonscales3",
            _ => "",
        };

    public virtual void ClearItemInfo() => (mItemInst, mItemData) = (null, null);

    public virtual void InitItemInfo()
    {
        SpIcon?.Atlas = null;
        SpIcon?.SpriteName = "";
        foreach (var label in new[] { TxName, TxEnchant, TxAmplify, TxSellPrice, TxGrad })
            label?.Text = "";
        ItemLooks.ShowStars(GrGrad, 0);
    }

    public virtual void UpdateByItemInst()
    {
        // The row is taken over from the instance and stays when the instance goes, so setting
        // Item_Inst to null redraws the last row instead of emptying the slot.
        if (mItemInst is not null)
            mItemData = mItemInst.m_ItemData;
        if (mItemData is not { } row)
            return;
        GetItemIconInfo(out var atlas, out var sprite);
        SpIcon?.Atlas = atlas;
        SpIcon?.SpriteName = sprite;
        TxName?.Text = GetItemName();
        ShowGrade(row);
        // A bare row has no enhancement or amplification of its own, so the price and level labels
        // are written only for an instance.
        if (mItemInst is not { } item)
            return;
        TxSellPrice?.Text = $"{row.m_Price}";
        TxEnchant?.Text = LevelMark(item.GetItemEnhance());
        TxAmplify?.Text = LevelMark(item.GetItemAmplify());
    }

    public virtual string GetItemName() => mItemData?.GetItemNameNS() ?? "";

    public IEnumerator UpdateByItemInstCo()
    {
        UpdateByItemInst();
        yield break;
    }

    public void ReflashItem() => UpdateByItemInst();

    public void GetItemIconInfo(out Atlas? atlas, out string spriteName) =>
        (atlas, spriteName) = mItemData is { } row
            ? ItemLooks.IconOf(row, wealth => GetWealthSprite((int)wealth), m_UseWealthOverride, m_WealthAtalsIndex)
            : (null, "");

    /// <summary>
    /// Level 7 becomes "+7", while 0 or less gives an empty text, which also wipes the mark of the
    /// item shown before.
    /// </summary>
    private static string LevelMark(int level) => level > 0 ? $"+{level}" : "";

    private void ShowGrade(NItemData row)
    {
        // The grade appears either as text or as stars: a slot with the label hides the stars, and
        // one without it shows as many as the row's grade.
        if (TxGrad is null)
        {
            ItemLooks.ShowStars(GrGrad, row.m_ItemGrade);
            return;
        }
        TxGrad.Text = row.GetItemGradeNS();
        TxGrad.GradientTop = TxGrad.GradientBottom = row.GetItemGradeColor();
        GrGrad?.Node.Active = false;
    }
}
