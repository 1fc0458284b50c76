/*
 * Turns a step of an achievement into the texts a player reads and into the scene its shortcut
 * opens. The target and description getters fetch the step, choose between its usual text key and
 * an override from the detail row, and pass both to Describe, which localizes the key and lets
 * GetStepNsFormat fill in the numbers and names. The names come from ConditionNames, which reads
 * the step's raw condition values by the step's kind and looks them up through
 * NDataManager.sm_Instance. The scene depends on the kind alone.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using static Quilbrook.Net.NAchieveDetailType;

namespace Quilbrook.Social;

// The texts of an achievement's steps, and the scenes that they lead to.
public partial class NAchieveData
{
    /// <summary>
    /// GetDetail answers null for an index outside the steps, so a bad index gives an empty text
    /// here and in the two getters below.
    /// </summary>
    public string GetAchieveDetailTitle(int step_index) => GetDetail(step_index) is { } step ? NUtil.Localize(step.DetailTitle) : "";

    /// <summary>
    /// The override number counts from 1: 2 picks the second override of the detail row, while 0
    /// finds none and leaves the step's DetailTarget key in use.
    /// </summary>
    public string GetAchieveTarget(int step_index) =>
        GetDetail(step_index) is { } step
            ? Describe(step, step.DetailTarget, step.m_DetailData?.GetOverrideTargetNs((int)step.m_OverrideTarget))
            : "";

    /// <summary>
    /// Works as the target does, but with its own override number, so a step can override one text
    /// and keep the other.
    /// </summary>
    public string GetAchieveDesc(int step_index) =>
        GetDetail(step_index) is { } step
            ? Describe(step, step.DetailDesc, step.m_DetailData?.GetOverrideDescNs((int)step.m_OverrideDesc))
            : "";

    /// <summary>
    /// The method decides the arguments and their order: Count passes the number, Condition the
    /// joined names, ConditionCount the names first and the number second. A format must match the
    /// method given here, which may be an override's and not the step's own. With None the format
    /// is returned unfilled.
    /// </summary>
    public string GetStepNsFormat(DetailStep step, string string_format, NAchieveMethod methodType) =>
        methodType switch
        {
            NAchieveMethod.Count => Invariant.Format(string_format, step.m_ConditionCount),
            NAchieveMethod.Condition => Invariant.Format(string_format, ConditionNames(step)),
            NAchieveMethod.ConditionCount => Invariant.Format(string_format, ConditionNames(step), step.m_ConditionCount),
            _ => string_format,
        };

    public NSceneStage GetShortCutSceneType(int step_index) => GetShortCutSceneType(GetDetail(step_index));

    /// <summary>
    /// A null step matches no listed kind and ends at SceneStage_None, as does a kind without an
    /// arm. The arms with &gt;= and &lt;= cover ranges of NAchieveDetailType, so they depend on the
    /// order of its members: a kind inserted inside such a range takes that range's scene.
    /// </summary>
    public NSceneStage GetShortCutSceneType(DetailStep? step) =>
        step?.DetailType switch
        {
            Hero_Get or Hero_Get_Grade or Item_Get or AD_View => NSceneStage.SceneStage_Lobby,
            Hero_Enhance or Hero_Enhance_Level or Hero_Enhance_Grade or Hero_Enhance_Job or Hero_Transcend => NSceneStage.SceneStage_Hero,
            Hero_Promote or Hero_Promote_Grade or Hero_MaxLevel or Hero_MaxLevel_Job or Hero_Change_Leader => NSceneStage.SceneStage_Hero,
            Skill_Enhance or Item_DevilContract or (>= Troop_Arrange and <= Troop_Change) => NSceneStage.SceneStage_Hero,
            Potential_Grade_Equip or Potential_TRavi_Use or Successor_PRavi_Use => NSceneStage.SceneStage_Hero,
            Item_Equip or Item_Enhance or Item_Enhance_Level or Item_Amplify or Item_RunEnhance => NSceneStage.SceneStage_Item,
            Item_BuffAttach or Item_Sell or Item_Decomposition or Charm_Equip or Charm_Grade_Equip => NSceneStage.SceneStage_Item,
            Item_Combine or Item_Combine_Count or Item_Combine_Grade => NSceneStage.SceneStage_ItemMake,
            Hero_Compose => NSceneStage.SceneStage_Compose,
            Hero_Compose_Special => NSceneStage.SceneStage_SpecialCompose,
            Hero_Get_Lottery or Shop_Buy => NSceneStage.SceneStage_SummonShop,
            >= Adven_StageClear and <= Epic_StageClear => NSceneStage.SceneStage_Aventure,
            Infi_StageClear => NSceneStage.SceneStage_InfiniteSelect,
            Pvp_Complete or Pvp_Win => NSceneStage.SceneStage_Challenge,
            Invade_Complete or Invade_GoldSteal => NSceneStage.SceneStage_Invade,
            Daily_StageClear => NSceneStage.SceneStage_Daily,
            Raid_StageClear => NSceneStage.SceneStage_Raid,
            Guild_Join or Guild_Send_Troop or Guild_Training or GuildWar_Attack => NSceneStage.SceneStage_Guild,
            DeathTemple_Clear => NSceneStage.SceneStage_Survival,
            Trial_Road => NSceneStage.SceneStage_RoadTrial,
            Arena_Win => NSceneStage.SceneStage_Arena,
            _ => NSceneStage.SceneStage_None,
        };

    /// <summary>
    /// Values without a name are left out before joining, so no stray comma appears: if the second
    /// of three is unknown, the text is "A, C". Without a manager or conditions the result is
    /// empty.
    /// </summary>
    private static string ConditionNames(DetailStep step) =>
        NDataManager.sm_Instance is { } data && step.m_Condition != null
            ? string.Join(
                ", ",
                step.m_Condition.Select(value => ConditionName(data, step.DetailType, value)).Where(name => !string.IsNullOrEmpty(name))
            )
            : "";

    /// <summary>
    /// The same number is a card, an item, a grade, a stage, an achievement or a product, depending
    /// on the kind. Null means that no name was found, and ConditionNames then skips the value.
    /// Grades stop at 6, so a grade of 7 yields null. A kind without an arm shows the number
    /// itself, 5 as "5".
    /// </summary>
    private static string? ConditionName(NDataManager data, NAchieveDetailType kind, uint value) =>
        kind switch
        {
            Hero_Get or Hero_Enhance or Hero_Enhance_Level or Hero_Transcend or Hero_Promote or Hero_Get_Lottery or Hero_Change_Leader =>
                data.FindCardData(value)?.GetCardGradeNameNS(),
            (>= Item_Get and <= Item_Get_Lottery) or Item_BuffAttach or Item_Sell or Charm_Equip => data.FindItemData(value)
                ?.GetItemGradeNameNS(),
            Item_Combine_Grade or Charm_Grade_Equip => value <= 6 ? NItemData.GetItemGradeNS((int)value) : null,
            Adven_StageClear => StageNumber(data, value),
            Epic_StageClear => ChapterNumber(data, value),
            Achieve_Clear => data.FindAchieveDataMap((int)value) is { } achievement ? NUtil.Localize(achievement.m_NameNs) : null,
            Shop_Buy => ProductName(data, value),
            _ => value.ToString(),
        };

    /// <summary>A stage as its chapter and slot, "1-3"; the stage's row numbers it.</summary>
    private static partial string? StageNumber(NDataManager data, uint value);

    /// <summary>The chapter of a stage.</summary>
    private static partial string? ChapterNumber(NDataManager data, uint value);

    /// <summary>The name of a product of the shop.</summary>
    private static partial string? ProductName(NDataManager data, uint value);

    /// <summary>
    /// An override replaces the key and the method together, because its format is written for its
    /// own method's arguments. Localizing comes before formatting, since the placeholders stand in
    /// the localized text and not in the key.
    /// </summary>
    private string Describe(DetailStep step, string key, NAchieveDetailData.OverrideFormat? other) =>
        GetStepNsFormat(step, NUtil.Localize(other?.desc ?? key), other?.method ?? step.m_MethodType);
}
