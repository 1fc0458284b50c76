using Quilbrook.Net;
using static Quilbrook.Modes.NRaidBossInvenGui;

namespace Quilbrook.Modes;

// The order of the boss list's tabs.
public partial class NRaidInven
{
    /// <summary>All raids in the order of a tab, event raids first; the list keeps those of the tab's state.</summary>
    public List<NRaidInstance> SortRaidInfo(RaidToggleType tab)
    {
        Comparison<NRaidInstance> order = tab == RaidToggleType.RT_END ? CompareEnd : CompareProgress;
        // A plain loop, where copying the map's raids compiled the copy of its values on the main thread in the frame that
        // first listed the raid's bosses.
        var sorted = new List<NRaidInstance>(m_RaidDataMap.Count);
        foreach (var raid in m_RaidDataMap.Values)
            sorted.Add(raid);
        sorted.Sort(order);
        return [.. sorted.Where(raid => raid.IsEvent), .. sorted.Where(raid => !raid.IsEvent)];
    }

    /// <summary>Easier first, then the running, those with a reward, those that end later and the stronger.</summary>
    public static int CompareProgress(NRaidInstance a, NRaidInstance b)
    {
        var (rowA, rowB) = (a.RaidInfoData, b.RaidInfoData);
        if (rowA is null || rowB is null)
            return (rowA is null ? 0 : 1) - (rowB is null ? 0 : 1);
        var byStep =
            rowA.GetLevelOfDifficulty().CompareTo(rowB.GetLevelOfDifficulty()) is var difficulty and not 0 ? difficulty
            : StateRank(a).CompareTo(StateRank(b)) is var state and not 0 ? state
            : b.m_RaidDtata!.CanRecvReward.CompareTo(a.m_RaidDtata!.CanRecvReward) is var reward and not 0 ? reward
            : b.m_Time.CompareTo(a.m_Time) is var ends and not 0 ? ends
            : b.m_RaidDtata.RaidLevel.CompareTo(a.m_RaidDtata.RaidLevel);
        return byStep;
    }

    /// <summary>The latest end first; of equal ends the earlier start.</summary>
    public static int CompareEnd(NRaidInstance a, NRaidInstance b)
    {
        if (a.m_RaidDtata is not { } recordA || b.m_RaidDtata is not { } recordB)
            return (a.m_RaidDtata is null ? 0 : 1) - (b.m_RaidDtata is null ? 0 : 1);
        return recordB.EndDateTime.CompareTo(recordA.EndDateTime) is var ends and not 0
            ? ends
            : recordA.StartDateTime.CompareTo(recordB.StartDateTime);
    }

    /// <summary>Running, then not started, then ended.</summary>
    private static int StateRank(NRaidInstance raid) =>
        raid.m_RaidDtata?.IsProgress switch
        {
            RaidProgress.Progress => 0,
            RaidProgress.Ready => 1,
            _ => 2,
        };
}
