/*
 * Drives the GUI's toggles, button, slider, pick list, text input and tween through markup, code
 * and simulated input, and checks what they report. Handlers append to one log; Heard joins the
 * entries and empties it, so each assertion sees only what came after the last, in order. The
 * order of steps therefore matters: some reports come only once frames have stepped, others at
 * once.
 */
namespace Quilbrook.Tests;

public class ControlTests : GuiTest
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no entries carry over from one to the
    /// next.
    /// </summary>
    private readonly List<string> heard = [];

    [Fact]
    public void TogglesReportAtTheStartAndThenAtOnceFromCode()
    {
        var row = new Node("row", Root).Add<Row>().Node;
        var (a, b) = (AddToggle(row, "a"), AddToggle(row, "b"));
        a.Value = true;
        b.Value = true;
        // Nothing is reported before the first frame. The start then gives each toggle's settled
        // value, so a, turned off by b, reports only False.
        Assert.Equal("", Heard());
        StepFrames();
        Assert.Equal("a:False b:True", Heard());

        a.Value = true;
        // The toggle that loses its place reports before the one that takes it.
        Assert.Equal("b:False a:True", Heard());

        Click("a");
        Assert.Equal("", Heard());
    }

    [Fact]
    public void AHandlerMayTurnAToggleBack()
    {
        var row = new Node("row", Root).Add<Row>().Node;
        var (open, locked) = (AddToggle(row, "open"), AddToggle(row, "locked"));
        // With on false, this assigns open its own value and changes nothing. With on true, it
        // turns locked off again from inside locked's own report, hence the nested order expected
        // below.
        locked.OnChange.Add(on => open.Value |= on);
        open.Value = true;
        StepFrames();
        heard.Clear();

        Click("locked");
        Assert.Equal("open:False locked:True locked:False open:True", Heard());
        Assert.Equal((true, false), (open.Value, locked.Value));
    }

    [Fact]
    public void GroupsOfTheSameNumberStayApart()
    {
        var screen = new Node("screen", Root);
        Node[] scopes = [screen, new Node("tabs", screen).Add<ToggleGroup>().Node, new Node("dialog", Root)];
        List<Toggle> toggles = [.. scopes.Select(scope => AddToggle(scope, scope.Name))];
        toggles.ForEach(toggle => toggle.Value = true);
        StepFrames();
        Assert.All(toggles, toggle => Assert.True(toggle.Value));
    }

    [Fact]
    public void ADisabledToggleStillShowsItsValue()
    {
        var toggle = Show("""<Widget script="Toggle" enabled="false"><Node name="on"/><Node name="off"/></Widget>""").Get<Toggle>()!;
        Assert.Equal([false, true], toggle.Node.Children.Select(mark => mark.Active));
        toggle.Value = true;
        Assert.Equal([true, false], toggle.Node.Children.Select(mark => mark.Active));
    }

    [Fact]
    public void AButtonSwitchedOffWhileHiddenIsGreyWhenShown()
    {
        // No frame is stepped between showing the button and reading its look, so the grey must be
        // right as soon as the node is active.
        var button = Show("""<Widget name="b" script="Button" size="80 40"/>""").Get<Button>()!;
        button.Node.Active = false;
        button.Enabled = false;
        button.Node.Active = true;
        Assert.True(button.Node.Get<Widget>()!.Look.Grey);

        button.Node.Active = false;
        button.Enabled = true;
        button.Node.Active = true;
        Assert.False(button.Node.Get<Widget>()!.Look.Grey);
    }

    [Fact]
    public void ASliderTakesStepsFromCodeAndFromThePointer()
    {
        var slider = Show("""<Slider name="s" size="200 40" steps="5"><Sprite name="fill"/><Widget name="thumb"/></Slider>""")
            .Get<Slider>()!;
        // Five steps allow 0, 0.25, 0.5, 0.75 and 1. 0.3 snaps to 0.25, 0.26 snaps there too and
        // reports nothing, and NaN gives 0. A press at the middle gives 0.5, and a drag far past
        // the end stops at 1.
        slider.OnChange.Add(value => heard.Add($"{value}"));
        slider.Value = 0.3f;
        slider.Value = 0.26f;
        slider.Value = float.NaN;
        PressOn("s");
        MoveBy(400, 0, frames: 1);
        Assert.Equal("0.25 0 0.5 1", Heard());
        Assert.Equal((1, 100), (slider.Foreground!.FillAmount, AreaOf("thumb").Center.X));
    }

    [Fact]
    public void APickListReportsTheChosenItemAndClosesOnAClickElsewhere()
    {
        var list = Show("""<Row name="list" size="200 40" y="200" script="PickList" items="A B C"><Label/></Row>""").Get<PickList>()!;
        list.OnChange.Add(heard.Add);
        Click("list");
        // Renamed so that Click can find the third item by a name of its own.
        Root.FindDescendant("List")!.Children[2].Name = "third";
        Click("third");
        Assert.Equal(("C", "C", false), (Heard(), list.Node.GetInChildren<Label>()!.Text, list.IsOpen));

        Click("list");
        Click("list");
        Assert.Equal(("", false), (Heard(), list.IsOpen));
    }

    // Words in capitals are keys; "+" holds shift and "^" control.
    [Theory]
    [InlineData("", "abc LEFT LEFT x END y", "axbcy")]
    [InlineData("", "a😀é BACKSPACE BACKSPACE HOME DELETE b", "b")]
    [InlineData("", "abcd +LEFT +LEFT ^X HOME ^V", "cdab")]
    [InlineData("", "abc ^A [FF0000]", "[FF0000]")]
    [InlineData("limit='4'", "abc 😀 HOME xyz", "xabc")]
    [InlineData("filter='Digits'", "1a-2", "12")]
    [InlineData("masked='true'", "secret ^A ^X END ^V", "secret")]
    public void ATextInputEdits(string attributes, string strokes, string expected)
    {
        // With limit 4, "abc" leaves room for one UTF-16 unit: the emoji needs two and is refused,
        // x fits at the start, and y and z are dropped.
        var input = Show($"""<Widget name="input" size="300 40" script="TextInput" {attributes}><Label/></Widget>""").Get<TextInput>()!;
        input.OnSubmit.Add(heard.Add);
        Click("input");
        // The text after ENTER must reach neither the value nor the submitted report.
        foreach (var stroke in $"{strokes} ENTER ignored".Split(' '))
            Feed(stroke);
        PlayInput();
        Assert.Equal((expected, expected), (Heard(), input.Value));
        Assert.Equal(input.Masked ? "••••••" : expected, input.Label.PlainText);
    }

    [Fact]
    public void ATweenFinishesOnALaterStepAndOnRealTime()
    {
        var tween = Show("""<Widget><add.TweenAlpha from="1" to="0" duration="0.2" delay="0.1" enabled="false"/></Widget>""")
            .Get<TweenAlpha>()!;
        tween.OnFinished.Add(() => heard.Add($"{tween.Value}"));
        // With scaled time stopped, only real time can move the tween. Twelve frames of 1/60 s
        // make 0.2 s: 0.1 of delay, then half of the duration. Seven more pass the end at 0.3 s.
        Clock.Scale = 0;
        tween.Restart();
        StepFrames(12);
        Assert.Equal(0.5f, tween.Value, 0.01f);
        StepFrames(7);
        Assert.Equal(("0", false), (Heard(), tween.Enabled));

        tween.Delay = 0;
        tween.Enabled = true;
        Assert.Equal("", Heard());
        StepFrames();
        Assert.Equal("0", Heard());
    }

    private static void Feed(string stroke)
    {
        // A stroke must not be empty, so the strokes are parted by single spaces. Anything but
        // capitals after the prefix, such as "[FF0000]", is typed as it stands.
        var name = stroke.TrimStart('+', '^');
        if (!name.All(char.IsAsciiLetterUpper))
        {
            Input.Type(stroke);
            return;
        }

        // Only the first character picks the modifier; a bare key is tapped with Tab held.
        var modifier =
            stroke[0] == '+' ? Key.Shift
            : stroke[0] == '^' ? Key.Control
            : Key.Tab;
        Input.Press(modifier);
        Input.Tap(Enum.Parse<Key>(name, ignoreCase: true));
        Input.Release(modifier);
    }

    private Toggle AddToggle(Node parent, string name)
    {
        var toggle = new Node(name, parent).Add<Widget>(widget => widget.Size = new Vector2(50, 50)).Node.Add<Toggle>();
        toggle.Group = 1;
        // Added before any handler of a test's own, so a report is logged before such a handler
        // can set off others. The name comes from Toggle.Current, which must therefore be right in
        // nested reports too.
        toggle.OnChange.Add(on => heard.Add($"{Toggle.Current!.Node.Name}:{on}"));
        return toggle;
    }

    /// <summary>What was reported since the last call.</summary>
    private string Heard()
    {
        var reports = string.Join(' ', heard);
        heard.Clear();
        return reports;
    }
}
