using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS.Pvp;

namespace Quilbrook.Realm;

/// <summary>The league's calendar: a season runs for a week from a Monday morning, and the realm settles it for an hour after.</summary>
public sealed class LeagueSeason
{
    public static readonly TimeSpan Length = TimeSpan.FromDays(7) - TimeSpan.FromHours(1);
    public static readonly TimeSpan Settling = TimeSpan.FromHours(1);

    public ulong Id;
    public DateTime Start;
    public DateTime End;

    /// <summary>The hall of fame: the best of each past season.</summary>
    public List<NetHallOfFameInfo> HallOfFame = [];

    public DateTime CalculateEnd => End + Settling;

    public bool IsRunning(DateTime now) => Start <= now && now <= End;

    /// <summary>The season that runs now, or that is settled now; a new one begins when the last is settled. The first rivals join each one as it begins.</summary>
    public static LeagueSeason Current(Transaction transaction)
    {
        var season = transaction.Shared<LeagueSeason>();
        if (season.Id == 0)
            season.Begin(1, WeekStart(transaction.Now));
        while (transaction.Now > season.CalculateEnd)
            season.Close(transaction);
        LeagueRivals.Seed(transaction, season);
        return season;
    }

    /// <summary>Ends the running season now, so that it is settled for the next hour.</summary>
    public void EndNow(DateTime now) => End = now < Start ? Start : now.AddSeconds(-1);

    /// <summary>Records the season's best in the hall of fame, and begins the next one.</summary>
    public void Close(Transaction transaction)
    {
        var best = LeagueRanks.Standings(transaction, Id).Take((int)GET_RANK_COUNT);
        HallOfFame.AddRange(
            best.Select(row => new NetHallOfFameInfo
            {
                season_number = (uint)Id,
                rank = row.rank,
                user_seq = row.user_seq,
                user_exp = row.user_exp,
                lp_point = row.lp_point,
                master_card_index = row.master_card_index,
                nick_name = row.nick_name,
                guild_name = row.guild_name,
            })
        );
        Begin(Id + 1, CalculateEnd);
    }

    private void Begin(ulong id, DateTime start) => (Id, Start, End) = (id, start, start + Length);

    private static DateTime WeekStart(DateTime now)
    {
        var monday = now.Date.AddDays(-(((int)now.DayOfWeek + 6) % 7)).AddHours(PVP_SEASON_CALCULATE_HOUR);
        return monday > now ? monday.AddDays(-7) : monday;
    }
}
