/*
 * Shows a message box with an item beneath the text. The static method opens the prefab, writes
 * both labels and then fills the item view, choosing from the item's type how its name and count
 * are printed.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Items;

/// <summary>A one-button box that shows an item under its text.</summary>
public partial class NOkMessageBoxV3 : NOkBox<NOkMessageBoxV3>
{
    public required Label m_Caption;
    public required Label m_Message;
    public required NUpdateItemInfo m_ItemInfo;

    public static void OpenMessageBox(
        string cationText,
        string contentText,
        NItemInstance? item,
        Component? callbackObj = null,
        string? callbackFunc = null
    )
    {
        const string Key = "Resources/Prefabs/UI/MsgBox/NOkMessageBoxV3PreFab.prefab";
        if (Open(Key, cationText, contentText, null, NEventDelegate.Of(callbackObj, callbackFunc)) is not { } box)
            return;
        (box.m_Caption.Text, box.m_Message.Text) = (cationText, contentText);
        // Without an item the box stays open with its text alone.
        if (item is null)
            return;
        // The print mode goes in before the item, so it is already in place when the item is
        // assigned. Crystal, for example, gives Count, and a type outside the listed ones gives
        // NameCount.
        box.m_ItemInfo.m_NameType = NameModeOf(item.GetItemType());
        box.m_ItemInfo.Item_Inst = item;
    }

    /// <summary>A currency needs only its count and a lottery ticket only its name.</summary>
    private static NUpdateItemInfo.NamePrintType NameModeOf(NItemType type) =>
        type switch
        {
            (>= NItemType.Crystal and <= NItemType.Scales3) or NItemType.ChallengeTicket or NItemType.RaidCoupon => NUpdateItemInfo
                .NamePrintType
                .Count,
            (>= NItemType.HighCardLottery and <= NItemType.NorItemLottery) or NItemType.PeriodCardLottery or NItemType.PeriodItemLottery =>
                NUpdateItemInfo.NamePrintType.NameOnly,
            _ => NUpdateItemInfo.NamePrintType.NameCount,
        };
}
