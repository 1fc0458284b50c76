using Quilbrook.Data;
using Quilbrook.Heroes;
using static Quilbrook.Data.NConstantsCS.InvadeDefine;

namespace Quilbrook.Modes;

/// <summary>A defence tool shown or fought as a hero: the card of its evolution at the tool's level and steps.</summary>
public static class DefenceTool
{
    /// <summary>A new hero of the card, at a tool's level, enchantment and evolution.</summary>
    public static NCardInstance Hero(NCardData card, int level, int enhance, int evolve)
    {
        var hero = new NCardInstance(card);
        Raise(hero, level, enhance, evolve);
        return hero;
    }

    /// <summary>The same hero taken to another card, as an evolution shows it.</summary>
    public static NCardInstance Hero(NCardData card, NCardInstance like) =>
        Hero(card, like.Level, like.GetCardEnhance(), like.m_CardTranscendence);

    /// <summary>
    /// The price of an upgrade of some steps: a level up or an enchantment for each step, in rubies or gold; an evolution
    /// for its next step, in rubies or mithril.
    /// </summary>
    public static long Price(int enchantType, bool isRuby, int steps, int evolve) =>
        enchantType switch
        {
            0 => steps * (long)(isRuby ? INVADE_WEAPON_LEVEL_UP_RUBY : INVADE_WEAPON_LEVEL_UP_GOLD),
            1 => steps * (long)(isRuby ? INVADE_WEAPON_ENHANCE_RUBY : INVADE_WEAPON_ENHANCE_GOLD),
            2 => (evolve + 1) * (long)(isRuby ? INVADE_WEAPON_EVOLVE_RUBY : INVADE_WEAPON_EVOLVE_MITHRIL),
            _ => 0,
        };

    public static void Raise(NCardInstance hero, int level, int enhance, int transcendence)
    {
        hero.m_CardTranscendence = transcendence;
        hero.m_CardExp = NDataManager.GetCardLevelExp(Math.Max(level, 1), hero.GetCardGrade());
        hero.SetEnchance(enhance);
    }
}
