/*
 * Puts units on a bare field, has them perform skills, and checks what is left in life, mana,
 * buffs, cooldowns, timelines and reserved orders. Most tests spawn units, order a skill and step
 * the game until a condition holds, so that the assertions between two steps see the skill midway.
 * A test that changes a shared row does so before it spawns its units. Where only one decision
 * matters, the unit's AI or signal handler is called directly and no time is stepped.
 */
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Tools;
using static Quilbrook.Battle.NSkillPermission;

namespace Quilbrook.Tests;

/// <summary>Skills from the order to the hit, through the real animator and timelines.</summary>
public class SkillTests : BattleTest
{
    [Fact]
    public void AMeleeUnitWalksUpAndLandsOneHitThroughItsAnimation()
    {
        var (knight, foe) = (Hero(x: -5), Foe());
        Order(knight, Rows.Slash, foe);

        // Stops as the skill begins, before its hit lands: the knight has closed from its start at
        // x -5, and the foe still has its full 1000.
        StepUntil(knight.m_Ai.IsSkillSync);
        Assert.InRange(knight.DistanceTo(foe), 0.8f, 1.65f);
        Assert.Equal(1000, foe.m_Ability.Hp);

        // Waits for the whole performance and not for the first loss of life, so that a second hit
        // would show: 1000 - 100 leaves 900.
        StepUntil(() => knight.m_Ai.m_AiState == NAiState.AiState_None);
        Assert.Equal(900, foe.m_Ability.Hp);
        Assert.False(knight.m_CineHandle.IsPlayCine());
    }

    [Fact]
    public void AnActiveSkillSlowsTheGamePaysAndCools()
    {
        var (witch, _) = (Hero(Fighter.Witch), Foe());
        Order(witch, Rows.Focus);
        StepUntil(witch.m_CineHandle.IsPlayCine);
        Assert.True(Clock.Scale < 1);
        Assert.Equal(100 - 22, witch.m_Ability.Mana);

        // Both must hold, as the skill's end and the clock's return to full speed need not fall on
        // the same frame.
        StepUntil(() => !witch.m_Ai.IsSkillSync() && Clock.Scale >= 1);
        Assert.Equal(150, witch.m_Ability.GetTotalAdMax());
        Assert.Equal(SkillPermission_Cool, witch.m_Ai.SkillPermission(Rows.Focus));

        // The cooldown outlasts the buff: once Focus may be cast again, attack is back from 150 to
        // 100 and no effect is left behind.
        StepUntil(() => witch.m_Ai.SkillPermission(Rows.Focus) == SkillPermission_Success);
        Assert.Equal(100, witch.m_Ability.GetTotalAdMax());
        Assert.Empty(Effects);
    }

    [Theory]
    [InlineData(SkillPermission_Mana)]
    [InlineData(SkillPermission_Cool)]
    [InlineData(SkillPermission_State)]
    [InlineData(SkillPermission_Grade)]
    public void ARefusedSkillCostsNothingAndBaseAttacksGoOn(NSkillPermission refusal)
    {
        // Each case spoils one condition: grade 3 instead of 4, mana 21 instead of 50, a cooldown
        // already started, or a stun.
        var (knight, foe) = (Hero(shape: card => card.m_InitGrade = refusal == SkillPermission_Grade ? 3 : 4), Foe(Fighter.Ranger));
        foe.m_Ai.m_LockSkillAttack = true;
        knight.m_Ability.Mana = refusal == SkillPermission_Mana ? 21 : 50;
        if (refusal == SkillPermission_Cool)
            knight.m_SkillInven.OnSkill(Rows.Finale);
        if (refusal == SkillPermission_State)
            Give(knight, Rows.Buff(NBuffType.Stun, seconds: 1));
        // Read after the preparations, so that the comparison at the end counts only what the
        // refused order and the base attack take.
        var mana = knight.m_Ability.Mana;

        Assert.Equal(refusal, knight.m_Ai.SkillPermission(Rows.Finale));
        Order(knight, Rows.Finale, foe);
        // Thinking starts only after the order has been refused, so the blow that the foe takes
        // comes from the knight's own choice, which must be Slash.
        Fight.Thinks = true;
        StepUntil(() => foe.m_Ability.Hp < 1000);

        Assert.Equal(Rows.Slash, knight.m_CineHandle.GetCineSkillData());
        Assert.Equal(mana, knight.m_Ability.Mana);
    }

