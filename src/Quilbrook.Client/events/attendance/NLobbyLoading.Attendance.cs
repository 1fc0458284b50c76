using Quilbrook.Events;
using Quilbrook.User;

namespace Quilbrook.Assets;

// The lobby's loading readies the attendance dialog and the heroes that it shows.
public partial class NLobbyLoading
{
    private const int RepresentativeRewards = 4;

    /// <summary>The attendance dialog shows its heroes only to players past this tutorial step.</summary>
    private const int LastTutorialWithoutAttendance = 36;

    private static List<string> AttendanceHeroModels() =>
        [
            .. Enumerable
                .Range(0, RepresentativeRewards)
                .Select(index =>
                    NAttendanceDlg.GetRepresentativeGoods(index, out var hero, out _) ? hero?.GetModelPath(false, false) : null
                )
                .OfType<string>(),
        ];

    private static void RegistAttendance(NUserInstance user, NLoadingBase scene)
    {
        if (user.FindAttendence(NAttendanceData.NAttendanceType.Default) is { net: { } record } attendance)
        {
            if (user.GetLastTutorialIndex() > LastTutorialWithoutAttendance && attendance.NeedAttendenceCheck())
            {
                NAttendanceDlg.ReprefixReward();
                AttendanceHeroModels().ForEach(scene.AddModelTag);
            }
            if (!record.TodayRewarded)
                AddPreload("bundle/gui/achievement/NAttendanceDlgPrefab.prefab");
        }
    }
}
