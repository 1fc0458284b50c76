using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.User;

/// <summary>The account's room, and the question and the request that buy the next step of it.</summary>
public static class RoomExtensionPurchase
{
    extension(RoomExtension)
    {
        /// <summary>The room that the account has bought so far.</summary>
        public static int Capacity(bool isItemInven) =>
            (int)(
                (
                    isItemInven
                        ? NUserInstance.sm_Instance?.BaseInfo.item_inven_max_count
                        : NUserInstance.sm_Instance?.BaseInfo.card_inven_max_count
                ) ?? 0
            );

        /// <summary>Asks to buy the next step of room for its rubies, or says that the room is at its most.</summary>
        public static void Ask(bool isItemInven)
        {
            var (capacity, most) = (RoomExtension.Capacity(isItemInven), RoomExtension.Most(isItemInven));
            if (NUserInstance.sm_Instance is null || capacity >= most)
            {
                NOkMessageBox.Notify(isItemInven ? "ERROR_BOXEXTEND_MAX_ITEM" : "ERROR_BOXEXTEND_MAX_CARD");
                return;
            }
            var question = NUtil.Localize(
                isItemInven ? "ItemInven_Extend_Ask" : "CardInven_Extend_Ask",
                RoomExtension.Step(isItemInven),
                capacity,
                most
            );
            NOkPriceDlg
                .Open(
                    NUtil.Localize(isItemInven ? "ItemInven_Extend" : "CardInven_Extend"),
                    NUtil.Localize("Extend"),
                    question,
                    () => RoomExtension.Buy(isItemInven)
                )
                ?.AddPrice(WealthType.Ruby, RoomExtension.Price(capacity, isItemInven));
        }

        /// <summary>Buys the next step of room, when the player has its rubies.</summary>
        public static void Buy(bool isItemInven)
        {
            if (
                NUserInstance.CheckWealthBalance(
                    WealthType.Ruby,
                    RoomExtension.Price(RoomExtension.Capacity(isItemInven), isItemInven),
                    NUserInstance.PoupType.Notice
                )
            )
                NSession.Request(session => session.Process_InvenExtend(isItemInven));
        }
    }
}
