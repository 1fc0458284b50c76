using Quilbrook.Data;
using Quilbrook.Heroes;
using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Tests.Battle;

/// <summary>
/// The marks that the hero puts on the foe and that break, fill or chain a row of their own: an ice mark that a water hit
/// shatters, the void's horizon that collapses past its third stack, Elsith's ultimate that executes a foe low on mana, and
/// the strikes that chain a stun as they begin. The mark was cast with the hero's magic bolt, a hit of 100; the foe has 500
/// of its 1000 life.
/// </summary>
public sealed class MarkTable : KindTableTest
{
    private readonly NBuffData stun;

    public MarkTable()
    {
        stun = Row(Stun);
        Them.m_Ability.Hp = 500;
    }

    /// <summary>A water hit of another skill shatters the mark for the caster's bolt, and chains its row onto the foe.</summary>
    [Theory]
    [InlineData(NDamageType.Water, 200, true)]
    [InlineData(NDamageType.Fire, 100, false)]
    public void AWaterHitShattersTheIceMark(NDamageType type, long lost, bool shatters)
    {
        var mark = Them.m_Ability.AddBuffInstance(Us, Them, Row(IceMark, value: stun.m_BuffIndex), new(Spell))!;
        Cast.m_DamageType = type;

        Hit(Us, Them, Cast);

        Assert.Equal((500 - lost, shatters, shatters), (Them.m_Ability.Hp, mark.m_ForceDelete, Has(Them, Stun)));
    }

    [Fact]
    public void TheIceMarkLetsTheSkillThatMadeItPass()
    {
        Spell.m_DamageType = NDamageType.Water;
        var bolt = Us.m_SkillInven.FindSkillInst(Spell) ?? new(Spell);
        var mark = Them.m_Ability.AddBuffInstance(Us, Them, Row(IceMark, value: stun.m_BuffIndex), bolt)!;

        Us.ApplySkill(Them, bolt, Us.Node.Position);

        Assert.Equal((400L, false), (Them.m_Ability.Hp, mark.m_ForceDelete));
    }

    /// <summary>
    /// The horizon takes stacks up to its third; the next application is refused, chains the row onto its target without
    /// an icon, moves on from its first phase and ends it.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void TheHorizonOfTheVoidCollapsesPastItsThirdStack(int applications, bool collapsed)
    {
        var row = Row(HorizonOfVoid, value: stun.m_BuffIndex, stacks: 5);
        var added = Enumerable.Range(0, applications).Select(_ => Them.m_Ability.AddBuffInstance(Us, Us, row, new(Spell))).ToList();
        var horizon = added[0]!;

        Assert.Equal((collapsed, collapsed, false), (horizon.m_ForceDelete, Has(Us, Stun), Has(Them, Stun)));
        Assert.Equal((2, collapsed ? 2 : 1, collapsed ? null : horizon), (horizon.m_OverlapCount, horizon.m_BuffPhase, added[^1]));
        Assert.All(Us.m_Ability.m_BuffInstList.Where(buff => buff.BuffType == Stun), buff => Assert.True(buff.m_HideBuffIcon));
    }

    /// <summary>Elsith's ultimate executes its wearer once its mana is at most the percent, 30, of its 100.</summary>
    [Theory]
    [InlineData(30, false)]
    [InlineData(31, true)]
    public void ElsithsUltimateExecutesAFoeLowOnMana(int mana, bool stands)
    {
        Them.m_Ability.Mana = mana;
        var ultimate = Them.m_Ability.AddBuffInstance(Us, Them, Row(ElsithUltimate, percent: 30), new(Spell))!;

        StepFrames(2);

        Assert.Equal((stands, !stands), (Them.IsEnabled, ultimate.m_ForceDelete || !Them.m_Ability.m_BuffInstList.Contains(ultimate)));
    }

    /// <summary>The ground strike chains the row that its value names onto its wearer, the head-butt its own stun; neither shows an icon.</summary>
    [Theory]
    [InlineData(GroundStrike, 0)]
    [InlineData(HeadButt, 10001)]
    public void AStrikeChainsAStunOntoItsWearerAsItBegins(NBuffType kind, int fixedRow)
    {
        var chained = fixedRow == 0 ? stun : Rows.Add(new NBuffData { m_BuffIndex = fixedRow, m_BuffTypeDataId = stun.m_BuffTypeDataId });

        Them.m_Ability.AddBuffInstance(Us, Them, Row(kind, value: chained.m_BuffIndex), new(Spell));

        var held = Them.m_Ability.m_BuffInstList.Single(buff => buff.m_BuffData == chained);
        Assert.Equal((false, true), (held.m_BuffActivate, held.m_HideBuffIcon));
    }
}
