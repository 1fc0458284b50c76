using Quilbrook.Data;
using Quilbrook.Modes;
using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Data.NConstantsCS.Survival;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>Survival: up to thirty waves in a row. A run's points follow from its waves alone, whatever the report says.</summary>
public static class TempleHandlers
{
    /// <summary>What every run puts at stake from the league points; the run's points come on top.</summary>
    private const int LeagueStake = 2;

    private const int GoldPerWave = 300;

    public static DeathTempleInfo.Response Info(Player player, DeathTempleInfo.Request request)
    {
        var season = Season(player);
        var record = Record(player, season.seasonId);
        return new()
        {
            seasonInfo = season,
            skull = (ushort)player.Wallet[WealthType.Skull],
            skull_last_update_time = player.Wallet.RefilledAt(WealthType.Skull),
            current_wave = record.LeftWave,
            current_score = record.LeftScore,
            deathTempleInfo = Describe(player, record),
            last_season_reward_id = record.RewardWaiting,
            last_season_reward_data_id = record.RewardRow,
        };
    }

    [StartsBattle]
    public static DeathTempleStartGame.Response Start(Player player, DeathTempleStartGame.Request request)
    {
        var season = Season(player);
        Require(TempleSeason.IsRunning(season, player.Now), ERROR_DEATH_TEMPLE_START_NO_SEASON);
        var stage = Require(Tables.FindStageData(request.stage_index), ERROR_DEATH_TEMPLE_START_STAGE_DATA);
        Require(stage.m_StageIndex == FirstStage && stage.m_GameMode == NGameMode.DeathTemple, ERROR_DEATH_TEMPLE_START_GAME_MODE);
        var record = Record(player, season.seasonId);
        Require(record.LeftScore == 0, ERROR_DEATH_TEMPLE_REWARD_SEASON);
        StageBattles.RequireDeck(player, stage, (int)NTroopsNo.TroopsNo_1);
        player.Items.RequireRoom();
        player.Wallet.Pay(WealthType.Skull, 1);
        player.Wallet.Pay(WealthType.Crystal, DopingPrice(player, request.doping));
        record.WavesCleared = 0;
        return new()
        {
            game_key = player.Battles.Start(new(NGameMode.DeathTemple, stage.m_StageIndex) { Troop = NTroopsNo.TroopsNo_1 }),
            po_skull = player.Wallet[WealthType.Skull],
            skull_update_time = player.Wallet.RefilledAt(WealthType.Skull),
            po_crystal = player.Wallet[WealthType.Crystal],
            crystal_update_time = player.Wallet.RefilledAt(WealthType.Crystal),
        };
    }

    /// <summary>A wave that the run has survived. Waves come one at a time, up to the last.</summary>
    public static void WaveClear(Player player, DeathTempleWaveClear.Request request)
    {
        player.Battles.Get(request.game_key, NGameMode.DeathTemple);
        var record = player.State<TempleRecord>();
        Require(request.clear_wave == record.WavesCleared + 1 && request.clear_wave <= MaxSuvivalWave, ERROR_DEATH_TEMPLE_CLEAR_WAVE);
        record.WavesCleared = request.clear_wave;
    }

    /// <summary>The run's end. A run that was left keeps its waves for a later claim; any other end counts at once.</summary>
    public static DeathTemplelClearGame.Response Clear(Player player, DeathTemplelClearGame.Request request) =>
        player.Battles.Finish(
            request.result.gameKey,
            [NGameMode.DeathTemple],
            _ =>
            {
                player.Battles.Reported = request.result.result;
                var record = Record(player, Season(player).seasonId);
                // The wave that ends a run may be the one after the last that was reported.
                Require(request.wave <= Math.Min(record.WavesCleared + 1, MaxSuvivalWave), ERROR_DEATH_TEMPLE_CLEAR_WAVE);
                var waves = (uint)request.wave;
                if (request.result.result == NGameResult.EXIT)
                {
                    if (waves > 0)
                        (record.LeftWave, record.LeftScore) = (waves, PointsOf(waves));
                    return new DeathTemplelClearGame.Response();
                }
                var playTime = (uint)Math.Clamp(request.result.playTime.TotalSeconds, 0, DEATH_TEMPLE_LIMIT_TIME);
                var prizes = Settle(player, record, waves, playTime);
                return new() { reward_data_list = player.Grant(prizes), deathTempleInfo = Describe(player, record) };
            }
        );

