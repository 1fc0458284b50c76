/*
 * Checks the screen lessons: how far they scroll, which control they point at, when a page moves
 * on by itself and which pages they pass over. The arithmetic is tested by calling the lessons'
 * static methods directly. The rest runs on nodes under Root, where Step builds a step with its
 * pages, SetTutoElement opens one, and stepping frames lets the page's script act. Tests of real
 * time set Clock.Scale to 0, so that a delay counted in scaled time would never run out.
 */
using Quilbrook.Events;
using Quilbrook.Heroes;
using Quilbrook.Modes;
using Quilbrook.Net;
using Quilbrook.Tutorial;
using Quilbrook.User;

namespace Quilbrook.Tests.Tutorial;

public sealed class ScreenLessonTests : GuiTest
{
    /// <summary>
    /// The cases fit a margin of 120: 50 and 119 are simply divided by the width, while 300 gives
    /// (300 - 120) / 1000 = 0.18 and -300 gives 420 / 1000 = 0.42, the distance without its sign.
    /// </summary>
    [Theory]
    [InlineData(50, 1000, 0.05)]
    [InlineData(300, 1000, 0.18)]
    [InlineData(-300, 1000, 0.42)]
    [InlineData(119, 1000, 0.119)]
    public void TheBagScrollsASlotIntoViewOnceItStandsPastTheMargin(float x, float width, float fraction) =>
        Assert.Equal(fraction, NTutoEle_Devil.ScrollFor(x, width), 4);

    /// <summary>
    /// One card's height is taken off the distance, and signs do not matter: (600 - 200) / 2000 =
    /// 0.2. A card at 100 lies within the first row, so the result stays at 0.
    /// </summary>
    [Theory]
    [InlineData(-100, 200, 2000, 0)]
    [InlineData(-600, 200, 2000, 0.2)]
    [InlineData(600, -200, 2000, 0.2)]
    public void TheHeroListScrollsACardIntoViewBeyondItsFirstRow(float y, float height, float length, float fraction) =>
        Assert.Equal(fraction, HeroMenuLesson.ScrollFor(y, height, length), 4);

    [Fact]
    public void TheHeroListScrollsByTheLengthOfItsCardsNotByItsView()
    {
        // Ten cards of 200 make a list 2000 long in a view of 500. Card3 starts at 600, so the
        // fraction is (600 - 200) / 2000 = 0.2; dividing by the view would give 0.8.
        var cards = string.Concat(Enumerable.Range(0, 10).Select(index => $"""<Widget name="Card{index}" size="200"/>"""));
        Show($"""<ScrollView name="List" anchor="Center" size="240 500">{cards}</ScrollView>""");
        var list = Named<ScrollView>("List");
        // Starting away from both expected places means that KeepInView has to move the list
        // itself.
        list.Position = 900;
        StepFrames(1);

        HeroMenuLesson.KeepInView(list, Named<Widget>("Card3").Node);
        Assert.Equal(0.2f, list.Fraction, 3);
        HeroMenuLesson.KeepInView(list, Named<Widget>("Card0").Node);
        Assert.Equal(0, list.Fraction);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]
    [InlineData(null, false, true)]
    [InlineData(null, true, false)]
    [InlineData(null, null, false)]
    public void TodaysAttendanceEndsTheHeroChoiceLessonWhileEitherProgrammeIsStillToPay(bool? standardTaken, bool? weekTaken, bool due)
    {
        // A programme counts when it exists and today's reward is not yet taken; one that is null
        // owes nothing. One such programme is enough.
        Assert.Equal(due, NTutoEle_ToSchool.AttendanceDue([Programme(standardTaken), Programme(weekTaken)]));

        static NUserInstance.AttendenceInstance? Programme(bool? taken) =>
            taken is { } rewarded ? new(new NetAttendenceInfo { TodayRewarded = rewarded }) : null;
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(3600, true)]
    [InlineData(3601, false)]
    public void TheRoadTrialsSettlementWindowIncludesBothEnds(int seconds, bool inside)
    {
        var end = new DateTime(2026, 5, 1, 12, 0, 0);
        // The window runs from 12:00 to 13:00, so 0 and 3600 seconds are its two ends and -1 and
        // 3601 lie just outside.
        var trial = new Node("Trial").Add<NRoadTrialInven>();
        (trial.EndDT, trial.CalculateEndDT) = (end, end.AddHours(1));
        Assert.Equal(inside, NTutoEle_RoadTrial.InSettlement(trial, end.AddSeconds(seconds)));
    }

