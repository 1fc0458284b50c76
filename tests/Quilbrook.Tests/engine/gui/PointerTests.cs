/*
 * Plays pointer input against small widget trees and checks which widget takes it and what the
 * listeners hear. Most tests show a tree, press, move and let go through the helpers, and then
 * compare the words that listeners added to one shared list, so that both the order and the number
 * of calls count. The cases run from plain hit tests through buttons, scrolling lists and carried
 * items to gestures and the lifetime of what a touch picked.
 */
using System.Runtime.CompilerServices;
using System.Xml.Linq;

namespace Quilbrook.Tests;

public class PointerTests : GuiTest
{
    private const string Below = """<Widget name="below" size="100" solid="true"/>""";

    /// <summary>
    /// Filled by the listeners in the order in which they are called; a call too many, too few or
    /// out of turn changes the joined text.
    /// </summary>
    private readonly List<string> heard = [];

    /// <summary>
    /// The pointer is at the origin, inside "below", so "x" wins only if it takes the pointer there
    /// too. The scaled case reaches it because 20 * 4 = 80 units around x = 30 span -10 to 70; the
    /// clipped one does not, as its panel shows only 25 to 35.
    /// </summary>
    [Theory]
    [InlineData("""<Widget name="x" size="50" script="Button" enabled="false"/>""", "x")]
    [InlineData("""<Label name="x" size="50"/>""", "below")]
    [InlineData("""<Widget name="x" size="50" solid="true" depth="-1"/>""", "below")]
    [InlineData("""<Panel alpha="0"><Widget name="x" size="50" solid="true"/></Panel>""", "below")]
    [InlineData("""<Panel size="10" x="30" clips="true"><Widget name="x" size="200" solid="true"/></Panel>""", "below")]
    [InlineData("""<Widget name="x" size="20" x="30" scale="4" solid="true"/>""", "x")]
    [InlineData("""<Widget name="x" size="100 4" y="40" rotation="0 0 90" solid="true"/>""", "x")]
    public void TheHitTestFindsTheTopmostWidgetThatTakesThePointer(string above, string expected)
    {
        Show($"<Panel>{Below}{above}</Panel>");
        Assert.Equal(expected, Gui.HitTest(Screen.ToPixels(Vector2.Zero))?.Name);
    }

    [Fact]
    public void AClickShorterThanAFramePassesTheGateOnceAndCannotNest()
    {
        var button = ShowButton();
        // Clicks the button again from within its own click; the single "click" expected below
        // shows that this inner call reaches no listener.
        button.OnClick.Add(button.Click);
        // One answer for each left tap: the first may click, the second may not. A third question
        // would find the queue empty and throw.
        var answers = new Queue<bool>([true, false]);
        Button.Gate = answers.Dequeue;

        Input.MoveTo(Screen.ToPixels(Vector2.Zero));
        // The right button's tap must leave no word, and all three taps are queued before any
        // input is played.
        foreach (var key in new[] { Key.MouseRight, Key.MouseLeft, Key.MouseLeft })
            Input.Tap(key);
        PlayInput();
        Assert.Equal("press release click press release", string.Join(' ', heard));
    }

    /// <summary>
    /// No case ends in a click: the pointer leaves the button, the button is disabled while
    /// pressed, the hold becomes a long press, or the input is released from outside. "release" is
    /// still heard exactly once, even where LetGo follows ReleaseAll.
    /// </summary>
    [Theory]
    [InlineData("leaves", "press release")]
    [InlineData("disabled", "press release")]
    [InlineData("held", "press long release")]
    [InlineData("unfocused", "press release")]
    public void AReleaseAlwaysArrivesButIsNotAlwaysAClick(string what, string expected)
    {
        var button = ShowButton();
        PressOn("button");
        button.Enabled = what != "disabled";
        MoveBy(what == "leaves" ? 300 : 0, 0);
        StepSeconds(what == "held" ? 0.6f : 0);
        if (what == "unfocused")
            Input.ReleaseAll();
        LetGo();
        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Fact]
    public void ADragOnAButtonScrollsItsListAndCoastsToRestInsideTheEnds()
    {
        var list = ShowList("""script="Button" """);
        Named<Button>("item1").OnClick.Add(() => heard.Add("click"));
        PressOn("item1");
        MoveBy(0, 60);
        LetGo();
        // At least the 60 units dragged, and a little more where coasting has already begun.
        Assert.InRange(list.Position, 60, 80);

        StepSeconds(3);
        // Twenty items of 50 in a list of 200 leave 1000 - 200 = 800 to scroll.
        Assert.InRange(list.Position, 100, 800);
        Assert.False(list.IsMoving);

        // Far more than the content's length, so the list has to stop at its end, with the last
        // item's bottom on its own.
        Input.TurnWheel(-50);
        StepSeconds(1);
        Assert.Equal((1, AreaOf("list").Bottom), (list.Fraction, MathF.Round(AreaOf("item19").Bottom)));
        // The press began on a button, but became a drag and so must not click it.
        Assert.Empty(heard);
    }

