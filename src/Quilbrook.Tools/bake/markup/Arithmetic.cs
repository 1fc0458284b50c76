/*
 * Works out a written sum by recursive descent over one text and one moving position. Sum calls
 * Product, Product calls Factor, and Factor calls Sum again for brackets, so * / // % bind tighter
 * than + and -, and equal ranks apply from left to right. Evaluate removes the spaces, then
 * demands that the whole text is read.
 */
namespace Quilbrook.Tools;

/// <summary>Evaluates numbers with + - * / % and brackets. "//" divides and rounds down.</summary>
internal sealed class Arithmetic(string text)
{
    private int position;

    public static double Evaluate(string sum)
    {
        var reader = new Arithmetic(sum.Replace(" ", ""));
        var value = reader.Sum();
        return reader.AtEnd ? value : throw new FormatException($"'{sum}' is not a sum");
    }

    private bool AtEnd => position == text.Length;

    private double Sum()
    {
        for (var value = Product(); ; )
        {
            if (Skip("+"))
                value += Product();
            else if (Skip("-"))
                value -= Product();
            else
                return value;
        }
    }

    private double Product()
    {
        for (var value = Factor(); ; )
        {
            // The double slash is tried before the single one, which would otherwise match its
            // first half. The floor goes down, not towards zero: -7 // 2 gives -4.
            if (Skip("*"))
                value *= Factor();
            else if (Skip("//"))
                value = Math.Floor(value / Factor());
            else if (Skip("/"))
                value /= Factor();
            else if (Skip("%"))
                value %= Factor();
            else
                return value;
        }
    }

    private double Factor()
    {
        if (Skip("-"))
            return 0 - Factor();
        if (Skip("("))
            return Sum() is var inner && Skip(")") ? inner : throw new FormatException($"'{text}' lacks a closing bracket");
        var start = position;
        while (!AtEnd && text[position] is (>= '0' and <= '9') or '.')
            position++;
        return Invariant.Parse<double>(text[start..position]);
    }

    private bool Skip(string symbol)
    {
        var found = text.AsSpan(position).StartsWith(symbol);
        position += found ? symbol.Length : 0;
        return found;
    }
}
