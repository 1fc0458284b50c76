using Quilbrook.Data;
using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>
/// The collection event: battles on its stages earn its item, which its rows exchange and whose total ranks the players.
/// Once the collecting period is over, each player who collected anything takes the reward of their rank once.
/// </summary>
public static class CollectionHandlers
{
    /// <summary>The event's own record keeps, besides what the page reads, the items collected in all, which rank the player.</summary>
    private const int CollectedInAll = 16;

    private const int RankRewardTaken = 14;
    private const int RankRewardDue = 15;
    private const int RankListLength = 50;

    [StartsBattle]
    public static EventCollectionEnter.Response Enter(Player player, EventCollectionEnter.Request request)
    {
        var definition = Running(player);
        Require(player.Now < definition.eventResetDate, ERROR_EVENT_CLEAR_TIME);
        var stage = StageBattles.Find((uint)request.stageIndex, NGameMode.Event_AdvCollect);
        Require(Enumerable.Range(27, 4).Any(n => definition.Data(n) == stage.m_StageIndex), ERROR_STAGE_DATA_ERROR);
        return new()
        {
            game_key = StageBattles.Open(player, stage, request.select_troops_no),
            po_crystal = player.Wallet[WealthType.Crystal],
            po_gold = player.Wallet[WealthType.Gold],
        };
    }

    /// <summary>A loss and a battle that was left are answered too, so that the battle ends on its panel.</summary>
    public static EventCollectionClear.Response Clear(Player player, EventCollectionClear.Request request) =>
        StageBattles.Report<EventCollectionClear.Response>(
            player,
            request.result,
            NGameMode.Event_AdvCollect,
            (attempt, stage) =>
            {
                var result = StageBattles.Pay(player, attempt, stage);
                if (Open(player) is { } definition)
                    result.event_reward_data_list = [Collect(player, definition, (int)stage.m_LevelOfDifficulty + 1)];
                return new() { game_result = result };
            }
        );

    /// <summary>The players by items collected in this run of the event, among the realm's rivals.</summary>
    public static EventCollectionRank.Response Rank(Player player, EventCollectionRank.Request request)
    {
        var definition = Running(player);
        var ranking = Ranking(player, definition);
        return new()
        {
            collectionRank = [.. ranking.Take(RankListLength)],
            myRank = PlaceOf(player, definition) is { Place: > 0 } own ? Entry(player, own.Row, own.Place) : new(),
        };
    }

    /// <summary>The reward of the player's rank goes to the post box, once the collecting period is over.</summary>
    public static EventCollectionReward.Response Reward(Player player, EventCollectionReward.Request request)
    {
        var definition = Running(player);
        Require(player.Now > definition.eventResetDate, ERROR_EVENT_CLEAR_TIME);
        var progress = player.State<EventProgress>();
        var own = progress.Of(definition);
        Require(own.UserData(RankRewardDue) > 0, ERROR_EVENT_REWARD_ZERO);
        Require(own.UserData(RankRewardTaken) == 0, ERROR_EVENT_ALREADY_REWARD);
        SeedRivals(player.Transaction, definition);
        var reward = RewardOf((int)PlaceOf(player, definition).Place, player.Transaction.Count(ListOf(definition)));
        Require(reward > 0, ERROR_EVENT_REWARD_ZERO);
        own.SetUserData(RankRewardTaken, 1);
        player.State<Mailbox>().Send(Tables.FindRewardData(reward), NPostType.EventCollectionRankReward, (ulong)NEventType.Collection);
        return new() { netEventInfo = progress.View(definition) };
    }

    /// <summary>Adds the items that a won battle collected, which also earn the player a place in the ranking.</summary>
    private static NetRewardData Collect(Player player, NetEventInfo definition, int count)
    {
        var own = player.State<EventProgress>().Of(definition);
        own.UserData1 += count;
        own.SetUserData(CollectedInAll, own.UserData(CollectedInAll) + count);
        own.SetUserData(RankRewardDue, 1);
        return new()
        {
            RewardReposit = NRewardReposit.ItemInven,
            RewardWay = NRewardWay.Event,
            RewardIndex = NConstantsCS.EventGame.EVENT_COLLECTION_ITEM_INDEX,
            RewardCount = (uint)count,
            FinalCount = (uint)own.UserData1,
        };
    }

