/*
 * Looks at what the battle's screen makes of one hero: the line logged for a refused skill, and a
 * widget that follows its unit. Both tests start a real fight through BeginWithOneHero and then
 * read the nodes on screen.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;

namespace Quilbrook.Tests;

/// <summary>What the battle's screen shows of a single unit.</summary>
public class UnitOnScreenTests : StageTest
{
    [Fact]
    public void ASkillWhoseTurnComesDuringAStunIsDroppedWithALine()
    {
        var hero = BeginWithOneHero();
        var mana = hero.m_Ability.Mana;
        hero.m_Ai.ReserveSkill(Rows.Whirl, Foes.Units[0], 0, Vector3.Zero, Quaternion.Identity);
        hero.m_Ability.AddBuffInstance(hero, hero, Rows.Buff(NBuffType.Stun, seconds: 1));

        // The skill was reserved before the stun, so it is refused only now. It must cost no mana
        // and leave the queue rather than wait.
        hero.m_Ai.OnAiNotify_TurnQueueAction();

        Assert.Equal(NUtil.Localize("Message_SkillPermission_State"), Node.FindAll<NGameLog>().Single().m_txLog.Text);
        Assert.Equal((mana, false), (hero.m_Ability.Mana, hero.m_Ai.IsReserveSkill(Rows.Whirl)));
    }

    [Fact]
    public void AWidgetFollowsItsUnitOnlyAlongTheAxisThatItIsGiven()
    {
        var hero = BeginWithOneHero();
        var widget = new Node("Mark", Game.UI_Cam);
        widget.Add<NPlayerGuiAttachment>(mark => (mark.m_AttachPlayer, mark.m_AttachX) = (hero, true));
        StepFrames(2);
        var first = widget.Position;

        // Moves in depth as well as sideways, so a widget that followed on both axes would change
        // its Y too.
        hero.SetPosition(hero.Node.Position + new Vector3(2, 0, 3));
        StepFrames(2);

        Assert.True(widget.Position.X > first.X);
        Assert.Equal(first.Y, widget.Position.Y);
    }

    private NPlayer BeginWithOneHero()
    {
        // The hero and the wave are set before the fight begins, and the unit is read only
        // afterwards.
        Enlist(1);
        AddWave([Monster()]);
        BeginFight();
        return Heroes.Units[0];
    }
}
