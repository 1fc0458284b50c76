/*
 * Holds one skill row and derives from it what a fight and the upgrade screens need: animations,
 * damage, radius and upgrade costs. Linked rows are stored as ids, and the properties look them up
 * in NDataManager on each read, giving null where there is none. LevelStep is the base of growth
 * by level, here through Growth and in NBuffData through the buff's rates. GetApplySkillRage
 * follows the links to an explosion or projectile template, reads its area through ExplosionArea
 * and keeps the result in the row.
 */
using Quilbrook.Data;
using static Quilbrook.Data.NConstantsCS.SkillDefine;

namespace Quilbrook.Heroes;

/// <summary>One skill: its animations, costs and damage, and the rows that it brings into play.</summary>
public partial class NSkillData
{
    /// <summary>
    /// The shortened variant of an animation has to be numbered exactly this far above the full
    /// one.
    /// </summary>
    private const int ShortAnimationOffset = 100;

    [Cell("id")]
    public int m_SkillIndex;

    [Cell("NameNs", Refers = typeof(TextTable))]
    public string m_SkillNSID = "";

    [Cell("skillDesc", Refers = typeof(TextTable))]
    public string m_SkillDesc = "";

    [Cell("skillDescType", As.Optional)]
    public NSkillDescType m_SkillDescType;

    /// <summary>
    /// Serves as the radius too, for the two random explosion targetings in GetApplySkillRage.
    /// </summary>
    [Cell("attackRage")]
    public float m_AttackRage;

    [Cell("spendHp")]
    public int m_SpendHp;

    [Cell("spendMp")]
    public int m_SpendMp;

    /// <summary>The caster moves to exactly its range from the aim point, stepping back if need be.</summary>
    [Cell("certainPos")]
    public bool m_CertainPos;

    /// <summary>
    /// The attribute applies to all three fields of the declaration, so their order matters: it is
    /// the order of m_MecanimList. Read the first through Mecanim0, which allows for the shortened
    /// variant.
    /// </summary>
    [Cell("mecanimList")]
    public int m_Mecanim0,
        m_Mecanim1,
        m_Mecanim2;

    /// <summary>The first animation has a shortened variant.</summary>
    [Cell("skip")]
    public bool m_Mecanim0_skip;

    /// <summary>
    /// One column covers the four fields, as with the animations.
    /// </summary>
    [Cell("cardGroups", As.Optional)]
    public int m_CardGroup0,
        m_CardGroup1,
        m_CardGroup2,
        m_CardGroup3;

    [Cell("skillPriority")]
    public int m_SkillPriority;

    [Cell("damage")]
    public int m_Damage;

    [Cell("applyType", Parser = nameof(StrToApplyType))]
    public NApplyType m_ApplyType;

    [Cell("skillType")]
    public NSkillType m_SkillType;

    [Cell("damageType", Parser = nameof(StrToDamageAttribute))]
    public NDamageType m_DamageType;

    [Cell("damageDisable")]
    public bool m_DamageDisable;
    public int m_SkillFactorId;

    [Cell("adFactor")]
    public float m_ADFactor;

    [Cell("apFactor")]
    public float m_APFactor;

    [Cell("coolTime")]
    public float m_CoolTime;

    /// <summary>Percent taken off the cool time for each level above 1.</summary>
    [Cell("coolFactor")]
    public float m_CoolFactor;

    [Cell("targetingType", Parser = nameof(StrToTargetingType))]
    public NTargetingType m_TargetingType;

    [Cell("selfBuff", Refers = typeof(NBuffData))]
    public int m_SelfBuffDataId;

    [Cell("tarBuff", Refers = typeof(NBuffData))]
    public int m_TarBuffDataId;

    [Cell("onHitData", Refers = typeof(NOnHitData))]
    public int m_OnHitDataId;

    [Cell("projData", Refers = typeof(NProjectileData))]
    public int m_ProjectileDataId;

    /// <summary>
    /// When this leads to no row, the radius is sought in the explosions of the skill's buff types.
    /// </summary>
    [Cell("expData", Refers = typeof(NExplosionData))]
    public int m_ExplosionDataId;

    [Cell("flashData", Refers = typeof(NExplosionData))]
    public int m_ExpFlashDataId;

    [Cell("reFlashData", Refers = typeof(NExplosionData))]
    public int m_ExpReFlashDataId;

    [Cell("autoSkillFlag")]
    public NAutoSkillFlag m_AutoSkillFlag;

    [Cell("iconSpriteName", Refers = typeof(Texture))]
    public string m_IconSpriteName = "";

    [Cell("iconAtlasPathIndex", Refers = typeof(string))]
    public int m_IconAtlasPath;
    /// <summary>
    /// Has no column: it is the cache of GetApplySkillRage, and 0 means that no radius has been
    /// found so far.
    /// </summary>
    public float m_ApplySkillRage;

    public NBuffData? m_SelfBuffData => NDataManager.sm_Instance?.FindBuffData(m_SelfBuffDataId);
    public NBuffData? m_TarBuffData => NDataManager.sm_Instance?.FindBuffData(m_TarBuffDataId);
    public NOnHitData? m_OnHitData => NDataManager.sm_Instance?.FindOnHitData(m_OnHitDataId);
    public NProjectileData? m_ProjectileData => NDataManager.sm_Instance?.FindProjectileData(m_ProjectileDataId);
    public NExplosionData? m_ExplosionData => NDataManager.sm_Instance?.FindExplosionData(m_ExplosionDataId);
    public NExplosionData? m_ExpFlashData => NDataManager.sm_Instance?.FindExplosionData(m_ExpFlashDataId);
    public NExplosionData? m_ExpReFlashData => NDataManager.sm_Instance?.FindExplosionData(m_ExpReFlashDataId);

