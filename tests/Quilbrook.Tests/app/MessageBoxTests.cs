/*
 * Checks how message boxes, price and sale dialogs, the number pad and notices take answers, stack
 * up and close. Button methods are called directly or the back key is pressed, and frames are
 * stepped where opening, closing or redrawing needs them. Callbacks append to one shared string,
 * so a test reads from it both which answers came and how many. Most boxes are reached through a
 * static instance that is set while they are open.
 */
using System.Runtime.CompilerServices;
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Items;
using Quilbrook.User;

namespace Quilbrook.Tests.App;

public class MessageBoxTests : ClientTest
{
    /// <summary>
    /// Grows by "y" or "n" with each callback, and by the number when a pad is confirmed. A doubled
    /// answer therefore shows as "yy".
    /// </summary>
    private string answers = "";

    /// <summary>Each opens a question and gives its yes and no buttons.</summary>
    private Dictionary<string, Func<(Action Yes, Action No)>> Questions =>
        new()
        {
            [nameof(NYNMessageBox)] = () =>
            {
                NYNMessageBox.Ask("?", Yes, No);
                return (NYNMessageBox.sm_Instance!.OnClick_Yes, NYNMessageBox.sm_Instance.OnClick_Close);
            },
            [nameof(NYNRubyMessageBox)] = () =>
            {
                NYNRubyMessageBox.OpenMessageBox("", "?", 5, NEventDelegate.Of(Yes), NEventDelegate.Of(No));
                return (NYNRubyMessageBox.sm_Instance!.OnClick_Yes, NYNRubyMessageBox.sm_Instance.OnClick_Close);
            },
            [nameof(NMessageBoxYesNo)] = () => NMessageBoxYesNo.Ask("?", Yes, No) is { } box ? (box.OnClick_Yes, box.OnClick_No) : default,
            [nameof(NSkipWealthDlg)] = () =>
            {
                NSkipWealthDlg.OpenMessageBox(WealthType.Gold, NEventDelegate.Of(Yes), NEventDelegate.Of(No));
                return (NSkipWealthDlg.sm_Instance!.OnClick_Yes, NSkipWealthDlg.sm_Instance.OnClick_No);
            },
        };

    [Theory]
    [InlineData(nameof(NYNMessageBox), "n")]
    [InlineData(nameof(NYNRubyMessageBox), "n")]
    [InlineData(nameof(NMessageBoxYesNo), "")]
    [InlineData(nameof(NSkipWealthDlg), "")]
    public void AQuestionTakesOneAnswer(string box, string backKeyAnswer)
    {
        Questions[box]();
        // The question is opened twice before it is answered, and one answer must leave no dialog
        // behind from either opening.
        var (yes, no) = Questions[box]();
        StepFrames();
        // All three taps fall in the same frame, before the box has had a frame to go away. Just
        // the first may count, so the result is "y" and not "yyn".
        Action[] taps = [yes, yes, no];
        Array.ForEach(taps, tap => tap());
        StepFrames();
        Assert.Equal("y", answers);
        Assert.False(Manager.ExistDialogGui());

        Questions[box]();
        // Closing from outside is an answer for some boxes and not for others: the first two kinds
        // add "n", giving "yn", and the other two stay at "y".
        Manager.PopDialog();
        Assert.Equal("y" + backKeyAnswer, answers);
    }

    [Fact]
    public void ACallbackMayOpenTheNextBoxOfItsClass()
    {
        // The second box opens while the first is still inside Execute. Closing the first
        // afterwards must not take the new one with it, though both go through the same static
        // instance.
        NOkMessageBox.Show("first", () => NOkMessageBox.Show("second", Yes));
        NOkMessageBox.sm_Instance!.Execute();
        StepFrames(2);
        Assert.Contains("second", Texts);
        Assert.DoesNotContain("first", Texts);
        NOkMessageBox.sm_Instance!.Execute();
        Assert.Equal("y", answers);
    }

    [Fact]
    public void ACallbackIntoADestroyedScreenOnlyClosesTheBox()
    {
        var pad = OpenPad(initial: 1, min: 0, max: 9);
        // The callback is given as an object and a method name, so its target can be gone by the
        // time of the tap. Had the call gone through, the pad would have added its starting 1 to
        // the answers.
        NOkMessageBox.OpenMessageBox("", "", pad, nameof(pad.OnClick_Ok));
        pad.Node.DestroyNow();
        NOkMessageBox.sm_Instance!.Execute();
        StepFrames();
        Assert.Equal(("", null), (answers, NOkMessageBox.sm_OkMessageBox));
    }

    [Fact]
    public void TheBackKeyAnswersAnOkBoxFirstAndLeavesBlockingBoxesOpen()
    {
        Session.CurrentStage = NSceneStage.SceneStage_Patch;
        NOkMessageBox.Show("notice", Yes);
        NPlatformManager.OpenAlert("", "retry?", Yes, No);
        NOkQVLBox.OpenQVLBox("", "maintenance", null, null);
        // The first press answers the notice, though two boxes were opened after it. The second
        // finds just blocking boxes and changes nothing; an answer from the retry box would have
        // made the string "yy" or "yn".
        PressBack();
        PressBack();
        Assert.Contains("maintenance", Texts);
        NOkQVLBox.CloseQVLBox();
        StepFrames();
        PressBack();
        Assert.Contains("retry?", Texts);
        Assert.Equal("y", answers);
    }

