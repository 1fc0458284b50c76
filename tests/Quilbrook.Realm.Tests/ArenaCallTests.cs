/*
 * Plays arena matches through requests and checks the replies: a start hands out a game key, a
 * report sends that key back with a result, and later requests read the points, history, guild
 * ranks and season rewards that follow. The clock decides the phase and a start needs a fielded
 * arena deck, so the match tests set both before they open a match. Two tests send no requests and
 * question the season calendar and a reward row directly.
 */
using Quilbrook.Modes;
using Quilbrook.Net;
using Quilbrook.Realm;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Tests;

/// <summary>The realm's rules for the arena: its calendar, its matches and their reports, and the season's rewards.</summary>
public sealed class ArenaCallTests : RealmTest
{
    /// <summary>
    /// A season is counted from 03:00, so hour 72 of the cases below falls on Thursday at 03:00.
    /// The request tests do not use this value, as they move the realm's clock by orders.
    /// </summary>
    private static readonly DateTime Monday = new(2027, 1, 4, 3, 0, 0);

    /// <summary>
    /// The cases sit on and around the borders: 68.9 is still preliminaries and 69 is already the
    /// count, while 72 opens the first main day. The last two show that the closing count holds
    /// from 165 up to and including 168, the season's very end.
    /// </summary>
    [Theory]
    [InlineData(0, ArenaGameState.PreGame)]
    [InlineData(68.9, ArenaGameState.PreGame)]
    [InlineData(69, ArenaGameState.PreGame_Calc)]
    [InlineData(72, ArenaGameState.MainGame_1_Day)]
    [InlineData(93.5, ArenaGameState.MainGame_1_Day_Calc)]
    [InlineData(96, ArenaGameState.MainGame_2_Day)]
    [InlineData(141, ArenaGameState.MainGame_3_Day_Calc)]
    [InlineData(150, ArenaGameState.MainGame_4_Day)]
    [InlineData(165, ArenaGameState.EndGameAndCalc)]
    [InlineData(168, ArenaGameState.EndGameAndCalc)]
    public void ASeasonRunsThreeDaysOfPreliminariesAndFourMainDaysEachEndedByItsCount(double hours, ArenaGameState state)
    {
        var season = new ArenaSeason { Start = Monday };
        var (phase, from, to) = season.PhaseAt(Monday.AddHours(hours));
        Assert.Equal(state, phase);
        // The two times do not span the whole phase, since the preliminaries last 69 hours and
        // still give three. They fit the three-hour count that ends the phase, such as hours 69 to
        // 72.
        Assert.Equal(TimeSpan.FromHours(3), to - from);
        // Equality has to be allowed for the case at hour 168, which is the end of the last count
        // itself.
        Assert.True(Monday.AddHours(hours) <= to);
        Assert.Equal(Monday.AddDays(7), season.End);
    }

    [Fact]
    public void AMatchTakesATicketAndIsSettledOnceWithinItsLength()
    {
        Order("clock to Monday");
        Refused(new ArenaStartGame(), ERROR_ARENA_START_TROOP_CARD);
        Order("arena deck");
        var start = Call(new ArenaStartGame());
        Assert.NotEqual(0u, start.master_card.card_index);
        Assert.InRange(start.arena_deck.Count, 1, 3);
        Assert.All(start.arena_deck, hero => Assert.True(hero.GetDeckSlotPos(TroopType.Troop_Arena, NTroopsNo.TroopsNo_1) > 0));
        Assert.Equal(4u, start.arena_stamina);

        // A match of 611 seconds is too long. The refusal must leave the match open, because the
        // next report uses the same key and is paid.
        Refused(Report(start.game_key, NGameResult.WIN, 611), ERROR_ARENA_CLEAR_DB_1);
        var won = Call(Report(start.game_key, NGameResult.WIN, 30));
        Assert.Equal((2, 2u, 0), (won.get_lp_point, won.total_point, won.guild_get_lp_point));
        Assert.NotEmpty(won.packages);
        // The same win reported again answers with the total of 2, not 4, and the win count below
        // stays at 1. A client may therefore repeat a report without being paid twice.
        Assert.Equal(2u, Call(Report(start.game_key, NGameResult.WIN, 30)).total_point);

        var info = Call(new ArenaInfo());
        Assert.Equal((2u, 1u), (info.my_point, info.my_win_count));
        Assert.NotEqual(0ul, info.my_rank);
        var entry = Assert.Single(Call(new ArenaHistoryInfo()).arenahistory_list);
        // The history names the opponent by the number that the start reply gave, which ties the
        // entry to this match.
        Assert.Equal((0, NGameResult.WIN, start.user_seq), (entry.type, entry.gameresult, entry.t_user_seq));
    }

