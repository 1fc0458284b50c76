using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using static Quilbrook.Data.NRewardReposit;

namespace Quilbrook.Battle;

// The row of rewards, with what the first clear paid set apart.
public partial class NPanelRewardGui
{
    private static readonly NRewardReposit[] ListedCurrencies =
    [
        GoldInven,
        RubyInven,
        CrystalInven,
        HonorInven,
        ScalesInven,
        SealInven,
        TrophyInven,
        Scales2Inven,
        Scales3Inven,
        ChallengeTicketInven,
        Lottery30Inven,
    ];

    /// <summary>The groups of the list in their order: whether they hold heroes, and whether they hold what the first clear paid.</summary>
    private static readonly (bool IsHero, bool IsFirst)[] ListedGroups = [(true, false), (true, true), (false, true), (false, false)];

    public ScrollView? m_Scroll;
    public Grid? m_Grid;
    public Template? m_RewardItemPrefab;
    public Template? m_RewardCardPrefab;
    public Template? m_RewardHideCardPrefab;
    public Template? m_FirstClearSign;

    /// <summary>The note that stands in a row that has stayed empty.</summary>
    public Node? m_NoRewards;

    /// <summary>
    /// Heroes come first, and what the first clear paid gathers where they meet the rest: the heroes of other ways, those
    /// of the first clear, the rest of the first clear and the rest of other ways, each in the order given. In plain loops, as
    /// a query's ordering compiled its sorter on the window's thread in the frame that first showed the rewards.
    /// </summary>
    internal static List<NetRewardData> InListOrder(IEnumerable<NetRewardData> rewards, NRewardData? stageRewards)
    {
        List<NetRewardData> split = [];
        foreach (var reward in rewards)
            split.AddRange(SplitFirstClear(reward, stageRewards));
        var ordered = new List<NetRewardData>(split.Count);
        foreach (var (isHero, isFirst) in ListedGroups)
        {
            foreach (var reward in split)
            {
                if ((reward.RewardReposit == CardInven, reward.RewardWay == NRewardWay.First) == (isHero, isFirst))
                    ordered.Add(reward);
            }
        }
        return ordered;
    }

    public virtual IEnumerator Set_RewardListGui()
    {
        if (m_Grid is null)
            yield break;
        foreach (var reward in InListOrder(Granted, NStageInstance.Stage?.m_RewardData))
        {
            if (AddEntry(reward) is { } entry && reward.RewardWay == NRewardWay.First && m_FirstClearSign is not null)
                AddChild(entry, m_FirstClearSign);
        }
        m_NoRewards?.Active = m_Grid.Node.Children.Count == 0;
        yield return Wait.EndOfFrame;
        m_Scroll?.ResetPosition();
    }

    /// <summary>Whether a hero that was won this way is named already here, and not only in the presentation.</summary>
    protected virtual bool ShowsHeroFaceUp(NRewardWay way) => way == NRewardWay.First;

    private static IEnumerable<NetRewardData> SplitFirstClear(NetRewardData reward, NRewardData? stageRewards)
    {
        var isStack =
            reward.RewardReposit == ItemInven && NDataManager.sm_Instance?.FindItemData(reward.RewardIndex) is { IsCountItem: true };
        if (
            !reward.RewardWay.HasFlag(NRewardWay.First)
            || !(isStack || reward.RewardReposit == FlagInven || ListedCurrencies.Contains(reward.RewardReposit))
        )
            return [reward];
        var share = 0;
        foreach (var entry in stageRewards?.GetRewardAll() ?? [])
        {
            if (
                entry.obtain == NRewardWay.First
                && entry.reposit == reward.RewardReposit
                && (!isStack || entry.index == reward.RewardIndex)
            )
                share = checked(share + entry.min);
        }
        return share > 0 && share < reward.RewardCount
            ? [Part((uint)share, NRewardWay.First), Part(reward.RewardCount - (uint)share, reward.RewardWay)]
            : [reward];

        NetRewardData Part(uint count, NRewardWay way) =>
            new()
            {
                RewardGuid = reward.RewardGuid,
                RewardIndex = reward.RewardIndex,
                RewardReposit = reward.RewardReposit,
                RewardCount = count,
                RewardWay = way,
            };
    }

    /// <summary>
    /// Has the entries of the result's items copied on other cores as the reply tells them, seconds before the list shows
    /// them, where the frame that filled the list copied each item's entry, some thirty kilobytes.
    /// </summary>
    internal virtual void CopyItemEntriesAhead(NResultGameData result)
    {
        var items = 0;
        foreach (var reward in InListOrder(result.result_reward_datas ?? [], NStageInstance.Stage?.m_RewardData))
            if (IsItemEntry(reward))
                items++;
        if (items > 0)
            m_RewardItemPrefab?.CopyAhead(items);
    }

    private Node? AddEntry(NetRewardData reward) =>
        reward.RewardReposit switch
        {
            CardInven when ShowsHeroFaceUp(reward.RewardWay) => AddHero(reward.RewardIndex),
            CardInven when reward.RewardWay is NRewardWay.Clear or NRewardWay.Drop => Add(m_RewardHideCardPrefab),
            ItemInven => AddItem(reward.RewardIndex, reward),
            var currency when IsItemEntry(reward) => AddItem((uint)NConstants.GetWealthDataIndex(currency), reward),
            _ => null,
        };

    /// <summary>Whether the list shows the reward in an item's entry: an item, or a currency that the gold's own row leaves to it.</summary>
    private static bool IsItemEntry(NetRewardData reward) =>
        reward.RewardReposit switch
        {
            ItemInven => true,
            GoldInven when (reward.RewardWay & (NRewardWay.Clear | NRewardWay.Drop)) != 0 => false,
            var currency => ListedCurrencies.Contains(currency),
        };

    private Node? AddHero(uint index)
    {
        if (NDataManager.sm_Instance?.FindCardData(index) is not { } row || Add(m_RewardCardPrefab) is not { } entry)
            return null;
        entry.GetInChildren<NUpdateCardInstInfo>()?.Card_Data = row;
        return entry;
    }

    private Node? AddItem(uint index, NetRewardData reward)
    {
        var entry = Add(m_RewardItemPrefab);
        entry
            ?.GetInChildren<NUpdateItemInfo>()
            ?.Item_Inst = new(
                new NItemInfo
                {
                    item_index = index,
                    item_seq = reward.RewardGuid,
                    item_count = reward.RewardCount,
                }
            );
        return entry;
    }

    private Node? Add(Template? entry) => entry is null ? null : AddChild(m_Grid?.Node, entry);
}

/// <summary>The result of a daily dungeon, which keeps only dropped heroes a secret.</summary>
public partial class NPanelDailyRewardGui : NPanelRewardGui
{
    protected override bool ShowsHeroFaceUp(NRewardWay way) => way is NRewardWay.Clear or NRewardWay.First;
}
