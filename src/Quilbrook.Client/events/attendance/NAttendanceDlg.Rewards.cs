using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.User;
using static Quilbrook.User.NAttendanceData;

namespace Quilbrook.Events;

// The best reward of each week: which hero or item stands for it, and its name.
public partial class NAttendanceDlg
{
    private const int Weeks = 4;

    /// <summary>The hero or item picked for each week, by its row; 0 for none. Kept while the game runs.</summary>
    private static int[]? sm_PrefixRewardIndex;

    private static NRewardData.NRewardBase? WeekEntry(int week) =>
        NUserInstance.sm_Instance?.FindAttendence(NAttendanceType.Default)?.Row is { } row
        && row.m_Step.GetValueOrDefault((ushort)(ATTENDANCE_PAGE_COUNT * (week + 1)))?.m_RewardData is { } reward
            ? reward.m_Rewards.FirstOrDefault()
            : null;

    /// <summary>Picks the representative of each week whose best reward has odds.</summary>
    public static void ReprefixReward()
    {
        sm_PrefixRewardIndex ??= new int[Weeks];
        for (var week = 0; week < Weeks; week++)
            sm_PrefixRewardIndex[week] = WeeksBest.Draw(WeekEntry(week));
    }

    /// <summary>The hero or the item that stands for a week's best reward; false when none was looked up.</summary>
    public static bool GetRepresentativeGoods(int week, out NCardData? card, out NItemData? item)
    {
        (card, item) = (null, null);
        if (sm_PrefixRewardIndex is not { } cache || week is < 0 or >= Weeks || WeekEntry(week) is not { } entry)
            return false;
        (card, item) = WeeksBest.Find(entry, cache[week]);
        return true;
    }

    /// <summary>The name of a day's reward: its first item, else its currency with the amount.</summary>
    public static string RewardName(NRewardData.NRewardBase? entry) =>
        entry?.GetItems()?.FirstOrDefault() is { } item ? item.GetItemNameNS()
        : entry is not null && NConstants.GetWealthData(entry.Reposit) is { } money ? $"{money.GetItemNameNS()} x{entry.GetCount()}"
        : "";

    private static string RewardText(string format, NAttendanceData row, int day)
    {
        var name = RewardName(row.m_Step.GetValueOrDefault((ushort)day)?.m_RewardData?.m_Rewards.FirstOrDefault()) is { Length: > 0 } known
            ? known
            : "unkown";
        return NUtil.Localize(format, name) is { Length: > 0 } text ? text : name;
    }

    public void RefreshReward()
    {
        if (BuilReward)
            return;
        BuilReward = true;
        StartRoutine(RefreshRewardCo());
    }

    /// <summary>Shows the week's representative while today's check is due; afterwards nothing.</summary>
    private IEnumerator RefreshRewardCo()
    {
        m_LoadModel = true;
        NCardData? hero = null;
        NItemData? item = null;
        if (IsDue)
        {
            // The lobby's loading picks them only once the tutorials are known, which the first lobby of a run learns later.
            if (sm_PrefixRewardIndex is null)
                ReprefixReward();
            GetRepresentativeGoods(CurrentWeekNum, out hero, out item);
        }
        yield return WeeksBest.Show(m_RewardItem, m_RewardPlayer, hero, item, m_BestFrame);
        (BuilReward, m_LoadModel) = (false, false);
    }
}