    /// <summary>Counts a run that was left.</summary>
    public static DeathTempleReward.Response Reward(Player player, DeathTempleReward.Request request)
    {
        var record = Record(player, Season(player).seasonId);
        Require(record.LeftScore > 0, ERROR_DEATH_TEMPLE_REWARD_ZERO);
        var points = record.LeftScore;
        var prizes = Settle(player, record, record.LeftWave, 0);
        (record.LeftWave, record.LeftScore) = (0, 0);
        return new()
        {
            reward_data_list = player.Grant(prizes),
            afterLp = record.LeaguePoints,
            afterPoint = points,
        };
    }

    /// <summary>The season's ranking: a tier group's players ranked within the group, the highest league points, or the friends and the hall of fame, which have none yet.</summary>
    public static DeathTempleRank.Response Rank(Player player, DeathTempleRank.Request request)
    {
        var season = Season(player).seasonId;
        SeedRivals(player.Transaction, season);
        Record(player, season);
        var own = Asking(player, season);
        var shown = (RankingsType)request.type switch
        {
            RankingsType.Tier => player.Transaction.InOrder(
                Scored.Of(season, request.tier),
                also: own is { } row && GroupOf(row) == request.tier ? own : null
            ),
            RankingsType.High or RankingsType.MyRnak => player.Transaction.InOrder(Scored.Of(season), also: own),
            _ => [],
        };
        return new()
        {
            rank_list =
            [
                .. shown
                    .Take(50)
                    .Select((row, place) => RowOf(player.Transaction.FindPlayer(row.Owner)!, (uint)-row.Key, (ulong)place + 1)),
            ],
        };
    }

    public static void SeasonReward(Player player, DeathTempleSeasonReward.Request request)
    {
        var record = Record(player, Season(player).seasonId);
        Require(record.RewardWaiting != 0, ERROR_DEATH_TEMPLE_REWARD_ZERO);
        var row = Require(Tables.FindRewardDeathTempleData((int)record.RewardRow), ERROR_DEATH_TEMPLE_REWARD_SEASON);
        player.State<Mailbox>().Send(row.m_RewardData, NPostType.Event);
        (record.RewardWaiting, record.RewardRow) = (0, 0);
    }

    /// <summary>The account's record in the season. The first look after a season it took part in ranks it there, and leaves the reward of its rank waiting.</summary>
    private static TempleRecord Record(Player player, ulong season)
    {
        var record = player.State<TempleRecord>().For(season);
        if (record.LastSeasonUnsettled)
        {
            var finals = Scored.Of("final", record.LastSeasonId);
            var rank = (uint)player.Transaction.Count(finals, upTo: -(long)record.LastSeasonPoints - 1) + 1;
            if (SeasonRewardRow(rank, (uint)player.Transaction.Count(finals)) is { } row)
                (record.RewardWaiting, record.RewardRow) = ((uint)record.LastSeasonId, (uint)row.m_Index);
            record.LastSeasonUnsettled = false;
        }
        return record;
    }

    /// <summary>The reward of a rank among so many: a row of its rank range first, else the narrowest top share that holds it.</summary>
    internal static NRewardDeathTempleData? SeasonRewardRow(uint rank, uint ranked)
    {
        var rows = Tables.DATA_REWARD_DEATHTEMPLE_MAP.Values;
        var share = (uint)Math.Ceiling(rank * 100.0 / Math.Max(ranked, 1));
        return rows.FirstOrDefault(row => row.m_RewardType == 1 && row.m_RankMin <= rank && rank <= row.m_RankMax)
            ?? rows.Where(row => row.m_RewardType == 4 && share <= row.m_RankMax).MinBy(row => row.m_RankMax);
    }

    /// <summary>The points of a run of so many waves.</summary>
    private static uint PointsOf(uint waves) => (uint)Math.Round(waves * waves * 0.8f, MidpointRounding.ToEven);

    /// <summary>The stage on which every run begins.</summary>
    private const int FirstStage = 70000;

    private static NetDeathTempleSeasonInfo Season(Player player) => player.Transaction.Shared<TempleSeason>().Current(player.Now);

