/*
 * Moves items between the player and the guild's storage. OpenStorage sets the mode and the
 * member, and UpdateGui fills in that mode's part. An item then goes through TryItemDetail, which
 * opens the amount dialog; that dialog hands the chosen count to SendItem, which branches to PutIn
 * or HandOut. Both check what they can here before a request goes out. The chooser dialog opens
 * the In mode directly, but for handing out it leads to the member selection first.
 */
using GameLoad;
using GameSort;
using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.Items;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.Data.NConstantsCS.GuildInven;

namespace Quilbrook.Guild;

/// <summary>
/// The guild's storage: in one mode the player puts tradeable items in, for gold of their own; in the other one with the
/// gold right hands stored items to a member, for the guild's gold.
/// </summary>
public partial class NGuildStorageDlg : NGuiBase, IGuildStorage
{
    /// <summary>
    /// In and Out serve as indexes into m_ModeGui, so their order must match that array's; None
    /// lies outside it.
    /// </summary>
    public enum NGuildStorageMode
    {
        None = -1,
        In,
        Out,
    }

    private const string Key = "bundle/gui/guild/NGuildStorageDlg";

    public required NPanelGuildStorageInvenGui m_GuildStorageInven;
    public required NPanelItemInvenGui m_MyInven;
    public required NGuildMemberObjectGui m_TargetMember;

    /// <summary>By mode: what each mode shows.</summary>
    public Node?[] m_ModeGui = [];
    /// <summary>
    /// While this is None, TryItemDetail refuses each item and SendItem sends nothing.
    /// </summary>
    public NGuildStorageMode m_Mode = NGuildStorageMode.None;
    /// <summary>
    /// The member who receives in Out mode. The chooser passes 0 for In, where this dialog does not
    /// read it.
    /// </summary>
    public ulong m_SelectGuildUserSeq;

    public static readonly List<FilterType> StorageFilter = [FilterType.All];

    public static NGuildStorageDlg? sm_Instance => Current<NGuildStorageDlg>.Instance;

    public NGuildStorageMode GetMode => m_Mode;

    public static void OpenStorage(NGuildStorageMode mode, ulong userSeq)
    {
        var dialog = Dialogs.OpenOnce<NGuildStorageDlg>(Key, CachingType.Mortality_LoadStep);
        dialog?.SetMode(mode, userSeq);
    }

    public void SetMode(NGuildStorageMode mode, ulong userSeq)
    {
        (m_Mode, m_SelectGuildUserSeq) = (mode, userSeq);
        UpdateGui();
    }

    public void UpdateGui()
    {
        NUtil.ShowOnly(m_ModeGui, (int)m_Mode);
        switch (m_Mode)
        {
            // When the member is not found, no case matches and m_TargetMember keeps what it
            // showed before.
            case NGuildStorageMode.Out when NGuildInven.sm_Instance?.MyGuildInst?.FindMember(m_SelectGuildUserSeq) is { } member:
                m_TargetMember.SetMember(member);
                break;
            case NGuildStorageMode.In:
                m_MyInven.SetFilterTradeDisable(true);
                m_MyInven.SetFilter(StorageFilter, false);
                m_MyInven.UpdateItemInvenGuiBySession(false);
                break;
        }
    }

    /// <summary>Opens the amount dialog for an item that the mode moves: a stored one out, or one of the player's in.</summary>
    public static bool TryItemDetail(NItemInstance? item)
    {
        if (
            item is null
            || sm_Instance is not { } storage
            || NPanelGuildStorageInvenGui.sm_Instance is null
            || NItemInven.sm_Instance is not { } bag
        )
            return false;
        // An item whose guid is in the player's bag is the player's own; any other is taken as a
        // stored one.
        var mine = bag.FindItemInst(item.m_ItemGuid) is not null;
        // The item's side must fit the mode: an own item in Out mode gives (Out, true) and is
        // refused with false.
        if ((storage.m_Mode, mine) is not ((NGuildStorageMode.Out, false) or (NGuildStorageMode.In, true)))
            return false;
        // Without a guild inventory the comparison is null < 1, which is false, so the amount
        // dialog still opens. When the storage is full the result is true all the same, because
        // the notice has dealt with the item.
        if (mine && NGuildInven.sm_Instance?.GetStorageSpace(item) < 1)
        {
            NOkMessageBox.Notify("ERROR_GUILD_INVEN_MAX");
            return true;
        }
        NPanelGuildStorageItemInfoDlg.Open(item);
        return true;
    }

