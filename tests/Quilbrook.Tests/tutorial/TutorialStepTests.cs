/*
 * Drives a three-page NTutoStepGui through its click handlers and through direct calls, and checks
 * which page is current, which page nodes are active and in what order the pages are called. The
 * pages are RecordingPage objects that share the said list with the fixture, so one string shows
 * the order of calls across pages. A test sets a page's Answer or JumpOnBegin first, then moves
 * the step and compares the record.
 */
using Quilbrook.Tutorial;

namespace Quilbrook.Tests.Tutorial;

public sealed class TutorialStepTests : GuiTest
{
    private readonly NTutoStepGui step;
    private readonly List<string> said = [];

    public TutorialStepTests()
    {
        step = new Node("Step", Root).Add<NTutoStepGui>();
        step.m_TutoElementList = [.. Enumerable.Range(0, 3).Select(index => Page(index))];
        // With the pages switched off first, an active page later in a test was switched on by the
        // step itself.
        foreach (var page in step.m_TutoElementList)
            page!.Node.Active = false;
        step.SetTutoElement(0);
        // Opening page 0 has already written "begin 0", which would otherwise head the record in
        // each test.
        said.Clear();
        // Game time stands still from here on, so a tap lock that still runs out must be counting
        // real time.
        Clock.Scale = 0;
    }

    [Fact]
    public void TapsMoveOncePerHalfSecondOfRealTimeEvenWhileTheGameStandsStill()
    {
        step.OnClick_NextTutoElement();
        step.OnClick_NextTutoElement();
        // The second tap falls inside the half second and does not even ask the page: there is one
        // "next 0" and no "next 1".
        Assert.Equal((1, "next 0, end 0, begin 1"), (step.TutoElementIndex, string.Join(", ", said)));

        StepSeconds(0.6f);
        step.OnClick_NextTutoElement();
        Assert.Equal(2, step.TutoElementIndex);
        Assert.Equal([false, false, true], step.m_TutoElementList.Select(page => page!.Node.Active));
    }

    /// <summary>
    /// Page 0 refuses the first tap. After the lock has run out it agrees to go back, but there is
    /// no page before it. That attempt locks the buttons too, so the last tap adds no second "next
    /// 0".
    /// </summary>
    [Fact]
    public void ARefusedOrBackwardMoveFromTheFirstPageStaysButLocks()
    {
        PageAt(0).Answer = false;
        step.OnClick_NextTutoElement();
        StepSeconds(0.6f);
        PageAt(0).Answer = true;
        step.OnClick_PreTutoElement();
        step.OnClick_NextTutoElement();

        Assert.Equal((0, "next 0, previous 0"), (step.TutoElementIndex, string.Join(", ", said)));
    }

    [Fact]
    public void NextOnTheLastPageAsksItEndsItAndBeginsNothing()
    {
        step.SetTutoElement(2);
        said.Clear();
        // This direct call is not a tap. It returns true although no page follows, and the last
        // page is still ended and switched off.
        Assert.True(step.NextTutoElement(1));

        Assert.Equal("next 2, end 2", string.Join(", ", said));
        Assert.All(step.m_TutoElementList, page => Assert.False(page!.Node.Active));
    }

    [Fact]
    public void GoingBackToTheFirstPageLeavesTheOtherOnUntilTheNextMove()
    {
        step.SetTutoElement(1);
        step.SetTutoElement(0);
        Assert.Equal([true, true, false], step.m_TutoElementList.Select(page => page!.Node.Active));

        // Moving on from page 0 switches that page off and makes page 1, which had stayed on, the
        // current one.
        step.OnClick_NextTutoElement();
        Assert.Equal([false, true, false], step.m_TutoElementList.Select(page => page!.Node.Active));
    }

    [Fact]
    public void APageThatJumpsOnAsItBeginsLeavesTheScreenToThePageItJumpedTo()
    {
        (PageAt(1).JumpOnBegin, PageAt(1).m_ShowBg, PageAt(2).m_ShowBg) = (2, false, true);
        // Page 1 calls SetTutoElement(2) from inside its own begin, so page 2 begins before the
        // outer move has finished. The outer move must then not apply page 1's background setting,
        // or ShowBg would end up false.
        step.OnClick_NextTutoElement();

        Assert.Equal((2, true), (step.TutoElementIndex, step.ShowBg));
        Assert.Equal("next 0, end 0, begin 1, end 1, begin 2", string.Join(", ", said));
        Assert.Equal([false, false, true], step.m_TutoElementList.Select(page => page!.Node.Active));
    }

    private RecordingPage PageAt(int index) => (RecordingPage)step.m_TutoElementList[index]!;

    private RecordingPage Page(int index)
    {
        var page = new Node($"Page{index}", step.Node).Add<RecordingPage>();
        page.Said = said;
        page.Index = index;
        return page;
    }

    private sealed class RecordingPage : NTutoElementGui
    {
        public List<string> Said = [];
        public int Index;
        public bool Answer = true;
        public int JumpOnBegin = -1;

        public override void BeginTutoElement(NTutoStepGui tutoStepGui)
        {
            base.BeginTutoElement(tutoStepGui);
            Said.Add($"begin {Index}");
            // The begin line is written before the jump, which keeps "begin 1" ahead of "end 1"
            // and "begin 2". The default of -1 means no jump.
            if (JumpOnBegin >= 0)
                tutoStepGui.SetTutoElement(JumpOnBegin);
        }

        public override void EndTutoElement()
        {
            base.EndTutoElement();
            Said.Add($"end {Index}");
        }

        public override bool DoNextTutoElement()
        {
            Said.Add($"next {Index}");
            return Answer;
        }

        public override bool DoPreTutoElement()
        {
            Said.Add($"previous {Index}");
            return Answer;
        }
    }
}
