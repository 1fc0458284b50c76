/*
 * Lets a label show the text of an input, with caret, selection and sideways scrolling. ShowEdit
 * stores the state, and PaintEdit updates the scroll before the letters are painted. LineStart
 * subtracts that scroll, so letters, caret and IndexAt stay in step. Caret and selection are
 * places in Text, while a line's Start and End count in Letters.
 */
namespace Quilbrook.Engine;

public partial class Label
{
    private const float CaretWidth = 2;
    private static readonly Color SelectionColor = new(0.33f, 0.55f, 1, 0.45f);

    private bool isEdited;
    private int caretIndex;
    private int selectedFrom;
    private float caretMovedAt;
    private float scroll;

    /// <summary>Shows the text of an input, which scrolls instead of shrinking. A caret of -1 is hidden.</summary>
    internal void ShowEdit(string text, int caret, int selectionStart) =>
        (Text, UsesMarkup, isEdited, caretIndex, selectedFrom, caretMovedAt) = (text, false, true, caret, selectionStart, Clock.RealTime);

    /// <summary>The place in the text that is nearest to a point of the GUI.</summary>
    internal int IndexAt(Vector2 point)
    {
        Reposition();
        var layout = Fitted();
        var local = Node.InverseTransformPoint(new Vector3(point.X, point.Y, 0));
        // Distance below the top of the text, in font sizes; Y grows upwards, and LineStart gives
        // the baseline.
        var below = (LineStart(layout, 0).Y - local.Y) / fittedSize + TextLayout.Baseline;
        var row = Math.Clamp((int)(below / TextLayout.LineHeight), 0, layout.Lines.Length - 1);
        var (index, x) = (layout.Lines[row].Start, LineStart(layout, row).X);
        // Passes a letter once the point lies beyond its middle: with a letter from 0 to 10, a
        // point at 4 gives the place before it and 6 the place after.
        while (index < layout.Lines[row].End && x + layout.Letters[index].Glyph.Advance * fittedSize / 2 < local.X)
            x += layout.Letters[index++].Glyph.Advance * fittedSize;
        return index < layout.Letters.Length ? layout.Letters[index].Index : Text.Length;
    }

    private void PaintEdit(Painter painter, TextLayout layout)
    {
        var room = Area.Inset(Padding);
        painter.Cut = room.Grown(CaretWidth);
        if (caretIndex < 0 || layout.Size.X * fittedSize <= room.Width)
            scroll = 0;
        if (caretIndex < 0)
            return;

        var row = RowOf(layout, caretIndex);
        var x = Stretch(layout, row, caretIndex, caretIndex).Left;
        // The x already contains the old scroll, so only the overshoot is added: in a room from 0
        // to 100, a caret at 112 scrolls by 12 more. Max keeps Clamp from throwing when the
        // padding exceeds the width.
        scroll += x - Math.Clamp(x, room.Left, Math.Max(room.Right, room.Left));
        for (var i = 0; i < layout.Lines.Length; i++)
            painter.Fill(Stretch(layout, i, Math.Min(caretIndex, selectedFrom), Math.Max(caretIndex, selectedFrom)), SelectionColor);
        // Shown for the first 0.6 of each second since the last ShowEdit, so a caret that has just
        // moved is visible.
        if ((Clock.RealTime - caretMovedAt) % 1 < 0.6f)
            painter.Fill(Stretch(layout, row, caretIndex, caretIndex).Grown(CaretWidth / 2), Color);
    }

    private static int RowOf(TextLayout layout, int index)
    {
        var row = layout.Lines.Length - 1;
        while (row > 0 && (layout.Lines[row].Start >= layout.Letters.Length || layout.Letters[layout.Lines[row].Start].Index > index))
            row--;
        return row;
    }

    /// <summary>The part of a line that lies between two places in the text.</summary>
    private Box Stretch(TextLayout layout, int row, int from, int to)
    {
        var start = LineStart(layout, row);
        var (left, right) = (start.X, start.X);
        // With a selection from 3 to 7 on a line of letters 0 to 4, left passes three letters and
        // right all five. Equal ends give a box without width, which serves as the caret.
        foreach (var letter in layout.Letters[layout.Lines[row].Start..layout.Lines[row].End])
        {
            left += letter.Index < from ? letter.Glyph.Advance * fittedSize : 0;
            right += letter.Index < to ? letter.Glyph.Advance * fittedSize : 0;
        }
        return new Box(left, start.Y - fittedSize * 0.2f, right, start.Y + fittedSize * 0.9f);
    }
}
