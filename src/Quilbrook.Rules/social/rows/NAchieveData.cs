/*
 * Holds one achievement row, whose fields are filled from the cells that the attributes name, and
 * answers questions about its steps by position or by kind. Each step links to its detail row,
 * which supplies the kind and the texts, and to its reward. The detail row is looked up through
 * NDataManager.sm_Instance while the step is read, so the manager and its detail rows must be
 * there by then. Missing steps are answered with null, not with an exception.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Social;

/// <summary>An achievement, mission or school task: a chain of steps, each with a condition and a reward.</summary>
public partial class NAchieveData
{
    [Cell("id")]
    public int m_AchieveDataIndex;

    [Cell("active", As.One)]
    public bool m_Active;

    [Cell("usePostFormat", As.One)]
    public bool m_UsePostFormat;

    [Cell("nameNs", Refers = typeof(TextTable))]
    public string m_NameNs = "";

    [Cell("type", Parser = nameof(StrToAchieveType))]
    public NAchieveType m_AchieveType;

    [Cell("rewardway", Parser = nameof(StrToAchieveRewardWayType))]
    public NAchieveRewardWay m_RewardWay;

    [Cell("noticegui", Parser = nameof(StrToNoticeGuiType))]
    public NoticeGuiType m_GuiType;

    [Cell("repeat", As.One)]
    public bool m_Repeat;

    [Cell("prerequisite")]
    public uint m_Prerequisite;

    [Cell("dailyGroup")]
    public int m_Group;

    [Cell("detailStep")]
    public List<DetailStep> m_DetailStep = [];

    public enum NoticeGuiType
    {
        None,
        MessageBox,
        GrowStrong_01,
        GrowStrong_02,
        GrowStrong_03,
        GrowStrong_04,
        Max,
    }

    /// <summary>
    /// Counts the steps that were kept; valid indexes run from 0 to StepMax - 1.
    /// </summary>
    public int StepMax => m_DetailStep.Count;

    public static NAchieveType StrToAchieveType(string text) => EnumNames.Parse<NAchieveType>(text);

    public static NAchieveRewardWay StrToAchieveRewardWayType(string text) => EnumNames.Parse<NAchieveRewardWay>(text);

    public static NoticeGuiType StrToNoticeGuiType(string text) => EnumNames.Parse<NoticeGuiType>(text);

    public static NAchieveMethod StrToAchieveMethod(string text) => EnumNames.Parse<NAchieveMethod>(text);

    /// <summary>
    /// Positions count from 0, and a negative or too large one gives null.
    /// </summary>
    public DetailStep? GetDetail(int step_index) => m_DetailStep.ElementAtOrDefault(step_index);

    /// <summary>
    /// When several steps share a kind, the first in the chain is returned.
    /// </summary>
    public DetailStep? GetDetail(NAchieveDetailType detailType) => m_DetailStep.Find(step => step.DetailType == detailType);

    public bool IsContainDetailType(NAchieveDetailType detailType) => GetDetail(detailType) != null;

    /// <summary>
    /// True when at least one of the kinds occurs in the chain; with no kinds given it is false.
    /// </summary>
    public bool HaveDetailStep(params NAchieveDetailType[] dTypes) => dTypes.Any(IsContainDetailType);

    public NAchieveDetailData? GetDetailData(int step_index) => GetDetail(step_index)?.m_DetailData;

    /// <summary>
    /// Null stands both for a missing step and for a step without a reward.
    /// </summary>
    public NRewardData? GetRewardData(int step_index) => GetDetail(step_index)?.m_RewardData;

    /// <summary>One step. A step whose kind the detail table lacks is dropped.</summary>
    public partial class DetailStep : IFinishedRow
    {
        [Cell("detailType", Parser = nameof(ToDetail))]
        public NAchieveDetailData? m_DetailData;

        [Cell("rewardId")]
        public NRewardData? m_RewardData;

        /// <summary>
        /// The parser is a method of the outer class, so Of has to name that class.
        /// </summary>
        [Cell("method", Of = typeof(NAchieveData), Parser = nameof(StrToAchieveMethod))]
        public NAchieveMethod m_MethodType;

        /// <summary>
        /// May be null, so readers must test it before going through the values.
        /// </summary>
        [Cell("condition", As.Optional)]
        public uint[]? m_Condition;

        [Cell("conditionCount")]
        public uint m_ConditionCount;

        /// <summary>The position, from 1, of another target format in the detail row.</summary>
        [Cell("overrideTarget")]
        public uint m_OverrideTarget;

        [Cell("overrideDesc")]
        public uint m_OverrideDesc;

        /// <summary>
        /// Falls back to None without a detail row, so the property can be read before the step is
        /// finished.
        /// </summary>
        public NAchieveDetailType DetailType => m_DetailData?.m_DetailType ?? NAchieveDetailType.None;
        public string DetailTitle => m_DetailData?.m_DetailTitleNs ?? "";
        /// <summary>
        /// The step's method picks the entry of the detail row's list; a missing row or entry gives
        /// an empty text.
        /// </summary>
        public string DetailTarget => m_DetailData?.GetTargetNs(m_MethodType) ?? "";
        public string DetailDesc => m_DetailData?.GetDescNs(m_MethodType) ?? "";

        bool IFinishedRow.Finish() => m_DetailData != null;

        /// <summary>
        /// The kind's number is the key of the detail table. None is never looked up, and it gives
        /// null just as an unknown kind or a missing manager does, which makes Finish refuse the
        /// step.
        /// </summary>
        private static NAchieveDetailData? ToDetail(string text) =>
            NAchieveDetailData.StrToAchieveDetailType(text) is not NAchieveDetailType.None and var type
                ? NDataManager.sm_Instance?.FindAchieveDetailDataMap((int)type)
                : null;
    }
}
