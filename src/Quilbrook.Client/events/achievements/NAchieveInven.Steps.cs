/*
 * Checks a reported event against an achievement's current step and moves the achievement on when
 * that step is done. AchieveUpdate measures the step by its method: a count kept elsewhere, a
 * count of matching reports, or a list of conditions that CheckCondition shortens. A finished step
 * becomes Complete, and UpdateNext decides whether the next one may begin. Begin resets the
 * progress and tests the new step at once, so a system row can pass several steps in one call.
 */
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.Social;
using Quilbrook.User;
using static Quilbrook.Net.NAchieveDetailType;

namespace Quilbrook.Events;

public partial class NAchieveInven
{
    // How a reported game event moves one achievement through its steps.
    public sealed partial class AchieveInstance
    {
        /// <summary>True when the report has brought the achievement to a completed point.</summary>
        public bool AchieveUpdate(NAchieveDetailType achieveType, AchieveCondition[]? conditions)
        {
            // An achievement that is already complete or rewarded ignores reports until UpdateNext
            // opens a step again.
            if (State != NAchieveState.None || DetailStep is not { } step || step.DetailType != achieveType)
                return false;

            var isComplete = step.m_MethodType switch
            {
                // The server keeps a plain count itself.
                NAchieveMethod.Count => AddCount(step, 0),
                NAchieveMethod.ConditionCount => conditions is not null && AddCount(step, Matching(step, conditions)),
                NAchieveMethod.Condition => CheckCondition(step, conditions, out Count, out _),
                _ => false,
            };
            if (!isComplete)
                return false;

            State = NAchieveState.Complete;
            // The result is false when a system row has gone on to a step that is still open,
            // although one was just completed.
            return UpdateNext();
        }

        /// <summary>Closes the open conditions that are met; true when none is left.</summary>
        public bool CheckCondition(NAchieveData.DetailStep detail, AchieveCondition[]? conditions, out uint cnt, out uint max)
        {
            (cnt, max) = (0, 0);
            // Nothing to check counts as met, and both numbers stay 0.
            if (detail.m_Condition is not [_, ..] all || ListCount == 0)
                return true;

            // The loop walks a copy because RemoveList changes the list itself.
            foreach (var con in Unit.conditionList.ToArray())
            {
                // An answer of null ends the check with both numbers at 0; conditions already
                // closed stay closed.
                if (IsMet(detail.DetailType, con, conditions) is not { } isMet)
                    return false;
                if (isMet)
                    RemoveList(con);
            }
            (cnt, max) = ((uint)Math.Max(0, all.Length - ListCount), (uint)all.Length);
            return ListCount == 0;
        }

        /// <summary>Moves past rewarded steps, and past completed ones of a system row; false when that leaves an open step.</summary>
        public bool UpdateNext()
        {
            if (m_Data is null)
                return false;

            while (NextDetailStep is { } next)
            {
                // Tested on each pass, because Begin may leave the new step either open or already
                // complete.
                if (State == NAchieveState.None)
                    return false;
                if (State == NAchieveState.Complete && AchieveType != NAchieveType.System)
                    return true;
                Begin(next);
            }
            if (State == NAchieveState.None)
                return false;
            // A repeating row starts over at step 0 once its last step is rewarded; others stay
            // Rewarded.
            if (m_Data.m_Repeat && State == NAchieveState.Rewarded)
                (Step, Count, State) = (0, 0, NAchieveState.None);
            return true;
        }

        public void RemoveList(uint con) => Unit.conditionList.Remove(con);

        /// <summary>
        /// A step without a condition list counts every report. The sum is a long, so that large
        /// counts do not wrap before AddCount caps them.
        /// </summary>
        private static long Matching(NAchieveData.DetailStep step, AchieveCondition[] reported) =>
            reported.Where(report => step.m_Condition?.Contains(report.condition) ?? true).Sum(report => (long)report.count);

        /// <summary>Null when it cannot be told: nothing was reported, or the achievement that is meant is unknown.</summary>
        private static bool? IsMet(NAchieveDetailType kind, uint con, AchieveCondition[]? reported)
        {
            var user = NUserInstance.sm_Instance;
            // The zero arm must come first, since it holds for each kind. Where the player's data
            // is missing, comparisons with null give false, not null, so the condition just stays
            // open. For the Infi and Dragon stages a report of 30 also meets conditions 10 and 20.
            return kind switch
            {
                _ when con == 0 => true,
                Deck_Strength => NCardTroopInven.sm_Instance?.GetBestTroopBattlePower() >= con,
                Adven_StageClear => user?.GetStageDepth(NStageDepth.Adventure) >= con,
                >= Adven_PerfectChapterClear_Easy and <= Adven_PerfectChapterClear_Epic => user?.IsClearStage(
                    LastStageOf((int)con, (NLevelOfDifficulty)(kind - Adven_PerfectChapterClear_Easy))
                )
                    ?? false,
                Account_LevelUp => user?.UserLevel >= con,
                Achieve_Clear => sm_Instance?.FindAchieveInstances(con) is { } other ? other.State != NAchieveState.None : null,
                Infi_StageClear or Dragon_StageClear => reported?.Any(report => report.condition >= con),
                _ => reported?.Any(report => report.condition == con),
            };
        }

        private static NStageData? LastStageOf(int chapter, NLevelOfDifficulty difficulty) =>
            NDataManager.sm_Instance?.FindChapterData(chapter)?.GetStagetList((int)difficulty)?.LastOrDefault();

        private bool AddCount(NAchieveData.DetailStep step, long added)
        {
            // Capped at the goal, which lets the next line test for equality: 8 plus 5 towards 10
            // gives 10.
            Count = (uint)Math.Min(Count + added, step.m_ConditionCount);
            return Count == step.m_ConditionCount;
        }

        private void Begin(NAchieveData.DetailStep next)
        {
            (Step, Count, State) = ((ushort)(Step + 1), 0, NAchieveState.None);
            if (next.m_MethodType != NAchieveMethod.Condition)
                return;

            // Zeros and repeats are dropped, so [0, 5, 5, 9] leaves 5 and 9 open.
            Unit.conditionList = [.. next.m_Condition?.Where(con => con != 0).Distinct() ?? []];
            // No reports exist yet, so only conditions judged from the player's own state, such as
            // level or deck power, can already be met.
            if (CheckCondition(next, null, out Count, out _))
                State = NAchieveState.Complete;
        }
    }
}
