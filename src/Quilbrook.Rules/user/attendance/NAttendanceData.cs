using Quilbrook.Data;

namespace Quilbrook.User;

/// <summary>A check-in calendar: a reward for each day, and bonus days.</summary>
public partial class NAttendanceData
{
    [Cell("id")]
    public uint m_DataIndex;

    [Cell("attendanceType")]
    public NAttendanceType m_AttendanceType;

    [Cell("userCondition")]
    public byte m_Condition;

    [Cell("checkType")]
    public byte m_CheckType;

    [Cell("attendanceNs", Refers = typeof(TextTable))]
    public string m_NameNs = "";
    public OrderedDictionary<ushort, NAttendanceStepData> m_Step = [];
    public OrderedDictionary<ushort, NAttendanceBonusData> m_Bonus = [];

    public enum NAttendanceType
    {
        Default,
        DailyRuby,
        DailyGold,
        PackageDay7Event,
        PackageDay7,
        Day7Event,
        DailyExpGoldBuff,
        DailyAdApBuff,
    }

    public int DayCount => m_Step.Count;

    [Cell("rewardList")]
    private void AddStep(NAttendanceStepData step)
    {
        if (step.m_Day != 0)
            m_Step.TryAdd(step.m_Day, step);
    }

    [Cell("bonusReward")]
    private void AddBonus(NAttendanceBonusData bonus) => m_Bonus.Add(bonus.m_Day, bonus);

    /// <summary>A day of the calendar and the reward that it gives, whose row the rewards name (<c>m_RewardData</c>).</summary>
    public abstract partial class DayReward
    {
        [Cell("attendanceDay")]
        public ushort m_Day;
    }

    public class NAttendanceStepData : DayReward;

    public class NAttendanceBonusData : DayReward;
}