    public void SendItem(NItemInstance item, int count)
    {
        if (NSession.sm_Session is null)
            return;
        // The cast would turn a negative count into a huge one, so count must be positive; the
        // amount dialog's SetCount keeps it at 1 or more.
        List<NetUseMaterial> items = [new() { ItemSeq = item.ItemSeq, UseCount = (uint)count }];
        if (m_Mode == NGuildStorageMode.Out)
            HandOut(items, count);
        else if (m_Mode == NGuildStorageMode.In)
            PutIn(items, count);
    }

    private void HandOut(List<NetUseMaterial> items, int count)
    {
        var guilds = NGuildInven.sm_Instance;
        // Only a definite false refuses. Without a guild inventory the value is null and the
        // method goes on.
        if (guilds?.HaveAuthority(NGuildAuthority.Gold) == false)
        {
            NOkMessageBox.Notify("ERROR_GUILD_PERMISSION");
            return;
        }
        // Copied so that the callback hands the items to the member chosen now, even if SetMode
        // changes the field before it runs.
        var to = m_SelectGuildUserSeq;
        NGuildInven.SpendGuildGold(
            (long)count * TO_GUILD_GOLD,
            () =>
            {
                // The member is looked up when the callback runs, so the count of items they may
                // still receive is read then, not when the spending began.
                if (NGuildInven.GetRecvItemCnt(NGuildInven.sm_Instance?.MyGuildInst?.FindMember(to)) < 1)
                    NOkMessageBox.Notify("ERROR_GUILD_INVEN_RECV_ITEM_CNT");
                else
                    NSession.Request(session => session.Process_GuildItemOut(to, items));
            }
        );
    }

    private static void PutIn(List<NetUseMaterial> items, int count)
    {
        // Widened to long before multiplying, so that a large count cannot overflow an int.
        var cost = (long)count * TO_MEMBER_GOLD;
        // The notice carries the shortfall: a cost of 500 against 300 gold reports 200. Without a
        // user instance the check is passed over and the request goes out.
        if (NUserInstance.sm_Instance is { } user && user.Gold < cost)
        {
            NOkMessageBox.Notify("Message_Common_NotEnoughGoldCount", cost - user.Gold);
            return;
        }
        NSession.Request(session => session.Process_GuildItemAdd(items));
    }
}

/// <summary>Chooses whether to put items into the storage or to hand them out.</summary>
public partial class NGuildStorageOpnerDlg : NGuiBase
{
    public required Node m_BtnTake;

    public static NGuildStorageOpnerDlg? sm_Instance => Current<NGuildStorageOpnerDlg>.Instance;

    /// <summary>Handing out pays from the guild's gold, so one without the right sees it greyed; its tap says why.</summary>
    protected override void OnStart()
    {
        base.OnStart();
        GuildLocks.Explain(m_BtnTake, GuildLocks.Has(NGuildAuthority.Gold));
    }

    public void OnClick_Put()
    {
        NGuildStorageDlg.OpenStorage(NGuildStorageDlg.NGuildStorageMode.In, 0);
        OnClick_Close();
    }

    public void OnClick_Pull()
    {
        if (NGuildInven.sm_Instance?.HaveAuthority(NGuildAuthority.Gold) == false)
        {
            NOkMessageBox.Notify("ERROR_GUILD_PERMISSION");
            return;
        }
        // The selection is pushed only when no member frame is current; the chooser closes either
        // way.
        if (NGuildMemberFrameGui.sm_Instance is null)
            NManagerBase.sm_BaseInstance?.PushDialog(NPanelGuildMemberSelectDlg.Key, CachingType.Mortality_LoadStep);
        OnClick_Close();
    }
}
