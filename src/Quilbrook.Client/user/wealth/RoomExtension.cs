using Quilbrook.App;
using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS;

namespace Quilbrook.User;

/// <summary>Buying room in the hero or the item inventory. Each extension adds a step of slots and costs one step more than the last.</summary>
public static class RoomExtension
{
    /// <summary>The slots that a step adds.</summary>
    public static int Step(bool isItemInven) => isItemInven ? ItemInven.EXTEND_COUNT : CardInven.EXTEND_COUNT;

    /// <summary>The rubies for the next step at a capacity. The steps bought so far count from the default capacity.</summary>
    public static int Price(int capacity, bool isItemInven)
    {
        var (first, factor) = isItemInven
            ? (ItemInven.DEFAULT_COUNT, ItemInven.EXTEND_RUBY_FACTOR)
            : (CardInven.DEFAULT_COUNT, CardInven.EXTEND_RUBY_FACTOR);
        return factor * (Math.Max(0, capacity - first) / Step(isItemInven) + 1);
    }

    /// <summary>The room that the account has bought so far.</summary>
    public static int Capacity(bool isItemInven) =>
        (int)(
            (
                isItemInven
                    ? NUserInstance.sm_Instance?.BaseInfo.item_inven_max_count
                    : NUserInstance.sm_Instance?.BaseInfo.card_inven_max_count
            ) ?? 0
        );

    /// <summary>The most room that can be bought.</summary>
    public static int Most(bool isItemInven) => isItemInven ? Restriction.MaxInvenItemCount : Restriction.MaxInvenCardCount;

    /// <summary>Asks to buy the next step of room for its rubies, or says that the room is at its most.</summary>
    public static void Ask(bool isItemInven)
    {
        var (capacity, most) = (Capacity(isItemInven), Most(isItemInven));
        if (NUserInstance.sm_Instance is null || capacity >= most)
        {
            NOkMessageBox.Notify(isItemInven ? "ERROR_BOXEXTEND_MAX_ITEM" : "ERROR_BOXEXTEND_MAX_CARD");
            return;
        }
        var question = NUtil.Localize(isItemInven ? "ItemInven_Extend_Ask" : "CardInven_Extend_Ask", Step(isItemInven), capacity, most);
        NOkPriceDlg
            .Open(
                NUtil.Localize(isItemInven ? "ItemInven_Extend" : "CardInven_Extend"),
                NUtil.Localize("Extend"),
                question,
                () => Buy(isItemInven)
            )
            ?.AddPrice(WealthType.Ruby, Price(capacity, isItemInven));
    }

    /// <summary>Buys the next step of room, when the player has its rubies.</summary>
    public static void Buy(bool isItemInven)
    {
        if (NUserInstance.CheckWealthBalance(WealthType.Ruby, Price(Capacity(isItemInven), isItemInven), NUserInstance.PoupType.Notice))
            NSession.Request(session => session.Process_InvenExtend(isItemInven));
    }
}
