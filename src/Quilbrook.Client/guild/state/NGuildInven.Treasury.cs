using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.Data.NConstantsCS.GuildInven;

namespace Quilbrook.Guild;

// The storage, the gold gifts and the rewards that wait to be taken.
public partial class NGuildInven
{
    public readonly List<NItemInstance> m_StorageItemMap = [];

    public bool m_IsAttendReward;
    public bool m_IsContributivenessReward;
    public bool m_IsTaxReward;
    public int m_ContributivenessRewardIndex;
    public int m_TaxRewardIndex;
    public int m_GuildWarRewardIndex;

    public List<NItemInstance> StorageItemMap => m_StorageItemMap;

    public bool IsReward => m_IsAttendReward || m_IsContributivenessReward || m_IsTaxReward;

    /// <summary>
    /// Spends the guild's gold once the guild has the price. Any member's gift or spending changes the guild's gold without a
    /// word to the others, so where the guild's copy falls short the gold is read again before the player is told what is
    /// missing. Without the guild's record the realm decides.
    /// </summary>
    public static void SpendGuildGold(long price, Action spend)
    {
        if (sm_Instance?.MyGuildInst is not { } guild || guild.Gold >= price)
            spend();
        else if (NSession.sm_Session is null)
            SpendReadGold(price, spend);
        else
            NSession.Request(session => session.Process_GuildGoldSpend(price, spend));
    }

    /// <summary>Spends the gold that was just read, or tells how much of the price the guild lacks.</summary>
    internal static void SpendReadGold(long price, Action spend)
    {
        var gold = sm_Instance?.MyGuildInst?.Gold ?? 0;
        if (gold >= price)
            spend();
        else
            NOkMessageBox.Notify("Guild_ShotGold", NUtil.Grouped(price - gold));
    }

    /// <summary>Takes the storage's answer; the storage may be read again after it.</summary>
    public void UpdateItems(IEnumerable<NetItemInfo?>? items, bool bForceClear)
    {
        if (bForceClear)
            m_StorageItemMap.Clear();
        m_Dirty_StorageInven = true;
        foreach (var item in items ?? [])
            UpdateItem(item);
    }

    /// <summary>Replaces the stored entry of the same number; a count of 0 removes it.</summary>
    public void UpdateItem(NetItemInfo? item)
    {
        if (item is null)
            return;
        m_StorageItemMap.RemoveAll(held => held.ItemSeq == item.item_seq);
        AddItem(item);
    }

    public void AddItem(NetItemInfo? item)
    {
        if (item is { item_count: not 0 })
            m_StorageItemMap.Add(new NItemInstance(NItemInfo.ConverToNItemInfo(item)));
    }

    /// <summary>How many more of an item the storage takes: free entries, and for a stack the room left in its stacks.</summary>
    public int GetStorageSpace(NItemInstance? item)
    {
        if (item is null)
            return 0;
        var free = Math.Max((int)MAX_INVEN_SLOT - m_StorageItemMap.Count, 0);
        if (!item.IsCountItem)
            return free;
        var stack = item.m_ItemData?.m_ItemCountMax ?? 0;
        return free * stack
            + m_StorageItemMap.Where(held => held.ItemIndex == item.ItemIndex).Sum(held => Maths.Clamp(stack - held.m_ItemCount, 0, stack));
    }

    /// <summary>How many storage items a member may still receive today.</summary>
    public static int GetRecvItemCnt(NetGuildMemberInfo? member)
    {
        if (member is null)
            return 0;
        var left = Maths.Clamp(MAX_RECV_ITEM_COUNT - member.item_recv_cnt, 0, MAX_RECV_ITEM_COUNT);
        return member.item_recv_dt == DateTime.MinValue || member.item_recv_dt.Date == NSession.TimeNow.Date ? left : MAX_RECV_ITEM_COUNT;
    }

    /// <summary>The player's gold gifts today, which only a member with the gold right makes.</summary>
    public int GetSendGoldCount() => OwnGoldRecord()?.gold_send_cnt ?? 0;

    public void SetSendGoldCount(byte count) => OwnGoldRecord()?.gold_send_cnt = count;

    private NetGuildMemberInfo? OwnGoldRecord() =>
        HaveAuthority(NGuildAuthority.Gold) && MyGuildInst is { } guild && NUserInstance.sm_Instance is { } user
            ? Find_GuildMemberByNickName(guild.Seq, user.m_NickName)
            : null;
}
