/*
 * Holds the rewards by m_RewardIndex, read at the first lookup that loading allows; a repeated
 * index throws instead of being dropped.
 */
using Quilbrook.Heroes;
using static Quilbrook.Data.TableRules;

namespace Quilbrook.Data;

// Rewards.
public partial class NDataManager
{
    public MapTable<NRewardData> m_RewardDataMap { get; } =
        new("reward", "LoadRewardData", "RewardDataPaths", row => row.m_RewardIndex, Binary) { OnRepeat = Repeats.Fail };

    public NRewardData? FindRewardData(int keyValue) => m_RewardDataMap.Find(keyValue);
}
