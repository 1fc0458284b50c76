/*
 * Puts a lesson page into a running tactical battle and checks that moving on from it reserves the
 * Witch's move while the tactical mode stays at Select_Move.
 */
using Quilbrook.Battle;
using Quilbrook.Tests.Battle;
using Quilbrook.Tutorial;
using static Quilbrook.Battle.NTacticalMode;

namespace Quilbrook.Tests.Tutorial;

/// <summary>The first battle lesson's pages, on a running battle.</summary>
public sealed class BattleLessonTests : TacticalFightTest
{
    [Fact]
    public void TheMarchPageOrdersTheMoveAndLeavesTheChoiceOfASpotAsItWas()
    {
        NSceneGameRootGui.sm_Instance!.m_TgTactical!.Value = true;
        Tactics.OpenTacticalModeForPlayer(Witch);
        Tactics.SetTacticalMode(Select_Move);
        var lesson = Page(8);
        // The page must name the Witch's card group, as her reserve list is the one checked below.
        lesson.m_MoveSkillCardGroup = Witch.CardData!.m_CardGroup;

        Assert.True(lesson.DoNextTutoElement());

        // A reserved move carries no skill, hence the null beside the target 1.
        Assert.Equal([(null, 1)], Witch.m_Ai.m_SkillReserveInfoList.Select(move => (move.m_ReserveSkillData, move.m_TarMove)));
        Assert.Equal(Select_Move, Tactics.TacticalMode);
    }

    /// <summary>The lesson's script on the page of this index of a step of its own.</summary>
    private static NTutoEle_BasicBattle1 Page(int index)
    {
        var step = new Node("Step").Add<NTutoStepGui>();
        var lesson = new Node("Page", step.Node).Add<NTutoEle_BasicBattle1>();
        // The nulls before the lesson put it at the wanted index: for Page(8), eight of them fill
        // 0 to 7.
        step.m_TutoElementList = [.. Enumerable.Repeat<NTutoElementGui?>(null, index), lesson];
        step.SetTutoElement(index);
        return lesson;
    }
}
