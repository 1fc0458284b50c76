/*
 * Checks the behaviour of single widgets: buttons, lists, grids, counters, bars, tooltips and the
 * help window. Most tests build their widget from a short piece of markup in which script names
 * the component and bind the field that a node fills. They then step frames or seconds, since
 * layout and animation happen there, and read the texts shown or the component's state.
 */
using Quilbrook.App;

namespace Quilbrook.Tests.App;

public class WidgetTests : ClientTest
{
    [Fact]
    public void AClickLocksOutOthersForAMomentOfRealTime()
    {
        // With game time stopped, the lock after a click can end just by real time. The second
        // click falls inside it and is lost, and 0.25 seconds later a click counts again.
        Clock.Scale = 0;
        var clicks = 0;
        Show("""<Widget name="b" script="Button" size="100"/>""").Get<Button>()!.OnClick.Add(() => clicks++);
        Click("b");
        Click("b");
        Assert.Equal(1, clicks);
        StepSeconds(0.25f);
        Click("b");
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void AListReusesItsItems()
    {
        var list = Show("""<Grid script="NAddScrollViewItem" bind="mGrid"><Template bind="mChildPrefab"><Label/></Template></Grid>""")
            .Get<NAddScrollViewItem>()!;
        var first = list.Fill<Label, int>(Enumerable.Range(0, 10), (row, value) => row.Text = $"{value}");
        var second = list.Fill<Label, int>([7, 8], (row, value) => row.Text = $"{value}");
        Assert.Equal(first[..2], second);
        Assert.Equal(["7", "8"], Texts);
        // The eight items left over are hidden and not destroyed, so a later fill can use them
        // again. ClearScrollView does drop them, which is why the next item is a new one.
        Assert.Equal(10, list.Node.Children.Count);
        list.ClearScrollView();
        Assert.DoesNotContain(list.AddItemSelf<Label>(), first);
    }

    [Theory]
    [InlineData("TopLeft", 195, -350)]
    [InlineData("Center", 180, 0)]
    public void AGridSharesItsWidthAmongAsManyColumnsAsFit(string pivot, int cellHeight, float left)
    {
        var grid = Show(
                $"""<Widget width="700" script="NResizeGridOnlyWidth" bind="m_Widget"><Grid pivot="{pivot}" cellWidth="160" cellHeight="180" maxPerLine="1" bind="m_uiGrid"><Label text="a"/></Grid></Widget>"""
            )
            .GetInChildren<Grid>()!;
        StepFrames();
        // 700 divided by 160 gives 4 whole columns, and sharing the width makes each 175. From the
        // top left the height grows by the same 15, from 180 to 195; from the centre it stays 180.
        // The grid starts at -350, half the width, or at 0.
        Assert.Equal((4, 175, cellHeight), (grid.MaxPerLine, grid.CellWidth, grid.CellHeight));
        Assert.Equal(left, grid.Node.LocalPosition.X, 0.5f);
        Assert.Equal(new Vector2(175, cellHeight), grid.Node.Children[0].Get<Widget>()!.OwnSize);
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(10, 0)]
    public void ACountNeverPassesItsTarget(int from, int to)
    {
        var counter = Show($"""<Label script="NNumberToNumber" m_CountDuration="5"/>""").Get<NNumberToNumber>()!;
        (counter.m_Current, counter.Target) = (from, to);
        // The loop runs past the count's 5 seconds, and the range is checked in each frame so that
        // even a brief overshoot is caught, counting up or down.
        for (var frame = 0; frame < 310; frame++)
        {
            StepFrames();
            Assert.InRange(counter.m_Current, 0, 10);
        }
        Assert.Equal([$"{to}"], Texts);
    }

    [Theory]
    [InlineData(10, 0.25f)]
    [InlineData(5, 0)]
    public void AnExperienceBarWrapsForEachLevel(int maxLevel, float finalFill)
    {
        var bar = Show("""<ProgressBar script="NTweenProgress" bind="m_Slider"><Label bind="m_Label"/></ProgressBar>""")
            .Get<NTweenProgress>()!;
        // The bar goes from level 3 at half full to level 5 at a quarter, filling up and starting
        // over on the way. If 5 is the highest level the bar ends empty instead.
        bar.Set(3, 5, maxLevel, 0.5f, 0.25f);
        StepSeconds(3);
        Assert.Equal(("5", finalFill), (bar.m_Label!.Text, bar.Value));
    }

    [Theory]
    [InlineData(NPressButtonEvent.EventCall.Time, 0.3f, 0, 0)]
    [InlineData(NPressButtonEvent.EventCall.Time, 1.05f, 4, 0)]
    [InlineData(NPressButtonEvent.EventCall.OAP, 0.3f, 0, 1)]
    [InlineData(NPressButtonEvent.EventCall.OAP, 2, 1, 0)]
    public void AHeldButtonRepeatsOrActsOnce(NPressButtonEvent.EventCall mode, float seconds, int leastActions, int releases)
    {
        var (acted, released) = (0, 0);
        var button = new Node().Add<NPressButtonEvent>(created => created.m_EventCall = mode);
        button.m_Event.Add(() => acted++);
        button.Event_Release.Add(() => released++);
        button.SetPressEvent();
        StepSeconds(seconds);
        button.ResetPressEvent();
        // The upper bound allows for where the last repeat falls: 4 allows 5, while 1 and 0 stay
        // exact in whole numbers. In OAP mode, letting go before the action gives a release, and
        // after it none.
        Assert.InRange(acted, leastActions, leastActions * 5 / 4);
        Assert.Equal(releases, released);
    }

    [Fact]
    public void ATooltipStaysOnTheScreenAndGoesAtTheNextTouch()
    {
        var icon = Show("""<Widget name="icon" size="40" anchor="TopRight" solid="true"/>""");
        NTooltip.OpenToolTip("A word", icon, Vector3.Zero, touchDown: true);
        StepFrames(2);
        var box = NTooltip.sm_ToolTip!.Get<Widget>()!.WorldArea;
        // Positions count from the middle of the screen, so its right and top edges are at 640 and
        // 360. The icon sits in that corner, and the box is pushed back to 16 inside both edges.
        Assert.Equal((376, 640 - 16, 360 - 16), (box.Width, box.Right, box.Top));
        Click("icon");
        Assert.Null(NTooltip.sm_ToolTip);
    }

    [Fact]
    public void TheHelpOpensOnTheAskedPageAndAnotherTabOnItsFirst()
    {
        // The page asked for counts from zero, so 2 opens the texts numbered 03.
        NHelpInven.sm_Instance!.OpenHelp(NHelpLeftTabType.Guild, 2);
        StepFrames(3);
        Assert.Contains(NUtil.Localize("Help_Guild_Help_03_0"), Texts);
        NHelpRootGui.sm_Instance!.m_LeftTabParent.Children[0].Get<Toggle>()!.Click();
        StepFrames(2);
        Assert.DoesNotContain(NUtil.Localize("Help_Guild_Help_03_0"), Texts);
        var page = Root.GetInChildren<NHelpPage>()!;
        // More steps than there are pages: the view must stop at the third and not wrap round to
        // the first.
        for (var i = 0; i < 5; i++)
            page.NextPage();
        Assert.Contains("3/3", Texts);
        Assert.Contains(NUtil.Localize("Help_Skill_Help_01_2"), Texts);
    }
}
