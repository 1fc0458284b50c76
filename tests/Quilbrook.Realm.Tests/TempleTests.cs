/*
 * Exercises death temple runs against the realm through its calls: start, wave clears, final
 * report, claim, season turnover and ranking. A run begins with a game key, and the later wave and
 * report calls must carry that key. Points become league points less a stake of 2, a sum that
 * several tests rely on. Mail counts and the temple record, read straight from the player's state,
 * show whether a reward was sent.
 */
using Quilbrook.Data;
using Quilbrook.Modes;
using Quilbrook.Net;
using Quilbrook.Realm;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Tests;

/// <summary>The realm's rules for the death temple: a run's points come from its waves, and a left run is claimed once.</summary>
public sealed class TempleTests : RealmTest
{
    private const int FirstStage = 70000;

    /// <summary>
    /// xUnit builds a new instance for each test case, so every case starts with the player's first
    /// hero already in the temple troop.
    /// </summary>
    public TempleTests() =>
        With(player => player.Decks.Place(player.Heroes.All[0].card_seq, TroopType.Troop_DeathTemple, NTroopsNo.TroopsNo_1, 1));

    [Theory]
    [InlineData(2, NGameResult.CLEAR, 9_999u, 3u)]
    [InlineData(5, NGameResult.FAIL, 0u, 20u)]
    public void ARunsPointsFollowFromItsWavesWhateverItsReportSays(int waves, NGameResult outcome, uint reported, uint points)
    {
        var key = Start();
        // Only the waves before the last are cleared one by one; the report itself carries the
        // last. With 5 waves, the loop sends 1 to 4 and the report says 5.
        for (var wave = 1; wave < waves; wave++)
            Call(new DeathTempleWaveClear { SendPacket = { game_key = key, clear_wave = (byte)wave } });
        var reply = Call(Report(key, reported, waves, outcome));
        // A report of 9,999 points for 2 waves must still give 3, and a report of 0 for 5 waves
        // must give 20, even though that run failed.
        Assert.Equal((points, (uint)waves), (reply.deathTempleInfo.dt_point, reply.deathTempleInfo.dt_wave));
        Assert.Equal(points - 2, reply.deathTempleInfo.lp);
    }

    [Fact]
    public void WavesComeOneAtATimeAndARunCannotReportMoreThanItHasFought()
    {
        var key = Start();
        // No wave is cleared yet, so wave 2 skips one and is refused.
        Refused(new DeathTempleWaveClear { SendPacket = { game_key = key, clear_wave = 2 } }, ERROR_DEATH_TEMPLE_CLEAR_WAVE);
        Call(new DeathTempleWaveClear { SendPacket = { game_key = key, clear_wave = 1 } });
        // With one wave cleared, a report may name wave 2 at most. The refusal leaves the run
        // open, so the same key still works for the valid report after it.
        Refused(Report(key, 0, 30, NGameResult.CLEAR), ERROR_DEATH_TEMPLE_CLEAR_WAVE);
        Call(Report(key, 0, 2, NGameResult.CLEAR));
    }

