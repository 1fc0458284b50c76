/*
 * Builds the slot that stands for a reward on screen. CreateRewardGui picks the template that fits
 * the representative, adds it under the UI camera's node and fills the widget found on it, while
 * CaptionOf chooses an item's caption. The extension block lets callers write it as a static
 * method of NDataManager.
 */
using Quilbrook.App;
using Quilbrook.Heroes;

namespace Quilbrook.Data;

/// <summary>The slots that show a reward on the screen.</summary>
public static class NDataManagerRewardSlots
{
    extension(NDataManager)
    {
        /// <summary>Makes the item or hero slot that shows a reward's representative; null when there is nothing to show.</summary>
        public static Node? CreateRewardGui(NRewardData? rewardData, Template? cardTemplate, Template? itemTemplate)
        {
            NDataManager.GetRewardRepresentative(rewardData, out var card, out var item, out var count);
            // An item goes before a hero if both are set. A missing camera or template ends here,
            // before a node has been added.
            if (
                NUtil.GetUICamera() is not { } camera
                || (
                    item != null ? itemTemplate
                    : card != null ? cardTemplate
                    : null
                )
                    is not { } template
            )
                return null;

            var slot = NGuiBase.AddChild(camera.Node, template);
            if (item == null)
                slot.Get<NUpdateCardInstInfo>()?.Card_Data = card;
            else if (slot.Get<NUpdateItemInfo>() is { } widget)
            {
                (widget.m_NameType, widget.m_bTextValue) = (CaptionOf(item), true);
                // Assigned after the caption settings, so that they are in place by then. The new
                // instance carries the reward's count to the slot.
                widget.Item_Inst = new NItemInstance(item) { m_ItemCount = count };
            }
            return slot;
        }
    }

    /// <summary>
    /// Lottery items show only their name and the three currencies only their count. Other items
    /// show both, so 500 gold is captioned with Count and a piece of equipment with NameCount.
    /// </summary>
    private static NUpdateItemInfo.NamePrintType CaptionOf(NItemData item) =>
        item.m_ItemType switch
        {
            (>= NItemType.HighCardLottery and <= NItemType.NorItemLottery) or NItemType.PeriodCardLottery or NItemType.PeriodItemLottery =>
                NUpdateItemInfo.NamePrintType.NameOnly,
            NItemType.Crystal or NItemType.Gold or NItemType.Ruby => NUpdateItemInfo.NamePrintType.Count,
            _ => NUpdateItemInfo.NamePrintType.NameCount,
        };
}
