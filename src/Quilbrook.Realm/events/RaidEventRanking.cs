using Quilbrook.Data;
using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>
/// The raid event ranks the players by the points of this run of the event, which each player's record keeps. Once the raid
/// is settled, a player with a rank reward due takes the reward of their band once, by post.
/// </summary>
public static class RaidEventRanking
{
    private const int Points = 1;
    private const int RewardTaken = 3;
    private const int RewardDue = 4;

    /// <summary>Five rank bands from Data8, each the best rank, the worst rank (0 for the best alone) and the reward.</summary>
    private const int FirstBand = 8;
    private const int Bands = 5;

    /// <summary>The reward of a ranked player whom no band holds.</summary>
    private const int JoinReward = 23;

    /// <summary>The ranking of the raid event of that run, with the player's own entry, which is unranked without points.</summary>
    public static RaidRank.Response Rank(Player player, ulong run)
    {
        var definition = Require(Running(player, run), ERROR_EVENT_INFO);
        var ranking = Ranking(player, definition);
        return new()
        {
            raidRankList = [.. ranking.Take(NConstantsCS.Raid.MAX_RANK_LIST_COUNT)],
            myRank = PlaceOf(player, definition) is { Place: > 0 } own
                ? Entry(player, own.Row, own.Place)
                : new() { user_seq = player.Seq },
        };
    }

    /// <summary>The claim of the event page's take button: after the settlement, once, when the player has a reward due.</summary>
    public static int Claim(Player player, NetEventInfo definition, NetEventInfo own)
    {
        Require(player.Now > definition.eventResetDate, ERROR_EVENT_CLEAR_TIME);
        Require(own.UserData(RewardDue) > 0, ERROR_EVENT_REWARD_ZERO);
        Require(own.UserData(RewardTaken) == 0, ERROR_EVENT_ALREADY_REWARD);
        SeedRivals(player.Transaction, definition);
        var place = (int)PlaceOf(player, definition).Place;
        var reward = Require(Tables.FindRewardData(RewardOf(definition, place)), ERROR_EVENT_REWARD_ZERO);
        own.SetUserData(RewardTaken, 1);
        player.State<Mailbox>().Send(reward, NPostType.EventRaidRankReward, (ulong)NEventType.Raid);
        return 0;
    }

    /// <summary>The reward of the first band that holds the place; a place outside them all earns the participation reward.</summary>
    private static int RewardOf(NetEventInfo definition, int place)
    {
        if (place < 1)
            return 0;
        for (var band = 0; band < Bands; band++)
        {
            var (best, worst, reward) = (
                definition.Data(FirstBand + 3 * band),
                definition.Data(FirstBand + 3 * band + 1),
                definition.Data(FirstBand + 3 * band + 2)
            );
            if (reward > 0 && best > 0 && place >= best && place <= (worst > 0 ? worst : best))
                return reward;
        }
        return definition.Data(JoinReward);
    }

    /// <summary>Every player and rival with points in a run of the event, most first; equal points by who came first.</summary>
    private static readonly AccountIndex Raiding = new(
        "raid event",
        [typeof(EventProgress)],
        player =>
            player
                .State<EventProgress>()
                .Records.Where(record => record.eventType == NEventType.Raid && record.UserData(Points) > 0)
                .Select(record => (ListOf(record), -(long)record.UserData(Points), 0L))
    );

    private static string ListOf(NetEventInfo run) => Raiding.Of(run.eventNum, run.eventOrder, run.beginDate.Ticks);

    /// <summary>Every player and rival with points, most first, each with its place.</summary>
    private static IEnumerable<RaidRankingInfo> Ranking(Player player, NetEventInfo definition)
    {
        SeedRivals(player.Transaction, definition);
        var transaction = player.Transaction;
        return transaction.InOrder(ListOf(definition)).Select((row, at) => Entry(transaction.FindPlayer(row.Owner)!, row, (ulong)at + 1));
    }

    /// <summary>The player's row and place; no place without points.</summary>
    private static (ListRow Row, ulong Place) PlaceOf(Player player, NetEventInfo definition) =>
        player.Transaction.PlaceOf(ListOf(definition), player.Seq);

    private static RaidRankingInfo Entry(Player other, ListRow row, ulong place) =>
        new()
        {
            rank = place,
            user_seq = other.Seq,
            user_exp = other.Account.Exp,
            damage = (uint)-row.Key,
            master_card_index = Rivals.LeaderIndex(other),
            nick_name = other.Nickname,
            guild_name = other.Guild()?.Info.guild_name ?? "",
        };

    /// <summary>The raid event of that run that has not ended; its page asks for the ranking after the settlement too.</summary>
    private static NetEventInfo? Running(Player player, ulong run) =>
        player
            .Transaction.Shared<EventCalendar>()
            .Begun(player.Now)
            .FirstOrDefault(info => info.eventType == NEventType.Raid && info.eventOrder == run);

    private static bool Same(NetEventInfo held, NetEventInfo definition) =>
        held.eventType == definition.eventType
        && held.eventNum == definition.eventNum
        && held.eventOrder == definition.eventOrder
        && held.beginDate == definition.beginDate;

    /// <summary>The realm's own raiders, who stand in for the players of a live service, with the points of each.</summary>
    private static readonly (string Name, int Points)[] Raiders =
    [
        ("Marigold Vane", 42_000),
        ("Tobin Quell", 27_500),
        ("Hesper Lark", 16_000),
        ("Osric Fennel", 6_400),
    ];

    private static void SeedRivals(Transaction transaction, NetEventInfo definition)
    {
        foreach (var (name, points) in Raiders)
        {
            var record = Rivals.Named(transaction, name).State<EventProgress>().Of(definition);
            if (record.UserData(Points) == 0)
                record.SetUserData(Points, points);
        }
    }
}
