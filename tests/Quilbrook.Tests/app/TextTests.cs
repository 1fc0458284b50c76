/*
 * Checks how numbers, amounts, periods, dates and colours turn into text and back. The cases sit
 * at the edges where the form changes, and at malformed or overflowing input, which must give a
 * default instead of throwing. Conversions must not depend on the system's culture, so one test
 * swaps the separators to prove it.
 */
using System.Globalization;
using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Tests.App;

public class TextTests : EngineTest
{
    /// <summary>
    /// With an extraPow of 1 the short form starts at 10,000, and with 0 at 1,000. The rest is cut
    /// off and not rounded, there is no unit above K, negative amounts stay long, and -0.5 loses
    /// its sign.
    /// </summary>
    [Theory]
    [InlineData(9999.9, 1, "9,999")]
    [InlineData(10000, 1, "10K")]
    [InlineData(1234567, 1, "1,234K")]
    [InlineData(-25000, 1, "-25,000")]
    [InlineData(-0.5, 1, "0")]
    [InlineData(1000, 0, "1K")]
    public void AmountsAreShortenedOnlyByThousands(double amount, int extraPow, string expected) =>
        Assert.Equal(expected, NUtil.GetMoneyString(amount, extraPow));

    /// <summary>
    /// Spaces, points and letters make the whole text 0 instead of being skipped. The last case is
    /// one above the largest ulong and gives 0 too, not the maximum.
    /// </summary>
    [Theory]
    [InlineData("1234", 1234)]
    [InlineData(",,1234", 1234)]
    [InlineData("18446744073709551615", ulong.MaxValue)]
    [InlineData(",1,234", 1234)]
    [InlineData("1,234", 1234)]
    [InlineData(" 12", 0)]
    [InlineData("1.5", 0)]
    [InlineData("12a", 0)]
    [InlineData("", 0)]
    [InlineData("18446744073709551616", 0)]
    public void TypedAmountsAreDigitsAfterLeadingCommasInTheirGroupsAndNeverThrow(string text, ulong expected) =>
        Assert.Equal(expected, NUtil.GetMoneyNumber(text));

    /// <summary>The short form at each unit's edge: a minute, an hour and a day, and a second either side.</summary>
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(59, "00:59")]
    [InlineData(60, "01:00")]
    [InlineData(3599, "59:59")]
    [InlineData(3600, "1H:0M")]
    [InlineData(3700, "1H:1M")]
    [InlineData(86399, "23H:59M")]
    [InlineData(86400, "1D:0H:0M")]
    public void TheShortPeriodTakesItsLargestUnitFromItsEdge(int seconds, string simple) =>
        Assert.Equal(simple, NUtil.GetTimeSimpleString(TimeSpan.FromSeconds(seconds)));

    /// <summary>
    /// 3723 seconds are 1 hour, 2 minutes and 3 seconds. The simple form drops the seconds from an
    /// hour upwards; the colon form keeps them, without padding. A negative period is 00:00 in one
    /// and empty in the other.
    /// </summary>
    [Theory]
    [InlineData(-5, "00:00", "")]
    [InlineData(61, "01:01", "01:01")]
    [InlineData(3723, "1H:2M", "1:2:3")]
    [InlineData(90061, "1D:1H:1M", "1:1:1:1")]
    public void PeriodsShowTheirLargestUnits(int seconds, string simple, string withColons)
    {
        Assert.Equal(simple, NUtil.GetTimeSimpleString(TimeSpan.FromSeconds(seconds)));
        Assert.Equal(withColons, NEncoder.TimeToStringColon(TimeSpan.FromSeconds(seconds)));
    }

    [Fact]
    public void OnTheWeekdayItselfTheCountdownSkipsAWeekAndTheDateDoesNot()
    {
        var now = NSession.TimeNow;
        // Asked for today's weekday, the countdown goes to 23:00 a week from now, even if 23:00
        // today is still ahead. GetNextWeekday returns the given date itself.
        Assert.Equal(now.Date.AddDays(7).AddHours(23), now + NUtil.RemindTimeByDayOfWeek(now.DayOfWeek, 23));
        Assert.Equal(now.Date.AddDays(6), now + NUtil.RemindTimeByDayOfWeek(now.AddDays(-1).DayOfWeek));
        Assert.Equal(now, NEncoder.GetNextWeekday(now, now.DayOfWeek));
    }

    [Fact]
    public void NumbersIgnoreTheSystemLocale()
    {
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." } };
        Assert.Equal(1.5f, NEncoder.StrToSingle("1.5"));
        Assert.Equal("1.5", NEncoder.FloatToStr(1.5f));
        Assert.Equal("1,234,567", NUtil.GetMoneyString("1234567"));
        // The swapped separators are set on the current thread, so they must not be left for tests
        // that run after this one.
        Invariant.Apply();
    }

    [Fact]
    public void BadTextsReadAsZero()
    {
        // The text is read as a number and anything but zero is true, so the word TRUE counts as
        // false.
        Assert.Equal([false, true, true, false], new[] { "TRUE", "2", "-1", "" }.Select(NEncoder.StrToBool));
        // 12345678901 does not fit an int and gives 0, while spaces around a number are allowed.
        Assert.Equal([0, 0, 42], new[] { "12a", "12345678901", " 42 " }.Select(NEncoder.StrToInt32));
        // The double space makes an empty second part, which reads as 0; the 2 then becomes Z and
        // the 3 is dropped.
        Assert.Equal(new Vector3(1, 0, 2), NEncoder.StrToVector3("1  2 3"));
    }

    [Fact]
    public void SmallConversions()
    {
        // Bytes are written in hex without a leading zero, so the newline is %A and not %0A.
        Assert.Equal("%A%C3%A9", NUtil.ConvertToUTF8("\né"));
        // Half of 255 is 127.5, cut to 127, which is 7F. The alpha is left out.
        Assert.Equal("FF7F00", NUtil.ToRGBHex(new Color(1, 0.5f, 0, 0.3f)));
        Assert.Equal(["a/b.bytes", ".xml"], new[] { "a/b.xml", ".xml" }.Select(path => NUtil.ReplaceExt(path, ".xml", ".bytes")));
        // 1048575 is one byte short of a megabyte and is cut to 1023KB, not rounded up.
        Assert.Equal(["1023Byte", "1023KB", "5MB"], new long[] { 1023, 1048575, 5242880 }.Select(NEncoder.BytesToString));
        Assert.Equal([2, 0, 0], new[] { "{0} of {1}", "{0", "" }.Select(NUtil.GetStrngParamCount));
        Assert.Equal([29, 28], new[] { 2024, 2025 }.Select(year => NUtil.GetLastDay(year, 2)));
        var morning = new DateTime(2031, 3, 5, 7, 9, 0);
        Assert.Equal(
            ["07:09", NUtil.Localize("Fomat_Time_Mt_D_H_M", "03", "05", "07", "09")],
            new[] { 1, 0 }.Select(layout => NUtil.GetDateTimeString(morning, layout))
        );
    }
}
