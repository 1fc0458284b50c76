/*
 * Checks where layout puts widgets by building small trees from markup, showing them and comparing
 * the resulting boxes. One theory covers containers, anchors and scaling, with the widget named
 * "x" as the one measured. The facts after it change a tree, a label's text or the window once
 * shown, and measure again. Areas are in layout units from the window's centre with y upwards, and
 * the expected numbers rest on a window that starts 1280 by 720 units large.
 */
namespace Quilbrook.Tests;

public class LayoutTests : GuiTest
{
    /// <summary>
    /// A sibling that takes 20 units of its parent's line and so shifts "x"; it carries no name,
    /// which leaves "x" the one widget to look up.
    /// </summary>
    private const string Small = """<Widget size="20"/>""";

    // Each parent is centred on the origin; the expected box is that of "x", as left, bottom, right and top.
    [Theory]
    [InlineData($"""<Row gap="10" padding="5">{Small}<Widget name="x" size="30 40"/></Row>""", "0 -20 30 20")]
    [InlineData($"""<Row size="200 50">{Small}<Widget name="x" grow="2" height="10"/><Widget grow="1"/></Row>""", "-80 -5 40 5")]
    [InlineData($"""<Row size="200 50" justify="End" align="Start"><Widget name="x" size="20"/>{Small}</Row>""", "60 5 80 25")]
    [InlineData($"""<Row size="200 50" justify="Stretch">{Small}<Widget name="x" size="20"/>{Small}</Row>""", "-10 -10 10 10")]
    [InlineData(
        """<Column width="100"><Widget size="20" active="false"/><Widget name="x" height="20" margin="10 0"/></Column>""",
        "-40 -10 40 10"
    )]
    [InlineData("""<Column size="100"><Widget height="40"/><Widget name="x"><Widget height="500"/></Widget></Column>""", "-50 -50 50 10")]
    [InlineData($"""<Row size="100">{Small}<Node><Widget name="x" size="30"/></Node></Row>""", "-30 -15 0 15")]
    [InlineData("""<Widget size="100" padding="10"><Widget name="x" size="20" anchor="TopRight" offset="1 2"/></Widget>""", "21 22 41 42")]
    [InlineData("""<Widget name="x" anchor="FillBottom" height="20" maxWidth="300"/>""", "-150 -360 150 -340")]
    [InlineData("""<Widget name="x" size="20" x="100" pivot="BottomLeft"/>""", "100 0 120 20")]
    [InlineData($"""<Grid width="70" gap="5">{Small}{Small}{Small}<Widget name="x" height="20"/></Grid>""", "-35 -22.5 -15 -2.5")]
    [InlineData(
        $"""<Grid cellWidth="30" cellHeight="30" maxPerLine="2" byColumns="true">{Small}{Small}<Widget name="x"/></Grid>""",
        "0 0 30 30"
    )]
    [InlineData("""<Grid width="100" gap="0" cellWidth="20" justify="Stretch"><Widget name="x" size="20"/></Grid>""", "-10 -10 10 10")]
    [InlineData(
        $"""<Grid width="100" gap="0" cellWidth="40" maxPerLine="3" justify="Stretch">{Small}{Small}<Widget name="x" size="20"/></Grid>""",
        "-35 -20 -15 0"
    )]
    // Cards of their own width spread out with as much room at the edges as between them.
    [InlineData(
        """<Grid width="130" gap="10" justify="Stretch"><Widget size="30"/><Widget size="30"/><Widget name="x" size="30"/></Grid>""",
        "30 -15 60 15"
    )]
    [InlineData("""<Row size="100 20" align="Stretch"><Widget minWidth="80"/><Widget name="x" minWidth="80"/></Row>""", "0 -10 50 10")]
    [InlineData("""<Table width="100"><Widget height="10"/><Widget name="x" height="30"/></Table>""", "-50 -20 50 10")]
    [InlineData(
        """<Column width="100"><Row gap="0" scalesToFit="true"><Widget size="80 20"/><Widget name="x" size="80 20"/></Row></Column>""",
        "0 -6.25 50 6.25"
    )]
    [InlineData(
        """<Column width="200"><Row gap="0" scalesToFit="true"><Widget size="80 20"/><Widget name="x" size="80 20"/></Row></Column>""",
        "-20 -10 60 10"
    )]
    // A grid that scales to fit keeps its lines and shrinks, rather than breaking them where they are too wide.
    [InlineData(
        """<Column width="100"><Grid gap="0" cellWidth="80" cellHeight="20" maxPerLine="2" scalesToFit="true"><Widget size="80 20"/><Widget name="x" size="80 20"/></Grid></Column>""",
        "0 -6.25 50 6.25"
    )]
    public void PlacesChildren(string markup, string expected)
    {
        Show(markup);
        var sides = Invariant.Floats(expected);
        // In the first case the row is 5 + 20 + 10 + 30 + 5 = 70 wide and starts at -35, so "x"
        // begins after padding, sibling and gap at -35 + 5 + 20 + 10 = 0 and ends at 30.
        Assert.Equal(new Box(sides[0], sides[1], sides[2], sides[3]), AreaOf("x"));
    }

    [Fact]
    public void FollowsChangesOfTheTreeAndOfTheWindow()
    {
        var row = Show($"""<Row anchor="Left">{Small}{Small}{Small}<Widget name="x" size="20"/></Row>""");
        var resizes = 0;
        row.Get<Widget>()!.Resized += () => resizes++;

        row.Children[0].Active = false;
        row.Children[1].Destroy();
        // The row starts at the window's left edge, -640, and only one small widget of 20 is still
        // laid out before "x".
        Assert.Equal(-620, AreaOf("x").Left);

        Screen.Resize(1024, 768);
        StepFrames(2);
        // The height stays 720 units, so 1024 by 768 pixels make a width of 960: -480 + 20 = -460.
        // The tolerance takes up the rounding of that scale.
        Assert.Equal(-460, AreaOf("x").Left, 0.01f);
        // Both removals together narrow the row from 80 to 40 in a single resize, and following
        // the window's edge adds none.
        Assert.Equal(1, resizes);
    }

    [Fact]
    public void ACopyOfALiveLabelStillSizesItself()
    {
        var copy = Show("""<Label text="1"/>""").Copy(Root).Get<Label>()!;
        var before = copy.Width;
        copy.Text = "1,000,000";
        // Nine characters stand against one; a factor of five leaves room for the narrow commas.
        Assert.True(copy.Width > before * 5);
    }

    [Fact]
    public void APositionTweenMovesAnAnchoredWidgetFromItsPlace()
    {
        Show("""<Widget name="x" size="20" anchor="Right"><add.TweenPosition from="100 0" to="-10 0" duration="0.1"/></Widget>""");
        // Twice the tween's duration, so that it has ended before the window changes.
        StepSeconds(0.2f);
        Screen.Resize(1440, 720);
        // Half of 1440 less the tween's last offset of 10. Had the tween fixed the place instead
        // of an offset from the anchor, the edge would have stayed at 630.
        Assert.Equal(710, AreaOf("x").Right);
    }
}
