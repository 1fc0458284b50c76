/*
 * Drives the survival store directly and through the realm's replies, then reads back what it
 * holds. Time limits are tested by moving the store's own timestamps around its clock instead of
 * waiting, and Settle lets an accepted request finish before the next one is tried. The left run
 * needs state on both sides: the realm starts the battle and gives the key, and the client's
 * attempt must carry that key before the clear is sent.
 */
using Quilbrook.Data;
using Quilbrook.Modes;
using Quilbrook.Net;

namespace Quilbrook.Tests.Modes;

/// <summary>The survival store: when it asks for the season, what a report that was left keeps, and the order of a ranking.</summary>
public sealed class SurvivalStoreTests : PlayerTest
{
    private static NSurvivalInven Temple => NSurvivalInven.sm_Instance!;

    [Fact]
    public void TheSeasonIsAskedForAtMostOnceIn30SecondsUnlessForcedAndNeverWhileItIsSettled()
    {
        Assert.True(Temple.Request_SurvivalInfo(false));
        Settle();
        Assert.False(Temple.Request_SurvivalInfo(false));
        Assert.True(Temple.Request_SurvivalInfo(true));
        Settle();
        // Moved 30.5 seconds back, just past the limit, so an unforced request is accepted again
        // without any waiting.
        Temple.m_LastReqInfoTime = NSurvivalInven.Now.AddSeconds(-30.5);
        Assert.True(Temple.Request_SurvivalInfo(false));
        Settle();

        // The season ended yesterday and its settlement runs for five more hours, so now lies
        // between the two ends and even a forced request is refused.
        var info = Temple.m_DeathTempleInfo;
        (info.m_SeasonStartTime, info.m_SeasonEndTime, info.m_CalculateEndTime) = (Past(3), Past(1), NSurvivalInven.Now.AddHours(5));
        Assert.False(Temple.Request_SurvivalInfo(true));

        static DateTime Past(int days) => NSurvivalInven.Now.AddDays(-days);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(4, 13, 4)]
    public void ALeftRunIsKeptForItsClaimOnlyWhenAWaveWasCleared(int waves, int score, int keptWaves)
    {
        // The cleared waves are set on the realm before the battle starts, and the key it returns
        // ties the later clear to that battle.
        BattleReport.Attempt.m_GameKey = OnRealm(player =>
        {
            player.State<Quilbrook.Realm.TempleRecord>().WavesCleared = waves;
            return player.Battles.Start(new(NGameMode.DeathTemple, 70000));
        });
        Play(Session.Process_SurvivalClear(NSurvivalInvenPoints(waves), 0, waves, TimeSpan.Zero, NGameResult.EXIT));
        Assert.Equal((score, keptWaves), (Temple.m_DeathTempleInfo.m_CurrentScore, Temple.m_DeathTempleInfo.m_CurrentWave));
    }

    [Fact]
    public void ARankingIsStoredInTheOrderOfItsPlacesWithoutItsEmptyEntries()
    {
        // The places arrive as 3, empty, 1, 2 and must come back as 1, 2, 3, so the store both
        // drops the null and sorts.
        Temple.OnRecv_PvpRankingLists(RankingsType.High, [Entry(3), null!, Entry(1), Entry(2)]);
        Assert.Equal([1, 2, 3], Temple.GetRankers(RankingsType.High)!.Select(ranker => ranker.PvpRank));
        Assert.Null(Temple.GetRankers(RankingsType.None));

        static NetDeathTempleRankingInfo Entry(ulong rank) => new() { rank = rank };
    }

    [Theory]
    [InlineData(0u, Tier.None, TierGroup.Brons, 0)]
    [InlineData(800u, Tier.Brons_5, TierGroup.Brons, 5)]
    [InlineData(5000u, Tier.Champion, TierGroup.Champion, 1)]
    public void LeaguePointsGiveATierAndItsStep(uint points, Tier tier, TierGroup group, int step)
    {
        // No points give no tier and step 0, yet the group is already Brons; 800 points reach
        // Brons_5, whose step is 5.
        Temple.m_DeathTempleInfo.SurvivalLeaguePoint = points;
        Assert.Equal(
            (tier, group, step),
            (Temple.m_DeathTempleInfo.SurvivalTier, Temple.m_DeathTempleInfo.SurvivalTierGroup, NPvpInfo.ConvertTierNum(tier))
        );
    }

    /// <summary>
    /// Four waves give 16 * 0.8 = 12.8, rounded to the 13 that the test expects as the score.
    /// </summary>
    private static int NSurvivalInvenPoints(int waves) => Maths.RoundToInt(waves * waves * 0.8f);
}
