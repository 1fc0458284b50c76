using System.Globalization;

namespace Quilbrook.App;

public static partial class NUtil
{
    /// <summary>A suffix that stands for a power of ten in a shortened amount.</summary>
    public sealed record SiPrefix(string m_prefix, int m_pow)
    {
        public double GetNum(int extraPow = 0) => Math.Pow(10, m_pow + extraPow);
    }

    public static readonly SiPrefix[] sm_SiPrefixs = [new("K", 3)];

    /// <summary>The amount with its thousands grouped, shortened from 10,000 upwards: 9,999 then 10K.</summary>
    public static string GetMoneyString(double amount) => GetMoneyString(amount, 1);

    /// <summary>Shortens from 1,000 times ten to the power of <paramref name="extraPow"/> upwards.</summary>
    public static string GetMoneyString(double amount, int extraPow)
    {
        var whole = Math.Truncate(amount) + 0; // Adding zero turns -0 into 0.
        var prefix = Array.Find(sm_SiPrefixs, entry => whole >= entry.GetNum(extraPow));
        return prefix is null ? Grouped(whole) : Grouped(Math.Truncate(whole / prefix.GetNum())) + prefix.m_prefix;
    }

    /// <summary>The number in the text with its thousands grouped, never shortened.</summary>
    public static string GetMoneyString(string amount) => Grouped(Invariant.Parse<decimal>(amount));

    /// <summary>The number with its thousands grouped, never shortened: 1,234,567.</summary>
    public static string Grouped<T>(T amount)
        where T : IFormattable => amount.ToString("#,0", Invariant.Culture);

    /// <summary>
    /// Reads a typed amount: digits after any leading commas. The gold gift writes the amount back into its input with its
    /// thousands grouped, so the groups of an amount written so are read as its digits; anything else is 0.
    /// </summary>
    public static ulong GetMoneyNumber(string? text) =>
        ulong.TryParse(text?.TrimStart(','), NumberStyles.AllowThousands, Invariant.Culture, out var amount) ? amount : 0;

    public static string GetDecimalString(decimal value) => value.ToString("0.#####", Invariant.Culture);

    public static float Round(float value, int digits) => (float)Math.Round(value, digits, MidpointRounding.ToEven);

    public static string RoundToStr(float value, int digits) => NEncoder.FloatToStr(Round(value, digits));
}
