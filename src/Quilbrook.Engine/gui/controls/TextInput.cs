/*
 * Turns keystrokes, pointer presses and clipboard text into edits of a string with a caret and a
 * selection. OnFrame hands keystrokes to Handle while this input holds the shared focus. Typing,
 * pasting and deleting go through Insert, which replaces the selection and passes the result to
 * Store, while Value calls Store directly. Store and the focus setter both call MoveCaret, which
 * redraws through Show.
 */
using System.Globalization;
using System.Text;

namespace Quilbrook.Engine;

/// <summary>Which characters a text input takes.</summary>
public enum InputFilter
{
    Any,
    Digits,
    LettersAndDigits,
}

/// <summary>An editable text, shown in the first label on or below its node. Its child "hint" shows while it is empty.</summary>
public class TextInput : Control, IDragHandler
{
    private static TextInput? focused;

    private string content = "";
    private int caretIndex;
    /// <summary>
    /// The end of the selection that stays put while the caret moves; equal to caretIndex when
    /// nothing is selected.
    /// </summary>
    private int selectionStart;

    /// <summary>Raised on every change, also one made by code.</summary>
    public Signal<string> OnChange { get; } = new();

    /// <summary>Raised by the enter key.</summary>
    public Signal<string> OnSubmit { get; } = new();

    /// <summary>The most characters; 0 for no limit.</summary>
    public int Limit { get; set; }

    /// <summary>Shows dots, and keeps the text from the clipboard.</summary>
    public bool Masked { get; set; }

    public InputFilter Filter { get; set; }

    /// <summary>The input that has the keyboard.</summary>
    public static TextInput? Focused => focused.Live;

    /// <summary>The label that shows the text.</summary>
    public Label Label => field ??= Node.GetInChildren<Label>()!;

    /// <summary>The label that shows while the input is empty.</summary>
    public Label? Hint => Node.FindChild("hint")?.Get<Label>();

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Value
    {
        get => content;
        set
        {
            // Null counts as empty. The limit applies here but Filter does not, so code can set
            // characters that typing would drop.
            var text = Shorten(value ?? "", Limit > 0 ? Limit : int.MaxValue);
            if (text != content)
                Store(text, text.Length);
        }
    }

    [Transient]
    public bool IsFocused
    {
        get => focused == this;
        set
        {
            // Returning here also keeps an input that is being disabled from taking the focus away
            // from another one.
            if (value == IsFocused)
                return;

            var before = Focused;
            // Changes before either input is redrawn, because Show asks IsFocused whether to pass
            // on a caret.
            focused = value ? this : null;
            before?.Show();
            MoveCaret(content.Length, select: false);
        }
    }

    private protected override bool Dips => false;

    private Range Selection => Math.Min(caretIndex, selectionStart)..Math.Max(caretIndex, selectionStart);

    public override void Click() => IsFocused = true;

    /// <summary>Does what the enter key does.</summary>
    public void Submit()
    {
        IsFocused = false;
        OnSubmit.Raise(content);
    }

    void IDragHandler.OnDrag(Vector2 delta) => MoveCaret(Label.IndexAt(GuiPointer.Position), select: true);

    protected override void OnCreate()
    {
        base.OnCreate();
        Show();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        IsFocused = false;
    }

    protected override void OnFrame()
    {
        // Focus is checked before each keystroke, as Enter gives it up partway through the list.
        for (var i = 0; i < Input.Keystrokes.Count && IsFocused; i++)
            Handle(Input.Keystrokes[i]);
    }

    private protected override void Pressed(bool down)
    {
        if (!down)
            return;

        // Gaining focus puts the caret at the end, so the pointer's place must come after. With
        // Shift, an input that already had focus keeps its selection start.
        IsFocused = true;
        MoveCaret(Label.IndexAt(GuiPointer.Position), Input.IsHeld(Key.Shift));
    }

    private void Handle(Keystroke stroke)
    {
        switch (stroke.Key)
        {
            case Key.None:
                Insert(stroke.Character.ToString());
                break;
            case Key.Left or Key.Right:
                MoveCaret(Neighbour(stroke.Key == Key.Right), stroke.Shift);
                break;
            case Key.Home or Key.End:
                MoveCaret(stroke.Key == Key.Home ? 0 : content.Length, stroke.Shift);
                break;
            case Key.Backspace or Key.Delete:
                // With nothing selected, the caret first steps over its neighbour, which selects
                // it for Insert to remove: in "abc" with the caret at 2, Backspace selects 1..2
                // and leaves "ac".
                caretIndex = caretIndex == selectionStart ? Neighbour(stroke.Key == Key.Delete) : caretIndex;
                Insert("");
                break;
            case Key.Enter:
                Submit();
                break;
            case Key.A when stroke.Control:
                selectionStart = 0;
                MoveCaret(content.Length, select: true);
                break;
            case Key.C or Key.X when stroke.Control && !Masked && caretIndex != selectionStart:
                Platform.Clipboard = content[Selection];
                if (stroke.Key == Key.X)
                    Insert("");
                break;
            case Key.V when stroke.Control:
                Insert(Platform.Clipboard);
                break;
        }
    }

    /// <summary>Puts text in the place of the selection.</summary>
    private void Insert(string text)
    {
        var (head, tail) = (content[..Selection.Start], content[Selection.End..]);
        // Filtered before it is shortened, so dropped characters use up no room. With a limit of 5
        // and "bc" selected in "abcd", head and tail take 2, so 3 more fit.
        text = string.Concat(text.EnumerateRunes().Where(Accepts));
        head += Shorten(text, Limit > 0 ? Limit - head.Length - tail.Length : int.MaxValue);
        Store(head + tail, head.Length);
    }

    private bool Accepts(Rune character) =>
        Filter switch
        {
            InputFilter.Digits => character.Value is >= '0' and <= '9',
            InputFilter.LettersAndDigits => Rune.IsLetterOrDigit(character),
            _ => !Rune.IsControl(character),
        };

    private void Store(string text, int caret)
    {
        var changed = text != content;
        // Set before the caret moves, since MoveCaret clamps to the new length. Handlers come last
        // and see the finished state.
        content = text;
        MoveCaret(caret, select: false);
        if (changed && HasStarted)
            OnChange.Raise(text);
    }

    private void MoveCaret(int index, bool select)
    {
        caretIndex = Math.Min(index, content.Length);
        selectionStart = select ? selectionStart : caretIndex;
        Show();
    }

    // The caret steps over whole characters, with their accents and surrogates.
    private int Neighbour(bool forward) =>
        forward
            ? caretIndex + StringInfo.GetNextTextElementLength(content, caretIndex)
            : StringInfo.ParseCombiningCharacters(content).LastOrDefault(start => start < caretIndex);

    private void Show()
    {
        if (Node.IsDormant)
            return;

        // One dot for each char keeps the caret and selection indices valid in the masked text.
        Label.ShowEdit(Masked ? new string('•', content.Length) : content, IsFocused ? caretIndex : -1, selectionStart);
        Hint?.Node.Active = content == "" && !IsFocused;
    }

    /// <summary>
    /// A cut that would split a surrogate pair drops the whole pair, so the result can be one char
    /// shorter than asked. A negative length, as when the text already exceeds a lowered limit,
    /// gives an empty string.
    /// </summary>
    private static string Shorten(string text, int length) =>
        text.Length <= length ? text
        : length <= 0 ? ""
        : text[..(char.IsHighSurrogate(text[length - 1]) ? length - 1 : length)];
}
