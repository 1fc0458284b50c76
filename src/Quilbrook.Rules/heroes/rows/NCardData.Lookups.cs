/*
 * Follows the ids in a hero row to the rows that they name, and derives facts from them such as
 * skill ownership, targeting, the potential limit and whether the hero may be listed. The links
 * are properties that search NDataManager.sm_Instance at each access, so nothing is stored in the
 * row, and without a manager they are null. The list helpers compare heroes by grade and pick the
 * strongest row of each card group.
 */
using Quilbrook.App;
using Quilbrook.Data;
using static Quilbrook.Data.NConstantsCS;

namespace Quilbrook.Heroes;

// The rows that a hero row links to, and what follows from them.
public partial class NCardData
{
    public NSuccessorData? SuccessorData => m_SuccessorIdx > 0 ? NDataManager.sm_Instance?.FindSuccessorData(m_SuccessorIdx) : null;
    public NCardFactorData? m_CardFactor => NDataManager.sm_Instance?.FindCardFactorData(m_CardFactorId);
    public NAbilityData? m_AbilityData => NDataManager.sm_Instance?.FindAbilityData(m_AbilityDataId);
    public NSkillData? m_UltimateSkillData => Skill(m_UltimateSkillDataId);
    public NSkillData? m_PotentialSkillData => Skill(m_PotentialSkillDataId);
    public NSkillData? m_LeaderSkillData => Skill(m_LeaderSkillDataId);
    public NSkillData? m_CriticalSkillData => Skill(m_CriticalSkillDataId);
    /// <summary>
    /// Takes two lookups, the successor row and then its skill; without a successor the id is 0 and
    /// the result null.
    /// </summary>
    public NSkillData? m_SuccessorSkill => Skill(SuccessorData?.m_SuccessorSkill ?? 0);
    /// <summary>
    /// Reads the id back from the skill row that was found, so it is 0 when the successor names a
    /// skill that has no row.
    /// </summary>
    public int m_SuccessorSkillDataId => m_SuccessorSkill?.m_SkillIndex ?? 0;
    /// <summary>
    /// Keeps the slot positions: a slot without a skill stays as null, so callers must test each
    /// element. A new array is built at each access.
    /// </summary>
    public NSkillData?[] m_BaseSkillDatas => [Skill(m_BaseSkillDataId0), Skill(m_BaseSkillDataId1), Skill(m_BaseSkillDataId2)];
    /// <summary>
    /// Passes over empty slots and slots whose skill row is missing: ids 0, 0 and 7 give skill 7.
    /// </summary>
    public NSkillData? FirstBaseSkill => Skill(m_BaseSkillDataId0) ?? Skill(m_BaseSkillDataId1) ?? Skill(m_BaseSkillDataId2);
    public NSkillData?[] m_ActiveSkillDatas =>
        [
            Skill(m_ActiveSkillDataId0),
            Skill(m_ActiveSkillDataId1),
            Skill(m_ActiveSkillDataId2),
            Skill(m_ActiveSkillDataId3),
            Skill(m_ActiveSkillDataId4),
        ];

    /// <summary>The highest potential level that the row allows at full transcendence.</summary>
    public int MaxPotentialLv =>
        m_InitGrade switch
        {
            4 => CardPotentialDefine.MAX_CARD_POTENTIA_ENHANCE_GRADE_4,
            5 => CardPotentialDefine.MAX_CARD_POTENTIA_ENHANCE_GRADE_5,
            6 => CardPotentialDefine.DEFAULT_UNLOCK_LEVEL + CardTranscendenceDefine.CARD_TRANSCENDENCE_G6_MAX_LEVEL,
            _ => 0,
        };

    /// <summary>
    /// Puts higher grades first. A pair in which either row lacks its ability row counts as equal,
    /// whatever the grades.
    /// </summary>
    public static int ComparerGradeBig(NCardData a, NCardData b) =>
        a.m_AbilityData == null || b.m_AbilityData == null ? 0 : b.m_InitGrade.CompareTo(a.m_InitGrade);

