/*
 * Supplies the words that ShowGain puts in field 1 of the gain template. The way is parsed there
 * from the line's chat text and passed to GetWayString, which finds its row in a fixed table,
 * picks a hero or item key and localizes it. Nothing here changes after start-up, and a missing
 * row or key ends as empty text rather than an error.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Social;

// How each way of winning reads in a gain line; an item's way may depend on the item's group.
public partial class NChatGetInfoFormGui
{
    /// <summary>
    /// A null Hero or Item leaves that kind of gain without words, while a null Potential or Charm
    /// falls back to Item.
    /// </summary>
    private static readonly Dictionary<NBroadcastChatWay, (string? Hero, string? Item, string? Potential, string? Charm)> Ways = new()
    {
        [NBroadcastChatWay.Adventrue] = ("Label_Adventure", "Label_Adventure", null, null),
        [NBroadcastChatWay.Shop] = ("Label_HeroLottery", "Label_ItemLottery", null, null),
        [NBroadcastChatWay.ShopTen] = (
            "Label_HeroLotteryTen",
            "Label_ItemLotteryTen",
            "Label_ItemPotentialLotteryTen",
            "Label_ItemCharmLotteryTen"
        ),
        [NBroadcastChatWay.LotteryItem] = (
            "Label_HeroLotteryItem",
            "Label_ItemLotteryItem",
            "Label_ItemPotentialLottery",
            "Label_ItemCharmLottery"
        ),
        [NBroadcastChatWay.SelectItem] = ("Label_HeroSelect", "Label_ItemSelect", "Label_ItemPotentialSelect", "Label_ItemCharmSelect"),
        [NBroadcastChatWay.MakeItem] = ("Label_ItemMake", "Label_ItemMake", null, null),
        [NBroadcastChatWay.Evolution] = ("Label_HeroEvolution", null, null, null),
        [NBroadcastChatWay.Compose] = ("Tag_Hero_Compose", null, null, null),
        [NBroadcastChatWay.SpecialCompose] = ("Tag_Hero_Compose_Special", null, null, null),
        [NBroadcastChatWay.Make] = (null, "Label_ItemMake", null, null),
        [NBroadcastChatWay.SelectionLottery] = ("Shop_Summon_SelectSummonHero", "Shop_Summon_SelectSummonHero", null, null),
        [NBroadcastChatWay.AngelAtlar] = ("AngelAtlar", null, null, null),
        [NBroadcastChatWay.Story] = ("Label_Story_Mode", "Label_Story_Mode", null, null),
        [NBroadcastChatWay.Event_Collection] = ("Event_Collection", "Event_Collection", null, null),
    };

    /// <summary>The words for how a gain was won; empty for other kinds of line and for ways that have none.</summary>
    public static string GetWayString(NBroadcastChatWay way, NChatType kind, int index)
    {
        // A way that could not be read arrives as None, which has no row, so it ends here too.
        if (kind is not (NChatType.GainItem or NChatType.GainCard) || !Ways.TryGetValue(way, out var keys))
            return "";
        // Only item gains need the item's data; if it isn't found, ItemKey still answers from the
        // row.
        var key = kind == NChatType.GainCard ? keys.Hero : ItemKey(way, keys, NDataManager.sm_Instance?.FindItemData(index));
        return key is null ? "" : NUtil.Localize(key);
    }

    /// <summary>
    /// The Make arm ignores the group, so it must stay first; an unknown item there keeps the Item
    /// key. A Potential item won by ShopTen gives "Label_ItemPotentialLotteryTen", but by Shop,
    /// whose Potential is null, it drops through to "Label_ItemLottery".
    /// </summary>
    private static string? ItemKey(
        NBroadcastChatWay way,
        (string? Hero, string? Item, string? Potential, string? Charm) keys,
        NItemData? item
    ) =>
        item?.m_ItemGroup switch
        {
            _ when way == NBroadcastChatWay.Make => item is { IsEquipmentItem: false } ? "Label_ItemMakeEtc" : keys.Item,
            NItemGroup.Potential when keys.Potential is not null => keys.Potential,
            NItemGroup.Charm when keys.Charm is not null => keys.Charm,
            _ => keys.Item,
        };
}
