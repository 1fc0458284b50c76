using Quilbrook.Data;
using static Quilbrook.Data.NBuffType;
using static Quilbrook.Tests.Battle.Blow;
using static Quilbrook.Tests.Battle.Holder;

namespace Quilbrook.Tests.Battle;

/// <summary>
/// The carriers that watch the hits that their unit takes and hand out the active form of their own row: to the unit itself
/// or to the attacker. Each row says which hit sets it off, which does not, and whether its active form stays silent.
/// </summary>
public sealed class TakenCarrierTable : KindTableTest
{
    // kind, a hit that sets it off, a hit that does not, who holds the active form, whether only the dormant form hears
    private static readonly (NBuffType Kind, Blow Sets, Blow? Spares, Holder Holder, bool DormantOnly)[] Table =
    [
        (AwLifeShield, CastWhirl, BaseSlash, Owner, true),
        (IncarnationOfRevenge, CastWhirl, BaseSlash, Owner, false),
        (IndomitableWill, CastWhirl, BaseSlash, Owner, false),
        (DarkMatter, CastWhirl, BaseSlash, Owner, false),
        (SoulFragments, BaseSlash, null, Owner, false),
        (StoneSkin, BaseSlash, null, Attacker, true),
        (ColdSkin, CastWhirl, null, Attacker, true),
        (IA_IceArmor, BaseBolt, BaseSlash, Attacker, true),
    ];

    public static TheoryData<NBuffType, Blow, Blow?, Holder> Carriers =>
        new(Table.Select(row => (row.Kind, row.Sets, row.Spares, row.Holder)));

    public static TheoryData<NBuffType, Blow, Blow?> DormantOnly =>
        new(Table.Where(row => row.DormantOnly).Select(row => (row.Kind, row.Sets, row.Spares)));

    [Theory]
    [MemberData(nameof(Carriers))]
    public void ACarrierHandsOutItsRowAtTheHitsThatItHears(NBuffType kind, Blow sets, Blow? spares, Holder holder)
    {
        Give(Us, Row(kind), skill: Cast);

        if (spares is { } spare)
            Hit(Them, Us, SkillOf(spare));
        Assert.Equal((0, 0), (Handed(Us, kind), Handed(Them, kind)));
        Hit(Them, Us, SkillOf(sets));

        Assert.Equal(1, Handed(UnitOf(holder), kind));
    }

    [Theory]
    [MemberData(nameof(DormantOnly))]
    public void ADormantOnlyCarriersActiveFormHandsOutNothing(NBuffType kind, Blow sets, Blow? spares)
    {
        Rouse(Us, Row(kind));

        Hit(Them, Us, SkillOf(sets));
        Hit(Them, Us, SkillOf(spares ?? sets));

        Assert.Equal((1, 0), (Handed(Us, kind), Handed(Them, kind)));
    }

    [Theory]
    [InlineData(StoneSkin, BaseSlash, 0)]
    [InlineData(ColdSkin, CastWhirl, 0)]
    [InlineData(IA_IceArmor, BaseBolt, 1)]
    public void OnlyTheIceArmourReachesAnAttackerImmuneToHarm(NBuffType kind, Blow sets, int handed)
    {
        Give(Us, Row(kind), skill: Cast);
        Them.m_Ability.m_DebuffNotWork = true;

        Hit(Them, Us, SkillOf(sets));

        Assert.Equal(handed, Handed(Them, kind));
    }

    /// <summary>
    /// Stone skin asks the attacker whether it takes the mark's active form: a ward against harms that can be cleansed keeps
    /// off a mark whose active form can be, whatever its dormant form is, and lets through one whose active form cannot.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 1)]
    public void StoneSkinAsksTheAttackerAboutTheActiveForm(bool activeCleansable, bool dormantCleansable, int handed)
    {
        var row = Row(StoneSkin, harmful: dormantCleansable);
        row.BuffTypeData!.m_ActCleanAble = activeCleansable;
        Give(Us, row, skill: Cast);
        Give(Them, Row(ImmuneCC));

        Hit(Them, Us);

        Assert.Equal(handed, Handed(Them, StoneSkin));
    }

    /// <summary>Stone skin answers only a hit that hurts; cold skin answers anything that its unit takes, a heal too.</summary>
    [Theory]
    [InlineData(StoneSkin, 0)]
    [InlineData(ColdSkin, 1)]
    public void AHealTakenSetsOffOnlyTheCarriersThatAskForNoHarm(NBuffType kind, int handed)
    {
        var skin = Give(Us, Row(kind), skill: Cast);

        skin.OnBuffNotify_OnHitDamage(-100, 0, Them, new(Rows.Slash), null, null);

        Assert.Equal(handed, Handed(Them, kind));
    }

    [Fact]
    public void SandbagUsesItsSkillAsItComes()
    {
        Give(Us, Row(Sandbag), skill: Cast);

        Hit(Them, Us, Rows.Slash);
        Assert.Equal((0, true), (Handed(Us, Sandbag), IsReady(Cast)));
        Hit(Them, Us, Cast);

        Assert.Equal((1, false), (Handed(Us, Sandbag), IsReady(Cast)));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void ASoulFragmentIsSuckedOnlyByItsCastersBaseAttack(bool byAttacker, int handed)
    {
        Give(Us, Row(SuckSoulFragment), by: byAttacker ? Them : Us);

        Hit(Them, Us, Cast);
        Assert.Equal(0, Handed(Them, SuckSoulFragment));
        Hit(Them, Us, Rows.Slash);

        Assert.Equal(handed, Handed(Them, SuckSoulFragment));
    }
}
