/*
 * Plays short hand-written timelines on a knight and checks what their events do to units, buffs,
 * visibility and a weapon's ribbon. Play wraps the given events in a one-second timeline that
 * carries the index of Slash, so they draw on that skill's row, and a test that changes the row
 * does so before playing. The steps in between are timed to fall before, between or after the
 * events.
 */
using System.Xml.Linq;
using Quilbrook.Battle;
using Quilbrook.Data;

namespace Quilbrook.Tests;

/// <summary>The events that the stock skill patterns leave out, in timelines of the knight's base attack.</summary>
public class TimelineEventTests : BattleTest
{
    [Fact]
    public void ASweepHitsItsTargetOnceWhenItTouchesItAndThePerformerPauses()
    {
        var (knight, target, bystander) = (Hero(), Foe(), Foe(z: 0.9f));
        // No order is given that would choose a target, so it is entered by hand; the bystander is
        // left out and must stay unhurt.
        knight.m_Ai.AddTargetList(target);

        Play(knight, """<SetCollisionEvent time="0.1" duration="0.5" position="0 1 1.2"/>""");
        StepUntil(() => target.m_Ability.Hp < 1000);
        Assert.Equal(0.01f, knight.m_CineHandle.GetPlaybackRate());

        // Long enough for the pause to pass: the timeline and the animator both run at full speed
        // again.
        StepSeconds(0.4f);
        Assert.Equal((1f, 1f), (knight.m_CineHandle.GetPlaybackRate(), knight.m_Ai.GetAniSacle()));
        // Plays to the end, so that a second touch of the same sweep would show as less than 900.
        StepUntil(() => !knight.m_CineHandle.IsPlayCine());
        Assert.Equal((900, 1000), (target.m_Ability.Hp, bystander.m_Ability.Hp));
    }

    [Fact]
    public void ABuffCanLastFromOneEventToAnother()
    {
        // Sixty seconds far outlast the timeline, so only the event at 0.7 can take the buff away.
        Rows.Slash.m_SelfBuffDataId = Rows.Buff(NBuffType.AD, 50, seconds: 60).m_BuffIndex;
        var knight = Hero();

        Play(knight, """<SetBuffEvent time="0.1"/><SetUnBuffEvent time="0.7"/>""");
        StepSeconds(0.5f);
        Assert.Equal(150, knight.m_Ability.GetTotalAdMax());

        // Now at 0.8 seconds, just past the event that ends the buff.
        StepSeconds(0.3f);
        Assert.Equal(100, knight.m_Ability.GetTotalAdMax());
    }

    [Fact]
    public void ATimelineThatIsBrokenOffBringsBackWhatItHid()
    {
        var (knight, foe) = (Hero(), Foe());
        Play(knight, """<SetHideEvent duration="1" m_ShowFlag="HideUnUsed" m_ApplyPlayer="true" m_ApplyStatic="true" m_Restore="true"/>""");
        StepFrames(3);
        Assert.Equal((true, false, false), (knight.m_RenderModel, foe.m_RenderModel, Fight.Game.IsShowStageProb()));

        // Stopped after a few frames of an event that lasts a second, so its regular end never
        // comes and the stop itself has to restore the foe and the stage.
        knight.m_CineHandle.StopCine();

        Assert.True(foe.m_RenderModel && Fight.Game.IsShowStageProb());
    }

    [Fact]
    public void ARibbonFollowsTheWeaponAndIsGoneSoonAfterItsEvent()
    {
        var knight = Hero();
        var timeline = Play(
            knight,
            """<CinemaTrail duration="0.4" m_NodeName="gripR"><NWeaponTrail bind="m_WeaponTrail"><add.MeshRenderer/></NWeaponTrail></CinemaTrail>"""
        );
        // Each turn comes before its frame is stepped, so the grip has moved whenever the ribbon
        // is drawn.
        for (var frame = 0; frame < 15; frame++, StepFrames())
            knight.Node.Rotate(new Vector3(0, 10, 0));
        var ribbon = timeline.GetInChildren<MeshRenderer>()!.Mesh!;
        Assert.True(ribbon.Vertices.Length > 20);

        StepSeconds(0.5f);
        Assert.Equal(0, ribbon.Vertices.Length);
    }

    private Node Play(NPlayer unit, string events) =>
        unit.m_CineHandle.PlayCine(
            Template.From(
                XElement.Parse($"""<Timeline duration="1" skillIndex="{Rows.Slash.m_SkillIndex}" isChild="true">{events}</Timeline>""")
            ),
            Vector3.One
        )!;
}
