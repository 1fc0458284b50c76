using Quilbrook.Data;
using Quilbrook.Heroes;
using static Quilbrook.Data.NSKillInstType;

namespace Quilbrook.Battle;

/// <summary>The figures by which heroes and decks are compared. They follow from the hero alone; nothing of a battle enters them.</summary>
public static class HeroPower
{
    private const float PowerScale = 164;
    private const float EnhanceStep = 0.03f;

    /// <summary>Each level above this one counts five times.</summary>
    private const int PlainLevels = 30;

    /// <summary>The power of a deck: the sum of its heroes'.</summary>
    public static int OfDeck(IEnumerable<NCardInstance?>? deck, NTeamFlag teamFlag = NTeamFlag.User) =>
        deck?.Sum(hero => Of(hero, teamFlag)) ?? 0;

    /// <summary>A hero's power. An enemy counts with its level uncapped.</summary>
    public static int Of(NCardInstance? hero, NTeamFlag teamFlag = NTeamFlag.User)
    {
        if (hero?.CardData is not { } row)
            return 0;

        var level = teamFlag == NTeamFlag.Enemy ? hero.LevelNoLimit : hero.Level;
        var levelFactor = 1 + 0.06f * (level <= PlainLevels ? level : PlainLevels + 5 * (level - PlainLevels));
        var body = levelFactor * SkillPower(hero) * (row.m_AbilityAmp + hero.SuccessorLevel) * (1 + EnhanceStep * hero.GetCardEnhance());
        var gear = hero.EquipList.Aggregate(0f, (sum, item) => sum + ItemPower(item, row));
        return (int)((body + 0.3f * gear) * PowerScale);
    }

    /// <summary>How much a hero helps its deck other than by damage; the automatic deck builder ranks by it.</summary>
    public static int SupportOf(NCardInstance? hero) =>
        hero?.m_SkillInstList.OfType<NSkillInstance>()
            .Where(skill => skill.m_SkillType is not (Skill_Base1 or Skill_Base2 or Skill_Base3 or Skill_Cri or Skill_Leader))
            .Where(skill => skill.m_SkillType != Skill_Ultimate || HasUltimate(hero))
            .Select(skill => skill.m_SkillData)
            .OfType<NSkillData>()
            .Sum(row => (row.m_SelfBuffDataId > 0 ? 30 : 0) + (row.m_TarBuffDataId > 0 ? 20 : 0) + (row.m_DamageDisable ? 100 : 0))
        ?? 0;

    private static bool HasUltimate(NCardInstance hero) => hero.GetCardGrade() >= NConstantsCS.SkillDefine.MIN_CARD_GRADE;

    private static float SkillPower(NCardInstance hero)
    {
        var ultimate = HasUltimate(hero) ? Factor(Skill_Ultimate) : 0;
        var devil = Factor(Skill_Devil, freeLevels: 1) * (hero.GetEquipItem(NItemType.DevilCrystal)?.m_ItemData?.m_ItemGrade ?? 0);
        return Factor(Skill_Active2) + Factor(Skill_Active1) + ultimate + Factor(Skill_Potential) + Factor(Skill_Successor) + devil;

        float Factor(NSKillInstType type, int freeLevels = 0) =>
            hero.m_SkillInstList.LastOrDefault(skill => skill?.m_SkillType == type) is { } skill
                ? 1 + 0.1f * (skill.SkillLevel - freeLevels)
                : 0;
    }

    private static float ItemPower(NItemInstance item, NCardData wearer)
    {
        if (item.m_ItemData is not { } row)
            return 0;

        // A charm counts in full only on the hero that it was made for.
        var charm =
            item.m_CharmItemIdx != 0 && NDataManager.sm_Instance!.FindItemData((int)item.m_CharmItemIdx) is { } charmRow
                ? (item.m_ExclusiveCard == wearer.m_CardGroup ? 1 : 0.5f)
                    * (charmRow.m_ItemGrade - 3)
                    * (1 + EnhanceStep * item.GetItemCharmEnhance())
                : 0;
        return (charm + row.m_ItemGrade) * (1 + EnhanceStep * item.GetItemEnhance());
    }
}
