/*
 * These tests choose what a skill fires by writing a projectile or explosion id into the shared
 * skill rows, and they do so before the cast that reads it. They then spawn heroes and foes at set
 * places, cast through Perform or Order, and step the battle until the effects are gone or a
 * projectile is in the air. The outcome is read from the life left out of 1000, where one hit of
 * these skills costs 100.
 */
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Tools;

namespace Quilbrook.Tests;

/// <summary>Projectiles and explosions, with the stock templates.</summary>
public class CarrierTests : BattleTest
{
    /// <summary>
    /// Losses are listed as nearer foe, target, foe behind. The arrow costs only its target life,
    /// the lance and the chain cost all three, and the bomb's blast reaches the foe 1.2 behind the
    /// target but not the one in front.
    /// </summary>
    [Theory]
    [InlineData("arrow_wind", null, new[] { 0, 100, 0 })]
    [InlineData("lance_wind", null, new[] { 100, 100, 100 })]
    [InlineData("chain_wind", null, new[] { 100, 100, 100 })]
    [InlineData("bomb_fire", "burst_fire", new[] { 0, 100, 100 })]
    public void AShotAtTheMiddleOfThreeHitsWhomItsKindSays(string shot, string? blast, int[] losses)
    {
        Rows.Arrow.m_ProjectileDataId = Rows.Projectile(shot);
        Rows.Arrow.m_ExplosionDataId = blast is null ? 0 : Rows.Explosion(blast);
        // The ally stands in the line of fire between archer and target, so a shot that hurt its
        // own side would show in the last assertion.
        var (ranger, ally) = (Hero(Fighter.Ranger, x: -4), Hero(x: -2));
        // Only the lance gets the nearer foe on its line. For the other kinds that foe stands 2 to
        // the side, where the arrow and the bomb spare it and the chain still finds it.
        NPlayer[] foes = [Foe(x: -1, z: shot == "lance_wind" ? 0 : 2), Foe(x: 3), Foe(x: 4.2f)];

        Perform(ranger, Rows.Arrow, foes[1]);
        StepUntil(() => Effects.Count == 0);

        Assert.Equal(losses, foes.Select(foe => 1000 - (int)foe.m_Ability.Hp));
        Assert.Equal(1000, ally.m_Ability.Hp);
    }

    /// <summary>
    /// A loss of 300 is three openings of 100, while the burst opens once.
    /// </summary>
    [Theory]
    [InlineData("burst_light", 100)]
    [InlineData("field_fire", 300)]
    public void AnAreaHitsEachEnemyInsideOncePerOpeningAndNoAlly(string blast, int loss)
    {
        Rows.Whirl.m_ExplosionDataId = Rows.Explosion(blast);
        Rows.Whirl.m_ExpFlashDataId = Rows.Explosion("flash_light");
        NPlayer[] units = [Hero(), Hero(z: 1), Foe(), Foe(z: -1), Foe(x: 6)];

        Perform(units[0], Rows.Whirl, units[2]);
        StepUntil(() => Effects.Count == 0);

        Assert.Equal([0, 0, loss, loss, 0], units.Select(unit => 1000 - (int)unit.m_Ability.Hp));
    }

    [Fact]
    public void AChainWhoseArcherIsGoneFliesOnPastItsTarget()
    {
        Rows.Arrow.m_ProjectileDataId = Rows.Projectile("chain_wind");
        var ranger = Hero(Fighter.Ranger, x: -4);
        NPlayer[] foes = [Foe(x: 3), Foe(x: 4.2f)];
        Order(ranger, Rows.Arrow, foes[0]);
        StepUntil(() => Node.FindAll<NProjectile>().Any());
        var chain = Node.FindAll<NProjectile>().Single();

        // The archer goes while the chain is in flight, so the chain must meet its target without
        // an owner.
        ranger.Node.Destroy();
        StepUntil(() => chain.m_OnHitList.Contains(foes[0].Node));

        Assert.False(chain.m_WillDestroy);
        // Being on the hit list does not mean being hurt: the target is listed, yet its life is
        // still 1000.
        Assert.Equal([1000, 1000], foes.Select(foe => (int)foe.m_Ability.Hp));
    }

    [Fact]
    public void AMirrorSendsAShotBackAtItsArcher()
    {
        var (ranger, foe) = (Hero(Fighter.Ranger, x: -4), Foe(x: 2));
        Give(foe, Rows.Buff(NBuffType.IceBarrier));

        Perform(ranger, Rows.Arrow, foe);
        StepUntil(() => Effects.Count == 0);

        // The 100 that the foe would have lost is taken from the archer instead.
        Assert.Equal((900, 1000), (ranger.m_Ability.Hp, foe.m_Ability.Hp));
    }

    [Fact]
    public void APausedShotHangsInTheAirAndLandsAfterwards()
    {
        var (ranger, foe) = (Hero(Fighter.Ranger, x: -6), Foe());
        Order(ranger, Rows.Arrow, foe);
        StepUntil(() => Node.FindAll<NProjectile>().Any());
        var arrow = Node.FindAll<NProjectile>().Single().Node;

        Fight.Options.GamePause = true;
        var place = arrow.Position;
        // Far longer than the single second that is enough to land the shot once the pause ends.
        StepSeconds(5);
        Assert.Equal(place, arrow.Position);

        Fight.Options.GamePause = false;
        StepSeconds(1);
        Assert.Equal(900, foe.m_Ability.Hp);
    }

    [Fact]
    public void AnEnlargedUnitIsAimedAtWhereItStands()
    {
        var giant = Foe(x: 10, z: 3);
        giant.Node.LocalScale = Vector3.One * 2;

        // Only the height follows the scale. Scaling the whole position would aim at 20 and 6
        // across instead of 10 and 3.
        Assert.Equal(giant.Node.Position + Vector3.Up * 2, giant.GetHitPosition());
    }

    [Fact]
    public void ALinkLetsGoOfTheUnitThatFellWhateverTheOrderOfItsUnits()
    {
        NPlayer[] linked = [Foe(x: 0), Foe(x: 9), Foe(x: 3), Foe(x: 6)];
        var line = BattleEffects.Load("bundle/shape/effect/buff/link")!.Instantiate().Get<NBuffLine>()!;
        Array.ForEach(linked, unit => line.AddPlayer(unit, sortDist: true));

        // The slice takes the second and third units added, at 9 and 3: one from the far end of
        // the line and one from its middle. The units at 0 and 6 remain, so removal by the order
        // of adding would drop the wrong points.
        foreach (var fallen in linked[1..3])
        {
            fallen.SetPlayerState(NPlayerState.Disable);
            StepFrames(2);
        }

        Assert.Equal([0, 6], line.m_LightningBolt!.Path.Select(point => MathF.Round(point.Position.X)));
    }
}