    [Fact]
    public void APresentationKeepsTheBackKeyFromTheDialogsWhileItsOwnerLives()
    {
        Session.CurrentStage = NSceneStage.SceneStage_Patch;
        var show = new Node().Add<NParamComp>();
        // Returning true uses the press up, so the question below does not see it. The claim ends
        // with its owner, and the next press reaches the question as a no.
        BackKey.Intercept(show, BackKeyRank.Presentation, () => true);
        NYNMessageBox.Ask("?", Yes, No);
        PressBack();
        Assert.Equal("", answers);
        show.Node.DestroyNow();
        PressBack();
        Assert.Equal("n", answers);
    }

    [Fact]
    public void AClaimOnTheBackKeyLetsGoOfItsOwnerOnceThatIsDestroyed()
    {
        var owner = DestroyedClaimant();
        StepFrames();
        GC.Collect();
        Assert.False(owner.IsAlive, "the back key's claims hold their destroyed owner");

        // A method of its own, kept from being inlined, so that no local of the test still refers
        // to the owner when the collector runs. The handler captures the owner as well, so a claim
        // that kept its handler would keep the owner alive.
        [MethodImpl(MethodImplOptions.NoInlining)]
        static WeakReference DestroyedClaimant()
        {
            var show = new Node().Add<NParamComp>();
            BackKey.Take(show, BackKeyRank.Presentation, () => show.Node.Name = "pressed");
            show.Node.DestroyNow();
            return new(show);
        }
    }

    [Fact]
    public void ThePriceIsThatOfTheDearestCurrencyHeld()
    {
        var dialog = NOkPriceDlg.Open("", "", "", Yes)!;
        dialog.AddPrice(WealthType.Gold, 7);
        dialog.AddPrice(WealthType.Ruby, 10000);
        // Amounts of one currency add up: 10,000 and 500 rubies make 10,500. The 7 gold stays out
        // of the number, though its icon is shown.
        dialog.AddPrice(WealthType.Ruby, 500);
        StepFrames();
        Assert.Equal(
            ("10,500", true, true, false),
            (dialog.m_txPrice.Text, dialog.m_spGold.Active, dialog.m_spJewel.Active, dialog.m_spDia.Active)
        );
    }

    [Theory]
    [InlineData(20, -5, 10, "", "10")]
    [InlineData(3, 0, 500, "0", "3")]
    [InlineData(3, 0, 500, "4567", "500")]
    [InlineData(3, 0, int.MaxValue, "21474836479", "2147483647")]
    [InlineData(20, 10, 500, "5", "")]
    public void TheNumberPadKeepsToItsBounds(int initial, int min, int max, string digits, string result)
    {
        var pad = OpenPad(initial, min, max);
        // Typing starts a new number: 5 on a pad showing 20 gives 5, which is under the minimum of
        // 10, and not 205, which would pass. Numbers above the maximum stop at it, even where the
        // digits overflow an int, as 21474836479 does.
        foreach (var digit in digits)
            pad.OnClick_Num(digit - '0');
        pad.OnClick_Ok();
        // An empty expected result means that the pad gave no answer and opened a notice instead.
        Assert.Equal((result, result == ""), (answers, NOkMessageBox.sm_Instance is not null));
    }

    [Fact]
    public void ASecondOpenOfAWaitBoxOnlyRestartsItsTime()
    {
        // Game time stands still, so the box has to count real time. At 18 seconds it is still
        // open because the second call restarted the wait; 10.1 seconds after that call it is
        // gone. The second text is not taken over.
        Clock.Scale = 0;
        NPopupMessageBox.OpenPopupMessageBox("first");
        StepSeconds(9);
        NPopupMessageBox.OpenPopupMessageBox("second");
        StepSeconds(9);
        Assert.Equal(["first"], Texts);
        StepSeconds(1.1f);
        Assert.Empty(Texts);
    }

    [Fact]
    public void NoticesStackUntilTheBottomOneHasGone()
    {
        var (bottom, top) = (NNotice.OpenNotice("a")!, NNotice.OpenNotice("b")!);
        // The longer wait lets the upper notice outlive the lower one. Once the bottom place is
        // free the next notice starts there at height 0, although "b" is still showing above.
        top.m_WaitTime = 3;
        Assert.InRange(NNotice.NoticeHeight, 44, 80);
        Assert.True(top.spNotice.WorldArea.Bottom >= bottom.spNotice.WorldArea.Top - 1);
        StepSeconds(2);
        Assert.Equal(["b"], Texts);
        Assert.Equal(0, NNotice.OpenNotice("c")!.Node.LocalPosition.Y);
    }

    [Fact]
    public void FurtherSalesAddToTheOpenResult()
    {
        NSellRewardGui.ShowSale(1000, 1500)!.AddMat([new NCardInstance(1)]);
        StepFrames(2);
        // The old amount stays that of the first sale, and the gain is counted from it: 1,800 less
        // 1,000 is 800. Materials of both sales are kept in order.
        var panel = NSellRewardGui.ShowSale(1500, 1800)!;
        panel.AddMat([new NCardInstance(11)]);
        StepFrames(2);
        Assert.Equal(("1,000", "800"), (panel.txtOldUserGold.Text, panel.txtOptainUserGold.Text));
        Assert.Equal([1, 11], panel.m_MatGrid.Node.GetAllInChildren<NUpdateCardInstInfo>().Select(card => card.Card_Inst!.m_CardIndex));
    }

    private NPanelNumPadGui OpenPad(int initial, int min, int max)
    {
        NPanelNumPadGui.Open("", "", number => answers += number, initial, min, max);
        return NPanelNumPadGui.sm_Instance!;
    }

    private void Yes() => answers += "y";

    private void No() => answers += "n";
}
