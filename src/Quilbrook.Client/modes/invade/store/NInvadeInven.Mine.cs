using Quilbrook.Battle;
using Quilbrook.Data;

namespace Quilbrook.Modes;

// What the mine yields and holds at each level (by the rules in InvadeRules), how far an invasion got, and the emblems of an invasion tier.
public partial class NInvadeInven
{
    /// <summary>Percent of an invasion for each defence troop beaten, and for each defender felled.</summary>
    private const int WaveProgress = 30;
    private const int KillProgress = 2;

    public static int GetMiningCount(double level) => InvadeRules.GetMiningCount(level);

    /// <summary>The ore that the mine holds at its level.</summary>
    public uint GetGoldOreStorageMax() => (uint)Math.Max(GetGoldOreStorageMax(m_MineEnhance), 0);

    public static int GetGoldOreStorageMax(int level) => InvadeRules.GetGoldOreStorageMax(level);

    public static long GetMiningEnhanceGold(int current, int levels) => InvadeRules.GetMiningEnhanceGold(current, levels);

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