    [Fact]
    public void AnUltimateFreezesShotsAndBuffTimersAndThenLetsThemGoOn()
    {
        var (knight, target, ranger) = (Hero(), Foe(), Foe(Fighter.Ranger, x: 7, z: 3));
        var haste = Give(ranger, Rows.Buff(NBuffType.Speed, 10, seconds: 30));
        Order(ranger, Rows.Arrow, knight);
        // The arrow has to be in flight before the ultimate starts, or there would be no shot to
        // freeze.
        StepUntil(() => Node.FindAll<NProjectile>().Any());
        var arrow = Node.FindAll<NProjectile>().Single().Node;

        Order(knight, Rows.Finale, target);
        StepUntil(() => BattleStatus.IsFrozen);
        // Taken once the freeze holds. A second later both must be exactly the same, not merely
        // close.
        var (place, timer) = (arrow.Position, haste.m_ProcTime);
        StepSeconds(1);
        Assert.Equal((place, timer), (arrow.Position, haste.m_ProcTime));
        Assert.False(ranger.m_RenderModel);

        StepUntil(() => !BattleStatus.IsUltimateBusy);
        // Finale takes 300 from its target, and the knight's missing 100 shows that the frozen
        // arrow flew on and landed.
        Assert.Equal((700, 900), (target.m_Ability.Hp, knight.m_Ability.Hp));
        Assert.True(haste.m_ProcTime > timer && ranger.m_RenderModel && Fight.Game.IsShowStageProb());
    }

    [Fact]
    public void AFallenHeroThatIsRaisedPerformsItsNextSkill()
    {
        var (knight, foe) = (Hero(), Foe());
        knight.TakeDamage(NVitalDealType.AdDamage, 5000, 0, true, foe, null);
        StepSeconds(2);
        // Showing a body again replays its fall, which must not swallow a later timeline.
        knight.SetRenderModel(false);
        knight.SetRenderModel(true);
        StepFrames(5);

        // Life comes back before the state does, so that the knight is not enabled with none left.
        knight.m_Ability.Hp = 1000;
        knight.SetPlayerState(NPlayerState.Enable);
        StepSeconds(1);
        Perform(knight, Rows.Slash, foe);

        Assert.Equal(900, foe.m_Ability.Hp);
    }

    [Fact]
    public void ABlastAtTheCentreIgnoresTargetsThatAreGone()
    {
        Rows.Whirl.m_TargetingType = NTargetingType.ExplosionCenter;
        var (knight, near, far, gone) = (Hero(x: 19), Foe(x: 20), Foe(x: 22), Foe(x: 25));
        Order(knight, Rows.Whirl, near);
        StepUntil(knight.m_Ai.IsSkillSync);
        // Added once the skill is under way, after which one of the two is destroyed, so the blast
        // meets a target that vanished during the performance.
        knight.m_Ai.m_TargetList.AddRange([far, gone]);
        gone.Node.Destroy();

        StepUntil(() => Node.FindAll<NExplosion>().Any());

        // The centre of the two that remain, at 20 and 22, is 21. Counting the one at 25 would
        // give about 22.3 as a mean or 22.5 as a midpoint, both out of range.
        Assert.InRange(Node.FindAll<NExplosion>().Single().Node.Position.X, 20, 22);
    }