    [Fact]
    public void TheGateToPointAtIsTheLastOfTheLeadingOpenOnes()
    {
        // The search stops at the first closed gate, at index 3. Index 2 is the answer although
        // the gate at index 4 is open.
        var gates = new[] { true, true, true, false, true }.Select(Gate).ToList();
        Assert.Same(gates[2].Node, NTutoEle_Infi.LastOpenGate(gates));

        gates[0].Node.Active = false;
        // With the first gate closed there is no leading open one, even though the next two are
        // still open.
        Assert.Null(NTutoEle_Infi.LastOpenGate(gates));
    }

    [Fact]
    public void APointerFindsItsControlByNameAndStaysPutWhileItIsAway()
    {
        Show(
            """
            <Widget anchor="Fill">
              <Widget name="Menu" anchor="BottomLeft" offset="40 30" size="300 80" flow="Row">
                <Widget name="Items" size="80"/><Widget name="Heroes" size="80"/>
              </Widget>
            </Widget>
            """
        );
        var pointer = new Node("Pointer", Root).Add<NTutoAim>();
        pointer.m_Target = "Menu/Heroes";
        StepFrames(2);
        var heroes = AreaOf("Heroes");
        Assert.Equal(heroes.Center, new Vector2(pointer.Node.Position.X, pointer.Node.Position.Y));

        // With the menu inactive the path no longer leads to a visible control, and the pointer
        // must keep its last position rather than jump.
        Root.FindDescendant("Menu")!.Active = false;
        StepFrames(2);
        Assert.Equal(heroes.Center, new Vector2(pointer.Node.Position.X, pointer.Node.Position.Y));
    }

    [Fact]
    public void TheStarMarksShowAfterHalfASecondOfRealTimeOneAFrame()
    {
        var (step, pages) = Step<NTutoEle_ToAdvMap>(2);
        var stars = Enumerable.Range(0, 3).Select(index => new Node($"Star{index}", Root)).ToArray();
        pages[1].m_StarList = stars;
        step.SetTutoElement(1);
        Clock.Scale = 0;

        // Stopping 0.1 seconds short shows that the stars, whose nodes the test leaves active, are
        // hidden by the page until the delay has passed.
        StepSeconds(NTutoEle_ToAdvMap.StarDelay - 0.1f);
        Assert.All(stars, star => Assert.False(star.Active));
        StepUntil(() => stars[0].Active);
        Assert.Equal([true, false, false], stars.Select(star => star.Active));
        // Two more frames are enough for the two remaining stars, one in each.
        StepFrames(2);
        Assert.All(stars, star => Assert.True(star.Active));
    }

    [Fact]
    public void TheWayToTheMapMovesOnByItselfASecondAfterItBegins()
    {
        var (step, _) = Step<NTutoEle_ToAdv15>(4);
        step.SetTutoElement(0);
        Clock.Scale = 0;

        StepSeconds(NTutoEle_ToAdv15.FirstPageTime - 0.1f);
        Assert.Equal(0, step.TutoElementIndex);
        // These 0.2 seconds carry the time from 0.1 before the limit to 0.1 past it.
        StepSeconds(0.2f);
        Assert.Equal(1, step.TutoElementIndex);
        // Two further seconds show that the second page does not move on by itself as the first
        // did.
        StepSeconds(2);
        Assert.Equal(1, step.TutoElementIndex);
    }

