using Quilbrook.Events;
using Quilbrook.User;

namespace Quilbrook.Net;

// The daily check-in calls. The server grants the rewards, by post; the client keeps its copy of the schedules.
public partial class NSession
{
    /// <summary>The seven-day packages, whose taken days the client also keeps.</summary>
    private static readonly uint[] SevenDayBoards = [5, 6];

    /// <summary>
    /// Whether a check-in waits in the queue or is on its way. The boards that check in by themselves wait for it: a board
    /// opened meanwhile still reads the day as due, and its own check would find it taken.
    /// </summary>
    public static bool IsCheckingIn => IsTryPacket(nameof(WebPacket.AttendenceCheck));

    public IEnumerator Process_AttendenceUpdate() =>
        Send(
            new WebPacket.AttendenceUpdate(),
            reply =>
            {
                var targets = IAttendanceTargets.Now;
                targets.EventWindow?.OnNotify_Close();
                targets.User.Recv_UpdateAttendence(reply.attendInfoList);
                targets.Arrival?.RegistAttendence(bForcePush: true);
                targets.PackageShop?.UpdatePage();
                targets.SevenDayBoard?.UpdateGui();
                targets.LobbyScreen?.UpdateNewMarks();
            }
        );

    /// <summary>Checks today in on a schedule; its reward goes to the post box.</summary>
    public IEnumerator Process_AttendenceCheck(uint data_index)
    {
        var call = new WebPacket.AttendenceCheck { SendPacket = { attendence_index = data_index } };
        return Send(
            call,
            reply =>
            {
                var targets = IAttendanceTargets.Now;
                if (reply.packages is [_, ..])
                    NUserInstance.ApplyRewardDatas(reply.packages);
                var record = reply.attendenceInfo;
                if (targets.User.FindAttendenceByIndex(data_index) is { } held)
                {
                    (held.net.Attendence, held.net.Day, held.net.TodayRewarded, held.net.GetRewardedCnt) = (
                        record.Attendence,
                        record.Day,
                        record.TodayRewarded,
                        record.GetRewardedCnt
                    );
                    held.CheckNow();
                }
                if (SevenDayBoards.Contains(data_index))
                    RecordSevenDayCheck(targets.User, data_index, record);
                if (targets.Board is { } board)
                {
                    board.RecvReward();
                    board.WaitForServer = false;
                }
                targets.EventBoard?.RecvReward();
                targets.EventWindow?.Send(nameof(NEventAttendanceGui.RecvReward));
                targets.ExpectPost();
                var (shop, ruby, sevenDay) = (targets.PackageShop, targets.RubyBoard, targets.SevenDayBoard);
                shop?.UpdatePage();
                ruby?.UpdatePage();
                sevenDay?.UpdateGui();
                if (shop is not null || ruby is not null || sevenDay is not null)
                    targets.Notice("Message_Achievement_Send_Post");
            },
            () =>
            {
                var targets = IAttendanceTargets.Now;
                if (call.RecvPacket.ret_code == WebResultCode.ERROR_ATTENDENCE_IS_NONE)
                    targets.User.RemoveAttendence(data_index);
                targets.Board?.CloseWhenLoaded();
                targets.EventBoard?.CloseCo();
            }
        );
    }

    /// <summary>No screen offers the bonus days; the call is here for the packages that will.</summary>
    public IEnumerator Process_AttendenceBonusCheck(uint data_index) =>
        Send(
            new WebPacket.AttendenceBonusCheck { SendPacket = { attendence_index = data_index } },
            reply =>
            {
                var targets = IAttendanceTargets.Now;
                if (reply.packages is [_, ..])
                    NUserInstance.ApplyRewardDatas(reply.packages);
                if (targets.User.FindAttendenceInfo(data_index) is { } record)
                    record.GetRewardedCnt = reply.po_remain_cnt;
                targets.Board?.RecvReward();
                targets.ExpectPost();
                if (targets.PackageShop is { } page)
                {
                    targets.Notice("Message_Achievement_Send_Post");
                    page.UpdatePage();
                }
                targets.RubyBoard?.UpdatePage();
                targets.SevenDayBoard?.UpdateGui();
            },
            () => IAttendanceTargets.Now.Board?.OnClick_Close()
        );

    public IEnumerator Process_AttendenceCheckList(List<uint> attendenceIndexList) =>
        Send(
            new WebPacket.AttendenceCheckList { SendPacket = { attendence_index_list = attendenceIndexList } },
            reply =>
            {
                var targets = IAttendanceTargets.Now;
                var (packages, user) = (targets.Packages, targets.User);
                (packages.m_Dirty7DayEvent, packages.m_Dirty7DayRuby) = (false, false);
                foreach (var check in reply.check_list)
                    if (user.FindAttendenceCheckInfo(check.AttendenceIndex, check.Day) is null)
                        user.m_AttendenceCheckList.Add(
                            new()
                            {
                                AttendenceIndex = check.AttendenceIndex,
                                Day = check.Day,
                                reg_dt = check.reg_dt,
                            }
                        );
                targets.LobbyScreen?.UpdateEvent7Day();
                targets.PackageShop?.UpdatePage();
                targets.RubyBoard?.UpdatePage();
                targets.SevenDayBoard?.UpdateGui();
            }
        );

    /// <summary>A testing call of the server's that no build of the game sends.</summary>
    public IEnumerator Process_AttendenceTestNextDay()
    {
        yield return null;
    }

    /// <summary>The day that a seven-day package's check took, unless it is known already.</summary>
    private static void RecordSevenDayCheck(NUserInstance user, uint index, NetAttendenceInfo record)
    {
        var day = record.TodayRewarded ? (int)record.Attendence : (int)record.Attendence - 1;
        if (day >= 1 && user.FindAttendenceCheckInfo(index, day) is null)
            user.m_AttendenceCheckList.Add(
                new()
                {
                    AttendenceIndex = index,
                    Day = (byte)day,
                    reg_dt = TimeNow,
                }
            );
    }
}
