namespace Quilbrook.Tests.Battle;

public sealed class SkillStagingTests : BattleTest
{
    [Theory]
    [InlineData(false, 0.32f, 0.75f)]
    [InlineData(true, 0.72f, 0.45f)]
    public void A_heros_active_skill_slows_and_darkens_the_rest_for_a_moment(bool spedUp, float timeScale, float seconds)
    {
        var (hero, foe) = (Hero(), Foe());
        Fight.Options.Acceleration = spedUp;

        Order(hero, Rows.Whirl, foe);
        StepUntil(() => Fight.Game.MonopolyTime > 0);
        var began = Clock.RealTime;
        StepSeconds(0.2f);
        Assert.Equal(timeScale, Clock.Scale, 0.001f);
        Assert.Equal((1, 0.5f), (Brightness(hero), Brightness(foe)));

        StepUntil(() => Fight.Game.MonopolyTime == 0);
        Assert.Equal(seconds, Clock.RealTime - began, 0.04f);
        Assert.Equal(Fight.Options.GameAcceleration(), Clock.Scale);
        StepUntil(() => !Fight.Game.IsFadeScene(), seconds: 0.1f);
        StepSeconds(1);
        Assert.Equal(1, Brightness(foe));
    }

    [Fact]
    public void A_foes_active_skill_slows_nothing()
    {
        var (hero, foe) = (Hero(), Foe());

        Order(foe, Rows.Whirl, hero);
        StepUntil(foe.m_Ai.IsSkillSync);
        StepFrames(5);

        Assert.Equal((0, false), (Fight.Game.MonopolyTime, Fight.Game.IsFadeScene()));
    }

    [Fact]
    public void An_ultimate_halts_the_clock_and_the_others()
    {
        var (hero, foe, walker) = (Hero(), Foe(), Foe(x: 20));
        walker.m_Ai.SetAiState_Move(Vector3.Right * 3);
        Order(hero, Rows.Finale, foe);
        StepUntil(() => Fight.Game.UltimateTime > 0);
        var (clock, place) = (Fight.Game.m_fPlayTime, walker.Node.Position);

        StepSeconds(1);
        Assert.Equal((clock, place, hero), (Fight.Game.m_fPlayTime, walker.Node.Position, Fight.Game.FindUseUltimateSkillPlayer()));

        StepUntil(() => Fight.Game.UltimateTime == 0);
        Assert.True(Fight.Game.m_fPlayTime > clock && walker.Node.Position.X < place.X);
    }

    [Fact]
    public void A_fade_without_a_duration_holds_until_it_is_cleared()
    {
        var foe = Foe();

        Fight.Game.SetFadeScene(0, 0.3f, 0.3f, 0.8f, []);
        StepSeconds(5);
        Assert.Equal(0.8f, Brightness(foe));
        Fight.Game.ClearFadeScene();

        Assert.Equal(1, Brightness(foe));
    }

    [Theory]
    [InlineData(NAttribute.Fire, NAttribute.Earth, NDamageType.Ad, 120)]
    [InlineData(NAttribute.Fire, NAttribute.Water, NDamageType.Ad, 90)]
    [InlineData(NAttribute.Dark, NAttribute.Light, NDamageType.Ad, 140)]
    [InlineData(NAttribute.Fire, NAttribute.Earth, NDamageType.Static, 100)]
    public void Elements_raise_and_lower_all_but_fixed_damage(NAttribute own, NAttribute other, NDamageType type, int damage)
    {
        Rows.Slash.m_DamageType = type;

        Assert.Equal(damage, Hit(Hero(shape: row => row.m_Attribute = own), Foe(shape: row => row.m_Attribute = other)));
    }

    [Fact]
    public void The_queue_holds_one_request_for_each_unit_and_skill_and_drops_those_of_the_fallen()
    {
        var (hero, foe) = (Hero(), Foe());
        foreach (var (unit, skill) in new[] { (hero, Rows.Slash), (foe, Rows.Slash), (hero, Rows.Slash), (hero, Rows.Whirl) })
            Fight.Game.AddTurnQueue(unit, skill, null);
        Assert.Equal([hero, foe, hero], Fight.Game.m_QueuePlayerList.Select(request => request.m_Player));

        hero.SetPlayerState(NPlayerState.Disable);

        Assert.Equal(foe, Fight.Game.m_QueuePlayerList.Single().m_Player);
    }

    private static float Brightness(NPlayer unit) => unit.Node.GetInChildren<MeshRenderer>()!.Material.Color.G;
}
