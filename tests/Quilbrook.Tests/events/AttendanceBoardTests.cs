/*
 * Checks which reward stands for each week of the newcomer's calendar, on the check-in board and
 * on the event's popup. Both tests give the user a check-in record for schedule 1 and then ask for
 * weeks by an index from zero. Where the answer is random they draw repeatedly and compare the set
 * of heroes seen.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Events;

namespace Quilbrook.Tests.Events;

public sealed class AttendanceBoardTests : PlayerTest
{
    /// <summary>The newcomer's calendar: a hero ticket ends the first week, a chest of essences the second, rubies the third.</summary>
    [Fact]
    public void AWeeksBestIsOneOfTheTicketsHeroesButTheLastOrTheChestItself()
    {
        User.AddAttendenceInst(new() { AttendenceIndex = 1, Day = 1 });
        HashSet<int> shown = [];
        // If the three heroes are equally likely, forty draws miss one of them about three times
        // in ten million runs.
        for (var draw = 0; draw < 40; draw++)
        {
            // The board's choice is renewed by this call, whereas the popup draws on each request.
            NAttendanceDlg.ReprefixReward();
            Assert.True(NAttendanceDlg.GetRepresentativeGoods(0, out var hero, out var item));
            Assert.Null(item);
            shown.Add(hero!.m_CardIndex);
        }
        Assert.Equal([62, 72, 93], shown.Order());

        Assert.True(NAttendanceDlg.GetRepresentativeGoods(1, out var none, out var chest));
        Assert.Equal((null, 7102), (none, chest?.m_ItemIndex));
        Assert.True(NAttendanceDlg.GetRepresentativeGoods(2, out none, out var nothing));
        // Rubies are neither hero nor item, so the result is true with both values null.
        Assert.Equal((null, null), (none, nothing));
    }

    /// <summary>The event's popup draws its week's best anew each time; here it reads the newcomer's calendar.</summary>
    [Fact]
    public void ThePopupsBestIsOneOfTheTicketsHeroesButTheLastOrTheChestItself()
    {
        User.AddAttendenceInst(new() { AttendenceIndex = 1, Day = 1 });
        var popup = Dialogs.Open<NEventAttendanceDlg>(NConstants.NEventAttendanceWindow_Path)!;
        popup.m_CheckType = 1;
        popup.UpdateNetAttendenceInfo();
        HashSet<int> shown = [];
        for (var draw = 0; draw < 40; draw++)
        {
            Assert.True(popup.GetRepresentativeGoods(0, out var hero, out var item));
            Assert.Null(item);
            shown.Add(hero!.m_CardIndex);
        }
        Assert.Equal([62, 72, 93], shown.Order());

        Assert.True(popup.GetRepresentativeGoods(1, out var none, out var chest));
        Assert.Equal((null, 7102), (none, chest?.m_ItemIndex));
    }
}
