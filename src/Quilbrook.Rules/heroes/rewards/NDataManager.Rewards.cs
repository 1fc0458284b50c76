using Quilbrook.Heroes;
using static Quilbrook.Data.TableRules;

namespace Quilbrook.Data;

// The rewards' table, the heroes' part of the tables.
public partial class NDataManager
{
    public MapTable<NRewardData> m_RewardDataMap =>
        field ??= new("reward", "LoadRewardData", "RewardDataPaths", row => row.m_RewardIndex, Binary) { OnRepeat = Repeats.Fail };

    public NRewardData? FindRewardData(int keyValue) => m_RewardDataMap.Find(keyValue);
}