    /// <summary>
    /// The league deck is ordered before the arena deck on purpose: the arena must still find
    /// opponents of its own, and the start reply must name one of these three.
    /// </summary>
    [Fact]
    public void TheArenaSeedsItsCompanyAfterTheLeagueHasSeededItsOwn()
    {
        Order("clock to Monday");
        Order("league deck");
        Order("arena deck");
        Assert.Contains(Call(new ArenaStartGame()).nick_name, new[] { "Wendel Rook", "Ysolde Marr", "Caspian Dunn" });
    }

    /// <summary>
    /// Nothing asks about the arena before Thursday, so the season is first seen when its
    /// preliminaries are over. The number of guilds still in must then equal the length of the rank
    /// list and not be zero.
    /// </summary>
    [Fact]
    public void ASeasonFirstAskedAboutOnAMainDayCountsItsSeededGuildsAsStillIn()
    {
        Order("clock to Thursday");
        var info = Call(new ArenaInfo());
        Assert.Equal(ArenaGameState.MainGame_1_Day, info.game_state);
        Assert.NotEqual(0, info.entry_guild_count);
        Assert.Equal(Call(new ArenaGuildRank()).rank_list!.Count, info.entry_guild_count);
    }

    /// <summary>
    /// The player starts from 4 points, so a loss or an exit leaves 3 and a draw leaves 4.
    /// </summary>
    [Theory]
    [InlineData(NGameResult.LOSE, 3u, -1)]
    [InlineData(NGameResult.EXIT, 3u, -1)]
    [InlineData(NGameResult.DRAW, 4u, 0)]
    public void ALossCostsAPointAndADrawNone(NGameResult result, uint after, int gain)
    {
        Order("clock to Monday");
        Order("arena deck");
        Order("arena points 4");
        var reply = Call(Report(Call(new ArenaStartGame()).game_key, result, 30));
        Assert.Equal((gain, after), (reply.get_lp_point, reply.total_point));
        // Leaving costs the same point as losing but brings no packages. The pattern matches only
        // an empty list, not null, so an exit has to answer with a list that has nothing in it.
        Assert.Equal(result == NGameResult.EXIT, reply.packages is []);
    }

    /// <summary>
    /// The general guild ranking can be read without a guild; a guild match and the ranking of
    /// one's own guild cannot.
    /// </summary>
    [Fact]
    public void AGuildMatchNeedsAGuildAndCountsForIt()
    {
        Order("clock to Monday");
        Order("arena deck");
        Refused(new ArenaStartGame { SendPacket = { isGuild = true } }, ERROR_ARENA_START_NOT_GUILD);
        Assert.NotEmpty(Call(new ArenaGuildRank()).rank_list!);
        Refused(new ArenaGuildRank { SendPacket = { IsMyGuildRank = true } }, ERROR_GUILD_SEQ);
    }

    [Fact]
    public void AGuildMatchOfThePreliminariesEntersTheGuildAndCountsItsPointsAlone()
    {
        Order("clock to Monday");
        Order("arena deck");
        Call(new ArenaInfo());
        With(player => player.Enter(player.Guilds().Named("Emberwatch")!));
        var start = Call(new ArenaStartGame { SendPacket = { isGuild = true } });
        var won = Call(Report(start.game_key, NGameResult.WIN, 30));
        // A guild match pays the guild and leaves the player's own total at 0. The guild's 22 is
        // the 2 of this win on top of 20 it already had.
        Assert.Equal((0, 0u, 2, 22u), (won.get_lp_point, won.total_point, won.guild_get_lp_point, won.guild_total_point));
        Assert.True(won.arenahistory.is_guild);
        var info = Call(new ArenaInfo());
        Assert.Equal((1ul, 22u), (info.guild_rank, info.guild_point));
        Assert.Equal(
            "Emberwatch",
            Assert.Single(Call(new ArenaGuildRank { SendPacket = { IsMyGuildRank = true } }).rank_list!, row => row.rank == 1).guild_name
        );
    }

