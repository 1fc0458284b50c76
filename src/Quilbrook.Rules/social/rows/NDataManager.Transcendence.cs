using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.Social;

namespace Quilbrook.Data;

// What the achievements pay for a hero's transcendence.
public partial class NDataManager
{
    /// <summary>The reward of the first system achievement that a transcendence to the step completes, null for none.</summary>
    public NRewardData? TranscendRewardOf(uint step) =>
        DATA_ACHIEVE_MAP
            .Values.FirstOrDefault(row =>
                row.m_AchieveType == NAchieveType.System
                && row.GetDetail(0) is { DetailType: NAchieveDetailType.Hero_Transcend, m_Condition: { } condition }
                && condition.Contains(step)
            )
            ?.GetRewardData(0);
}
