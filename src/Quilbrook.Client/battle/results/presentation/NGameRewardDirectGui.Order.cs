using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using static Quilbrook.Data.NRewardReposit;

namespace Quilbrook.Battle;

// What is presented, in which order, and when the presentation waits for a tap.
public partial class NGameRewardDirectGui
{
    [Flags]
    public enum RewardMask
    {
        Gold = 1,
        Card = 2,
        Item = 4,
        Ruby = 8,
        Honor = 16,
        Crystal = 32,
    }

    private static readonly (RewardMask Kind, NRewardReposit Reposit)[] m_RewardBitMask =
    [
        (RewardMask.Card, CardInven),
        (RewardMask.Item, ItemInven),
        (RewardMask.Ruby, RubyInven),
        (RewardMask.Honor, HonorInven),
        (RewardMask.Crystal, CrystalInven),
    ];

    /// <summary>Stands in for the rewards when the battle has paid nothing but its clear gold.</summary>
    public Node? m_NothingFound;

    /// <summary>Whether the rewards hold one of the kinds in the mask. Diamonds are never looked for.</summary>
    public static bool NextRewardCheck(RewardMask mask, NetRewardData[]? rewards) =>
        rewards is not null
        && (
            (mask.HasFlag(RewardMask.Gold) && DropGold > 0)
            || m_RewardBitMask.Any(entry => mask.HasFlag(entry.Kind) && rewards.In(entry.Reposit).Any())
        );

    private static int DropGold
    {
        get
        {
            var dropGold = 0;
            NStageInstance.sm_Instance?.ResultGameData.GetResultGold(out _, out dropGold);
            return dropGold;
        }
    }

    /// <summary>Sorts rewards into the four lists. Stacks of one item are joined, on a copy of their record.</summary>
    public virtual void SplitReward(
        List<NetRewardData>? rewards,
        List<NetRewardData> heroes,
        List<NetRewardData> items,
        List<NetRewardData> rubies,
        List<NetRewardData> golds
    )
    {
        if (rewards is null)
            return;
        heroes.AddRange(rewards.In(CardInven));
        rubies.AddRange(rewards.In(RubyInven));
        golds.AddRange(rewards.In(GoldInven).Where(gold => gold.RewardWay == NRewardWay.Drop));
        foreach (var item in rewards.In(ItemInven))
        {
            var stacks = NDataManager.sm_Instance?.FindItemData(item.RewardIndex) is { IsCountItem: true };
            if (stacks && items.In(ItemInven).FirstOrDefault(other => other.RewardIndex == item.RewardIndex) is { } stack)
                stack.RewardCount += item.RewardCount;
            else
                items.Add(NUtil.CopyOf(item));
        }
        items.AddRange([.. rewards.In(HonorInven), .. rewards.In(CrystalInven), .. rewards.In(DiamondInven)]);
    }

    public virtual IEnumerator ShowRewardCard(NResultGameData? result)
    {
        if (result is null)
        {
            OnNotify_Close();
            yield break;
        }
        var (heroes, items, rubies, golds) = Split(result);
        m_NothingFound?.Active = heroes.Count + items.Count + rubies.Count + golds.Count == 0;

        const RewardMask AfterGold = RewardMask.Card | RewardMask.Item | RewardMask.Ruby | RewardMask.Honor | RewardMask.Crystal;
        yield return Present(
            NRewardContent.Gold,
            golds,
            RevealGold,
            isLast => NextRewardCheck(AfterGold, result.result_event_reward_datas) || (isLast && Follows(AfterGold))
        );
        yield return Present(NRewardContent.Item, items, RevealItem, isLast => MayFollow(isLast, RewardMask.Card | RewardMask.Ruby));
        yield return Present(NRewardContent.Ruby, rubies, RevealRuby, isLast => MayFollow(isLast, RewardMask.Card));
        yield return Present(NRewardContent.Player, heroes, RevealHero, isLast => !isLast);
        Conclude(result);

        bool Follows(RewardMask kinds) =>
            NextRewardCheck(kinds, result.result_reward_datas) || NextRewardCheck(kinds, result.result_event_reward_datas);

        // Without the list of the battle's own rewards, nobody can tell that nothing follows.
        bool MayFollow(bool isLast, RewardMask kinds) => !isLast || result.result_reward_datas is null || Follows(kinds);
    }

    protected (List<NetRewardData> Heroes, List<NetRewardData> Items, List<NetRewardData> Rubies, List<NetRewardData> Golds) Split(
        NResultGameData result
    )
    {
        List<NetRewardData> heroes = [],
            items = [],
            rubies = [],
            golds = [];
        SplitReward(result.baseInfo?.reward_data_list, heroes, items, rubies, golds);
        SplitReward(result.baseInfo?.event_reward_data_list, heroes, items, rubies, golds);
        return (heroes, items, rubies, golds);
    }

    /// <param name="waits">Whether to wait for a tap after a reward, given whether it is the last of its kind.</param>
    private IEnumerator Present(
        NRewardContent kind,
        List<NetRewardData> rewards,
        Func<NetRewardData, IEnumerator> reveal,
        Func<bool, bool> waits
    )
    {
        foreach (var (index, reward) in rewards.Index())
        {
            ShowRenderObj(kind);

            // An item's chest carries its own name.
            m_CaptionObj?.Active = kind != NRewardContent.Item;
            yield return reveal(reward);
            ShowNextButton(waits(index == rewards.Count - 1));
            yield return WaitForNextSignal();
        }
    }
}
