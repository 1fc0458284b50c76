using Quilbrook.Data;
using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Data.NConstantsCS.BabelDefine;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>The account's climb of the babel tower in one season: floors cleared, today's free entries, and a reward waiting.</summary>
public sealed class BabelClimb : PlayerState
{
    public ulong Season;
    public ushort Step;
    public ushort Entries;
    public DateTime EntriesDay;
    public DateTime Reached;

    /// <summary>The rank within the tier at the latest floor cleared, by which the season's reward is chosen.</summary>
    public int LastRank;

    /// <summary>The reward row that the last season left, 0 when none waits.</summary>
    public uint RewardRow;

    /// <summary>Every ten floors a tier better, from the tenth tier at the first floor; none before it.</summary>
    public NBabelTowerTier Tier => Step == 0 ? NBabelTowerTier.None : (NBabelTowerTier)Math.Max(1, MAX_TIRE - Step / 10);

    /// <summary>The climb of the running season. A new season leaves the reward of the last one and starts from the bottom.</summary>
    public static BabelClimb Of(Player player, ulong season)
    {
        var climb = player.State<BabelClimb>();
        if (climb.Season != season)
        {
            if (climb.Season != 0 && climb.Tier != NBabelTowerTier.None)
                climb.RewardRow = (uint)(RewardFor(climb.Tier, climb.LastRank) ?? 0);
            (climb.Season, climb.Step, climb.LastRank, climb.Reached) = (season, 0, 0, default);
        }
        if (climb.EntriesDay != player.Now.Date)
            (climb.EntriesDay, climb.Entries) = (player.Now.Date, DEFAULT_ENTER_COUNT);
        return climb;
    }

    private static int? RewardFor(NBabelTowerTier tier, int rank) =>
        Tables.FindBabelRewardData(tier)?.m_RewardInfos is { Count: > 0 } bands
            ? (bands.Find(band => band.rankMin <= rank && rank <= band.rankMax) ?? bands[^1]).rewardId
            : null;
}

/// <summary>
/// The babel tower: a hundred floors a season, climbed in order from the bottom. A free entry costs the floor's crystals,
/// and a try without one costs more. Climbers are ranked within their tier by the floors cleared, the earliest first.
/// It runs in the league's seasons.
/// </summary>
public static class BabelHandlers
{
    /// <summary>How long a battle may take, and a little more for the report to arrive.</summary>
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(BABEL_GAME_LIMIT_TIME + 30);

    /// <summary>How far the league's first company has climbed when a season begins.</summary>
    private static readonly ushort[] SeededSteps = [14, 8, 23, 5];

    /// <summary>How far the tower's company is seeded, under a name apart from the other modes' seedings.</summary>
    private sealed class BabelSeeding
    {
        public ulong Season;
    }

    public static BabelTowerInfo.Response Info(Player player, BabelTowerInfo.Request request)
    {
        var season = LeagueSeason.Current(player.Transaction);
        var climb = Climb(player, season);
        return new()
        {
            SeasonId = season.Id,
            StartDT = season.Start,
            EndDT = season.End,
            CalculateEndDT = season.CalculateEnd,
            SeasonRewardDataId = climb.RewardRow,
            babelClearStep = climb.Step,
            enterCount = climb.Entries,
            babelClearTier = climb.Tier,
            babelClearTierRank = (uint)RankOf(player, climb),
        };
    }

    [StartsBattle]
    public static BabelTowerStart.Response Start(Player player, BabelTowerStart.Request request)
    {
        var season = LeagueSeason.Current(player.Transaction);
        Require(season.IsRunning(player.Now), ERROR_BABEL_TOWER_NO_SEASON);
        var climb = Climb(player, season);
        Require(climb.Step < MAX_FLOOR, ERROR_BABEL_TOWER_LAST_STEP);
        Require(request.stage_index == START_STAGE_OFFSET_01 + climb.Step, ERROR_BABEL_TOWER_INFO);
        var stage = StageBattles.Find((uint)request.stage_index, NGameMode.Babel);
        StageBattles.RequireDeck(player, stage, (int)NTroopsNo.TroopsNo_1);
        player.Heroes.RequireRoom();
        player.Items.RequireRoom();
        if (climb.Entries > 0)
        {
            player.Wallet.Pay(WealthType.Crystal, stage.m_NeedCrystal);
            climb.Entries--;
        }
        else
        {
            player.Wallet.Pay(WealthType.Crystal, NEED_CRYSTAL_ADD_FACTOR);
        }
        var key = player.Battles.Start(
            new(NGameMode.Babel, stage.m_StageIndex) { Troop = NTroopsNo.TroopsNo_1, Drops = StageBattles.DrawDrops(player, stage) }
        );
        return new() { game_key = key };
    }