    [Fact]
    public void AMatchIsRefusedWhileTheSeasonIsCountedAndForAGuildDuringADaysCount()
    {
        Order("clock to Monday");
        Order("arena deck");
        // Monday at noon is nine hours into the season.
        Order("clock +" + (int)TimeSpan.FromHours(61).TotalSeconds);
        Assert.Equal(ArenaGameState.PreGame_Calc, Call(new ArenaInfo()).game_state);
        // Hour 70, nine plus 61, lies in the count of the preliminaries, where a player's own
        // match may still start. Another 96 hours lead to hour 166, in the closing count, where it
        // may not.
        Call(new ArenaStartGame());
        Order("clock +" + (int)TimeSpan.FromHours(96).TotalSeconds);
        Assert.Equal(ArenaGameState.EndGameAndCalc, Call(new ArenaInfo()).game_state);
        Refused(new ArenaStartGame(), ERROR_ARENA_SEASON_CALCULATE);
    }

    [Fact]
    public void TheSeasonsRewardsComeByPostOnceAndItsBestStandInTheHallOfFame()
    {
        Order("clock to Monday");
        Order("arena deck");
        Order("arena points 50");
        Call(Report(Call(new ArenaStartGame()).game_key, NGameResult.WIN, 30));
        Refused(new ArenaSeasonReward(), ERROR_ARENA_SEASON_REWARD_NOT_EXISTS);
        // Seven days from Monday noon is nine hours into the next season, so the reward refused a
        // moment ago is now due.
        Order("clock +" + (int)TimeSpan.FromDays(7).TotalSeconds);

        var info = Call(new ArenaInfo());
        // The points are back at 0 while the reward of the season before waits. The guild reward
        // is 0 for a player who joined no guild.
        Assert.Equal((42021u, 0u, 0u), (info.last_season_reward_id, info.last_season_guild_reward_id, info.my_point));
        Call(new ArenaSeasonReward());
        Assert.Equal(1, With(player => player.State<Mailbox>().Letters.Count));
        Refused(new ArenaSeasonReward(), ERROR_ARENA_SEASON_REWARD_NOT_EXISTS);

        var best = Assert.Single(Call(new ArenaHallOfFameRank()).user_rank_list!);
        Assert.Equal((1u, (byte)1), (best.season_number, best.rank));
        Assert.Equal(3, Call(new ArenaHallOfFameSeasonRank { SendPacket = { season_num = 1 } }).user_rank_list!.Count);
    }

    /// <summary>
    /// The first pair pays rank 1 alone, and the second pays up to rank 3 of the range 2 to 3. In
    /// the third, with no lowest rank, 30 acts as a percentage: of 10 ranked players it pays the
    /// first 3, so rank 4 gets nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, 1, 10, true)]
    [InlineData(1, 0, 1, 2, 10, false)]
    [InlineData(0, 2, 3, 3, 10, true)]
    [InlineData(0, 2, 3, 4, 10, false)]
    [InlineData(0, 0, 30, 3, 10, true)]
    [InlineData(0, 0, 30, 4, 10, false)]
    public void APlayersRowPaysARangeARankOrAShare(int type, int rankMin, int rankMax, int rank, int ranked, bool pays)
    {
        var row = new NRewardArenaData
        {
            m_RewardType = type,
            m_RankMin = rankMin,
            m_RankMax = rankMax,
        };
        Assert.Equal(pays, ArenaRecord.PaysRank(row, (ulong)rank, ranked));
    }

    /// <summary>
    /// Builds a new request on each call, so two reports with one key are separate messages for the
    /// same match. The seconds are the length that the realm holds against its limit.
    /// </summary>
    private static ArenaClearGame Report(string? key, NGameResult result, int seconds) =>
        new()
        {
            SendPacket =
            {
                result = new()
                {
                    result = result,
                    gameKey = key,
                    playTime = TimeSpan.FromSeconds(seconds),
                },
            },
        };
}
