/*
 * Puts buffs on units, lets battle time pass or a hit land, and checks what is left on the unit.
 * Buffs come in two ways: Give applies a data row by the normal rules, while Watch puts a Watcher,
 * a buff that only counts its calls, straight into the unit's list. Watch inserts at the front, so
 * the watcher made last is the first in the list, and the tests about update order depend on that.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Tests;

/// <summary>How a unit carries buffs: stacking, timing, notifying, refusing and ending them.</summary>
public class BuffHostTests : BattleTest
{
    private const string Glow = "bundle/shape/effect/buff/glow_fire";

    /// <summary>
    /// The buffs come at 0, 0.8 and 1.6 s and last 3 s; the checks fall at 2.4, 3.4 and 10.4 s.
    /// Separate timers end at 3, 3.8 and 4.6 s, so one of three is gone at the second check. A
    /// replaced or renewed buff runs until 4.6 s and still stands there in full.
    /// </summary>
    [Theory]
    [InlineData(0, false, 3, 2)] // side by side, each on its own timer
    [InlineData(-1, false, 1, 1)] // the newest replaces the others
    [InlineData(2, true, 2, 2)] // stacks up to the limit, renewed together
    [InlineData(3, false, 3, 2)] // stacks that run out one after another
    public void ABuffThatComesThriceFollowsItsOverlapRule(int overlap, bool sharesTimer, int atFirst, int later)
    {
        var unit = Hero();
        var buff = Rows.Buff(AD, 10, seconds: 3, kind: type => (type.m_BuffOverlapCount, type.m_StackAble) = (overlap, sharesTimer));
        for (var i = 0; i < 3; i++)
        {
            Give(unit, buff);
            StepSeconds(0.8f);
        }
        Assert.Equal(atFirst, Stacks());

        StepSeconds(1);
        Assert.Equal(later, Stacks());

        StepSeconds(7);
        Assert.Equal(0, Stacks());

        // Counts stacks over all instances, since a rule may keep several instances or one with
        // several stacks.
        int Stacks() => unit.m_Ability.m_BuffInstList.Sum(each => each.Stacks);
    }

    [Fact]
    public void EachListedBuffIsUpdatedOnceWhileRulesAddAndEndOthers()
    {
        var unit = Hero();
        // Made from left to right, each at the front, they stand in the list as first, last,
        // ended.
        var (ended, last, first) = (Watch(unit), Watch(unit), Watch(unit));
        first.OnUpdate = () =>
        {
            // The newcomer shifts the others back by one, so a plain walk by index would meet the
            // first buff again. The removed one had not had its turn yet and must not get it.
            Watch(unit);
            unit.m_Ability.RemoveBuffInstance(ended.m_BuffData, buffActive: false);
        };

        StepFrames();

        Assert.Equal((1, 1, 0), (first.Updates, last.Updates, ended.Updates));
    }

    /// <summary>
    /// The hit of 100 reaches both watchers, and the echo answers with 7, which makes 107. Only the
    /// bystander hears those 7; if the echo heard them too, it would answer its own damage without
    /// end.
    /// </summary>
    [Fact]
    public void ABuffDoesNotHearTheDamageThatItsOwnHookDeals()
    {
        var (unit, foe) = (Hero(), Foe());
        var (bystander, echo) = (Watch(unit), Watch(unit));
        echo.OnHit = () => foe.TakeDamage(NVitalDealType.AdDamage, 7, 0, notiBuff: true, unit, null);

        Assert.Equal(107, Hit(unit, foe));
        Assert.Equal((1, 2), (echo.Hits, bystander.Hits));
    }

    [Fact]
    public void AOneShotShowsItsEffectAlsoAfterOneThatDeletedItself()
    {
        var unit = Hero();
        var flash = Rows.Buff(AD, kind: type => (type.m_BuffUse, type.m_BeginBuffPath) = (NBuffUse.Instance, Rows.Path(Glow)));

        // The flag is set on the first instance after it has done its work, and must not keep the
        // second from showing its effect. One-shots do not stay in the list, so only the effects
        // can be counted.
        Give(unit, flash).m_ForceDelete = true;
        Give(unit, flash);

        Assert.Equal(2, Effects.Count);
        Assert.Empty(unit.m_Ability.m_BuffInstList);
    }

    [Fact]
    public void ARebuildReleasesTheEffectsOfTheOldBuffs()
    {
        var unit = Hero();
        Give(unit, Rows.Buff(AD, 10, kind: type => type.m_BeginBuffPath = Rows.Path(Glow)));
        Assert.Single(Effects);

        // The rebuild drops the buff, so its 10 no longer count and the attack is back at 100; the
        // effect must go with it rather than stay without an owner.
        unit.BuildPlayerAbility();
        StepSeconds(1);

        Assert.Empty(Effects);
        Assert.Equal(100, unit.m_Ability.GetTotalAdMax());
    }

    [Fact]
    public void ABuffThatIsClearedTwiceEndsOnce()
    {
        var unit = Hero();
        var buff = Watch(unit);

        // The buff is already queued for removal when the whole list is cleared, so two paths lead
        // to its end before the flush.
        unit.m_Ability.AddRemoveList(buff);
        unit.m_Ability.ClearBuffInstALL();
        unit.m_Ability.FlushBuffInst();

        Assert.Equal(1, buff.Ends);
    }

    [Fact]
    public void DeathEndsOnlyTheBuffsThatDoNotOutliveIt()
    {
        var (unit, foe) = (Hero(), Foe());
        Give(unit, Rows.Buff(AD, 1, seconds: 9));
        Give(unit, Rows.Buff(AP, 1, seconds: 9, kind: type => type.m_Death = true));
        Give(unit, Rows.Buff(Mana, 1));
        // A plain hit deals 100, so this one kills.
        unit.m_Ability.Hp = 100;

        Hit(foe, unit);

        Assert.Equal(NPlayerState.Disable, unit.m_PlayerState);
        // The timed buff ends, the timed one marked to outlast death stays, and so does the one
        // without a time. The newest stands first.
        Assert.Equal([Mana, AP], unit.m_Ability.m_BuffInstList.Select(buff => buff.BuffType));
    }

    /// <summary>
    /// Armor wards off nothing. The boss marker stops a hard stun but lets a soft one through.
    /// Immunity to stun at 100 stops even a soft one, and immunity to silence does not help against
    /// a stun.
    /// </summary>
    [Theory]
    [InlineData(Armor, 0, true, true)]
    [InlineData(MobBossMarker, 0, true, false)]
    [InlineData(MobBossMarker, 0, false, true)]
    [InlineData(AwImmuneStun, 100, false, false)]
    [InlineData(AwImmSilence, 100, false, true)]
    public void AStunLandsUnlessABuffWardsItOff(NBuffType ward, float chance, bool isHard, bool lands)
    {
        var (unit, foe) = (Hero(), Foe());
        // The stun is attached to the slash as its effect on the target, so it has to be in place
        // before the hit.
        Rows.Slash.m_TarBuffDataId = Rows.Buff(
            Stun,
            seconds: 2,
            kind: type => (type.m_CleanAble, type.m_HardCC) = (true, isHard)
        ).m_BuffIndex;
        Give(foe, Rows.Buff(ward, chance, chance));

        Hit(unit, foe);

        // A stunned unit is not in the enabled state, so landing is the opposite of it.
        Assert.Equal(lands, !foe.m_Ability.GetEnableState());
    }

    [Fact]
    public void ABuffsNameFloatsUpOnceAndItsIconExplainsItWhileHeld()
    {
        var gui = new Node(NManagerBase.UiCameraName).Add<GuiRoot>().Node;
        var unit = Hero(shape: card => card.m_CardNameNsId = "emo_Go");
        Fight.Hud.m_ShowGameGui = true;
        var buff = Give(unit, Rows.Buff(AD, 10, seconds: 4, kind: type => type.m_BuffDescNs = "emo_Fear"));
        var icon = NGuiBase.AddChild(gui, BattleEffects.Load("bundle/gui/ingame/NBuffIconPreFab")!).Get<NBuffIcon>()!;
        icon.UpdateBuffIcon(buff);

        // The second call must not float the name up again: a single label is expected below.
        buff.ShowLabel(unit, NVitalDealType.Buff);
        buff.ShowLabel(unit, NVitalDealType.Buff);
        icon.OnPress(true);
        Assert.Equal("Fear", Assert.Single(gui.GetAllInChildren<NBuffPresentGui>()).m_BuffLabel.Text);
        Assert.Equal("Eagerness", gui.GetInChildren<NBuffDescGui>()!.m_TxOwner.Text);

        icon.OnPress(false);
        StepSeconds(2);
        // Two of the buff's four seconds have passed, so the dial is half full; the label and the
        // description are gone, and only the icon is left under the root.
        Assert.Equal(0.5f, icon.m_spBuffActive.FillAmount, 0.02f);
        Assert.Equal([icon.Node], gui.Children);
    }

    /// <summary>
    /// Sets the buff up by hand and bypasses the rules for adding, so that stacking or refusal
    /// cannot interfere with the counts.
    /// </summary>
    private Watcher Watch(NPlayer unit)
    {
        var buff = new Watcher();
        buff.InitBuffInst(unit.m_Ability, unit, unit, Rows.Buff(Mana), null, null, false, default, 0);
        unit.m_Ability.m_BuffInstList.Insert(0, buff);
        return buff;
    }

    /// <summary>
    /// The overrides do not call their base, so a watcher has no effect of its own beyond the
    /// actions that a test hangs on it.
    /// </summary>
    private sealed class Watcher : NBuffInstance
    {
        public int Updates { get; private set; }
        public int Hits { get; private set; }
        public int Ends { get; private set; }
        public Action? OnUpdate { get; set; }
        public Action? OnHit { get; set; }

        public override void ProcessUpdate()
        {
            Updates++;
            OnUpdate?.Invoke();
        }

        public override void OnBuffNotify_HitDamage(
            int ad,
            int ap,
            NPlayer target,
            NSkillInstance? skill,
            NProjectile? proj,
            NExplosion? exp
        )
        {
            Hits++;
            OnHit?.Invoke();
        }

        public override void BuffEnd(NProjectile? proj, NExplosion? exp) => Ends++;
    }
}
