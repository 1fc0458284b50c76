using Quilbrook.Data;
using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS.Arena;

namespace Quilbrook.Realm;

/// <summary>
/// The arena's calendar. A season begins on a Monday at three in the morning with three days of preliminaries, then four
/// days of the main game; each phase ends with three hours in which the realm counts it, and the next season follows at once.
/// </summary>
public sealed class ArenaSeason
{
    public static readonly TimeSpan Reckoning = TimeSpan.FromMinutes(CalculateTimeMinute);
    public static readonly TimeSpan PreGame = TimeSpan.FromMinutes(PreGamePlayMinute);
    public static readonly TimeSpan MainDay = TimeSpan.FromMinutes(MainGameDay1PlayMinute);
    public static readonly TimeSpan Length = PreGame + Reckoning + MainGameDayCount * (MainDay + Reckoning);

    public ulong Id;
    public DateTime Start;

    /// <summary>How many phases have been counted: the preliminaries are the first, each main day one more.</summary>
    public int Counted;

    /// <summary>The guilds that fought this season, with how far each got.</summary>
    public List<ArenaGuildEntry> Guilds = [];

    /// <summary>The best guild and the best players of each past season.</summary>
    public List<NetArenaHallOfFameInfo> GuildHallOfFame = [];
    public List<NetArenaUserHallOfFameInfo> HallOfFame = [];

    /// <summary>Hero groups that may not fight this season.</summary>
    public List<uint> Banned = [];

    public DateTime MainGameStart => Start + PreGame + Reckoning;

    public DateTime End => Start + Length;

    public bool IsRunning(DateTime now) => Start <= now && now <= End;

    /// <summary>The phase that runs or is counted at this time.</summary>
    public (ArenaGameState State, DateTime ReckonFrom, DateTime ReckonTo) PhaseAt(DateTime now)
    {
        if (now < MainGameStart)
        {
            var from = Start + PreGame;
            return (now < from ? ArenaGameState.PreGame : ArenaGameState.PreGame_Calc, from, from + Reckoning);
        }
        var day = Math.Min((int)((now - MainGameStart) / (MainDay + Reckoning)), MainGameDayCount - 1);
        var reckonFrom = MainGameStart + day * (MainDay + Reckoning) + MainDay;
        var playing = (ArenaGameState)((int)ArenaGameState.MainGame_1_Day + day);
        var counting =
            day == MainGameDayCount - 1 ? ArenaGameState.EndGameAndCalc : (ArenaGameState)((int)ArenaGameState.MainGame_1_Day_Calc + day);
        return (now < reckonFrom ? playing : counting, reckonFrom, reckonFrom + Reckoning);
    }

    /// <summary>How far a guild must have got to fight in this phase; none in a phase that is being counted.</summary>
    public static ArenaSurvivalState? FightsIn(ArenaGameState state) =>
        state switch
        {
            ArenaGameState.PreGame => ArenaSurvivalState.PreGame,
            >= ArenaGameState.MainGame_1_Day and <= ArenaGameState.MainGame_4_Day => (ArenaSurvivalState)((int)state - 1),
            _ => null,
        };

    /// <summary>The season that runs now, counted up to now; a new one begins when the last one ends.</summary>
    public static ArenaSeason Current(Transaction transaction)
    {
        var season = transaction.Shared<ArenaSeason>();
        if (season.Id == 0)
            season.Begin(1, WeekStart(transaction.Now));
        while (transaction.Now > season.End)
            season.Close(transaction);
        // The seeded company entered as the season began, so the phases that have ended since count it too: seeded after
        // them, its guilds stood in the table while no guild was left in the season.
        ArenaRivals.Seed(transaction, season);
        season.CountUpTo(transaction.Now);
        return season;
    }

    /// <summary>The guilds still in the season at this phase.</summary>
    public IEnumerable<ArenaGuildEntry> Standing(ArenaSurvivalState reached) => Guilds.Where(guild => guild.Reached >= reached);

    public ArenaGuildEntry EntryOf(ulong guild, string? name)
    {
        if (Guilds.Find(entry => entry.Seq == guild) is { } entry)
            return entry;
        Guilds.Add(
            entry = new()
            {
                Seq = guild,
                Name = name,
                Reached = ArenaSurvivalState.PreGame,
            }
        );
        return entry;
    }

    /// <summary>Guilds by points, best first, each with its place.</summary>
    public List<(ArenaGuildEntry Guild, ulong Rank)> GuildRanks() =>
        [
            .. Guilds
                .OrderByDescending(guild => guild.Reached)
                .ThenByDescending(guild => guild.Score.Points)
                .ThenBy(guild => guild.Score.LastTime)
                .ThenBy(guild => guild.Seq)
                .Select((guild, i) => (guild, (ulong)(i + 1))),
        ];

    /// <summary>Counts every phase whose reckoning has ended: the better half of the guilds still in goes on, and one wins.</summary>
    private void CountUpTo(DateTime now)
    {
        while (Counted <= MainGameDayCount && ReckoningEnd(Counted) <= now)
        {
            var reached = (ArenaSurvivalState)(Counted + 1);
            var standing = Standing(reached).OrderByDescending(guild => guild.Score.Points).ThenBy(guild => guild.Score.LastTime).ToList();
            var goOn =
                Counted == 0 ? Math.Min(standing.Count, EntryGuildCountMax)
                : Counted == MainGameDayCount ? Math.Min(standing.Count, WinnerCountMin)
                : Math.Max(WinnerCountMin, (standing.Count + 1) / 2);
            foreach (var guild in standing.Take(goOn))
                guild.Reached = reached + 1;
            Counted++;
        }
    }

    private DateTime ReckoningEnd(int phase) => phase == 0 ? MainGameStart : MainGameStart + phase * (MainDay + Reckoning);

    /// <summary>Settles the season: its rewards are set aside and its best go into the hall of fame. The next one begins.</summary>
    private void Close(Transaction transaction)
    {
        CountUpTo(End);
        var players = ArenaRanks.Players(transaction, Id);
        foreach (var (player, rank) in players)
            player.State<ArenaRecord>().Settle(this, rank, players.Count);
        HallOfFame.AddRange(
            players
                .Take(3)
                .Select(row => new NetArenaUserHallOfFameInfo
                {
                    season_number = (uint)Id,
                    rank = (byte)row.Rank,
                    user_seq = row.Player.Seq,
                    user_name = row.Player.Nickname,
                    guild_name = row.Player.Guild()?.Info.guild_name,
                    lp_point = row.Player.State<ArenaRecord>().Score.Points,
                    master_card = Rivals.LeaderIndex(row.Player),
                })
        );
        if (GuildRanks() is [var (best, _), ..])
            GuildHallOfFame.Add(
                new()
                {
                    season_number = (uint)Id,
                    rank = 1,
                    guild_seq = best.Seq,
                    guild_name = best.Name,
                    lp_point = best.Score.Points,
                }
            );
        Begin(Id + 1, End);
    }

    private void Begin(ulong id, DateTime start) => (Id, Start, Counted, Guilds) = (id, start, 0, []);

    private static DateTime WeekStart(DateTime now)
    {
        var monday = now.Date.AddDays(-(((int)now.DayOfWeek + 6) % 7)).AddHours(StartHour);
        return monday > now ? monday.AddDays(-7) : monday;
    }
}

/// <summary>A guild's season in the arena.</summary>
public sealed class ArenaGuildEntry
{
    public ulong Seq;
    public string? Name;
    public ArenaScore Score = new();
    public ArenaSurvivalState Reached;
}
