/*
 * Checks how skills change a running fight: the slowdown and darkening around a hero's active
 * skill, the halt of an ultimate, scene fades, elemental damage and the queue of skill requests.
 * Tests place units, order a skill and step until MonopolyTime or UltimateTime rises above 0,
 * which marks the start of the staging. The same counter falling back to 0 marks its end.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;

namespace Quilbrook.Tests.Battle;

public sealed class SkillStagingTests : BattleTest
{
    [Theory]
    [InlineData(false, 0.32f, 0.75f)]
    [InlineData(true, 0.72f, 0.45f)]
    public void AHerosActiveSkillSlowsAndDarkensTheRestForAMoment(bool spedUp, float timeScale, float seconds)
    {
        var (hero, foe) = (Hero(), Foe());
        // Acceleration must be set before the order, as it decides both the depth and the length
        // of the slowdown: 0.72 for 0.45 s instead of 0.32 for 0.75 s.
        Fight.Options.Acceleration = spedUp;

        Order(hero, Rows.Whirl, foe);
        StepUntil(() => Fight.Game.MonopolyTime > 0);
        // The length is measured in real time because the scaled clock is itself slowed during the
        // skill.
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
    public void AFoesActiveSkillSlowsNothing()
    {
        var (hero, foe) = (Hero(), Foe());

        Order(foe, Rows.Whirl, hero);
        // MonopolyTime cannot serve as the signal here, since it has to stay 0 for a foe, so the
        // foe's own AI tells when the skill runs.
        StepUntil(foe.m_Ai.IsSkillSync);
        StepFrames(5);

        Assert.Equal((0, false), (Fight.Game.MonopolyTime, Fight.Game.IsFadeScene()));
    }

    [Fact]
    public void AnUltimateHaltsTheClockAndTheOthers()
    {
        var (hero, foe, walker) = (Hero(), Foe(), Foe(x: 20));
        // The walker is far off and on the move, so any time that passes for it during the
        // ultimate would show in its position.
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
    public void AnUltimateWhosePresentationIsSkippedRunsFastForItsCutScene()
    {
        NConfigManager.OnSkipUltimate = true;
        Fight.Options.Acceleration = true;
        var (hero, cutScene) = (Hero(), new Node("CutScene").Add<Timeline>());
        cutScene.Duration = 2;

        Fight.Game.OnNotify_OnSkill(hero, Rows.Finale, cutScene);
        // The cut scene adds 2.4 to the accelerated 1.45, which makes 3.85.
        Assert.Equal(1.45f + 2.4f, Clock.Scale, 0.001f);
        // At that scale 2.2 / 3.85, about 0.57 s, is just enough to outlast the cut scene's 2
        // seconds.
        StepSeconds(2.2f / Clock.Scale);
        Assert.Equal(1.45f, Clock.Scale, 0.001f);
    }

    [Fact]
    public void AFadeWithoutADurationHoldsUntilItIsCleared()
    {
        var foe = Foe();

        // The first argument is the duration. With 0 the fade is still at 0.8 after five seconds,
        // and clearing it restores full brightness without a step.
        Fight.Game.SetFadeScene(0, 0.3f, 0.3f, 0.8f, []);
        StepSeconds(5);
        Assert.Equal(0.8f, Brightness(foe));
        Fight.Game.ClearFadeScene();

        Assert.Equal(1, Brightness(foe));
    }

    /// <summary>
    /// A plain hit does 100, so the cases are 20 percent more, 10 percent less, 40 percent more and
    /// no change.
    /// </summary>
    [Theory]
    [InlineData(NAttribute.Fire, NAttribute.Earth, NDamageType.Ad, 120)]
    [InlineData(NAttribute.Fire, NAttribute.Water, NDamageType.Ad, 90)]
    [InlineData(NAttribute.Dark, NAttribute.Light, NDamageType.Ad, 140)]
    [InlineData(NAttribute.Fire, NAttribute.Earth, NDamageType.Static, 100)]
    public void ElementsRaiseAndLowerAllButFixedDamage(NAttribute own, NAttribute other, NDamageType type, int damage)
    {
        Rows.Slash.m_DamageType = type;

        Assert.Equal(damage, Hit(Hero(shape: row => row.m_Attribute = own), Foe(shape: row => row.m_Attribute = other)));
    }

    [Fact]
    public void TheQueueHoldsOneRequestForEachUnitAndSkillAndDropsThoseOfTheFallen()
    {
        var (hero, foe) = (Hero(), Foe());
        // The third request repeats the first and is dropped, while the hero's Whirl is kept as
        // another skill. Disabling the hero removes both of its requests and leaves the foe's.
        foreach (var (unit, skill) in new[] { (hero, Rows.Slash), (foe, Rows.Slash), (hero, Rows.Slash), (hero, Rows.Whirl) })
            Fight.Game.AddTurnQueue(unit, skill, null);
        Assert.Equal([hero, foe, hero], Fight.Game.m_QueuePlayerList.Select(request => request.m_Player));

        hero.SetPlayerState(NPlayerState.Disable);

        Assert.Equal(foe, Fight.Game.m_QueuePlayerList.Single().m_Player);
    }

    private static float Brightness(NPlayer unit) => unit.Node.GetInChildren<MeshRenderer>()!.Material.Color.G;
}
