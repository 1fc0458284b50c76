using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Data.NConstantsCS.Pvp;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>
/// The live duel on the game server: its season record, the queue that pairs two players and gives them a room, and the
/// start and settlement of their battle, whose outcome comes from the room's record rather than from either client. Both
/// players' duels are settled together, in one transaction, as soon as the room has decided, before either game hears of it.
/// A duel that its opponent left before it began, whose room refused the two sides' teams, or that a stopped realm cut off,
/// costs no dagger.
/// </summary>
public static class DuelHandlers
{
    private const int DuelStage = 5009;
    private const uint DaggersPerDuel = 1;

    public static PvpManualInfo.Response Info(Player player, PvpManualInfo.Request request)
    {
        SettleDeparted(player);
        var season = LeagueSeason.Current(player.Transaction);
        var record = DuelRecord.Of(player, season);
        return new()
        {
            seasonInfo = new()
            {
                seasonId = season.Id,
                startDt = season.Start,
                endDt = season.End,
                calculateDt = season.CalculateEnd,
            },
            pvpManualState = StateOf(player),
            winCount = record.Wins,
            drawCount = record.Draws,
            loseCount = record.Losses,
            successiveWinCount = record.WinStreak,
            successiveLoseCount = record.LossStreak,
            lpPoint = record.Points,
            my_rank = DuelRanks.PlaceOf(player, season.Id),
            tier_rank = DuelRanks.TierPlaceOf(player, season.Id, NDataManager.FindPvpTierGroupByLP(record.Points)),
            pvp_remain_stamina = player.Wallet[WealthType.Dagger],
            dagger_last_update_time = player.Wallet.RefilledAt(WealthType.Dagger),
            IsSeasonJoin = 1,
        };
    }

    /// <summary>Queues the player, leaving any room the player was in; the reply names no room yet.</summary>
    public static PvpManualMatching.Response Matching(Player player, PvpManualMatching.Request request)
    {
        Require(LeagueSeason.Current(player.Transaction).IsRunning(player.Now), ERROR_PVP_START_NO_SEASON_DATA);
        Require(Troop(player) is not [], ERROR_PVP_START_TROOP_CARD);
        SettleUnreported(player);
        DuelMatchmaking.Of(player.Transaction).Enqueue(player.Seq);
        return new() { pvpManualState = NPvpManualState.Matching };
    }

    /// <summary>
    /// The pairing as it stands: matched with the other's number and the room's key, accepted while the other has not, and
    /// play with the team once both have. Every answer names the room server, none too: a game that lost its room asks where
    /// it is, and after a restart that found the room server's port taken, its duel, cut and void, waits on another port to
    /// tell it so.
    /// </summary>
    public static PvpManualState.Response State(Player player, PvpManualState.Request request)
    {
        var queue = DuelMatchmaking.Of(player.Transaction);
        queue.Expire(player.Now);
        var pair = queue.PairOf(player.Seq) ?? queue.Match(player.Seq, player.Now);
        var state = StateOf(player);
        var reply = new PvpManualState.Response { pvpManualState = state };
        if (state != NPvpManualState.None || player.Transaction.RunsDuels)
            (reply.matchServer, reply.matchServerPort) = (DuelRoomServer.Address, player.Transaction.Duels.Port);
        if (pair is null || state == NPvpManualState.None)
            return reply;
        // Each player's room key is its own seat's, which the other player never learns.
        (reply.targetUserSeq, reply.roomKey) = (pair.Other(player.Seq), DuelSeatKey.Of(pair.RoomKey, player.Seq));
        if (state is NPvpManualState.Matched or NPvpManualState.Accepted)
            reply.acceptRemainSec = Math.Max(0, (pair.AcceptBy - player.Now).TotalSeconds);
        if (state == NPvpManualState.Play)
        {
            OpenRoom(player.Transaction, pair);
            reply.team = (int)pair.Team(player.Seq);
        }
        return reply;
    }

    public static void Cancel(Player player, PvpManualMatchingCancle.Request request) =>
        DuelMatchmaking.Of(player.Transaction).Leave(player.Seq);

