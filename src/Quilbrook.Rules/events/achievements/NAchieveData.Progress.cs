using Quilbrook.Events;

namespace Quilbrook.Social;

// The achievements' part of an achievement's row: how far a live one is.
public partial class NAchieveData
{
    /// <summary>How far a live achievement is in its current step.</summary>
    public NAchieveState GetAchieveProgress(AchievementParser.Achievement.Unit? Unit, out uint cnt, out uint cntmax)
    {
        (cnt, cntmax) = (0, 1);
        if (Unit == null)
            return NAchieveState.None;
        if (GetDetail(Unit.step) is not { } step)
            return Unit.state;

        (cnt, cntmax) = (Unit.count, step.m_ConditionCount);
        if (step.m_MethodType == NAchieveMethod.Condition)
        {
            cntmax = (uint)(step.m_Condition?.Length ?? 0);
            if (cntmax >= Unit.conditionList.Count)
                cnt = cntmax - (uint)Unit.conditionList.Count;
        }
        cnt = Math.Min(cnt, cntmax);
        return Unit.state;
    }
}
