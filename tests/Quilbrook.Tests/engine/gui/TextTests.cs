/*
 * Covers the path of text from markup to screen: reading tags, stripping them, breaking lines,
 * fitting labels and following the language, and also what opening a typeface costs. The first
 * tests drive RichText and TextLayout directly, while the label tests show inline markup and look
 * the labels up by name. PoolRents listens to the runtime's own events to count borrowed buffers.
 */
using System.Diagnostics.Tracing;
using SkiaSharp;

namespace Quilbrook.Tests;

public class TextTests : GuiTest
{
    /// <summary>
    /// Colours nest: in the first row each [-] returns to the colour before it, so d is red again
    /// and e has none. Brackets that form no known tag come out as plain letters.
    /// </summary>
    [Theory]
    [InlineData("a[FF0000]b[00ff00]c[-]d[-]e[-]", "a b:FF0000 c:00FF00 d:FF0000 e")]
    [InlineData("[0000FF]ab", "a:0000FF b:0000FF")]
    [InlineData("[s]a[/s]b", "a:struck b")]
    [InlineData("[b][12345]", "[ b ] [ 1 2 3 4 5 ]")]
    [InlineData("[GG0000]", "[ G G 0 0 0 0 ]")]
    [InlineData("[[-]😀[", "[ 😀 [")]
    public void FollowsOnlyItsOwnTags(string text, string expected)
    {
        var letters = new List<string>();
        // Each letter is written with its colour and strike, if it has them, so one string
        // compares the state at every step.
        for (var reader = new RichText(text); reader.MoveNext(); )
            letters.Add($"{reader.Character}{(reader.Color is { } color ? $":{color.Hex}" : "")}{(reader.Struck ? ":struck" : "")}");
        Assert.Equal(expected, string.Join(' ', letters));
    }

    /// <summary>
    /// Taking out a tag can join the text around it into a new one: [[FF0000]FF0000]gg becomes
    /// [FF0000]gg after one pass, and only a further pass leaves gg.
    /// </summary>
    [Theory]
    [InlineData("[FF0000]gg[-]", "gg")]
    [InlineData("[[FF0000]FF0000]gg", "gg")]
    [InlineData("[[[s]s]s]x[[/s]/s]", "x")]
    [InlineData("[b] [12345]", "[b] [12345]")]
    public void StrippingAllTakesOutMarkupThatStrippingPutsTogether(string text, string expected) =>
        Assert.Equal(expected, RichText.StripAll(text));

    /// <summary>
    /// Spaces stay at the end of the line they follow. The Japanese full stop may not begin a line,
    /// so う moves down with it although three letters would fit in 3.1. Korean breaks at the space
    /// and keeps the word whole.
    /// </summary>
    [Theory]
    [InlineData("one two three four", 4.5f, "one two |three |four")]
    [InlineData("a\n\nb", 10, "a||b")]
    [InlineData("0000000", 2, "000|000|0")]
    [InlineData("あいう。えお", 3.1f, "あい|う。え|お")]
    [InlineData("가나 다라마", 4.5f, "가나 |다라마")]
    public void BreaksLinesAsEachScriptDoes(string text, float width, string expected)
    {
        var layout = new TextLayout();
        layout.SetText(text, Font.Text, markup: true);
        layout.Break(width);
        // A line's range takes in its newline, which is trimmed here so that an empty line shows
        // as nothing between two bars.
        Assert.Equal(expected, string.Join('|', layout.Lines.ToArray().Select(line => text[line.Start..line.End].TrimEnd('\n'))));
        // Glyph 0 is a font's missing glyph, so this also proves that a glyph was found for each
        // script; a newline needs none.
        Assert.DoesNotContain(layout.Letters.ToArray(), letter => letter.Character != '\n' && letter.Glyph.Id == 0);
    }

    [Fact]
    public void ALabelWrapsInAColumnAndShrinksInAFixedBox()
    {
        const string Text = "The quick brown fox jumps";
        Show($"""<Column width="180"><Label name="wrapped" wrap="true" text="{Text}"/><Label name="shrunk" text="{Text}"/></Column>""");
        var (wrapped, shrunk) = (Named<Label>("wrapped"), Named<Label>("shrunk"));
        // The wrapping label keeps its font size and grows in height instead.
        Assert.Equal((20, 52), (wrapped.PrintedFontSize, MathF.Round(wrapped.Height)));
        Assert.InRange(shrunk.PrintedSize.X, 160, 180);
    }

    [Fact]
    public void AWrappedLabelShrinksBeforeItSplitsAWordOverManyLines()
    {
        Show("""<Column width="110"><Label name="name" wrap="true" bold="true" fontSize="19" text="Brooksilver Nugget Piece"/></Column>""");
        // It has to shrink below 19, but by no more than a fifth: 19 × 0.8 is 15.2.
        Assert.InRange(Named<Label>("name").PrintedFontSize, 19 * 0.8f, 18);
    }

    [Fact]
    public void AKeyFollowsTheLanguageUntilCodeSetsAText()
    {
        InlineContent.Mount("""<Texts>Hello = Hi</Texts><Texts language="ko">Hello = 안녕</Texts>""");
        Show("""<Row><Label name="kept" text="Hello"/><Label name="set" text="Hello"/></Row>""");
        Assert.Equal("Hi", Named<Label>("kept").Text);

        // The same word as the key, yet setting it from code cuts the tie to the language, so it
        // stays Hello after the switch.
        Named<Label>("set").Text = "Hello";
        Localization.Language = "한국어";
        Assert.Equal(("안녕", "Hello"), (Named<Label>("kept").Text, Named<Label>("set").Text));
    }

    [Fact]
    public void OpeningATypefaceBorrowsNothingFromTheRuntimesSharedPool()
    {
        using var rents = new PoolRents();
        _ = new Font("OpenSans-SemiBold.ttf", SKFontStyleWeight.Medium);
        Assert.Equal(0, rents.Bytes);
    }

    /// <summary>The bytes that the shared pools hand out on the thread that made this, whose buffers the pool keeps for a minute.</summary>
    private sealed class PoolRents : EventListener
    {
        /// <summary>
        /// Field initialisers run before the base constructor, which already reports existing
        /// sources and may start events, so the thread is known by the first one.
        /// </summary>
        private readonly int thread = Environment.CurrentManagedThreadId;
        private long bytes;

        public long Bytes => Interlocked.Read(ref bytes);

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "System.Buffers.ArrayPoolEventSource")
                EnableEvents(source, EventLevel.Verbose);
        }

        protected override void OnEventWritten(EventWrittenEventArgs written)
        {
            // Rent events are raised on the renting thread, so this check leaves out tests running
            // beside this one. The second payload item is the buffer's size.
            if (written.EventName == "BufferRented" && Environment.CurrentManagedThreadId == thread && written.Payload is [_, int size, ..])
                Interlocked.Add(ref bytes, size);
        }
    }
}
