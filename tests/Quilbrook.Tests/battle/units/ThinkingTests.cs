/*
 * Checks the choices that units make without a player's order: whom to approach, heal or aim at,
 * which base attack to use, and when to walk on. Some tests turn on Fight.Thinks and step the
 * battle until the outcome shows; others call the AI's choosing methods directly and read the
 * skill or target they pick. Foes and allies that only serve as a setting have their skills
 * locked, so that they do not disturb the outcome.
 */
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Tools;

namespace Quilbrook.Tests;

/// <summary>What units do when they are left to themselves.</summary>
public class ThinkingTests : BattleTest
{
    [Fact]
    public void MeleeHeroesFanOutAroundTheirTargetAndFightItDown()
    {
        NPlayer[] heroes = [Hero(x: -6), Hero(x: -6.5f), Hero(x: -7), Hero(Fighter.Ranger, x: -12)];
        var foe = Foe(shape: card => card.m_AbilityData!.m_InitAttackSec = 100);
        foe.m_Ai.m_LockSkillAttack = true;
        Fight.Thinks = true;

        StepUntil(() => !foe.IsEnabled, seconds: 20);
        // Gives the heroes time to finish their last attack, as all must be idle again at the end.
        StepSeconds(2);

        // Compares each hero with every other but not with itself, whose distance of 0 would fail.
        Assert.All(heroes, hero => Assert.All(heroes.Except([hero]), other => Assert.True(hero.DistanceTo(other) > 0.4f)));
        Assert.InRange(heroes[3].DistanceTo(foe), 7, 8.5f);
        Assert.All(heroes, hero => Assert.Equal(NAiState.AiState_None, hero.m_Ai.m_AiState));
    }

    [Theory]
    [InlineData(801, false)]
    [InlineData(800, true)]
    public void AHealerOnlyHealsAnAllyWhoNeedsIt(int life, bool isHealed)
    {
        // The witch's active skill is taken away, so that what she casts on her own is Mend.
        var (witch, ally) = (Hero(Fighter.Witch, x: -3, shape: card => card.m_ActiveSkillDataId0 = 0), Hero());
        (ally.m_Ability.Hp, ally.m_Ai.m_LockSkillAttack) = (life, true);
        Fight.Options.SetAutoSkill(true);
        Fight.Thinks = true;

        StepSeconds(6);

        // The limit is inclusive at 800 of 1000 life: 800 becomes 900, and 801 stays. Within the
        // six seconds she heals only once.
        Assert.Equal(isHealed ? life + 100 : life, ally.m_Ability.Hp);
        Assert.Equal(isHealed, witch.m_SkillInven.IsSkillCool(Rows.Mend));
    }

    [Theory]
    [InlineData(NAutoSkillFlag.AS_Close, 0)]
    [InlineData(NAutoSkillFlag.AS_Far, 3)]
    [InlineData(NAutoSkillFlag.AS_Ad, 1)]
    [InlineData(NAutoSkillFlag.AS_Armor, 2)]
    [InlineData(NAutoSkillFlag.AS_LowLife, 2)]
    [InlineData(NAutoSkillFlag.AS_HalfDeath, -1)]
    [InlineData(NAutoSkillFlag.None, -1)]
    public void ASkillAimsByTheRuleOfItsRow(NAutoSkillFlag rule, int chosen)
    {
        Rows.Volley.m_AutoSkillFlag = rule;
        var ranger = Hero(Fighter.Ranger);
        List<NPlayer> foes = [Foe(x: 2), Foe(x: 4), Foe(x: 6), Foe(x: 8)];
        Give(foes[1], Rows.Buff(NBuffType.AD, 50));
        Give(foes[2], Rows.Buff(NBuffType.Armor, 50));
        foes[2].m_Ability.Hp = 600;
        // Hidden and kept out of the list: were it aimed at, IndexOf would give -1 and the rules
        // that expect a foe would fail.
        Give(Foe(x: 1), Rows.Buff(NBuffType.Hiding));

        ranger.m_Ai.FindRationalSkillTarget(Rows.Volley, force: false, out var target, out _, out _, forceUse: false);

        // No target gives -1 as well, since the list holds no null. The weakest foe has 600 of
        // 1000, still above half, so AS_HalfDeath finds nobody.
        Assert.Equal(chosen, foes.IndexOf(target!));
    }

    [Fact]
    public void BaseAttacksTakeTurns()
    {
        var ai = Hero(shape: card => card.m_BaseSkillDataId1 = Rows.Arrow.m_SkillIndex).m_Ai;

        List<NSkillData?> attacks = [];
        for (var turn = 0; turn < 5; turn++)
        {
            // Cleared as if the last attack were over, so that each call chooses anew.
            ai.m_ActiveSkillData = null;
            attacks.Add(ai.UpdateBaseSkill());
        }

        Assert.Equal([Rows.Slash, Rows.Arrow, Rows.Slash, Rows.Arrow, Rows.Slash], attacks);
    }

    [Theory]
    [InlineData(100, true)]
    [InlineData(0, false)]
    public void TheCriticalChanceDecidesWhetherABaseAttackIsTheCriticalOne(float chance, bool critical)
    {
        var knight = Hero(shape: card =>
            (card.m_CriticalSkillDataId, card.m_AbilityData!.m_InitFatalChance) = (Rows.Bolt.m_SkillIndex, chance)
        );
        Foe();

        List<NSkillData?> attacks = [];
        for (var turn = 0; turn < 20; turn++)
        {
            // Emptied each turn, as Single below throws when more than one order waits.
            knight.m_Ai.m_SkillReserveInfoList.Clear();
            knight.m_Ai.SetReserveBaseSkill();
            attacks.Add(knight.m_Ai.m_SkillReserveInfoList.Single().m_ReserveSkillData);
        }

        // Chances of 100 and 0 leave nothing to luck, so all twenty rolls must agree.
        Assert.All(attacks, attack => Assert.Equal(critical ? Rows.Bolt : Rows.Slash, attack));
    }

    [Fact]
    public void AStunnedUnitStopsOnItsWayAndGoesOnAfterwards()
    {
        var knight = Hero(x: -10);
        knight.m_Ai.SetAiState_Move(new Vector3(5, 0, 0));
        StepSeconds(1);

        Give(knight, Rows.Buff(NBuffType.Stun, seconds: 2));
        // Lets the stun take hold before the place is noted; the 1.5 seconds that follow still lie
        // within its two.
        StepFrames(2);
        var place = knight.Node.Position;
        StepSeconds(1.5f);
        Assert.Equal(place.X, knight.Node.Position.X);

        // No new order is given: the knight has to resume the walk to x 5 by itself.
        StepUntil(() => knight.Node.Position.X > 4.4f);
    }

    [Fact]
    public void AnimationsSetBeforeTheModelArrivesKeepOnlyTheirLatestValue()
    {
        // The unit has no card or model yet, so the speeds set below have no animator to go to and
        // must wait.
        var unit = NCardData.CreatePlayer()!.Get<NPlayer>()!;
        for (var frame = 1; frame <= 100; frame++)
        {
            unit.m_Ai.AniState_Speed(frame);
            StepFrames();
        }
        // Setting a value that already waits must replace it; a queue that grew with each call
        // would allocate.
        Assert.Equal(0, Allocations.Of(() => unit.m_Ai.AniState_Speed(3)));

        unit.BuildPlayer(new NCardInstance(Rows.Card(Fighter.Knight)));
        StepFrames(5);

        // The last value set, 3, and not the 100 of the loop's last frame.
        Assert.Equal(3, unit.m_Ai.AniState_Float(AnimationNames.Speed));
    }
}
