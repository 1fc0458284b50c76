using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

/// <summary>
/// The stat formulas that follow from the records alone: how a hero's level, grade and job grow its stats, what a skill costs
/// and adds at its level, how an item scales the buffs it gives, and the bounds of the stats that buffs move. A unit's stat
/// block applies them to what its buffs and the battle say.
/// </summary>
public static class StatRules
{
    /// <summary>World units a second for one point of the speed stat.</summary>
    public const float SpeedUnit = 0.01f;

    private const float MonsterAmplification = 0.7f;
    private const float FactorGrowthPerLevel = 0.03f;

    /// <summary>Monsters are weaker than heroes, but their level is not capped. Arena opponents count as monsters here.</summary>
    public static bool CountsAsMonster(NTeamFlag side, NGameMode mode) =>
        side == NTeamFlag.Enemy
        && mode
            is not (
                NGameMode.Invade
                or NGameMode.GuildWar
                or NGameMode.Challenge
                or NGameMode.GameView
                or NGameMode.PvPFriend
                or NGameMode.RoadTrial
                or NGameMode.PvPManual
            );

    /// <summary>The multiplier of every stat that grows with the hero: its row's, less for a monster, and more as its successor grows.</summary>
    public static float AbilityAmp(NCardInstance? hero, bool monster)
    {
        if (hero is not { CardData: { } row })
            return 1;
        var amp = monster ? row.m_AbilityAmp * MonsterAmplification : row.m_AbilityAmp;
        if (row.m_SuccessorIdx > 0 && NDataManager.sm_Instance?.FindSuccessorData(row.m_SuccessorIdx) is { } successor)
            amp += successor.m_Amp * ((float)hero.SuccessorLevel / NConstantsCS.CardSuccessorDefine.MAX_CARD_SUCCESSOR_LEVEL);
        return amp;
    }

    /// <summary>
    /// The multiplier of the growth factors: enhancement counts double, and levels above the cap count more by grade. The levels
    /// that buffs grant, none below zero, count above the cap for a hero past it and below it otherwise.
    /// </summary>
    public static float AbilityLevel(NCardInstance hero, bool monster, int grantedLevels)
    {
        if (hero.CardData is not { } row)
            return 0;

        const int cap = (int)NConstantsCS.Restriction.MaxCardLevel;
        var transcendedCap = cap + hero.m_CardTranscendence * NConstantsCS.CardTranscendenceDefine.CARD_TRANSCENDENCE_ADD_LEVEL;
        var level = monster ? (int)hero.LevelNoLimit : Maths.Clamp((int)hero.Level, 0, transcendedCap);
        var enhancement = monster
            ? hero.GetCardEnhance()
            : Maths.Clamp(hero.GetCardEnhance(), 0, NConstantsCS.CardEnhanceDefine.MAX_CARD_ENHANCE_LEVEL);
        var overCap = Math.Max(level - cap, 0);
        var plain = monster ? level : Maths.Clamp(level, 1, cap);

        var granted = Math.Max(grantedLevels, 0);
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
        return plain + 2 * enhancement + overCap * overCapWeight + (monster ? 0 : overCap);
    }

    /// <summary>A stat that grows with the hero: its initial value and its factor for each level, times the amplification.</summary>
    public static float Grown(float amp, float abilityLevel, int initial, float perLevel) => amp * (perLevel * abilityLevel + initial);

    /// <summary>What a skill costs at its level: a tenth more of the row's cost for each level.</summary>
    public static int SkillCost(int rowCost, int skillLevel) => rowCost == 0 ? 0 : Maths.FloorToInt((1 + 0.1f * skillLevel) * rowCost);

    /// <summary>The share of a stat that a skill adds to its damage, by the row's factor at the skill's level.</summary>
    public static int FactorShare(float factor, int skillLevel, int stat) => Maths.FloorToInt(FactorAt(factor, skillLevel) * stat);

    /// <summary>The row's factor at the skill's level: it grows by three hundredths of itself for each level above the first.</summary>
    public static float FactorAt(float factor, int skillLevel) => factor + factor * FactorGrowthPerLevel * Math.Max(skillLevel - 1, 0);

    /// <summary>How much an item scales the value of a buff that it gives; a buff of no item keeps its value.</summary>
    public static float ItemAmplification(NItemInstance? item, float? growth) =>
        item == null ? 1 : NBuffData.GetItemAmp(item.GetRandAmp(), item.GetItemEnhance(), item.GetItemAmplify(), growth < 0 ? -1 : 1);

    /// <summary>What a buff adds as a value, scaled by the item that gives it, if any.</summary>
    public static float BuffValue(NBuffData buff, NItemInstance? item) =>
        ItemAmplification(item, buff.BuffTypeData?.m_LevelFactor) * buff.m_BuffValue;

    /// <summary>What a buff adds as a percentage, scaled by the item that gives it, if any.</summary>
    public static float BuffPercent(NBuffData buff, NItemInstance? item) =>
        ItemAmplification(item, buff.BuffTypeData?.m_LevelPer) * buff.m_BuffPersent;

    /// <summary>Seconds between base attacks, from 0.4 to 100: the row's, hastened by the buffs' percentage. A negative sum shortens them.</summary>
    public static float AttackInterval(float rowSeconds, float speedPercent)
    {
        var perSecond = 1 / rowSeconds;
        return 1 / Maths.Clamp(perSecond - perSecond * speedPercent * 0.01f, 0.01f, 2.5f);
    }

    /// <summary>The most percentage by which the cooling stat shortens cooldowns.</summary>
    public const float MostCooling = 45;

    /// <summary>The percentage by which cooldowns are shortened, from the buffs' factor on 1: at most 45.</summary>
    public static float Cooling(float factor) => Maths.Clamp((factor - 1) * 100, 0, MostCooling);
}
