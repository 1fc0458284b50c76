using Quilbrook.Data;
using Quilbrook.Heroes;
using static Quilbrook.Data.NItemType;
using static Quilbrook.Heroes.NUpdateItemInfo;

namespace Quilbrook.Items;

/// <summary>Shows what stands for a reward: an item in its slot, or else a hero on its card.</summary>
public static class RewardPreview
{
    /// <param name="naming">How the slot writes the item; without it the slot keeps its own way.</param>
    public static void Show(
        NRewardData? reward,
        NUpdateItemInfo? slot,
        NUpdateCardInstInfo? card,
        Func<NItemData, NamePrintType>? naming = null
    )
    {
        NDataManager.GetRewardRepresentative(reward, out var hero, out var item, out var count);
        slot?.ClearItemInfo();
        card?.ResetCardInfo();
        slot?.Node.Active = item is not null;
        card?.Node.Active = item is null && hero is not null;

        if (item is not null && slot is not null)
        {
            (slot.m_NameType, slot.m_bTextValue) = (naming?.Invoke(item) ?? slot.m_NameType, true);
            slot.Item_Inst = new NItemInstance(item) { m_ItemCount = count };
        }
        else if (item is null && hero is not null)
        {
            card?.Card_Data = hero;
        }
    }

    /// <summary>How an item's name and count are usually written.</summary>
    public static NamePrintType NamingOf(NItemData item) =>
        item switch
        {
            { IsLotteryItem: true } => NamePrintType.NameOnly,
            { m_ItemType: NItemType.Material or NItemType.MaterialDevilStone } => NamePrintType.GradeNameCount,
            _ => NamePrintType.NameCount,
        };

    /// <summary>How the events write a reward: tickets by name, currencies by count, enhancement stones by grade, name and count, the rest by name and count.</summary>
    public static NamePrintType EventNamingOf(NItemData item) =>
        item.m_ItemType switch
        {
            HighCardLottery
            or HighItemLottery
            or NorCardLottery
            or NorItemLottery
            or PeriodCardLottery
            or PeriodItemLottery
            or GoodsLottery => NamePrintType.NameOnly,
            Crystal or Gold or Ruby => NamePrintType.Count,
            MaterialEnhance => NamePrintType.GradeNameCount,
            _ => NamePrintType.NameCount,
        };
}