    /// <summary>Every player and rival with items in a run of the event, most first; equal totals by who came first.</summary>
    private static readonly AccountIndex Collecting = new(
        "collection",
        [typeof(EventProgress)],
        player =>
            player
                .State<EventProgress>()
                .Records.Where(record => record.eventType == NEventType.Collection && record.UserData(CollectedInAll) > 0)
                .Select(record => (ListOf(record), -(long)record.UserData(CollectedInAll), 0L))
    );

    private static string ListOf(NetEventInfo run) => Collecting.Of(run.eventNum, run.eventOrder, run.beginDate.Ticks);

    /// <summary>Every player and rival with items, most first, each with its place.</summary>
    private static IEnumerable<NetEventCollectionRankingInfo> Ranking(Player player, NetEventInfo definition)
    {
        SeedRivals(player.Transaction, definition);
        var transaction = player.Transaction;
        return transaction.InOrder(ListOf(definition)).Select((row, at) => Entry(transaction.FindPlayer(row.Owner)!, row, (ulong)at + 1));
    }

    /// <summary>The player's row and place; no place without items.</summary>
    private static (ListRow Row, ulong Place) PlaceOf(Player player, NetEventInfo definition) =>
        player.Transaction.PlaceOf(ListOf(definition), player.Seq);

    private static NetEventCollectionRankingInfo Entry(Player other, ListRow row, ulong place) =>
        new()
        {
            rank = place,
            user_seq = other.Seq,
            nick_name = other.Nickname,
            master_card_index = Rivals.LeaderIndex(other),
            guild_name = other.Guild()?.Info.guild_name ?? "",
            item_count = (uint)-row.Key,
        };

    /// <summary>The reward row of a place: by place first, else by the share of the field that it beats.</summary>
    private static int RewardOf(int place, int field)
    {
        if (place < 1 || !Tables.DATA_EVENT_RANK_REWARD.TryGetValue(NEventType.Collection, out var table))
            return 0;
        var percent = 100.0 * place / Math.Max(field, 1);
        return table
                .rewardInfos.FirstOrDefault(band =>
                    band.rewardType == 1 ? band.min <= place && place <= band.max : band.rewardType == 2 && percent <= band.max
                )
                ?.rewardId
            ?? 0;
    }

    private static bool Same(NetEventInfo held, NetEventInfo definition) =>
        held.eventType == definition.eventType && held.eventNum == definition.eventNum && held.beginDate == definition.beginDate;

    /// <summary>The open collection event, within its hours.</summary>
    private static NetEventInfo? Open(Player player) =>
        player
            .Transaction.Shared<EventCalendar>()
            .Begun(player.Now)
            .FirstOrDefault(info =>
                info.eventType == NEventType.Collection && info.beginHour <= player.Now.Hour && player.Now.Hour < info.endHour
            );

    private static NetEventInfo Running(Player player) => Require(Open(player), ERROR_EVENT_INFO);

    /// <summary>The realm's own collectors, who stand in for the players of a live service, with what each has collected.</summary>
    private static readonly (string Name, int Items)[] Collectors =
    [
        ("Marigold Vane", 48),
        ("Tobin Quell", 30),
        ("Hesper Lark", 21),
        ("Osric Fennel", 9),
    ];

    private static void SeedRivals(Transaction transaction, NetEventInfo definition)
    {
        foreach (var (name, items) in Collectors)
        {
            var record = Rivals.Named(transaction, name).State<EventProgress>().Of(definition);
            if (record.UserData(CollectedInAll) == 0)
                record.SetUserData(CollectedInAll, items);
        }
    }
}
