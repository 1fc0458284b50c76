/*
 * Adds reported events to the count of one achievement unit, leaving its step and state alone. The
 * table row is looked up once, at construction.
 */
using AchievementParser;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.Social;

namespace Quilbrook.Events;

/// <summary>A light view of one achievement's progress that only counts.</summary>
public sealed class NAchieveInstance(Achievement.Unit _Net)
{
    public NAchieveData? Data { get; } = NDataManager.sm_Instance?.FindAchieveDataMap((int)_Net.id);
    public NAchieveType AchieveType => Data?.m_AchieveType ?? NAchieveType.None;
    public ushort Step => _Net.step;
    public uint ConditionCount => _Net.count;

    public void UpdateAchieveCondition(NAchieveDetailType achieveType, ushort condition, uint condition_count)
    {
        // No row, no detail for the current step, or another kind of event leaves the count
        // unchanged.
        if (Data?.GetDetail(Step) is not { } step || step.DetailType != achieveType)
            return;

        // A Count step takes any condition; other methods need it listed in m_Condition. The sum
        // is made in long so that it cannot wrap, then capped at the goal: 8 plus 5 with a goal of
        // 10 gives 10.
        if (step.m_MethodType == NAchieveMethod.Count || step.m_Condition?.Contains(condition) == true)
            _Net.count = (uint)Math.Min((long)_Net.count + condition_count, step.m_ConditionCount);
    }
}
