/*
 * Works out the multipliers by which a hero's level, enhancement, grade, succession and job scale
 * its stats and skills. Grown joins the two growth multipliers: the factor per level times
 * GetAbilityLevel, plus the row's initial value, all times GetAbilityAmp. Skills take their ratio
 * from the totals of the job's main attribute, and their mana and health costs from the skill's
 * level. Everything is computed anew at each call, and the virtual skill and buff totals give 0
 * unless a derived class overrides them.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Items;

namespace Quilbrook.Battle;

// How the hero's level, grade and job scale its stats and skills.
public partial class NAbilityBase
{
    private const float MonsterAmplification = 0.7f;

    /// <summary>Monsters are weaker than heroes, but their level is not capped. Arena opponents count as monsters here.</summary>
    private bool IsMonster =>
        m_Player.m_TeamFlag == NTeamFlag.Enemy
        && BattleStatus.Mode
            is not (
                NGameMode.Invade
                or NGameMode.GuildWar
                or NGameMode.Challenge
                or NGameMode.GameView
                or NGameMode.PvPFriend
                or NGameMode.RoadTrial
                or NGameMode.PvPManual
            );

    private NAbilityData? AbilityRow => m_CardInst?.GetAbilityData();

    public NJobType GetJobType() => m_CardInst?.CardData?.m_JobType ?? NJobType.None;

    public NCardFactorData? GetFactorData() => m_CardInst?.GetCardFactor();

    public int GetCardGrade() => m_CardInst?.GetCardGrade() ?? 1;

    /// <summary>The multiplier of every stat that grows with the hero.</summary>
    public float GetAbilityAmp()
    {
        // The hero is read from the player here, while GetAbilityLevel reads m_CardInst. Without
        // one, 1 leaves the stat unscaled.
        if (m_Player.m_CardInstance is not { CardData: { } row } hero)
            return 1;
        var amp = IsMonster ? row.m_AbilityAmp * MonsterAmplification : row.m_AbilityAmp;
        // Succession is added after the monster's cut, so that cut does not shrink it. Half the
        // maximum successor level adds half of m_Amp, and the cast keeps that fraction from being
        // lost.
        if (row.m_SuccessorIdx > 0 && NDataManager.sm_Instance?.FindSuccessorData(row.m_SuccessorIdx) is { } successor)
            amp += successor.m_Amp * ((float)hero.SuccessorLevel / NConstantsCS.CardSuccessorDefine.MAX_CARD_SUCCESSOR_LEVEL);
        return amp;
    }

    /// <summary>The multiplier of the growth factors: enhancement counts double, and levels above the cap count more by grade.</summary>
    public float GetAbilityLevel()
    {
        if (m_CardInst is not { CardData: { } row } hero)
            return 0;

        const int cap = (int)NConstantsCS.Restriction.MaxCardLevel;
        var monster = IsMonster;
        var transcendedCap = cap + hero.m_CardTranscendence * NConstantsCS.CardTranscendenceDefine.CARD_TRANSCENDENCE_ADD_LEVEL;
        var level = monster ? (int)hero.LevelNoLimit : Maths.Clamp((int)hero.Level, 0, transcendedCap);
        var enhancement = monster
            ? hero.GetCardEnhance()
            : Maths.Clamp(hero.GetCardEnhance(), 0, NConstantsCS.CardEnhanceDefine.MAX_CARD_ENHANCE_LEVEL);
        // A monster's plain part keeps its whole level, so its levels above the cap are in both
        // parts, while a hero's plain part stops at the cap.
        var overCap = Math.Max(level - cap, 0);
        var plain = monster ? level : Maths.Clamp(level, 1, cap);

        var granted = Math.Max(OnBuffNotify_AddLevel(), 0);
        // Granted levels come after the clamps, so they can pass the caps. A hero exactly at the
        // cap still gets them as plain levels, at a weight of 1.
        if (hero.Level > cap)
            overCap += granted;
        else
            plain += granted;

        var overCapWeight = row.m_InitGrade switch
        {
            >= 6 => 5,
            5 => 3,
            _ => 2,
        };
        // The last term makes up for the hero's capped plain part. With initial grade 5,
        // enhancement 4, 10 levels above the cap and none granted, a hero gets cap + 8 + 30 + 10,
        // and a monster (cap + 10) + 8 + 30, the same sum.
        return plain + 2 * enhancement + overCap * overCapWeight + (monster ? 0 : overCap);
    }

    /// <summary>How much the job's main attribute multiplies skill damage.</summary>
    public float GetStatRatio(NJobType jobType) =>
        jobType switch
        {
            NJobType.Warrior => GetTotalStrMax() / 300f + 1,
            NJobType.Mage => GetTotalIntMax() / 300f + 1,
            NJobType.Hunter => GetTotalAgiMax() / 300f + 1,
            _ => 1,
        };

    /// <summary>The job's ratio, raised by the ultimate bonuses when the skill is the unit's ultimate.</summary>
    public float GetSkillRatio(NJobType jobType, NSkillData skillData)
    {
        var ratio = GetStatRatio(jobType);
        // The bonuses add up instead of multiplying: values of 1.2 and 1.3 raise the ratio by 0.5,
        // and a value of 1 adds nothing.
        if (m_Player.m_Ai.IsUltimateSkill(skillData))
            ratio += (GetBuffValue(NBuffType.IT_UltiOrder, null, 1) - 1) + (GetBuffValue(NBuffType.IR_UltimateUp, null, 1) - 1);
        return ratio;
    }

    public int GetSpendMana(NSkillData? skillData) => skillData == null ? 0 : Cost(skillData, skillData.m_SpendMp);

    public int GetSpendHp(NSkillData? skillData) => skillData == null ? 0 : Cost(skillData, skillData.m_SpendHp);

    public virtual int GetTotalSkillAdDamage(int skillLevel, NSkillData skillData) => 0;

    public virtual int GetTotalSkillApDamage(int skillLevel, NSkillData skillData) => 0;

    public virtual int GetTotalSkillDamage(NJobType jobType, NSkillInstance? skillInst, NBuffInstance? exceptBuffInst = null) => 0;

    public virtual float GetTotalBuffValue(
        NBuffData buffData,
        NSkillInstance? skillInst,
        NItemInstance? itemInst,
        NBuffInstance? exceptBuffInst = null
    ) => 0;

    public virtual float GetTotalBuffPersent(
        NBuffData buffData,
        NSkillInstance? skillInst,
        NItemInstance? itemInst,
        NBuffInstance? exceptBuffInst = null
    ) => 0;

    /// <summary>
    /// Each skill level adds a tenth of the row's cost, rounded down at the end: level 5 with a
    /// cost of 21 gives 1.5 * 21 = 31.5, so 31. A skill missing from the inventory is charged as
    /// level 1.
    /// </summary>
    private int Cost(NSkillData skill, int rowCost) =>
        rowCost == 0 ? 0 : Maths.FloorToInt((1 + 0.1f * (m_Player.m_SkillInven.FindSkillInst(skill)?.m_SkillLevel ?? 1)) * rowCost);

    /// <summary>A stat that grows with the hero, or null without the hero's rows.</summary>
    private float? Grown(Func<NAbilityData, int> initial, Func<NCardFactorData, float> perLevel) =>
        AbilityRow is { } row && GetFactorData() is { } factors
            ? GetAbilityAmp() * (perLevel(factors) * GetAbilityLevel() + initial(row))
            : null;
}
