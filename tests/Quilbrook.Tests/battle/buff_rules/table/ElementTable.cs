using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Tests.Battle;

/// <summary>
/// The awakened buffs that come in one kind for each element and act only for a hero of that element, against an attacker
/// of it or against a hit of it. A buff has percent 30 (100 for an immunity's chance) and value 7. The outcome is what is
/// left of a hit of 1000 physical and 500 magical damage, or, for a flat extra hit, the life that the foe loses to a base
/// attack and to a cast skill.
/// </summary>
public sealed class ElementTable : KindTableTest
{
    private static readonly string[] Elements = ["Water", "Fire", "Wind", "Earth", "Dark", "Light", "Super"];

    /// <summary>Each family's outcome for its element, and for another.</summary>
    private static readonly Dictionary<string, ((long, long) Own, (long, long) Other)> Families = new()
    {
        ["AwDmgIncHero"] = ((1300, 650), (1000, 500)),
        ["AwDmgDecHero"] = ((700, 350), (1000, 500)),
        ["AwStaticDmgHero"] = ((107, 100), (100, 100)),
        ["AwStaticSkillDmgHero"] = ((100, 107), (100, 100)),
        ["AwImmuneAd"] = ((0, 0), (1000, 500)),
        ["AwImmuneAp"] = ((0, 0), (1000, 500)),
    };

    public static TheoryData<string, string, bool> EveryElement =>
        new(from family in Families.Keys from element in Elements from own in (bool[])[true, false] select (family, element, own));

    [Theory]
    [MemberData(nameof(EveryElement))]
    public void AnElementsBuffActsForItsElementOnly(string family, string element, bool own)
    {
        var asked = own ? element : Elements[(Array.IndexOf(Elements, element) + 1) % Elements.Length];

        var outcome = Outcome(family, Enum.Parse<NBuffType>(family + element), asked);

        Assert.Equal(own ? Families[family].Own : Families[family].Other, outcome);
    }

    [Theory]
    [InlineData("Water", false)]
    [InlineData("Earth", true)]
    public void AnActiveImmunityToAnElementsMagicBlocksOnlyForEarth(string element, bool blocks)
    {
        Rows.Slash.m_DamageType = Enum.Parse<NDamageType>(element);
        var immunity = Rouse(Us, Row(Enum.Parse<NBuffType>("AwImmuneAp" + element), percent: 100));

        immunity.OnBuffNotify_TryOnHitDamage(Them, new(Rows.Slash), 1000, 500, default, null, null, out var ad, out var ap, out _, out _);

        Assert.Equal(blocks ? (0, 0) : (1000, 500), (ad, ap));
    }

    /// <summary>What the family's buff makes of a hit when the element that it asks about is <paramref name="asked"/>.</summary>
    private (long, long) Outcome(string family, NBuffType kind, string asked)
    {
        var row = Row(kind, percent: family.StartsWith("AwImmune") ? 100 : 30, value: 7);
        if (family == "AwImmuneAd")
            Them.CardData!.m_Attribute = Enum.Parse<NAttribute>(asked);
        else if (family == "AwImmuneAp")
            Rows.Slash.m_DamageType = Enum.Parse<NDamageType>(asked);
        else
            Us.CardData!.m_Attribute = Enum.Parse<NAttribute>(asked);
        var buff = Give(Us, row);

        if (family.StartsWith("AwStatic"))
            return (LostTo(Rows.Slash), LostTo(Cast));
        if (family == "AwDmgIncHero")
        {
            buff.OnBuffNotify_TryDamage(Them, new(Rows.Slash), 1000, 500, default, null, null, out var ad, out var ap, out _, out _);
            return (ad, ap);
        }
        buff.OnBuffNotify_TryOnHitDamage(Them, new(Rows.Slash), 1000, 500, default, null, null, out var newAd, out var newAp, out _, out _);
        return (newAd, newAp);
    }

    private long LostTo(NSkillData skill)
    {
        Them.m_Ability.Hp = Them.m_Ability.GetTotalLifeMax();
        return Hit(Us, Them, skill);
    }
}
