using Quilbrook.App;
using Quilbrook.Social;

namespace Quilbrook.Tests.Social;

/// <summary>
/// When honor may go again to a friend: a friend list's row waits for the server's midnight, a visited friend's village a whole
/// day after the send, so the two can disagree about the same friend.
/// </summary>
public sealed class HonorWaitTests : ClientTest
{
    public enum Screen
    {
        FriendList,
        Village,
    }

    public static TheoryData<Screen, string, string, bool, string?, int> Waits =>
        new()
        {
            // screen, sent, now, the button enabled, the countdown's text key and number (none: the label is empty)
            { Screen.Village, "2031-03-05 10:00", "2031-03-06 09:00", false, "Time_Value_Hour", 1 },
            { Screen.Village, "2031-03-05 10:00", "2031-03-06 09:59:30", false, null, 0 },
            { Screen.Village, "2031-03-05 10:00", "2031-03-06 10:00", true, null, 0 },
            { Screen.Village, "2031-03-05 23:00", "2031-03-06 01:00", false, "Time_Value_Hour", 22 },
            // A send that the server time the game knows has not reached yet waits a day at most.
            { Screen.Village, "2031-03-08 10:00", "2031-03-05 10:00", false, "Time_Value_Day", 1 },
            { Screen.FriendList, "2031-03-05 22:30", "2031-03-05 22:30", false, "Time_Value_Hour", 1 },
            { Screen.FriendList, "2031-03-05 22:30", "2031-03-05 23:00", false, "Time_Value_Hour", 1 },
            { Screen.FriendList, "2031-03-05 22:30", "2031-03-05 23:01", false, "Time_Value_Minute", 59 },
            { Screen.FriendList, "2031-03-05 22:30", "2031-03-05 23:59:30", false, null, 0 },
            { Screen.FriendList, "2031-03-05 22:30", "2031-03-06 00:00", true, null, 0 },
            { Screen.FriendList, "2031-03-05 23:00", "2031-03-06 01:00", true, null, 0 },
            { Screen.FriendList, "2031-03-08 10:00", "2031-03-05 10:00", true, null, 0 },
        };

    [Theory]
    [MemberData(nameof(Waits))]
    public void HonorWaitsByTheRuleOfTheScreen(Screen screen, string sent, string now, bool enabled, string? key, int number)
    {
        var (button, countdown) = (new Node("Honor", Root).Add<Button>(), new Node("Countdown", Root).Add<Label>());
        Session.SetServerTime(At(now));

        if (screen == Screen.Village)
        {
            var village = new Node("Village", Root).Add<NSceneVisitRootGui>();
            (village.m_BtnHonor, village.m_txtLastCoinTime) = (button, countdown);
            village.UpdateHonorTime(At(sent));
        }
        else
        {
            var row = new Node("Friend", Root).Add<NFriendInfoBaseGui>();
            (row.m_btnSendHonor, row.m_txtLastCoinTime) = (button, countdown);
            row.m_FriendInstanace = new NFriendInstance { friend_send_coin_time = At(sent) };
            row.UpdateCoinTime();
        }

        Assert.Equal(
            (enabled, !enabled, key is null ? "" : NUtil.Localize(key, number)),
            (button.Enabled, countdown.Node.Active, countdown.Text)
        );
    }

    private static DateTime At(string time) => DateTime.Parse(time, Invariant.Culture);
}
