/*
 * Drives the reactions of buffs directly, by calling the unit's react-skill methods with a kind
 * and a target, or by killing units, and then checks lost life, mana and the buffs carried. Touch
 * stands for a blast of ours reaching a unit; the exit call stands for a unit leaving one. Kill
 * names the victim first and the killer second.
 */
using Quilbrook.Battle;
using Quilbrook.Data;
using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Tests.Battle;

/// <summary>What the shots and blasts of buffs do to the units that they touch, and what kills and deaths set off.</summary>
public sealed class ReactionRuleTests : BuffRuleTest
{
    private void Touch(NBuffType kind, NPlayer unit, float amount = 0) =>
        Us.ApplyReActSkill(kind, unit, new(Rows.Whirl), default, amount, null, null);

    [Fact]
    public void AThunderStrikeBurnsNoMoreManaThanThereIs()
    {
        // The row asks for 8 while the target holds 5, so the burn has to stop at 0 instead of
        // going to -3.
        Rows.Whirl.m_SelfBuffDataId = Row(Stun, condition: 8).m_BuffIndex;
        Them.m_Ability.Mana = 5;

        Touch(ThunderStrike, Them);

        Assert.Equal((100, 0), (Lost(Them), Them.m_Ability.Mana));
    }

    [Fact]
    public void APlagueNeverCatchesTheSendersAlliesAndEachUnitCarriesItOnce()
    {
        var plague = Row(DarkPlague);
        Rows.Whirl.m_TarBuffDataId = plague.m_BuffIndex;
        Give(Them, plague, Us);
        var ally = Hero(z: 2);

        Touch(DarkPlague, Them, 7);
        Touch(DarkPlague, ally, 7);

        // This counts instances that are not activated, so the touch may not add another beside
        // the one given; the amount of 7 must turn up on the activated one.
        Assert.Single(Them.m_Ability.m_BuffInstList, buff => buff.BuffType == DarkPlague && !buff.m_BuffActivate);
        Assert.Equal(7, Them.m_Ability.FindBuffInst(DarkPlague, buffActive: true)?.m_BuffValue);
        Assert.DoesNotContain(ally.m_Ability.m_BuffInstList, buff => buff.BuffType == DarkPlague);
    }

    [Theory]
    [InlineData(true, 50)]
    [InlineData(false, 0)]
    public void LeavingAGripsBlastCostsAShareOfLifeOnce(bool gripped, long lost)
    {
        var grip = gripped ? Rouse(Them, Row(MaldrekUltimate, max: 50, condition: 10), Us) : null;

        Us.ApplyReActSkillExit(MaldrekUltimate, Them, new(Rows.Whirl), default, 0, null, null);

        Assert.Equal(lost, Lost(Them));
        // Without a grip there is nothing to delete and the fallback passes; with one, the grip
        // must be flagged for deletion, which marks it as spent.
        Assert.True(grip?.m_ForceDelete ?? true);
    }

    [Fact]
    public void AGatesBlastChainsItsRowByTheGatesChance()
    {
        // The gate's value carries the index of the row to chain, and 100 percent makes the chance
        // certain.
        Give(Us, Row(EntranceToUnderworld, percent: 100, value: Row(Stun).m_BuffIndex), skill: Rows.Whirl);

        Touch(EntranceToUnderworld, Them);

        Assert.Equal((100, true), (Lost(Them), Has(Them, Stun)));
    }

    [Fact]
    public void AGatesBlastWithoutItsGateIsAPlainBlowAndDrawsNoChance()
    {
        var foe = Foe(z: 2);

        // Both blows start from the same seed, and a number is drawn after each. Equal numbers
        // show that the gate's blast used up as many draws as the plain blow, so an extra roll for
        // a missing gate would fail the test. A second foe takes the plain blow, which keeps the
        // two losses apart.
        Rng.Seed(5);
        Touch(None, foe);
        var plain = Rng.Range(0, int.MaxValue);
        Rng.Seed(5);
        Touch(EntranceToUnderworld, Them);

        Assert.Equal((Lost(foe), plain), (Lost(Them), Rng.Range(0, int.MaxValue)));
    }

    [Fact]
    public void KillingItselfIsNoKill()
    {
        var trophies = Give(Us, Row(IH_CollectKill));

        Kill(Them, Us);
        // The real kill has already raised the count to 1, so a counted suicide would show as 2.
        Kill(Us, Us);

        Assert.Equal(1, trophies.m_BuffValue);
    }

    [Fact]
    public void ARevivalItemWorksOncePerCool()
    {
        var revival = Row(IA_Revive, percent: 50);
        revival.BuffTypeData!.m_BuffCool = 10;
        // The timer starts at the full cool of 10, so the item is ready for the first death. No
        // time is stepped before the second, which therefore finds it still cooling. Half of 1000
        // life gives the 500.
        Give(Us, revival).m_ProcTimeSec = 10;

        Kill(Us, Them);
        Assert.Equal((true, 500), (Us.IsEnabled, Us.m_Ability.Hp));
        Kill(Us, Them);
        Assert.False(Us.IsEnabled);
    }
}