    [Fact]
    public void ALeftRunWaitsForItsClaimWhichCountsOnceAndBlocksANewRunUntilThen()
    {
        var key = Start();
        Call(new DeathTempleWaveClear { SendPacket = { game_key = key, clear_wave = 1 } });
        Call(new DeathTempleWaveClear { SendPacket = { game_key = key, clear_wave = 2 } });
        Call(Report(key, 500, 2, NGameResult.EXIT), "left");
        // Reading the info twice shows that it does not use up the waiting score, which is 3 for
        // two waves and not the 500 reported.
        Assert.Equal((2u, 3u), (Call(new DeathTempleInfo()).current_wave, Call(new DeathTempleInfo()).current_score));
        Refused(StartCall(), ERROR_DEATH_TEMPLE_REWARD_SEASON);

        var claim = Call(new DeathTempleReward());
        // The claim adds 3 points to the score but 3 - 2 = 1 to the league points.
        Assert.Equal((3u, 1u), (claim.afterPoint, claim.afterLp));
        Refused(new DeathTempleReward(), ERROR_DEATH_TEMPLE_REWARD_ZERO);
        Assert.Equal(0u, Call(new DeathTempleInfo()).current_score);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 3)]
    public void ASeasonThatTheAccountTookPartInLeavesTheRewardOfItsFinalRankOnce(bool withRivals, int row)
    {
        var key = Start();
        Call(new DeathTempleWaveClear { SendPacket = { game_key = key, clear_wave = 1 } });
        Call(Report(key, 0, 2, NGameResult.CLEAR));
        // The ranking call brings rivals into the standings. Alone, the player ends the season
        // with row 1; among rivals, with row 3.
        if (withRivals)
            Call(HighRanking);
        var season = Call(new DeathTempleInfo()).seasonInfo!;
        Assert.Equal(0u, Call(new DeathTempleInfo()).last_season_reward_id);
        // Moves the clock a minute past the season's calculation time. The cast drops the fraction
        // of a second, which the extra 60 more than covers.
        Order($"clock +{(int)(season.calculateDt - With(player => player.Now)).TotalSeconds + 60}");
        // The rivals' standings of the last season count although they have moved on to the next one first.
        if (withRivals)
            Call(HighRanking);

        var info = Call(new DeathTempleInfo());
        Assert.NotEqual(season.seasonId, info.seasonInfo!.seasonId);
        Assert.Equal(0u, info.deathTempleInfo!.lp);
        Assert.Equal((uint)row, info.last_season_reward_data_id);
        var posted = With(player => player.State<Mailbox>().Letters.Count);
        Call(new DeathTempleSeasonReward());
        Assert.True(With(player => player.State<Mailbox>().Letters.Count) > posted);
        Refused(new DeathTempleSeasonReward(), ERROR_DEATH_TEMPLE_REWARD_ZERO);
        Assert.Equal(0u, Call(new DeathTempleInfo()).last_season_reward_id);
    }

    [Fact]
    public void ReachingATiersLeaguePointsSendsItsRewardTheFirstTimeOnly()
    {
        var rows = RealmContent.Tables.DATA_REWARD_DEATHTEMPLE_MAP.Values.Where(row => row.m_RewardType == 3).ToList();
        var first = rows.Min(row => row.m_PointMin);
        var season = Call(new DeathTempleInfo()).seasonInfo!.seasonId;
        // Starts exactly on the lowest threshold, so the run below, worth 3 - 2 = 1 league point,
        // ends just above it.
        With(player => player.State<TempleRecord>().For(season).LeaguePoints = first);
        var letters = With(player => player.State<Mailbox>().Letters.Count);

        Play(waves: 2);
        var once = With(player => player.State<Mailbox>().Letters.Count);
        Assert.True(once > letters);
        // Exactly one row may be recorded, so this also fails if the run sets off a second tier's
        // reward.
        Assert.Equal([rows.First(row => row.m_PointMin == first).m_Index], With(player => player.State<TempleRecord>().TierRewardsSent));
        Play(waves: 2);
        Assert.Equal(once, With(player => player.State<Mailbox>().Letters.Count));
    }

    /// <summary>
    /// Rank 1 of 1 is a share of 100% yet gets row 1, so a matching rank range goes before shares.
    /// Rank 11 depends on the field: 5.5% of 200 gets row 4, 11% of 100 gets row 5. An expected 0
    /// stands for no row.
    /// </summary>
    [Theory]
    [InlineData(1u, 1u, 1)]
    [InlineData(3u, 100u, 2)]
    [InlineData(10u, 100u, 3)]
    [InlineData(11u, 200u, 4)]
    [InlineData(11u, 100u, 5)]
    [InlineData(60u, 100u, 0)]
    public void ASeasonsRankGetsTheRowOfItsRangeOrOfTheNarrowestShareThatHoldsIt(uint rank, uint ranked, int row) =>
        Assert.Equal(row, TempleHandlers.SeasonRewardRow(rank, ranked)?.m_Index ?? 0);

    /// <summary>A run that clears so many waves, which adds their points less the stake to the league points.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void TheTierListHoldsThePlayerAtTheRanksThatTheInfoGives(int waves)
    {
        if (waves > 0)
            Play(waves);
        // This must come before the info is read, because it changes the standings that the ranks
        // are taken from.
        Call(HighRanking);
        var info = Call(new DeathTempleInfo()).deathTempleInfo!;
        var tier = NDataManager.FindPvpTierGroupByLP(info.lp);
        var own = With(player => player.Seq);

        var inTier = Call(new DeathTempleRank { SendPacket = { type = (byte)RankingsType.Tier, tier = tier } }).rank_list!;
        var overall = Call(HighRanking).rank_list!;

        Assert.Equal(Enumerable.Range(1, inTier.Count).Select(rank => (ulong)rank), inTier.ConvertAll(row => row.rank));
        // Single fails when the player is missing from the list as well as when it is listed
        // twice. With 0 waves, that covers a player who has not finished a run.
        Assert.Equal(info.my_tier_rank, Assert.Single(inTier, row => row.user_seq == own).rank);
        Assert.Equal(info.my_rank, Assert.Single(overall, row => row.user_seq == own).rank);
    }

    /// <summary>
    /// Plays a whole run, the last wave going in with the report, so 2 waves net 1 league point. No
    /// left run may be waiting for its claim, or the start is refused.
    /// </summary>
    private void Play(int waves)
    {
        var key = Start();
        for (var wave = 1; wave < waves; wave++)
            Call(new DeathTempleWaveClear { SendPacket = { game_key = key, clear_wave = (byte)wave } });
        Call(Report(key, 0, waves, NGameResult.CLEAR));
    }

    private static DeathTempleRank HighRanking => new() { SendPacket = { type = (byte)RankingsType.High, tier = TierGroup.Brons } };

    private static DeathTempleStartGame StartCall() => new() { SendPacket = { stage_index = FirstStage } };

    private string Start() => Call(StartCall()).game_key!;

    /// <summary>
    /// Passes the points through as given, so a test can claim a false score. The nested braces
    /// fill the packet's existing objects and do not replace them.
    /// </summary>
    private static DeathTemplelClearGame Report(string key, uint points, int waves, NGameResult outcome) =>
        new()
        {
            SendPacket =
            {
                point = points,
                wave = (byte)waves,
                result = { gameKey = key, result = outcome },
            },
        };
}
