/*
 * Holds one reward row: its experience amounts, its representatives and one list of entries of
 * mixed kinds. Private adders receive the entries section by section and hand them to AddReward,
 * so items, draws and currencies all end up in m_Rewards. Expansion into heroes, items and
 * currencies works from that list alone and treats entries through their common base class.
 */
using Quilbrook.Data;

namespace Quilbrook.Heroes;

/// <summary>What one source of rewards can give. The client only shows it; the server grants.</summary>
public partial class NRewardData
{
    [Cell("id")]
    public int m_RewardIndex;

    [Cell("representative/representativeInfo", As.Section)]
    public List<NRepositIndexCount> m_Representatives = [];

    [Cell("rewardAccountExp")]
    public int m_RewardAccountExp;

    [Cell("rewardCardExp")]
    public int m_RewardCardExp;
    /// <summary>
    /// Order matters to readers: GetReward returns the first match, and when a hero or item
    /// repeats, the expanded row keeps the obtain way of its first entry.
    /// </summary>
    public List<NRewardBase> m_Rewards = [];

    /// <summary>
    /// Looks at the first element only. If that one names no store or no positive index, the result
    /// is null and later elements are not tried.
    /// </summary>
    public NRepositIndexCount? Representative =>
        m_Representatives is [{ reposit: not NRewardReposit.None, index: > 0 } first, ..] ? first : null;

    /// <summary>
    /// Empty text is answered before the parser sees it, and gives the value that
    /// NRewardBase.Finish refuses.
    /// </summary>
    public static NRewardWay ToRewardObtain(string text) =>
        text.Length == 0 ? NRewardWay.None : EnumNames.Parse<NRewardWay>(text, parser: "RewardObtain");

    public void AddReward(NRewardBase entry) => m_Rewards.Add(entry);

    // The order of these lists is the order of the entries, whatever their order in the file.
    [Cell("rewardBaseItemList/rewardBaseItem", As.Section)]
    private void AddItem(NRewardBaseItem entry) => AddReward(entry);

    [Cell("rewardChanceList/rewardChance", As.Section)]
    private void AddDraw(NRewardChance entry) => AddReward(entry);

    /// <summary>
    /// Both sections yield the same type, so once loaded only the obtain way can tell their entries
    /// apart.
    /// </summary>
    [Cell("rewardChanceItemList/rewardChanceItem", As.Section)]
    [Cell("rewardSelectItemList/rewardSelectItem", As.Section)]
    private void AddChanceItem(NRewardChanceItem entry) => AddReward(entry);

    /// <summary>
    /// The With value of the matching section arrives as the reposit argument. Another currency
    /// needs its own line here.
    /// </summary>
    [Cell("rewardGoldList/rewardGoldInfo", As.Section, With = NRewardReposit.GoldInven)]
    [Cell("rewardRubyList/rewardRubyInfo", As.Section, With = NRewardReposit.RubyInven)]
    [Cell("rewardDiamondList/rewardDiamondInfo", As.Section, With = NRewardReposit.DiamondInven)]
    [Cell("rewardFlagList/rewardFlagInfo", As.Section, With = NRewardReposit.FlagInven)]
    [Cell("rewardCrystalList/rewardCrystalInfo", As.Section, With = NRewardReposit.CrystalInven)]
    [Cell("rewardHonorList/rewardHonorInfo", As.Section, With = NRewardReposit.HonorInven)]
    [Cell("rewardScalesList/rewardScalesInfo", As.Section, With = NRewardReposit.ScalesInven)]
    [Cell("rewardScales2List/rewardScales2Info", As.Section, With = NRewardReposit.Scales2Inven)]
    [Cell("rewardScales3List/rewardScales3Info", As.Section, With = NRewardReposit.Scales3Inven)]
    [Cell("rewardDaggerList/rewardDaggerInfo", As.Section, With = NRewardReposit.DaggerInven)]
    [Cell("rewardLightKeyList/rewardLightKeyInfo", As.Section, With = NRewardReposit.LightKeyInven)]
    [Cell("rewardSkullList/rewardSkullInfo", As.Section, With = NRewardReposit.SkullInven)]
    [Cell("rewardSealList/rewardSealInfo", As.Section, With = NRewardReposit.SealInven)]
    [Cell("rewardTrophyList/rewardTrophyInfo", As.Section, With = NRewardReposit.TrophyInven)]
    [Cell("rewardChallengeTicketList/rewardChallengeTicketInfo", As.Section, With = NRewardReposit.ChallengeTicketInven)]
    [Cell("rewardLottery30List/rewardLottery30Info", As.Section, With = NRewardReposit.Lottery30Inven)]
    private void LoadRewardData_RewardAmountInfo(NRewardAmountInfo entry, NRewardReposit reposit)
    {
        // Reposit reads this field, and it is all that tells one currency's entry from another's.
        entry.m_Reposit = reposit;
        AddReward(entry);
    }

    /// <summary>A hero, item or currency that stands for the whole reward on screen.</summary>
    public class NRepositIndexCount : IFinishedRow
    {
        [Cell("reposit", Parser = nameof(ToReposit))]
        public NRewardReposit reposit;

        [Cell("index")]
        public int index;

        [Cell("count")]
        public int count;

        bool IFinishedRow.Finish()
        {
            // A count of 0 or less becomes 1, while 5 stays 5.
            count = Math.Max(count, 1);
            return reposit != NRewardReposit.None && index > 0;
        }

        private static NRewardReposit ToReposit(string text) => EnumNames.Parse<NRewardReposit>(text, parser: "to Reposit");
    }
}
