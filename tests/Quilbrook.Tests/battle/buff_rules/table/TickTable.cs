using Quilbrook.Data;
using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Tests.Battle;

/// <summary>
/// The buffs that hurt, heal or drain mana each second: what the foe that wears one gains or loses each second, starting at
/// once. The hero cast it with its magic bolt (a hit of 100) and has 100 attack and magic; the buff has percent 30,
/// condition 20, value 7 and cap 1000. The foe has 1000 life, of which 100 are left for a heal and 900 for a harm, and 100
/// mana.
/// </summary>
public sealed class TickTable : KindTableTest
{
    [Theory]
    // A share of the caster's magic or attack, or both, forced on the skill.
    [InlineData(Ignition, false, -30, 0)]
    [InlineData(IgnitionAD, false, -30, 0)]
    [InlineData(Poison, false, -30, 0)]
    [InlineData(PollutionArea, false, -30, 0)]
    [InlineData(IceJail, false, -30, 0)]
    [InlineData(KissOfSnake, false, -30, 0)]
    [InlineData(InfiIgnition, false, -30, 0)]
    [InlineData(DarkEnergy, false, -30, 0)]
    [InlineData(TreeJail, false, -30, 0)]
    // The cursed flame's value also strips 7 of the wearer's armour and resistance, through which its 60 lands as 61.
    [InlineData(CursedFlame, false, -61, 0)]
    [InlineData(Amazonult, false, -30, 0)]
    [InlineData(IS_NorthGlacier, true, -30, 0)]
    [InlineData(IS_NorthGlacier, false, 0, 0)]
    // The skill's own damage.
    [InlineData(GraceOfIce, true, -100, 0)]
    [InlineData(GraceOfIce, false, 0, 0)]
    [InlineData(ColdFrost, true, -100, 0)]
    [InlineData(HighHaemostasis, true, -100, 0)]
    [InlineData(HighHaemostasis, false, 0, 0)]
    [InlineData(ChainDot, false, -100, 0)]
    [InlineData(PoisonousHerb, true, -100, 0)]
    [InlineData(PoisonousHerb, false, 0, 0)]
    [InlineData(HighnoteOfThrill, true, -100, 0)]
    [InlineData(HighnoteOfThrill, false, 0, 0)]
    [InlineData(ElsithSkill1, false, -100, 0)]
    // The devil fire, a share of the caster's magic, burns only in its active form.
    [InlineData(Devil_Ignition, true, -30, 0)]
    [InlineData(Devil_Ignition, false, 0, 0)]
    // The dark heal's value hurts its active wearer, but never to death.
    [InlineData(DarkHeal, true, -7, 0)]
    [InlineData(DarkHeal, false, 0, 0)]
    // A share of the wearer's own life, the surge's only while active.
    [InlineData(Surge, true, -300, 0)]
    [InlineData(Surge, false, 0, 0)]
    [InlineData(Neurotoxin, false, -300, 0)]
    // The wearer's own mana, as harm.
    [InlineData(MentalCollapse, false, -30, 0)]
    // Heals from the caster's skill, or from the wearer's life, or from the caster's magic.
    [InlineData(Heal, false, 100, 0)]
    [InlineData(SunnyDay, false, 100, 0)]
    [InlineData(LunaSkill3, false, 100, 0)]
    [InlineData(CookieUltimate, false, 100, 0)]
    [InlineData(HowToUseTeam, false, 100, 0)]
    [InlineData(GofOfSavior, true, 100, 0)]
    [InlineData(GofOfSavior, false, 0, 0)]
    [InlineData(ElsithSkill2, true, 100, 0)]
    [InlineData(ElsithSkill2, false, 0, 0)]
    [InlineData(Meditation, false, 300, 0)]
    [InlineData(Cheerup, false, 27, 0)]
    // The well's value, and a share of the wearer's life spread over the active form's 60 s.
    [InlineData(WellofLife, true, 7, 0)]
    [InlineData(WellofLife, false, 0, 0)]
    [InlineData(TransmigrationOfSouls, true, 5, 0)]
    // Mana drains.
    [InlineData(SivrelUltimate, false, 0, -30)]
    [InlineData(BubbleShop, true, 0, -7)]
    [InlineData(BubbleShop, false, 0, 0)]
    [InlineData(LowTemperature, true, 0, -20)]
    [InlineData(LowTemperature, false, 0, 0)]
    public void EachSecondTheWearerGainsOrLoses(NBuffType kind, bool active, long life, int mana)
    {
        var start = life > 0 ? 100 : 900;
        Them.m_Ability.Hp = start;
        Them.m_Ability.AddBuffInstance(Us, Them, Row(kind, 30, 7, 1000, 20), new(Spell), buffActive: active);

        StepSeconds(0.5f);
        foreach (var seconds in (int[])[1, 2, 3])
        {
            Assert.Equal((start + seconds * life, 100 + seconds * mana), (Them.m_Ability.Hp, Them.m_Ability.Mana));
            StepSeconds(1);
        }
    }
}
