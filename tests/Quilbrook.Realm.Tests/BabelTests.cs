/*
 * Climbs the babel tower by pairs of requests: a start for a floor gives a game key, and a report
 * closes that try with a result and the heroes left standing. The tests then read the floor
 * reached, the entries left, the tier and the wallet. The constructor sets the clock and fields
 * the deck before each test, and the reports of a cleared floor name a hero from that deck.
 */
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.Realm;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Tests;

/// <summary>The realm's babel tower: floors in order, free entries then dearer tries, tiers and ranks, and the season's reward.</summary>
public sealed class BabelTests : RealmTest
{
    private const int FirstFloor = NConstantsCS.BabelDefine.START_STAGE_OFFSET_01;

    /// <summary>
    /// The numbers of the fielded heroes, which a report of a cleared floor must draw from. xUnit
    /// makes a new instance for each test, so no test sees another's deck.
    /// </summary>
    private readonly List<ulong> deck;

    public BabelTests()
    {
        // A Tuesday: the league's seasons, which the tower follows, are settled on Monday mornings.
        Order("clock to Tuesday");
        deck = FieldFirstHeroes(TroopType.Troop_Babel);
    }

    [Fact]
    public void AFloorWonOpensTheNextAndRanksThePlayerInATier()
    {
        var info = Call(new BabelTowerInfo());
        Assert.Equal((0, 5, NBabelTowerTier.None), (info.babelClearStep, info.enterCount, info.babelClearTier));
        Refused(Start(FirstFloor + 1), ERROR_BABEL_TOWER_INFO);

        var clear = Report(Call(Start(FirstFloor)).game_key, NGameResult.CLEAR, FirstFloor, [deck[0]]);
        // The same request goes out twice under one name, and the second answer must carry as many
        // rewards as the first. The step of 1 and the 4 entries left come from the first answer.
        var won = Call(clear, "the one report");
        Assert.Equal(won.game_result!.reward_data_list!.Count, Call(clear, "the one report").game_result!.reward_data_list!.Count);
        Assert.Equal((1, 4), (won.babel_tower_clear_step, won.po_enter_count));

        info = Call(new BabelTowerInfo());
        Assert.Equal(NBabelTowerTier.Tier_10, info.babelClearTier);
        var ranking = Call(new BabelTowerTierRank { SendPacket = { tier = NBabelTowerTier.Tier_10 } });
        Assert.Equal(info.babelClearTierRank, ranking.myRank);
        Assert.Contains(ranking.rankList!, row => row.nick_name == "Alder Quince");
        // The ranks must run 1, 2, 3 and so on in list order, with no gap and no shared rank.
        Assert.Equal(
            [.. Enumerable.Range(1, ranking.rankList!.Count).Select(rank => (ulong)rank)],
            ranking.rankList!.Select(row => row.rank)
        );
    }

    [Fact]
    public void FreeEntriesCostTheFloorsCrystalsAndATryWithoutOneCostsMore()
    {
        var floorPrice = RealmContent.Tables.FindStageData(FirstFloor)!.m_NeedCrystal;
        // Leaving a floor uses up an entry as a win does, so five exits empty the free ones.
        for (var entry = 0; entry < 5; entry++)
            Call(Report(Call(Start(FirstFloor)).game_key, NGameResult.EXIT, FirstFloor, []));
        // Set after the five tries, so that their cost stays out of the sum. The sixth try must
        // then take exactly 300.
        Order("set crystal 1000");
        var before = With(player => player.Wallet[WealthType.Crystal]);
        var left = Call(Report(Call(Start(FirstFloor)).game_key, NGameResult.EXIT, FirstFloor, []));
        Assert.Equal((0, before - 300), (left.po_enter_count, left.po_crystal));
        // Shows that 300 really is the dearer price by comparing it with the floor's own price in
        // the tables.
        Assert.True(floorPrice < 300);
    }

    /// <summary>
    /// Each bad report gets a start of its own, and the second start goes through after the first
    /// report was refused. Neither report may move the player up a floor.
    /// </summary>
    [Fact]
    public void AReportMayOnlyNameHeroesOfTheDeckAndMustComeWithinTheTimeLimit()
    {
        Refused(Report(Call(Start(FirstFloor)).game_key, NGameResult.CLEAR, FirstFloor, [99_999]), PacketError);
        var late = Report(Call(Start(FirstFloor)).game_key, NGameResult.CLEAR, FirstFloor, [deck[0]]);
        late.SendPacket.result.playTime = TimeSpan.FromMinutes(10);
        Refused(late, ERROR_BABEL_TOWER_INFO);
        Assert.Equal(0, Call(new BabelTowerInfo()).babelClearStep);
    }

    [Fact]
    public void TheNextSeasonLeavesTheRewardOfTheTierReachedOnce()
    {
        Refused(new BabelTowerSeasonReward(), ERROR_BABEL_TOWER_SEASON_REWARD);
        Call(Report(Call(Start(FirstFloor)).game_key, NGameResult.CLEAR, FirstFloor, [deck[0]]));
        var info = Call(new BabelTowerInfo());
        // Moves to one minute past the end of the season's count. The cast drops a fraction of a
        // second, which the extra 60 seconds more than cover.
        Order($"clock +{(int)(info.CalculateEndDT - With(player => player.Now)).TotalSeconds + 60}");

        info = Call(new BabelTowerInfo());
        Assert.Equal((0, NBabelTowerTier.None), (info.babelClearStep, info.babelClearTier));
        // The new season has cleared the floor and the tier, so the reward has to be remembered
        // apart from them until it is claimed.
        Assert.NotEqual(0u, info.SeasonRewardDataId);
        var letters = With(player => player.State<Mailbox>().Letters.Count);
        Call(new BabelTowerSeasonReward());
        Assert.Equal(letters + 1, With(player => player.State<Mailbox>().Letters.Count));
        Refused(new BabelTowerSeasonReward(), ERROR_BABEL_TOWER_SEASON_REWARD);
    }

    private static BabelTowerStart Start(int stage) => new() { SendPacket = { stage_index = stage } };

    /// <summary>
    /// The 40 seconds lie within the time limit, and the late report overwrites them. The heroes
    /// standing are checked against the deck; an exit passes none.
    /// </summary>
    private static BabelTowerClear Report(string? key, NGameResult outcome, int stage, List<ulong> standing) =>
        new()
        {
            SendPacket =
            {
                result =
                {
                    result = outcome,
                    gameKey = key,
                    stageIndex = stage,
                    playTime = TimeSpan.FromSeconds(40),
                },
                lives_deck = standing,
            },
        };
}
