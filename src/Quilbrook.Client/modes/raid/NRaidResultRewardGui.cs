using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Modes;

/// <summary>The rewards of the last raid battle, each once: the list is emptied when it has been shown.</summary>
public partial class NRaidResultRewardGui : NAddScrollViewItem
{
    /// <summary>The item that stands for each currency a raid pays.</summary>
    private static readonly Dictionary<NRewardReposit, NItemType> Currencies = new()
    {
        [NRewardReposit.GoldInven] = NItemType.Gold,
        [NRewardReposit.RubyInven] = NItemType.Ruby,
        [NRewardReposit.CrystalInven] = NItemType.Crystal,
        [NRewardReposit.DiamondInven] = NItemType.Diamond,
        [NRewardReposit.HonorInven] = NItemType.Honor,
        [NRewardReposit.ScalesInven] = NItemType.Scales,
        [NRewardReposit.SealInven] = NItemType.Seal,
        [NRewardReposit.TrophyInven] = NItemType.Trophy,
        [NRewardReposit.Scales2Inven] = NItemType.Scales2,
        [NRewardReposit.Scales3Inven] = NItemType.Scales3,
        [NRewardReposit.ChallengeTicketInven] = NItemType.ChallengeTicket,
        [NRewardReposit.Lottery30Inven] = NItemType.Lottery30,
    };

    public required Template m_prefabItem;

    /// <summary>Says that the raid paid nothing this time, where the strip would stand empty.</summary>
    public Node? m_NoItems;

    public void UpdateRewardData()
    {
        if (NRaidInven.sm_Instance is not { } raids)
            return;
        var shown = 0;
        foreach (var reward in raids.m_RewardList)
        {
            if (RowOf(reward) is not { } row || AddItem(m_prefabItem)?.Get<NUpdateItemInfo>() is not { } slot)
                continue;
            shown++;
            slot.Item_Inst = StageRewards.Sample(row, reward.RewardCount);
            slot.TxCount?.Text = $"X{reward.RewardCount}";
            slot.TxGrad?.Text = "";
        }
        m_NoItems?.Active = shown == 0;
        ResetPosition();
        raids.m_RewardList.Clear();
    }

    /// <summary>
    /// Has an entry copied on other cores for each reward that the strip will show, as the reply tells them, seconds before
    /// the strip shows them, where the frame that filled it copied each.
    /// </summary>
    internal void CopyEntriesAhead()
    {
        var shown = 0;
        foreach (var reward in NRaidInven.sm_Instance?.m_RewardList ?? [])
            if (RowOf(reward) is not null)
                shown++;
        if (shown > 0)
            m_prefabItem.CopyAhead(shown);
    }

    private static NItemData? RowOf(NetRewardData reward) =>
        Currencies.TryGetValue(reward.RewardReposit, out var type)
            ? NDataManager.sm_Instance?.FindItemDataByType(type)
            : NDataManager.sm_Instance?.FindItemData((int)reward.RewardIndex);
}