    public static void Accept(Player player, PvpManualGameAccept.Request request)
    {
        var queue = DuelMatchmaking.Of(player.Transaction);
        queue.Expire(player.Now);
        Require(queue.PairOf(player.Seq), ERROR_PVP_DUEL_MATCHING_STATE).Accept(player.Seq);
    }

    /// <summary>Opens the duel against the paired player, with that player's own records, and takes a dagger.</summary>
    [StartsBattle]
    public static PvpManualGameStart.Response Start(Player player, PvpManualGameStart.Request request)
    {
        var season = LeagueSeason.Current(player.Transaction);
        Require(season.IsRunning(player.Now), ERROR_PVP_START_NO_SEASON_DATA);
        var pair = DuelMatchmaking.Of(player.Transaction).PairOf(player.Seq);
        Require(
            pair is { BothAccepted: true }
                && DuelSeatKey.Of(pair.RoomKey, player.Seq) == request.roomKey
                && pair.Other(player.Seq) == request.targetUserSeq,
            ERROR_PVP_START_NOT_MACHING
        );
        Require(Troop(player) is not [], ERROR_PVP_START_TROOP_CARD);
        var rival = Require(player.Transaction.FindPlayer(request.targetUserSeq), ERROR_PVP_START_NONE_DATA);
        var leader = Require(rival.Heroes.Find(rival.Heroes.Leader), ERROR_PVP_START_NONE_DATA);
        player.Wallet.Pay(WealthType.Dagger, DaggersPerDuel);

        var record = DuelRecord.Of(player, season);
        (record.Opponent, record.Room, record.PointsBefore) = (rival.Seq, pair!.RoomKey, record.Points);
        var key = player.Battles.Start(new(NGameMode.PvPManual, DuelStage) { Troop = NTroopsNo.TroopsNo_1 });
        var (formation, formationLevel) = Rivals.FormationOf(rival, TroopType.Troop_PvpManual);
        return new()
        {
            game_key = key,
            pvp_stamina = player.Wallet[WealthType.Dagger],
            pvp_stamina_update_time = player.Wallet.RefilledAt(WealthType.Dagger),
            lp_point = record.Points,
            t_user_seq = rival.Seq,
            t_nick_name = rival.Nickname,
            t_user_exp = rival.Account.Exp,
            t_user_skill = rival.Account.Skill,
            t_user_special_skill = rival.Account.SpecialSkill,
            t_pvp_point = DuelRecord.Of(rival, season).Points,
            t_master_card = rival.Heroes.Dressed(leader),
            t_deck = Troop(rival),
            t_guild_skill_list = rival.GuildSkillsInBattle(),
            t_fmt = formation,
            t_fmt_lv = formationLevel,
        };
    }

    /// <summary>
    /// Settles a duel once, by what its room recorded: a side that fell, a player who left, or the life left at the end. Where
    /// the room decided first, its settlement answers.
    /// </summary>
    public static PvpManualGameEnd.Response End(Player player, PvpManualGameEnd.Request request)
    {
        var report = request.result;
        Require(report.result is NGameResult.WIN or NGameResult.LOSE or NGameResult.EXIT or NGameResult.NONE, PacketError);
        Require(Battles.Lasted(report.playTime, PVP_GAME_LIMIT_TIME), ERROR_PVP_CLEAR_UPDATE_FAIL);
        player.Battles.Reported = report.result;
        return player.Battles.Finish(report.gameKey, [NGameMode.PvPManual], _ => Settle(player, report.result));
    }

    /// <summary>
    /// Settles both players' duels of a room that has just decided, by its record, before its games are told. The room server
    /// calls it for each room once.
    /// </summary>
    internal static int SettleRoom(Transaction transaction, ulong room)
    {
        foreach (var seq in transaction.Duels.Outcome(room)?.LifeShare.Keys ?? [])
            if (transaction.FindPlayer(seq) is { } player)
                SettleRunning(player, room, NGameResult.EXIT);
        return 0;
    }

