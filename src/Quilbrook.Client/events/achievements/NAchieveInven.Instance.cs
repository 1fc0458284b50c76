/*
 * Pairs the progress of one achievement with its table row. Step, State and Count are references
 * into Unit, so assigning to them changes the stored progress, and the flags are worked out from
 * it again at each read. Without a row the type is None and the step and completion flags are
 * false.
 */
using AchievementParser;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.Social;

namespace Quilbrook.Events;

public partial class NAchieveInven
{
    /// <summary>One achievement of the player: its progress and its table row.</summary>
    public sealed partial class AchieveInstance(Achievement.Unit unit)
    {
        public Achievement.Unit Unit = unit;
        /// <summary>
        /// Looked up only at construction, so replacing Unit with one of another id would leave the
        /// old row here.
        /// </summary>
        public readonly NAchieveData? m_Data = NDataManager.sm_Instance?.FindAchieveDataMap((int)unit.id);

        /// <summary>A screen made this instance for display only.</summary>
        public bool IsLocalObject;

        public uint Data_ID => Unit.id;
        public ref ushort Step => ref Unit.step;
        public ref NAchieveState State => ref Unit.state;
        public ref uint Count => ref Unit.count;

        /// <summary>The number of open conditions.</summary>
        public int ListCount => Unit.conditionList.Count;

        public NAchieveType AchieveType => m_Data?.m_AchieveType ?? NAchieveType.None;

        /// <summary>It belongs to the achievement window.</summary>
        public bool IsAchieve => AchieveType is >= NAchieveType.Normal and <= NAchieveType.Event;
        public bool IsEventMissionAchieve => AchieveType == NAchieveType.Event_Mission;
        public bool IsEventReturnMissionAchieve => AchieveType == NAchieveType.Event_ReturnMission;
        public bool IsEventAppointTargetAchieve => AchieveType == NAchieveType.Event_AppointTarget;
        public bool IsEventBingGoAchieve => AchieveType == NAchieveType.Event_Bingo;
        /// <summary>
        /// Relies on the enum's order: each value from Beginning to Master_W2, both included,
        /// counts as the school's.
        /// </summary>
        public bool IsAdvSchoolAchieve => AchieveType is >= NAchieveType.Beginning and <= NAchieveType.Master_W2;

        /// <summary>
        /// Null when there is no row, so callers must check before reading the step's goal or type.
        /// </summary>
        public NAchieveData.DetailStep? DetailStep => m_Data?.GetDetail(Step);
        public NAchieveData.DetailStep? NextDetailStep => m_Data?.GetDetail(Step + 1);
        /// <summary>
        /// Steps count from 0: with a StepMax of 3, step 2 is the last, as 2 + 1 reaches 3. A
        /// missing row compares as false.
        /// </summary>
        public bool IsLastStep => Step + 1 >= m_Data?.StepMax;
        /// <summary>
        /// True from completion of the last step on, whether or not its reward was taken;
        /// IsCompleteAllReward needs it taken.
        /// </summary>
        public bool IsCompleteAll => IsLastStep && State != NAchieveState.None;
        public bool IsCompleteAllReward => IsLastStep && State == NAchieveState.Rewarded;
        /// <summary>
        /// A goal of 0 is excluded, as there is nothing to count towards.
        /// </summary>
        public bool IsCountType =>
            DetailStep is { m_MethodType: NAchieveMethod.Count or NAchieveMethod.ConditionCount, m_ConditionCount: not 0 };

        public bool IsContainDetailType(NAchieveDetailType detailType) => m_Data?.IsContainDetailType(detailType) ?? false;
    }
}