    /// <summary>A floor won within the time limit, by heroes of the babel deck, raises the climb by one; every answer carries the totals.</summary>
    public static BabelTowerClear.Response Clear(Player player, BabelTowerClear.Request request)
    {
        var season = LeagueSeason.Current(player.Transaction);
        var climb = Climb(player, season);
        var reply = StageBattles.Report<BabelTowerClear.Response>(
            player,
            request.result,
            NGameMode.Babel,
            (attempt, stage) =>
            {
                Require(request.result.playTime >= TimeSpan.Zero && request.result.playTime <= Limit, ERROR_BABEL_TOWER_INFO);
                var deck = StageBattles.Deck(player, stage, attempt.Troop).Select(hero => hero.card_seq).ToHashSet();
                Require(request.lives_deck.TrueForAll(deck.Contains), PacketError);
                Require(stage.m_StageIndex == START_STAGE_OFFSET_01 + climb.Step, ERROR_BABEL_TOWER_INFO);
                (climb.Step, climb.Reached) = ((ushort)(climb.Step + 1), player.Now);
                climb.LastRank = RankOf(player, climb);
                return new() { game_result = StageBattles.Pay(player, attempt, stage) };
            }
        );
        (reply.babel_tower_clear_step, reply.po_crystal, reply.po_enter_count) = (
            climb.Step,
            player.Wallet[WealthType.Crystal],
            climb.Entries
        );
        return reply;
    }

    public static BabelTowerTierRank.Response TierRank(Player player, BabelTowerTierRank.Request request)
    {
        Require(request.tier is >= NBabelTowerTier.Tier_1 and <= NBabelTowerTier.Tier_10, ERROR_BABEL_TOWER_INFO);
        var season = LeagueSeason.Current(player.Transaction);
        var climb = Climb(player, season);
        var ranked = Ranked(player, season.Id, request.tier);
        return new()
        {
            rankList =
            [
                .. ranked
                    .Take(50)
                    .Select(
                        (other, index) =>
                            new NetBabelTowerRankingInfo
                            {
                                rank = (ulong)index + 1,
                                user_seq = other.Seq,
                                master_card_index = Rivals.LeaderIndex(other),
                                nick_name = other.Nickname,
                            }
                    ),
            ],
            myRank = climb.Tier == request.tier ? (uint)RankOf(player, climb) : 0,
        };
    }

    /// <summary>Sends the last season's reward by post, once.</summary>
    public static void SeasonReward(Player player, BabelTowerSeasonReward.Request request)
    {
        var climb = Climb(player, LeagueSeason.Current(player.Transaction));
        Require(climb.RewardRow != 0, ERROR_BABEL_TOWER_SEASON_REWARD);
        var row = Require(Tables.FindRewardData((int)climb.RewardRow), ERROR_BABEL_TOWER_SEASON_REWARD);
        player.State<Mailbox>().Send(row);
        climb.RewardRow = 0;
    }

    private static BabelClimb Climb(Player player, LeagueSeason season)
    {
        Seed(player.Transaction, season);
        return BabelClimb.Of(player, season.Id);
    }

    /// <summary>The league's first company climbs too, as each season begins.</summary>
    private static void Seed(Transaction transaction, LeagueSeason season)
    {
        var seeding = transaction.Shared<BabelSeeding>();
        if (seeding.Season == season.Id)
            return;
        seeding.Season = season.Id;
        foreach (var (name, step) in LeagueRivals.Company.Zip(SeededSteps))
        {
            var climb = Rivals.Named(transaction, name).State<BabelClimb>();
            (climb.Season, climb.Step, climb.Reached) = (season.Id, step, season.Start);
        }
    }

    /// <summary>The climbers of each tier in each season, the highest first and, of equal ones, who got there first.</summary>
    private static readonly AccountIndex Climbers = new(
        "babel",
        [typeof(BabelClimb)],
        player =>
            player.State<BabelClimb>() is { Tier: not NBabelTowerTier.None } climb
                ? [(Climbers!.Of(climb.Season, climb.Tier), -(long)climb.Step, climb.Reached.Ticks)]
                : []
    );

    private static IEnumerable<Player> Ranked(Player player, ulong season, NBabelTowerTier tier) =>
        player.Transaction.InOrder(Climbers.Of(season, tier)).Select(row => player.Transaction.FindPlayer(row.Owner)!);

    private static int RankOf(Player player, BabelClimb climb) =>
        climb.Tier != NBabelTowerTier.None && player.Transaction.RowOf(Climbers.Of(climb.Season, climb.Tier), player.Seq) is { } row
            ? player.Transaction.Ahead(Climbers.Of(climb.Season, climb.Tier), row) + 1
            : 0;
}