    /// <summary>
    /// Settles as void, with the daggers given back, every duel that was being fought when the realm stopped: its room and the
    /// record of how it went are gone with the process. Its room is opened again for a while, so that its games, which keep
    /// connecting, hear that it counts for nothing. Run once as the realm opens.
    /// </summary>
    internal static int Recover(Transaction transaction)
    {
        foreach (var pair in DuelMatchmaking.Of(transaction).Pairs.Where(pair => pair.BothAccepted).ToList())
        {
            var seats = new[] { pair.First, pair.Second }.Select(seq => transaction.FindPlayer(seq)).ToList();
            foreach (var player in seats)
                if (player is not null)
                    SettleRunning(player, pair.RoomKey, NGameResult.NONE);
            DuelMatchmaking.Of(transaction).Pairs.Remove(pair);
            transaction.Duels.Reopen(pair.RoomKey, pair.Seed, SeatOf(transaction, pair.First), SeatOf(transaction, pair.Second));
        }
        return 0;
    }

    /// <summary>Settles the account's duel in this room, if it is the one running, as its room recorded it.</summary>
    private static void SettleRunning(Player player, ulong room, NGameResult claimed)
    {
        if (
            player.Battles is { Running.Mode: NGameMode.PvPManual, RunningKey: var key }
            && DuelRecord.Of(player, LeagueSeason.Current(player.Transaction)).Room == room
        )
            player.Battles.Finish(key, [NGameMode.PvPManual], _ => Settle(player, claimed));
    }

    private static PvpManualGameEnd.Response Settle(Player player, NGameResult claimed) =>
        Settle(player, claimed, player.Transaction.Duels.Outcome(DuelRecord.Of(player, LeagueSeason.Current(player.Transaction)).Room));

    /// <summary>
    /// Counts the duel for the player, and in the same transaction for the opponent, if its duel of this room still runs: a
    /// player who leaves a duel that its room has not decided leaves it to the other, so that the two records never disagree.
    /// </summary>
    private static PvpManualGameEnd.Response Settle(Player player, NGameResult claimed, DuelOutcome? outcome, bool andRival = true)
    {
        var season = LeagueSeason.Current(player.Transaction);
        var record = DuelRecord.Of(player, season);
        var result = DuelJudge.Decide(player.Seq, record.Opponent, claimed, outcome);
        var rival = player.Transaction.FindPlayer(record.Opponent);
        var gain = result is NGameResult.WIN or NGameResult.LOSE
            ? LeagueRecord.PointsFor(result, record.PointsBefore, rival is null ? record.Points : DuelRecord.Of(rival, season).Points)
            : 0;
        record.Count(result, gain);
        var trophies = result switch
        {
            NGameResult.WIN => WIN_TROPHY,
            NGameResult.LOSE => LOSE_TROPHY,
            _ => 0,
        };
        player.Wallet.Earn(WealthType.Trophy, trophies);
        if (outcome is null or { Void: true } || outcome is { Began: false } && (outcome.Refused || outcome.Departed == record.Opponent))
            player.Wallet.Earn(WealthType.Dagger, DaggersPerDuel);
        // A claim at the time limit leaves the other to its own claim; any other end is the other's too.
        var forRival = claimed != NGameResult.WIN && outcome is { Ended: false } ? outcome with { Departed = player.Seq } : outcome;
        if (
            andRival
            && forRival is null or { Ended: true }
            && rival?.Battles is { Running.Mode: NGameMode.PvPManual, RunningKey: var key }
            && DuelRecord.Of(rival, season).Room == record.Room
        )
            rival.Battles.Finish(key, [NGameMode.PvPManual], _ => Settle(rival, NGameResult.EXIT, forRival, andRival: false));
        // The duel is over for this player; one who won or drew at the time limit has not left the other, nor has an opponent
        // settled with the player.
        player.Transaction.Duels.Leave(record.Room, player.Seq, departs: andRival && result is not (NGameResult.WIN or NGameResult.DRAW));
        DuelMatchmaking.Of(player.Transaction).Leave(player.Seq);
        return new()
        {
            get_pvp_point = gain,
            pvp_point = record.Points,
            pvp_total_game_count = record.Wins + record.Losses + record.Draws,
            trophy = player.Wallet[WealthType.Trophy],
            get_trophy = (uint)trophies,
        };
    }

