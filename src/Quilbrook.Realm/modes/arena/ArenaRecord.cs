using Quilbrook.Data;
using Quilbrook.Modes;
using Quilbrook.Net;

namespace Quilbrook.Realm;

/// <summary>An account's arena: its season's points and results, its history, its unclaimed rewards and the match it fights.</summary>
public sealed class ArenaRecord : PlayerState
{
    /// <summary>How many past matches the history keeps.</summary>
    public const int HistoryLength = 20;

    public ulong Season;
    public ArenaScore Score = new();
    public List<NetArenaHistoryInfo> History = [];

    /// <summary>The rewards of the last season, for the player and for the guild, until they are claimed; 0 for none.</summary>
    public uint RewardRow;
    public uint GuildRewardRow;

    /// <summary>The opponent of the running match, and whether it is fought for the guild.</summary>
    public ulong Opponent;
    public ulong ForGuild;

    /// <summary>The record, moved into the running season; a past season's standing starts again.</summary>
    public static ArenaRecord Of(Player player, ArenaSeason season)
    {
        var record = player.State<ArenaRecord>();
        if (record.Season != season.Id)
            (record.Season, record.Score) = (season.Id, new());
        return record;
    }

    /// <summary>Sets aside the season's rewards: the player's by rank, the guild's by how far it got.</summary>
    public void Settle(ArenaSeason season, ulong rank, int ranked)
    {
        RewardRow = RewardOf(Tables.DATA_REWARD_ARENA_MAP.Values.FirstOrDefault(row => PaysRank(row, rank, ranked)));
        var guild = season.Guilds.Find(entry => entry.Seq == Owner.Guild()?.Info.guild_seq);
        GuildRewardRow = guild is null
            ? 0
            : RewardOf(Tables.DATA_REWARD_ARENA_MAP.Values.FirstOrDefault(row => row.m_SurvivalDay == (byte)guild.Reached));
    }

    private static uint RewardOf(NRewardArenaData? row) => (uint)(row?.m_RewardData?.m_RewardIndex ?? 0);

    /// <summary>A player's row names a range of ranks, a single rank, or the best share of the ranked players in percent.</summary>
    public static bool PaysRank(NRewardArenaData row, ulong rank, int ranked)
    {
        if (row.m_SurvivalDay != 0)
            return false;
        if (row.m_RankMin > 0 && row.m_RankMin < row.m_RankMax)
            return (ulong)row.m_RankMin <= rank && rank <= (ulong)row.m_RankMax;
        if (row.m_RewardType == 1)
            return rank == (ulong)row.m_RankMax;
        return rank <= (ulong)Math.Ceiling(ranked * row.m_RankMax / 100.0);
    }

    public void Remember(NetArenaHistoryInfo entry)
    {
        History.Insert(0, entry);
        if (History.Count > HistoryLength)
            History.RemoveRange(HistoryLength, History.Count - HistoryLength);
    }
}

/// <summary>Points and results of a season, a player's or a guild's.</summary>
public sealed class ArenaScore
{
    public uint Points;
    public uint Wins;
    public uint Losses;
    public uint Draws;
    public DateTime LastTime;

    public uint Games => Wins + Losses + Draws;

    /// <summary>Two points for a win, one lost for a loss or for leaving, none for a draw; points never go below nothing.</summary>
    public static int PointsFor(NGameResult result) =>
        result switch
        {
            NGameResult.WIN => NConstantsCS.Arena.WinPoint,
            NGameResult.DRAW => 0,
            _ => NConstantsCS.Arena.LosePoint,
        };

    /// <summary>Counts a match, and gives the points it won or lost.</summary>
    public int Count(NGameResult result, DateTime now)
    {
        var gain = PointsFor(result);
        Points = (uint)Math.Max(0, Points + gain);
        if (result == NGameResult.WIN)
            Wins++;
        else if (result == NGameResult.DRAW)
            Draws++;
        else
            Losses++;
        LastTime = now;
        return gain;
    }
}
