using Quilbrook.App;
using Quilbrook.Events;
using Quilbrook.Lobby;
using Quilbrook.Shop;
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
                NEventDlg.sm_Instance?.OnNotify_Close();
                NUserInstance.sm_Instance?.Recv_UpdateAttendence(reply.attendInfoList);
                NRtLobbyManager.sm_RtInstance?.RegistAttendence(bForcePush: true);
                NSceneShopPackageRootGui.sm_Instance?.UpdatePage();
                NPackage7DayDlg.sm_Instance?.UpdateGui();
                NSceneLobbyRootGui.sm_Instance?.UpdateNewMarks();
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
                if (reply.packages is [_, ..])
                    NUserInstance.ApplyRewardDatas(reply.packages);
                var record = reply.attendenceInfo;
                if (NUserInstance.sm_Instance?.FindAttendenceByIndex(data_index) is { } held)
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
                    RecordSevenDayCheck(data_index, record);
                if (NAttendanceDlg.sm_Instance is { } board)
                {
                    board.RecvReward();
                    board.WaitForServer = false;
                }
                NEventAttendanceDlg.sm_Instance?.RecvReward();
                NEventDlg.sm_Instance?.Send(nameof(NEventAttendanceGui.RecvReward));
                NPostInven.ExpectPost();
                NSceneShopPackageRootGui.sm_Instance?.UpdatePage();
                NPackage7DayRubyDlg.sm_Instance?.UpdatePage();
                NPackage7DayDlg.sm_Instance?.UpdateGui();
                if (
                    NSceneShopPackageRootGui.sm_Instance is not null
                    || NPackage7DayRubyDlg.sm_Instance is not null
                    || NPackage7DayDlg.sm_Instance is not null
                )
                    NNotice.Show("Message_Achievement_Send_Post");
            },
            () =>
            {
                if (call.RecvPacket.ret_code == WebResultCode.ERROR_ATTENDENCE_IS_NONE)
                    NUserInstance.sm_Instance?.RemoveAttendence(data_index);
                if (NAttendanceDlg.sm_Instance is { } board)
                    board.StartRoutine(board.CloseCo());
                NEventAttendanceDlg.sm_Instance?.CloseCo();
            }
        );
    }

    /// <summary>No screen offers the bonus days; the call is here for the packages that will.</summary>
    public IEnumerator Process_AttendenceBonusCheck(uint data_index) =>
        Send(
            new WebPacket.AttendenceBonusCheck { SendPacket = { attendence_index = data_index } },
            reply =>
            {
                if (reply.packages is [_, ..])
                    NUserInstance.ApplyRewardDatas(reply.packages);
                if (NUserInstance.sm_Instance?.FindAttendenceInfo(data_index) is { } record)
                    record.GetRewardedCnt = reply.po_remain_cnt;
                NAttendanceDlg.sm_Instance?.RecvReward();
                NPostInven.ExpectPost();
                if (NSceneShopPackageRootGui.sm_Instance is { } page)
                {
                    NNotice.Show("Message_Achievement_Send_Post");
                    page.UpdatePage();
                }
                NPackage7DayRubyDlg.sm_Instance?.UpdatePage();
                NPackage7DayDlg.sm_Instance?.UpdateGui();
            },
            () => NAttendanceDlg.sm_Instance?.OnClick_Close()
        );

    public IEnumerator Process_AttendenceCheckList(List<uint> attendenceIndexList) =>
        Send(
            new WebPacket.AttendenceCheckList { SendPacket = { attendence_index_list = attendenceIndexList } },
            reply =>
            {
                if (NShopPackageInven.sm_Instance is { } packages)
                    (packages.m_Dirty7DayEvent, packages.m_Dirty7DayRuby) = (false, false);
                if (NUserInstance.sm_Instance is { } user)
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
                NSceneLobbyRootGui.sm_Instance?.UpdateEvent7Day();
                NSceneShopPackageRootGui.sm_Instance?.UpdatePage();
                NPackage7DayRubyDlg.sm_Instance?.UpdatePage();
                NPackage7DayDlg.sm_Instance?.UpdateGui();
            }
        );

    /// <summary>A testing call of the server's that no build of the game sends.</summary>
    public IEnumerator Process_AttendenceTestNextDay()
    {
        yield return null;
    }

    /// <summary>The day that a seven-day package's check took, unless it is known already.</summary>
    private static void RecordSevenDayCheck(uint index, NetAttendenceInfo record)
    {
        if (NUserInstance.sm_Instance is not { } user)
            return;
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