    /// <summary>
    /// A duel that the player's game never reported, because it was closed or lost its way, counts as left when the player
    /// seeks the next one or signs in again, since a sign-in ends the session whose game played it; without its room's record
    /// it counts for nothing.
    /// </summary>
    internal static void SettleUnreported(Player player)
    {
        if (player.Battles is not { Running.Mode: NGameMode.PvPManual, RunningKey: var key })
            return;
        var room = player.Transaction.Duels.Outcome(DuelRecord.Of(player, LeagueSeason.Current(player.Transaction)).Room);
        player.Battles.Finish(key, [NGameMode.PvPManual], _ => Settle(player, room is null ? NGameResult.NONE : NGameResult.EXIT));
    }

    /// <summary>
    /// A duel that the player's game never reported, and that its room records the player as having left, is a loss as soon as
    /// the room knows it, as the game's own report of leaving would have been: the player's lobby and the rankings tell it at
    /// once, not only when the player seeks the next duel. The room server calls it when it gives up on the player.
    /// </summary>
    internal static void SettleDeparted(Player player)
    {
        var room = DuelRecord.Of(player, LeagueSeason.Current(player.Transaction)).Room;
        if (room != 0 && player.Transaction.Duels.Outcome(room) is { } outcome && outcome.Departed == player.Seq)
            SettleUnreported(player);
    }

    /// <summary>Where the account stands in the queue, as the client's state.</summary>
    private static NPvpManualState StateOf(Player player)
    {
        var queue = DuelMatchmaking.Of(player.Transaction);
        if (queue.PairOf(player.Seq) is { } pair)
            return pair.BothAccepted ? NPvpManualState.Play
                : pair.Accepted(player.Seq) ? NPvpManualState.Accepted
                : NPvpManualState.Matched;
        return queue.Queue.Exists(entry => entry.Seq == player.Seq) ? NPvpManualState.Matching : NPvpManualState.None;
    }

    /// <summary>Opens the pair's room, once: each player's look at the state asks again while the battle loads.</summary>
    private static void OpenRoom(Transaction transaction, DuelMatchmaking.Pair pair)
    {
        if (transaction.Duels.Outcome(pair.RoomKey) is not null)
            return;
        transaction.Duels.Open(pair.RoomKey, pair.Seed, SeatOf(transaction, pair.First), SeatOf(transaction, pair.Second), pair.Bot);
    }

    private static DuelRoom.Seat SeatOf(Transaction transaction, ulong seq) =>
        transaction.FindPlayer(seq) is { } account
            ? new(seq, account.Nickname, Rivals.LeaderIndex(account), Heroes(account))
            : new(seq, "", 0, []);

    /// <summary>
    /// The account's duel troop as the room holds it: each hero with the life and the bound of hits of its unit, built by the
    /// game's own stat block from what the start of the duel tells the other game of this account.
    /// </summary>
    internal static List<DuelRoom.Hero> Heroes(Player account)
    {
        var (formation, formationLevel) = Rivals.FormationOf(account, TroopType.Troop_PvpManual);
        var backing = UnitBacking.OfRival(
            account.Heroes.Find(account.Heroes.Leader) is { } leader ? account.Heroes.Dressed(leader) : null,
            account.Account.Skill,
            account.Account.SpecialSkill,
            account.GuildSkillsInBattle(),
            formation,
            formationLevel,
            account.Now
        ) with
        {
            // A staff account's game plays the duel faster, and its units walk and strike sooner by the room's clock.
            DuelSpeed = DuelField.SpeedOf(account.Account.Type > UserType.Normal),
        };
        var troop = Troop(account);
        return
        [
            .. troop.Zip(
                UnitSheet.OfTroop(troop, TroopType.Troop_PvpManual, backing),
                (hero, unit) => new DuelRoom.Hero(hero.card_seq, hero.card_index, (uint)Math.Clamp(unit.Life, 0, uint.MaxValue), unit)
            ),
        ];
    }

    /// <summary>A player's live-duel troop, each hero with what it wears.</summary>
    internal static List<NetCardInfo> Troop(Player player) =>
        player.Decks.Members(TroopType.Troop_PvpManual, NTroopsNo.TroopsNo_1).ConvertAll(player.Heroes.Dressed);
}