    /// <summary>
    /// Both the row and the game's setting must allow the short form: 30 then becomes 130. The
    /// setting is asked on each read, so a change takes effect at once.
    /// </summary>
    public int Mecanim0 => m_Mecanim0_skip && NDataManager.OnSimpleUltimateModeCheck() ? m_Mecanim0 + ShortAnimationOffset : m_Mecanim0;
    /// <summary>
    /// Builds a new array on each read, so writing to it doesn't change the row.
    /// </summary>
    public int[] m_MecanimList => [Mecanim0, m_Mecanim1, m_Mecanim2];
    public int[] m_CardGroupList => [m_CardGroup0, m_CardGroup1, m_CardGroup2, m_CardGroup3];

    public static NTargetingType StrToTargetingType(string text) => EnumNames.Parse<NTargetingType>(text);

    public static NApplyType StrToApplyType(string text) => EnumNames.Parse<NApplyType>(text);

    public static NDamageType StrToDamageAttribute(string text) => EnumNames.Parse<NDamageType>(text);

    // The costs take the level to be reached.
    public static int GetSkillEnhanceGoldCost(int level) => (level - 1) * NORMAL_SKILL_ENHANCE_GOLD_FACTOR;

    /// <summary>
    /// Going to level 5 costs four times the factor; level 1 costs nothing.
    /// </summary>
    public static int GetUltimateSkillEnhanceGoldCost(int level) => (level - 1) * ULTIMATE_SKILL_ENHANCE_GOLD_FACTOR;

    public static int GetDevilSkillEnhanceGoldCost(int level, int devilGrade) => (level - 1) * DEVIL_SKILL_ENHANCE_GOLD_FACTOR;

    public static int GetSkillStoneCost(int level) => (level - 1) * NORMAL_SKILL_ENHANCE_STONE_FACTOR;

    public static int GetUltimateSkillStoneCost(int level) => (level - 1) * ULTIMATE_SKILL_ENHANCE_STONE_FACTOR;

    /// <summary>
    /// The flat 20 comes on top of the part that grows, so reaching level 3 takes twice the factor
    /// plus 20.
    /// </summary>
    public static int GetDevilSkillStoneCost(int level) => (level - 1) * DEVIL_SKILL_ENHANCE_STONE_FACTOR + 20;

    /// <summary>The levels above the first.</summary>
    internal static int LevelStep(int skillLevel) => Math.Max(skillLevel - 1, 0);

    /// <summary>
    /// An index outside the three animations gives 0 instead of throwing.
    /// </summary>
    public int GetMecanim(int idx) => m_MecanimList.ElementAtOrDefault(idx);

    /// <summary>
    /// Rounds down after the growth: a damage of 55 at level 2 is 60.5 and comes out as 60.
    /// </summary>
    public int GetDamage(int skillLevel) => (int)MathF.Floor(Growth(skillLevel) * m_Damage);

    /// <summary>
    /// The cast relies on both enums keeping the same numbers from Ad to Super, so a member added
    /// to one within that range has to be added to the other. Static counts as AdDamage, and Max
    /// stands for a type with no counterpart.
    /// </summary>
    public NVitalDealType GetVitalDealType() =>
        m_DamageType switch
        {
            >= NDamageType.Ad and <= NDamageType.Super => (NVitalDealType)m_DamageType, // the two run parallel here
            NDamageType.Static => NVitalDealType.AdDamage,
            _ => NVitalDealType.Max,
        };

    /// <summary>The radius that the skill affects, its explosion's area by the table beside its template. It is kept once found.</summary>
    public float GetApplySkillRage()
    {
        // Only a positive radius counts as found. One of 0 is worked out again on each call.
        if (m_ApplySkillRage > 0)
            return m_ApplySkillRage;

        // The spot and explosion kinds take the first row that exists: the skill's own explosion,
        // then that of the self buff's type, then that of the target buff's type. A row that
        // exists but has no prefab ends the search without a radius. Random explosions use the
        // attack range and read no template.
        float? range = m_TargetingType switch
        {
            NTargetingType.Melee => 1,
            >= NTargetingType.Projectile and <= NTargetingType.ProjectileSpot => AreaOf(m_ProjectileData?.m_ProjectilePrefab),
            NTargetingType.MeleeSpot or (>= NTargetingType.Explosion and <= NTargetingType.ExplosionSpot) => AreaOf(
                (m_ExplosionData ?? m_SelfBuffData?.BuffTypeData?.m_ExpData ?? m_TarBuffData?.BuffTypeData?.m_ExpData)?.m_ExplosionPrefab
            ),
            NTargetingType.ExplosionRand or NTargetingType.ExplosionRandSpot => m_AttackRage,
            _ => null,
        };
        // Without a result the field keeps what it had, so the caller gets a number and a later
        // call can still find the area.
        return m_ApplySkillRage = range ?? m_ApplySkillRage;
    }

    /// <summary>
    /// Linear, not compounded: level 1 or below gives 1, level 6 gives 1.5.
    /// </summary>
    private static float Growth(int skillLevel) => LevelStep(skillLevel) * 0.1f + 1;

    /// <summary>
    /// A missing path and a template without an area table both give null, which the caller can
    /// tell from an area of 0.
    /// </summary>
    private static float? AreaOf(string? path) => string.IsNullOrEmpty(path) ? null : ExplosionArea.Of(path);
}
