using Quilbrook.Data;
using Quilbrook.Modes;
using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS.Pvp;

namespace Quilbrook.Realm;

/// <summary>An account's league: its season's standing, its history, and the match it is setting up.</summary>
public sealed class LeagueRecord : PlayerState
{
    /// <summary>How many past battles the history keeps.</summary>
    public const int HistoryLength = 20;

    /// <summary>The season this standing belongs to; a record of an earlier one is settled on its first use.</summary>
    public ulong Season;
    public bool Joined;
    public uint Points = DEFUALT_LP;
    public uint Wins;
    public uint Losses;
    public uint Draws;
    public ushort WinStreak;
    public ushort LossStreak;

    /// <summary>The highest tier group reached this season, for the first entry into a group.</summary>
    public TierGroup BestGroup;

    /// <summary>The reward row of the last season, and its state: 0 none, 1 claimed, 2 waiting.</summary>
    public uint RewardRow;
    public uint RewardState;

    public List<NetPvpHistoryInfo> History = [];

    /// <summary>The opponents bought with the last list, and whether they stand in for players.</summary>
    public List<ulong> Offered = [];
    public byte OfferedBots;

    /// <summary>The opponent of the battle that runs.</summary>
    public ulong Opponent;
    public uint PointsBefore;

    public const uint Claimable = 2;

    /// <summary>The record, settled into the running season: the last season's reward is kept, the standing starts again.</summary>
    public static LeagueRecord Of(Player player, LeagueSeason season)
    {
        var record = player.State<LeagueRecord>();
        if (record.Season == season.Id)
            return record;
        if (record.Joined && Tables.DATA_REWARD_PVP_MAP.Values.FirstOrDefault(row => Earned(row, record.Points)) is { } reward)
            (record.RewardRow, record.RewardState) = ((uint)reward.m_Index, Claimable);
        (record.Season, record.Joined, record.Points) = (season.Id, false, DEFUALT_LP);
        (record.Wins, record.Losses, record.Draws, record.WinStreak, record.LossStreak) = (0, 0, 0, 0, 0);
        record.BestGroup = TierGroup.None;
        return record;
    }

    /// <summary>A season's tier reward: the grade reward whose points range holds the points the season ended with.</summary>
    private static bool Earned(NRewardPvpData row, uint points) =>
        row.m_RewardType == LeagueRewards.GradeReward && row.m_PointMin <= points && (row.m_PointMax == 0 || points <= row.m_PointMax);

    /// <summary>Points won or lost against an opponent: more for beating a stronger one, fewer for losing to one.</summary>
    public static int PointsFor(NGameResult result, uint own, uint rival)
    {
        var gap = (long)rival - own;
        var step = gap switch
        {
            <= -(long)GAP_50 => 0,
            <= -(long)GAP_25 => 1,
            < (long)GAP_25 => 2,
            < (long)GAP_50 => 3,
            _ => 4,
        };
        uint[] wins = [WIN_GAP_LOW_50, WIN_GAP_LOW_25, WIN_GAP_0, WIN_GAP_HIGH_25, WIN_GAP_HIGH_50];
        uint[] losses = [LOSE_GAP_LOW_50, LOSE_GAP_LOW_25, LOSE_GAP_0, LOSE_GAP_HIGH_25, LOSE_GAP_HIGH_50];
        return result == NGameResult.WIN ? (int)wins[step] : -(int)losses[step];
    }

    public void Remember(NetPvpHistoryInfo entry)
    {
        History.Insert(0, entry);
        if (History.Count > HistoryLength)
            History.RemoveRange(HistoryLength, History.Count - HistoryLength);
    }
}
