/*
 * Derives what an item row may be used for from its type, group, use type, grade and trade
 * columns. The answers are computed on every read and may overlap, so one row can pass several
 * tests. Many tests are ranges over NItemType or NItemGroup, which makes the declaration order of
 * those enums part of the rules: a member inserted inside a range joins that kind. NItemInstance
 * passes many of these answers on for owned items.
 */
using Quilbrook.App;
using Quilbrook.Data;
using static Quilbrook.Data.NConstantsCS.ItemEnhanceDefine;

namespace Quilbrook.Heroes;

// What kind of item a row is.
public partial class NItemData
{
    public int MaxEnhance => GetMaxEnhance(m_ItemGrade);

    /// <summary>The type under which the item book files the row.</summary>
    public NItemType BookItemType => IsEnhanceMaterial ? NItemType.Weapon : m_ItemType;

    /// <summary>
    /// Decided by the item type, while IsOfEquipmentGroup looks at the group; the two can differ,
    /// for instance for a rune filed in an equipment group.
    /// </summary>
    public bool IsGear => m_ItemType is >= NItemType.Weapon and <= NItemType.Necklace;
    private bool IsOfEquipmentGroup => m_ItemGroup is >= NItemGroup.WeType and <= NItemGroup.AcType;

    /// <summary>The hero level from which a kind of gear may be worn.</summary>
    public static uint LevelToWear(NItemType type) =>
        type switch
        {
            NItemType.Necklace => NConstantsCS.ItemLockLevel.ITEM_LOCKLEVEL_NECKLACE,
            NItemType.Ring => NConstantsCS.ItemLockLevel.ITEM_LOCKLEVEL_RING,
            _ => 0,
        };

    /// <summary>
    /// The lower bound gives grade 0 the same cap as grade 1, and the upper bound stops high grades
    /// at MAX_ITEM_ENHANCE_LEVEL.
    /// </summary>
    public static int GetMaxEnhance(int grade) =>
        Maths.Clamp(grade + MAX_ITEM_ENHANCE_GRADE_ADD, MAX_ITEM_ENHANCE_GRADE_ADD + 1, MAX_ITEM_ENHANCE_LEVEL);

    /// <summary>
    /// Swapping the arguments puts the highest grade first.
    /// </summary>
    public static int ComparerGradeBig(NItemData a, NItemData b) => ComparerGradeSmall(b, a);

    /// <summary>
    /// Sorts the lowest grade first. Equal grades compare as 0, so a caller that needs a fixed
    /// order among them has to break the tie itself.
    /// </summary>
    public static int ComparerGradeSmall(NItemData a, NItemData b) => Math.Sign(a.m_ItemGrade - b.m_ItemGrade);

    public int GetSellPrice() => m_Price;

    /// <summary>
    /// The flag alone is not enough: the price range must start above 0 and not be reversed, so a
    /// row with both bounds at 0 cannot be traded.
    /// </summary>
    public bool IsTrade => m_Trade != NItemTrade.Disable && m_TradeMin > 0 && m_TradeMax >= m_TradeMin;

    public bool IsCheckTradeCount => IsOfEquipmentGroup;

    public bool IsEquipmentItem => IsGear || IsRuneItem;

    public bool IsRuneItem => m_ItemType is >= NItemType.RuneAd and <= NItemType.RuneArmor;

    public bool IsEnhanceAble => IsGear || m_ItemGroup is NItemGroup.Charm or NItemGroup.DevilCrystal;

    /// <summary>
    /// Within the weapon, armor and accessory groups the type must also be gear or a rune; outside
    /// them only charms qualify.
    /// </summary>
    public bool IsDragAble => IsOfEquipmentGroup ? IsEquipmentItem : IsCharm;

    /// <summary>
    /// A devil crystal stops qualifying while the devil crystal stage is the current scene, so the
    /// answer for one row can change and should not be kept across scenes.
    /// </summary>
    public bool IsDecompositionItem =>
        IsGear
        || m_ItemType == NItemType.Potential
        || (IsDevilCrystal && GameHost.Current.SceneStage != NSceneStage.SceneStage_DevilCrystal);

    public bool IsLotteryItem =>
        m_ItemType
            is (>= NItemType.HighCardLottery and <= NItemType.NorItemLottery)
                or (>= NItemType.ChoiceItemLottery and <= NItemType.PeriodItemLottery);

    public bool IsCardLottery =>
        m_ItemType
            is NItemType.HighCardLottery
                or NItemType.NorCardLottery
                or (>= NItemType.ChoiceCardLottery and <= NItemType.AttendChoiceCardLottery)
                or NItemType.PeriodCardLottery;

    /// <summary>Whether one owned instance carries a count.</summary>
    public bool IsCountItem => m_ItemUseType is NItemUseType.Count or NItemUseType.Instant;

    public bool IsWealthItem => m_ItemType is (>= NItemType.Crystal and <= NItemType.ChallengeTicket) or NItemType.RaidCoupon;

    public bool IsHideBuff => m_ItemType == NItemType.BuffItem;

    public bool IsDevilCrystal => m_ItemType == NItemType.DevilCrystal;

    public bool IsEnhanceMaterial => m_ItemType == NItemType.MaterialEnhance;

    public bool IsMaterial =>
        m_ItemType
            is NItemType.Material
                or NItemType.MaterialDevilStone
                or (>= NItemType.MatSkillWater and <= NItemType.MatSkillSuper)
                or (>= NItemType.MaterialAmplify and <= NItemType.AcPeriodRemove)
                or (>= NItemType.TranscendenceKeep and <= NItemType.MoneyMaterial);

    /// <summary>
    /// By enum order the range also takes in Charm and DevilCrystal, which lie between AcType and
    /// Potential.
    /// </summary>
    public bool IsLockAble => m_ItemGroup is >= NItemGroup.WeType and <= NItemGroup.Potential;

    public bool IsCharm => m_ItemGroup == NItemGroup.Charm;
}
