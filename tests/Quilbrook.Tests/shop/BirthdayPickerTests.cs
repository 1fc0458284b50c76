using Quilbrook.App;
using Quilbrook.Shop;
using Quilbrook.User;

namespace Quilbrook.Tests.Shop;

/// <summary>The date that the birthday wheels open on.</summary>
public sealed class BirthdayPickerTests : ClientTest
{
    [Theory]
    // Without a birthday: today's month and day, 19 years ago, and the days of today's month.
    [InlineData("2025-06-15", null, 2006, 6, 15, 30)]
    [InlineData("2028-02-29", null, 2009, 2, 29, 29)]
    [InlineData("2029-02-28", null, 2010, 2, 28, 28)]
    // With one: the birthday, and the days of its month.
    [InlineData("2025-06-15", "2004-02-29", 2004, 2, 29, 29)]
    [InlineData("2025-06-15", "1996-02-29", 1996, 2, 29, 29)]
    [InlineData("2028-02-29", "1999-03-31", 1999, 3, 31, 31)]
    public void ThePickerOpensOnTheBirthdayOrOnTodayNineteenYearsAgo(string today, string? birthday, int year, int month, int day, int days)
    {
        Session.SetServerTime(DateTime.Parse(today, Invariant.Culture).AddHours(12));
        NUserInstance.sm_Instance!.BaseInfo.birthday = birthday is null
            ? NUserInstance.NoBirthday
            : DateTime.Parse(birthday, Invariant.Culture);

        var picker = Dialogs.Open<NBirthdaySetDlg>("bundle/gui/shop/NBirthdaySetDlg")!;
        StepFrames(10);

        var shown = (NBirthdaySetDlg.GetNumber(picker.m_SV_FYear) * 100) + NBirthdaySetDlg.GetNumber(picker.m_SV_BYear);
        Assert.Equal(
            (year, month, day, days),
            (
                shown,
                NBirthdaySetDlg.GetNumber(picker.m_SV_Month),
                NBirthdaySetDlg.GetNumber(picker.m_SV_Day),
                picker.m_Parent_Day.Children.Count
            )
        );
    }
}
