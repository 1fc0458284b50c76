using Quilbrook.Battle;
using static Quilbrook.Data.NConstantsCS.InvadeDefine;

namespace Quilbrook.Modes;

// What the mine yields and holds at each level, how far an invasion got, and the emblems of an invasion tier.
public partial class NInvadeInven
{
    /// <summary>Percent of an invasion for each defence troop beaten, and for each defender felled.</summary>
    private const int WaveProgress = 30;
    private const int KillProgress = 2;

    /// <summary>The ore that the mine digs in an hour: 50 + 5 a level up to 20, then 15 more for each level.</summary>
    public static int GetMiningCount(double level)
    {
        if (level <= CHANGE_MINING_ENHANCE)
            return (int)MathF.Floor((float)((1 + MINING_ENHANCE_FACTOR * level) * BASE_MINING_COUNT));
        return GetMiningCount(CHANGE_MINING_ENHANCE) + (int)(MINING_ENHANCE_CHANGE_FACTOR * ((int)level - CHANGE_MINING_ENHANCE));
    }

    /// <summary>The ore that the mine holds at its level.</summary>
    public uint GetGoldOreStorageMax() => (uint)Math.Max(GetGoldOreStorageMax(m_MineEnhance), 0);

    /// <summary>5000 + 500 a level up to 20, then 1500 more for each level.</summary>
    public static int GetGoldOreStorageMax(int level)
    {
        if (level > CHANGE_MINING_ENHANCE)
            return (int)((1 + GOLD_ORE_STORAGE_FATOR * CHANGE_MINING_ENHANCE) * START_GOLD_ORE_STORAGE_MAX)
                + (level - (int)CHANGE_MINING_ENHANCE) * (int)GOLD_ORE_STORAGE_CHANGE_FATOR;
        return (int)((1 + GOLD_ORE_STORAGE_FATOR * level) * START_GOLD_ORE_STORAGE_MAX);
    }

    /// <summary>The gold that raises the mine by some levels: 6000 a level up to 20, then 120000 and 40000 more for each level beyond.</summary>
    public static long GetMiningEnhanceGold(int current, int levels)
    {
        var gold = 0L;
        for (var level = current + 1; level <= current + levels; level++)
            gold +=
                level <= CHANGE_MINING_ENHANCE
                    ? BASE_MINING_ENHANCE_GOLD * level
                    : CHANGE_MINING_ENHANCE * BASE_MINING_ENHANCE_GOLD + (level - CHANGE_MINING_ENHANCE) * CHANGE_MINING_ENHANCE_GOLD;
        return gold;
    }

    /// <summary>How far the running invasion got, 0 to 100: all of it once the last troop has fallen.</summary>
    public static int GetInvadeProgress(bool enemyAllDown)
    {
        if (enemyAllDown)
            return 100;
        var enemy = NEnemyManager.sm_Instance;
        var waves = enemy is null ? 0 : enemy.m_WaveIndex * WaveProgress;
        var kills = enemy is not null && NDeckManager.sm_Instance is not null ? enemy.DeckTotalKill * KillProgress : 0;
        return Maths.Clamp(waves + kills, 0, 100);
    }

    public static void GetTierNames(TierGroup tierGroup, Tier tier, out string tierGroupName, out string tierName) =>
        NPvpInfo.GetTierNames(tierGroup, tier, out tierGroupName, out tierName);

    public static int ConvertTierNum(Tier tier) => NPvpInfo.ConvertTierNum(tier);
}