    [Fact]
    public void AListCentresOnAnItemAndStaysWithinContentThatShrinks()
    {
        var list = ShowList("");
        list.CenterOn(Named<Widget>("item10").Node, finished: () => heard.Add("rested"));
        StepSeconds(2);
        // The middle of item10 lies at 10 * 50 + 25 = 525, less half the list's height, 100.
        // Single also fails if the callback ran twice.
        Assert.Equal(("item10", 425, "rested"), (list.CenteredItem!.Name, MathF.Round(list.Position), heard.Single()));

        foreach (var item in list.Node.Children.Skip(3))
            item.Active = false;
        // Three items of 50 are left, 150 in a list of 200, so the position has to fall back to
        // the top.
        Assert.False(list.CanScroll);
        Assert.Equal(AreaOf("list").Top, AreaOf("item0").Top);
    }

    [Fact]
    public void AnItemInAListIsCarriedAcrossItAndScrollsItAlongIt()
    {
        var list = ShowList("");
        // Level with item1, whose middle is 25 above the origin, so that a purely sideways move of
        // 200 ends on the slot.
        Show("""<Widget name="slot" size="80" x="200" y="25" solid="true"/>""");
        Named<Widget>("item1").Node.Add<Carried>();
        PressOn("item1");
        MoveBy(200, 0);
        LetGo();
        // Only the list and the slot remain under the root, so nothing carried is left behind, and
        // the sideways move has not scrolled the list.
        Assert.Equal(("item1 on slot", 2, 0), (Carried.Last, Root.Children.Count, list.Position));

        PressOn("item1");
        MoveBy(0, 50);
        Assert.Equal((null, 50), (DragDropItem.Carried, list.Position));
    }

    [Fact]
    public void GesturesReachEveryListenerWithWhatWasPicked()
    {
        Show(Below);
        // Added first, so that the tap is heard below only if a listener that throws does not keep
        // the later ones from their turn.
        Gestures.Tap += _ => throw new InvalidOperationException("a careless listener");
        Gestures.Tap += gesture => heard.Add($"tap {gesture.Picked?.Name}");
        Gestures.DragEnd += gesture => heard.Add($"drag {gesture.Picked?.Name} {(gesture.Position - gesture.Start).X}");
        Gestures.Pinch += gesture => heard.Add($"pinch {Math.Sign(gesture.Pinch)}");

        Click("below");
        PressOn("below");
        MoveBy(300, 0);
        LetGo();
        Input.TurnWheel(-1);
        PlayInput();
        Assert.Equal(["tap below", "drag below 300", "pinch -1"], heard);
        ExpectError("a careless listener");
    }

    [Fact]
    public void ATouchThatHasEndedHoldsNothingOfWhatItPicked()
    {
        // The node is made in a method of its own, so that no local here keeps it alive through
        // the collection.
        var tapped = TappedAndDestroyed();
        // The frame that destroys it, and one in which the pointer finds it gone.
        StepFrames(2);
        GC.Collect();
        Assert.False(tapped.IsAlive, "the touch still holds the node that it picked");
    }

    [Fact]
    public void AClickThatOpensAScreenWhereItLandedGivesThatScreenNoneOfTheTouch()
    {
        var button = ShowButton();
        // Runs after the listener that ShowButton added, so "click" is heard before the button is
        // hidden and the next screen covers the same place.
        button.OnClick.Add(() =>
        {
            button.Node.Active = false;
            Template.From(XElement.Parse("""<Widget name="next" size="100" solid="true"/>""")).Instantiate(Root);
        });
        Gestures.Tap += gesture => heard.Add($"tap on {Gui.TouchedAt(gesture.Position)?.Name}");

        Click("button");
        // The tap comes after the swap, yet still finds the button; the new screen is found only
        // once another frame has passed.
        Assert.Equal("press release click tap on button", string.Join(' ', heard));
        StepFrames();
        Assert.Equal("next", Gui.TouchedAt(Screen.ToPixels(Vector2.Zero))?.Name);
    }

    /// <summary>A node that was tapped and then destroyed, as a scene change destroys the screen that a tap left.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference TappedAndDestroyed()
    {
        var below = Show(Below);
        Click("below");
        below.Destroy();
        return new(below);
    }

    private Button ShowButton()
    {
        var button = Show("""<Widget name="button" size="100" script="Button"/>""").Get<Button>()!;
        button.OnPress.Add(() => heard.Add("press"));
        button.OnRelease.Add(() => heard.Add("release"));
        button.OnLongPress.Add(() => heard.Add("long"));
        button.OnClick.Add(() => heard.Add("click"));
        return button;
    }

    private ScrollView ShowList(string itemAttributes)
    {
        var items = Enumerable.Range(0, 20).Select(i => $"""<Widget name="item{i}" height="50" {itemAttributes}/>""");
        return Show($"""<ScrollView name="list" size="200">{string.Concat(items)}</ScrollView>""").Get<ScrollView>()!;
    }

    private sealed class Carried : DragDropItem
    {
        /// <summary>
        /// Set on the instance that OnRelease later runs on, to tell which item the carried one
        /// came from.
        /// </summary>
        private Node? origin;

        /// <summary>
        /// Static, so that a test can read the outcome without a reference to the instance that was
        /// carried.
        /// </summary>
        public static string Last { get; private set; } = "";

        protected override void OnClone(Node source) => origin = source;

        protected override void OnRelease(Node? surface) => Last = $"{origin?.Name} on {surface?.Name}";
    }
}