    // A hit sets a unit back unless it runs or performs more than a base attack; a hit that does no harm never does, though its debuff lands.
    [Theory]
    [InlineData("idle", 1, true, true)]
    [InlineData("harmless", 0, false, false)]
    [InlineData("in a base attack", 1, true, false)]
    [InlineData("in a skill", 1, false, false)]
    [InlineData("running", 1, false, false)]
    public void AHitInterruptsOnlyAUnitThatIsFreeToFlinch(string doing, float attack, bool interrupted, bool flinches)
    {
        // Two debuffs tell the outcomes apart: this one comes with the hit reaction and lands only
        // on an interrupted unit, while the mark below is the skill's own and must land in every
        // case.
        var setBack = Rows.Buff(NBuffType.AD, -10, seconds: 5);
        var reaction = Rows.Add(
            new NOnHitData
            {
                m_OnHitIndex = Rows.NextId(),
                m_Mecanim = 3,
                m_OnHitBuffId = setBack.m_BuffIndex,
                m_StopableBaseChance = 1,
            }
        );
        var mark = Rows.Buff(NBuffType.Armor, -5, seconds: 5);
        (Rows.Slash.m_OnHitDataId, Rows.Slash.m_TarBuffDataId, Rows.Slash.m_ADFactor) = (reaction.m_OnHitIndex, mark.m_BuffIndex, attack);
        var (knight, foe) = (Hero(), Foe());
        switch (doing)
        {
            case "in a base attack" or "in a skill":
                // The state and the animator's skill number are set by hand, so the foe counts as
                // performing without a timeline that would have to be stepped.
                foe.m_Ai.SetAiState_Attack(doing == "in a skill" ? Rows.Whirl : Rows.Slash, [knight]);
                foe.m_Ai.AniState_Skill(doing == "in a skill" ? 2 : 1);
                break;
            case "running":
                foe.m_Ai.NavMove(new Vector3(8, 0, 0));
                break;
        }

        var lost = Hit(knight, foe);

        Assert.Equal(attack > 0, lost > 0);
        Assert.NotNull(foe.m_Ability.FindBuffInst(mark));
        // The pattern is false for a missing buff too, so one comparison covers both outcomes; a
        // reaction's buff must also hide its icon.
        Assert.Equal(interrupted, foe.m_Ability.FindBuffInst(setBack) is { m_HideBuffIcon: true });
        // 3 is the reaction's m_Mecanim. A unit in a base attack is interrupted and gets the
        // debuff, yet its damage animation stays at 0.
        Assert.Equal(flinches ? 3 : 0, foe.m_Ai.AniState_Integer(AnimationNames.Damage));
    }

    // A skill ordered while another is performed waits for its end, unless it has the higher priority.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnlyAHigherPriorityCutsAPerformanceShort(bool higher)
    {
        var (knight, foe) = (Hero(), Foe());
        foe.m_Ai.m_LockSkillAttack = true;
        Order(knight, Rows.Whirl, foe);
        StepUntil(knight.m_Ai.IsSkillSync);
        var next = higher ? Rows.Finale : Rows.Whirl;

        knight.m_Ai.ReserveSkill(next, foe, 0, foe.Node.Position, knight.Node.Rotation);
        var taken = knight.m_Ai.OnAiNotify_TurnQueueAction();

        Assert.Equal(higher, taken);
        // Without the higher priority the running and the waiting skill are both Whirl, so this
        // line cannot tell them apart; the returned flag and the one order left in the list do.
        Assert.Equal(higher ? Rows.Finale : Rows.Whirl, knight.m_Ai.m_ActiveSkillData);
        Assert.Equal(higher ? 0 : 1, knight.m_Ai.m_SkillReserveInfoList.Count);
    }

    [Fact]
    public void ATimelineHidesAndShowsItsPerformer()
    {
        var knight = Hero();
        // The signal is handed to the knight directly, without a timeline, and is used again below
        // with only its flag changed.
        var signal = new Node().Add<SetHideEvent>(hide => (hide.m_ApplyPlayer, hide.m_ShowFlag) = (true, SetHideEvent.ShowFlag.HideSelf));
        knight.OnSignal_ShowFlag(signal);
        Assert.False(knight.m_RenderModel);

        signal.m_ShowFlag = SetHideEvent.ShowFlag.UnHideSelf;
        knight.OnSignal_ShowFlag(signal);
        Assert.True(knight.m_RenderModel);
    }
}