    [Fact]
    public void HeroesWithoutSkillsToGrowArePassedOver()
    {
        Assert.Equal(
            [false, false, true, true],
            new[] { 9001, 9071, 9072, 1 }.Select(group => NTutoEle_ToSkillEnhance.HasSkills(Card(group)))
        );

        NUpdateCardInstInfo Card(int group)
        {
            var card = new Node("Card", Root).Add<NUpdateCardInstInfo>();
            card.mCardData = new NCardData { m_CardGroup = group };
            return card;
        }
    }

    [Fact]
    public void ASchoolLessonCopiesTheLobbysLessonAndPassesOverARewardThatIsNotDue()
    {
        var panel = new Node("Panel", Root).Add<NAdventureSchoolPopup>();
        (panel.m_AdvObject, panel.m_TrAdv, panel.m_EndAdv) = (Row("Current"), new Node("Open", panel.Node), new Node("Done", panel.Node));
        var (step, pages) = Step<NTutoEle_ToItemSchool>(4);
        // Index 3 is the page to go to when the reward page is passed over, and each page gets a
        // row of its own to copy the lesson into.
        foreach (var page in pages)
            (page.m_AttachRewardEleStep, page.m_AdcSchoolObjGui) = (3, Row("Copy"));
        StepFrames(1);
        // The panel's row now stands at step 2 with key 1502, the pair that page 1 has to copy.
        panel.m_AdvObject.Show(null, 2, 1502);

        step.SetTutoElement(1);
        StepFrames(1);
        Assert.Equal((2, 1502), (pages[1].m_AdcSchoolObjGui!.Step, pages[1].m_AdcSchoolObjGui!.DataKey));
        Assert.Equal(1, step.TutoElementIndex);

        // Page 2 gives way to page 3 within a frame, whereas page 1 above stayed open.
        step.SetTutoElement(2);
        StepFrames(1);
        Assert.Equal(3, step.TutoElementIndex);

        NAdventureSchoolObjGui Row(string name) => new Node(name, Root).Add<NAdventureSchoolObjGui>();
    }

    [Theory]
    [InlineData(false, false, 4)]
    [InlineData(true, false, 0)]
    [InlineData(true, true, 4)]
    public void ThePartyLessonGoesToItsEndForAHeroThatStandsInTheDeckOrIsNotOwned(bool owned, bool placed, int page)
    {
        var troops = new Node("Troops", Root).Add<NCardTroopInven>().m_TroopDic;
        var hero = new NCardInstance(new NCardData { m_CardGroup = 31 }) { Card_Seq = 7 };
        // The deck place is set on the hero before he joins the troops, so the lesson finds him
        // already placed.
        if (placed)
            hero.SetDeckSlotPos(TroopType.Troop_Base, NTroopsNo.TroopsNo_1, 4);
        if (owned)
            troops.TroopJoin(hero);
        // With five pages, 4 is the last. The lesson stays on page 0 in just one case: the hero is
        // owned and not yet in the deck.
        var (step, pages) = Step<NTutoEle_DeckIn20>(5);
        foreach (var lesson in pages)
            lesson.m_CardGroup = 31;

        step.SetTutoElement(0);
        StepFrames(2);
        Assert.Equal(page, step.TutoElementIndex);
    }

    private Sprite Gate(bool open)
    {
        var gate = new Node("Gate", Root).Add<Sprite>();
        gate.Node.Active = open;
        return gate;
    }

    /// <summary>
    /// The pages start inactive and none is chosen, so a caller can finish setting them up before
    /// SetTutoElement opens one.
    /// </summary>
    private (NTutoStepGui Step, T[] Pages) Step<T>(int count)
        where T : NTutoElementGui
    {
        var step = new Node("Step", Root).Add<NTutoStepGui>();
        var pages = Enumerable.Range(0, count).Select(index => new Node($"Page{index}", step.Node).Add<T>()).ToArray();
        step.m_TutoElementList = [.. pages];
        foreach (var page in pages)
            page.Node.Active = false;
        return (step, pages);
    }
}
