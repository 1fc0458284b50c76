/*
 * Drives the skill macro editor through its click handlers, as a player would. A click on a hero's
 * card chooses a skill, and a click on a step then writes that hero, the skill and a wait into the
 * step's SkillMacroInfo. The time dialog edits the same kind of info object, and OnClick_SetMacro
 * sends the result to the server. Tests read the outcome from the steps, from the recorded Calls,
 * or from the user's stored macro after Settle.
 */
using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.Net;
using static Quilbrook.Net.NTroopsNo;
using static Quilbrook.Net.TroopType;

namespace Quilbrook.Tests.Heroes;

/// <summary>The macro editor: choosing a skill, putting it into a step, its wait, and what is saved.</summary>
public sealed class SkillMacroEditorTests : HeroTest
{
    [Fact]
    public void AChosenSkillGoesIntoAStepWithTwoSecondsAndChoosingItAgainTakesItBack()
    {
        var editor = Open();
        var card = editor.m_SkillMacroCardGuiList[0];

        card.OnClick_SkillMacro2();
        Assert.Equal((2, true), (card.GetSelectSkill(), editor.m_SkillMacroGuiList[0].m_SetObj!.Active));
        card.OnClick_SkillMacro2();
        Assert.Equal((0, false), (card.GetSelectSkill(), editor.m_SkillMacroGuiList[0].m_SetObj!.Active));

        var step = editor.m_SkillMacroGuiList[3];
        // A wait other than the default is set first, so the 2 expected below shows that placing a
        // skill resets it.
        step.SkillMacroInfo!.macro_wait_sec = 40;
        card.OnClick_SkillMacro1();
        step.OnClick_Skill();
        Assert.Equal((card.CardInst!.GetCardGroup(), card.CardInst.CardData!.m_ActiveSkillDataId0, 2), Step(step));
        Assert.False(editor.m_SkillMacroGuiList[0].m_SetObj!.Active);

        // With no skill chosen any more, a click on a filled step empties it: hero and skill go to
        // 0, while the wait stays 2.
        step.OnClick_Skill();
        Assert.Equal((0, 0, 2), Step(step));
    }

    [Fact]
    public void SavingSendsTheFilledStepsWithTheirOwnOrdersAndAnUnchangedMacroNothing()
    {
        var editor = Open();
        editor.OnClick_SetMacro();
        Settle();
        // This has to be checked before the real save below, which would put the call into the
        // record.
        Assert.DoesNotContain("SkillMacroSave", Calls);

        editor = Open();
        var card = editor.m_SkillMacroCardGuiList[1];
        // Leaving index 1 empty shows that a step keeps its own place: indexes 0 and 2 are saved
        // as orders 1 and 3, not renumbered to 1 and 2.
        foreach (var index in (int[])[0, 2])
        {
            card.OnClick_SkillMacro1();
            editor.m_SkillMacroGuiList[index].OnClick_Skill();
        }
        editor.OnClick_SetMacro();
        Settle();

        Assert.Equal([1, 3], User.GetSkillMacro(Troop_Base, TroopsNo_1)!.Select(step => (int)step.macro_order));
        // A newly opened editor must put the saved steps back by order, with the gap still at step
        // 2.
        Assert.Equal(
            [1, 3],
            Open()
                .m_SkillMacroGuiList.Where(step => step.SkillMacroInfo!.card_group > 0)
                .Select(step => (int)step.SkillMacroInfo!.macro_order)
        );
    }

    [Theory]
    [InlineData(nameof(NPanelSkillMacroTimeDlg.OnClick_TimeUp), 99, 99)]
    [InlineData(nameof(NPanelSkillMacroTimeDlg.OnClick_TimeDn), 0, 0)]
    [InlineData(nameof(NPanelSkillMacroTimeDlg.OnClick_TimeDn), 7, 6)]
    [InlineData(nameof(NPanelSkillMacroTimeDlg.OnClick_TimeMax), 4, 99)]
    [InlineData(nameof(NPanelSkillMacroTimeDlg.OnClick_Def), 40, 2)]
    public void TheWaitStaysBetweenNoneAndNinetyNineSeconds(string button, int before, int after)
    {
        var info = new NetSkillMacroInfo
        {
            macro_order = 1,
            card_group = 1,
            macro_wait_sec = (byte)before,
        };
        var dialog = Dialogs.Open<NPanelSkillMacroTimeDlg>("bundle/gui/hero/NPanelSkillMacroTimeDlg")!;
        dialog.SkillMacroInfo = info;
        StepFrames();

        // The handler is found by name, so it must stay public and without parameters for
        // GetMethod and Invoke to work.
        typeof(NPanelSkillMacroTimeDlg).GetMethod(button)!.Invoke(dialog, null);

        Assert.Equal(after, info.macro_wait_sec);
        Assert.Contains(after.ToString(Invariant.Culture), Texts);
    }

    [Fact]
    public void AWaitForAllGoesToEveryStepThatNamesAHero()
    {
        var editor = Open();
        var card = editor.m_SkillMacroCardGuiList[0];
        foreach (var index in (int[])[0, 1])
        {
            card.OnClick_SkillMacro1();
            editor.m_SkillMacroGuiList[index].OnClick_Skill();
        }
        // Placing the skills is over, so clearing the flag here means that the last assertion can
        // only be met by what the dialog does.
        editor.m_SkillMacroDirty = false;
        var dialog = Dialogs.Open<NPanelSkillMacroTimeDlg>("bundle/gui/hero/NPanelSkillMacroTimeDlg")!;
        dialog.SkillMacroInfo = editor.m_SkillMacroGuiList[1].SkillMacroInfo;
        StepFrames();

        dialog.m_TgAllApply!.Value = true;
        dialog.OnClick_Apply();

        // The two filled steps have 2 seconds; the third names no hero and keeps 0.
        Assert.Equal([2, 2, 0], editor.m_SkillMacroGuiList.Take(3).Select(step => (int)step.SkillMacroInfo!.macro_wait_sec));
        Assert.True(editor.SkillMacroDirty);
    }

    private static (int, int, int) Step(NSkillMacroGui step) =>
        (step.SkillMacroInfo!.card_group, step.SkillMacroInfo.skill_index, step.SkillMacroInfo.macro_wait_sec);

    private static NPanelSkillMacroDlg Open()
    {
        // An editor left open by an earlier step is dismissed first, and a frame is run, so the
        // returned one is loaded afresh from the stored macro.
        Dialogs.Dismiss<NPanelSkillMacroDlg>();
        StepFrames();
        var editor = Dialogs.Open<NPanelSkillMacroDlg>("bundle/gui/hero/NPanelSkillMacroDlg")!;
        StepFrames();
        return editor;
    }
}