    private static List<Prize> Settle(Player player, TempleRecord record, uint waves, uint playTime)
    {
        var points = PointsOf(waves);
        record.LeaguePoints = (uint)Math.Max(record.LeaguePoints + (long)points - LeagueStake, 0);
        SendTierRewards(player, record);
        if (points > record.BestPoint || (points == record.BestPoint && playTime < record.BestPlayTime))
            (record.BestPoint, record.BestWave, record.BestPlayTime) = (points, waves, playTime);
        return waves > 0 ? [Prize.Amount(WealthType.Gold, (int)waves * GoldPerWave)] : [];
    }

    /// <summary>The first time the account's league points reach a tier's, that tier's reward goes to its post box.</summary>
    private static void SendTierRewards(Player player, TempleRecord record)
    {
        foreach (var row in Tables.DATA_REWARD_DEATHTEMPLE_MAP.Values)
        {
            if (row.m_RewardType != 3 || record.LeaguePoints < row.m_PointMin || record.TierRewardsSent.Contains(row.m_Index))
                continue;
            player.State<Mailbox>().Send(row.m_RewardData, NPostType.Event);
            record.TierRewardsSent.Add(row.m_Index);
        }
    }

    private static uint DopingPrice(Player player, NDopingGrade grade) =>
        grade == NDopingGrade.None ? 0 : (uint)(DOPING_NEED_CRYSTAL_FACTOR + (int)(player.Account.Level * DOPING_NEED_CRYSTAL_FACTOR_1));

    private static NetDeathTempleInfo Describe(Player player, TempleRecord record)
    {
        var own = Asking(player, record.SeasonId);
        var transaction = player.Transaction;
        return new()
        {
            my_rank = own is { } row ? (ulong)transaction.Ahead(Scored.Of(record.SeasonId), row) + 1 : 0,
            my_tier_rank = own is { } inTier ? (ulong)transaction.Ahead(Scored.Of(record.SeasonId, GroupOf(inTier)), inTier) + 1 : 0,
            lp = record.LeaguePoints,
            dt_point = record.BestPoint,
            dt_wave = record.BestWave,
            dt_play_time = record.BestPlayTime,
        };
    }

    /// <summary>
    /// The season's players who have scored, by league points, best first and the older account first on equal points, with a
    /// list for each tier group beside it; and the league points with which each ended a season, for its rewards.
    /// </summary>
    private static readonly AccountIndex Scored = new(
        "temple",
        [typeof(TempleRecord)],
        player =>
        {
            var record = player.State<TempleRecord>();
            var points = -(long)record.LeaguePoints;
            List<(string, long, long)> rows = [];
            if (record.LeaguePoints > 0 || record.BestPoint > 0)
                rows.AddRange([
                    (Scored!.Of(record.SeasonId), points, 0),
                    (Scored!.Of(record.SeasonId, NDataManager.FindPvpTierGroupByLP(record.LeaguePoints)), points, 0),
                    (Scored!.Of("final", record.SeasonId), points, 0),
                ]);
            if (record.LastSeasonId != 0)
                rows.Add((Scored!.Of("final", record.LastSeasonId), -(long)record.LastSeasonPoints, 0));
            return rows;
        }
    );

    /// <summary>The asking account's row at its league points, which its own ranks count from its first look at the season.</summary>
    private static ListRow? Asking(Player player, ulong season) =>
        player.State<TempleRecord>() is { } record && record.SeasonId == season
            ? new ListRow(player.Seq, -(long)record.LeaguePoints)
            : null;

    private static TierGroup GroupOf(ListRow row) => NDataManager.FindPvpTierGroupByLP((uint)-row.Key);

    private static NetDeathTempleRankingInfo RowOf(Player player, uint points, ulong rank) =>
        new()
        {
            rank = rank,
            user_seq = player.Seq,
            user_exp = player.Account.Exp,
            master_card_index = Rivals.LeaderIndex(player),
            death_point = points,
            nick_name = player.Nickname,
        };

    /// <summary>The rivals take part in every season, each with league points of its own.</summary>
    private static void SeedRivals(Transaction transaction, ulong season)
    {
        foreach (var (position, name) in Rivals.Seeded.Index())
        {
            var record = Rivals.Named(transaction, name).State<TempleRecord>();
            if (record.SeasonId == season)
                continue;
            record.For(season);
            (record.LeaguePoints, record.BestWave) = ((uint)(800 + position * 150), (uint)(8 + position * 4));
            record.BestPoint = PointsOf(record.BestWave);
        }
    }
}