    /// <summary>
    /// Puts lower grades first; a null on either side counts as equal, and abilities play no part.
    /// </summary>
    public static int ComparerGradeSmall(NCardData? a, NCardData? b) => a == null || b == null ? 0 : a.m_InitGrade.CompareTo(b.m_InitGrade);

    /// <summary>The row of the highest grade of each card group, each once.</summary>
    public static List<NCardData> StrongestOf(IEnumerable<int> cardGroups) =>
        [
            .. cardGroups
                .Select(group => NDataManager.sm_Instance?.FindCardGroupList(group, true).MaxBy(row => row.m_InitGrade))
                .OfType<NCardData>()
                .Distinct(),
        ];

    /// <summary>
    /// Looks at slot 0 alone, unlike FirstBaseSkill: when that slot is empty the result is None,
    /// even if slot 1 has a skill.
    /// </summary>
    public NTargetingType GetBaseTargetingType() => Skill(m_BaseSkillDataId0)?.m_TargetingType ?? NTargetingType.None;

    /// <summary>Whether the hero may be listed now.</summary>
    public bool IsShowCard => m_bShow && GameHost.Now >= m_ShowTime && (m_bDeliberate || !GameHost.Current.UnderReview);

    /// <summary>
    /// Works one way: it tells whether this row lists the group as a rival, not whether that group
    /// lists this hero.
    /// </summary>
    public bool IsHostility(int cardGroup) => cardGroup > 0 && m_Hostility.Contains(cardGroup);

    /// <summary>
    /// With IsCommander set, the answer is true even for a hero without a successor; otherwise a
    /// successor row with m_Show set is needed.
    /// </summary>
    public bool IsExistSuccessor => GameHost.Current.IsCommander || SuccessorData is { m_Show: true };

    /// <summary>Whether the hero only serves as a growth material.</summary>
    public bool IsExclusive =>
        m_EnhanceAmp > 1
        || m_ExpAmp > 1
        || (uint)m_CardGroup
            is CardSuccessorDefine.MATERIAL_CARD_GROUP_INDEX
                or CardPotentialDefine.MATERIAL_CARD_GROUP_INDEX
                or CardTranscendenceDefine.CARD_TRANSCENDENCE_MATERIAL_GROUP_INDEX;

    /// <summary>
    /// Compares ids without looking up any skill row. An empty slot holds 0, so without the test
    /// for a positive index a skill with index 0 would match it.
    /// </summary>
    public bool HasActiveSkill(NSkillData skill)
    {
        ReadOnlySpan<int> ids =
        [
            m_ActiveSkillDataId0,
            m_ActiveSkillDataId1,
            m_ActiveSkillDataId2,
            m_ActiveSkillDataId3,
            m_ActiveSkillDataId4,
        ];
        return skill.m_SkillIndex > 0 && ids.Contains(skill.m_SkillIndex);
    }

    /// <summary>Whether one of the hero's skills plays the animation.</summary>
    public bool ExistMecanim(int mecanim)
    {
        // Five single skills, three base and five active ones make 13 entries; empty slots stay in
        // as null, hence the null test below.
        NSkillData?[] skills =
        [
            m_UltimateSkillData,
            m_SuccessorSkill,
            m_PotentialSkillData,
            m_LeaderSkillData,
            m_CriticalSkillData,
            .. m_BaseSkillDatas,
            .. m_ActiveSkillDatas,
        ];
        return skills.Any(skill => skill != null && skill.m_MecanimList.Contains(mecanim));
    }

    /// <summary>
    /// An id below 1 stands for an empty slot and is not searched for.
    /// </summary>
    private static NSkillData? Skill(int id) => id > 0 ? NDataManager.sm_Instance?.FindSkillData(id) : null;
}
