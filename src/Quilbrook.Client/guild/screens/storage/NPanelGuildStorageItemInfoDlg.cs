/*
 * Lets the player pick a count of one item and passes it to NGuildStorageDlg. The buttons change
 * the count through SetCount, which bounds it by GetMaxSendCount and rewrites both labels. The
 * price and the icons follow whether the bag holds the item, while the bound follows the storage
 * dialog's mode; TryItemDetail opens this dialog only when the two agree.
 */
using GameLoad;
using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.User;
using static Quilbrook.Data.NConstantsCS.GuildInven;

namespace Quilbrook.Guild;

/// <summary>How many of an item to put into the storage or to hand out, and what that costs.</summary>
public partial class NPanelGuildStorageItemInfoDlg : NGuiBase, IGuildHandOut
{
    private const string Key = "bundle/gui/item/NGuildStorageItemDlg";

    public required NUpdateItemInfo m_ItemSlot;
    public required Label m_lbItemName;
    public required Label m_lbItemSendCount;
    public required Label m_lbItemSendPrice;
    public required Node m_GuildGoldIcon;
    public required Node m_GoldIcon;
    public int m_SendCount = 1;

    public static NPanelGuildStorageItemInfoDlg? sm_NPanelGuildStorageItemInfoDlg => Current<NPanelGuildStorageItemInfoDlg>.Instance;

    public NItemInstance? Item { get; private set; }

    public bool IsMyItem => Item is not null && NItemInven.sm_Instance?.FindItemInst(Item.m_ItemGuid) is not null;

    public static void Open(NItemInstance item)
    {
        var dialog = Dialogs.OpenOnce<NPanelGuildStorageItemInfoDlg>(Key, CachingType.Mortality_LoadStep);
        dialog?.UpdatePanelItemInfoDlg(item);
    }

    public void UpdatePanelItemInfoDlg(NItemInstance item)
    {
        Item = item;
        m_ItemSlot.Item_Inst = item;
        m_lbItemName.Text = item.m_ItemData?.GetItemNameNS() ?? "";
        m_GuildGoldIcon.Active = !IsMyItem;
        m_GoldIcon.Active = IsMyItem;
        // Starts from the present count, not from 1, so a dialog that is given another item keeps
        // its number, cut to the new bound.
        SetCount(m_SendCount);
        // The guild's gold, which bounds a hand-out, changes with every member's gift: it is read again for the count.
        if (!IsMyItem)
            NGuildInven.sm_Instance?.Request_GuildGoldInfoUpdate(false);
    }

    /// <summary>As many as the funds pay for, and the item has.</summary>
    public int GetMaxSendCount()
    {
        if (Item is null || NGuildInven.sm_Instance is not { } guilds || NGuildStorageDlg.sm_Instance is not { } storage)
            return 0;
        var (funds, price) = storage.GetMode switch
        {
            NGuildStorageDlg.NGuildStorageMode.Out => (guilds.MyGuildInst?.Gold ?? 0, (long)TO_GUILD_GOLD),
            NGuildStorageDlg.NGuildStorageMode.In => (NUserInstance.sm_Instance?.Gold ?? 0, (long)TO_MEMBER_GOLD),
            _ => (0L, 1L),
        };
        // Whole division drops what does not pay for a full item: funds of 1000 at a price of 300
        // pay for 3, so of 5 items 3 may go. An item count of 0 is taken as 1, and a storage
        // without a mode has no funds and gives 0.
        return funds <= 0 ? 0 : (int)Math.Min(funds / price, Math.Max(Item.m_ItemCount, 1));
    }

    public void KeepCount() => SetCount(m_SendCount);

    public void SetCount(int count)
    {
        var most = GetMaxSendCount();
        // With a bound of 3, a count of 5 becomes 3 and 0 becomes 1. With a bound of 0 the count
        // is still 1, so the label shows it in red and the price is that of one item.
        m_SendCount = count >= most || count <= 0 ? (most > 0 ? Math.Min(Math.Max(count, 1), most) : 1) : count;
        m_lbItemSendCount.Text = most <= 0 ? $"[ff0000]{m_SendCount}[ffffff] / {most}" : $"{m_SendCount} / {most}";
        var price = IsMyItem ? TO_MEMBER_GOLD : TO_GUILD_GOLD;
        m_lbItemSendPrice.Text = $"-{NUtil.Grouped(price * m_SendCount)}";
    }

    public void OnClick_SendCountUp() => SetCount(m_SendCount + 1);

    public void OnClick_SendCountDown() => SetCount(m_SendCount - 1);

    /// <summary>
    /// Asks for the whole stack and lets SetCount cut it to what the funds pay for.
    /// </summary>
    public void OnClick_SendCountMax() => SetCount(Item?.m_ItemCount ?? 1);

    public void OnClick_SendCountMin() => SetCount(1);

    public void OnClick_Send()
    {
        if (Item is { } item)
            NGuildStorageDlg.sm_Instance?.SendItem(item, m_SendCount);
        // Closes whether or not SendItem sent a request; a refusal is told by the storage dialog's
        // own notice.
        OnClick_Close();
    }
}
