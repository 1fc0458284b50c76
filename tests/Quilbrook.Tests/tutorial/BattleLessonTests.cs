using Quilbrook.Battle;
using Quilbrook.Tools;
using Quilbrook.Tutorial;
using static Quilbrook.Battle.NTacticalMode;

namespace Quilbrook.Tests.Tutorial;

/// <summary>The first battle lesson's pages, on a running battle.</summary>
public sealed class BattleLessonTests : StageTest
{
    public BattleLessonTests()
    {
        Enlist(1);
        Enlist(4, Rows.Card(Fighter.Witch));
        AddWave([Monster(life: 5000)]);
        BeginFight();
        StepSeconds(0.5f);
    }

    private static NTacticalSystemGui Tactics => NTacticalSystemGui.sm_Instance!;

    [Fact]
    public void TheMarchPageOrdersTheMoveAndLeavesTheChoiceOfASpotAsItWas()
    {
        var witch = Heroes.Units[1];
        NSceneGameRootGui.sm_Instance!.m_TgTactical!.Value = true;
        Tactics.OpenTacticalModeForPlayer(witch);
        Tactics.SetTacticalMode(Select_Move);
        var lesson = Page(8);
        lesson.m_MoveSkillCardGroup = witch.CardData!.m_CardGroup;

        Assert.True(lesson.DoNextTutoElement());

        Assert.Equal([(null, 1)], witch.m_Ai.m_SkillReserveInfoList.Select(move => (move.m_ReserveSkillData, move.m_TarMove)));
        Assert.Equal(Select_Move, Tactics.TacticalMode);
    }

    /// <summary>The lesson's script on the page of this index of a step of its own.</summary>
    private static NTutoEle_BasicBattle1 Page(int index)
    {
        var step = new Node("Step").Add<NTutoStepGui>();
        var lesson = new Node("Page", step.Node).Add<NTutoEle_BasicBattle1>();
        step.m_TutoElementList = [.. Enumerable.Repeat<NTutoElementGui?>(null, index), lesson];
        step.SetTutoElement(index);
        return lesson;
    }
}
