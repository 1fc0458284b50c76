/*
 * Serves the raid requests: listing bosses, showing one boss's detail and ranking, fighting it,
 * and claiming its reward. An attack spans two calls. Start checks the boss and the deck, takes
 * the payment, counts the attack and notes it in the player's RaidAttack; Clear reads that note
 * back and has Settle strike the boss and add the points. Bosses and their standings sit on a
 * RaidBoard shared between accounts, so a boss's life can fall between the two calls. Reward reads
 * the same standings once the raid has ended.
 */
using Quilbrook.Data;
using Quilbrook.Modes;
using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Data.NConstantsCS.Raid;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>The account's attack in progress: the boss, its life when the attack began, and a pass still to be spent.</summary>
public sealed class RaidAttack : PlayerState
{
    /// <summary>
    /// Clear finds the boss through this value, not through the client's closing request, and puts
    /// it back to 0 afterwards.
    /// </summary>
    public ulong BossSeq;
    /// <summary>
    /// Caps the reported damage in Settle: with 5000 life at the start, a report of 8000 goes to
    /// the strike as 5000.
    /// </summary>
    public long LifeAtStart;
    /// <summary>
    /// Start clears this before choosing a payment, so a ticket left from an attack that was not
    /// finished is not charged to the next one.
    /// </summary>
    public NetUseMaterial? TicketDue;
}

/// <summary>Raid bosses that every account attacks together. An attack's damage is its report's, up to the life the boss had.</summary>
public static class RaidHandlers
{
    /// <summary>Attacks on one boss, as the client's constants allow.</summary>
    private const int AttacksAllowed = 3;

    /// <summary>A boss's suppression is worth a tenth of its life in points.</summary>
    private const int SuppressShare = 10;

    /// <summary>Points for each second left when the boss falls.</summary>
    private const int PointsPerSecondLeft = 10;

    public static RaidInfo.Response Info(Player player, RaidInfo.Request request)
    {
        var board = Board(player);
        return new()
        {
            raidList = board.Bosses.ConvertAll(boss => boss.Describe(player.Seq, player.Now)),
            raidCouponCount = (byte)player.Wallet[WealthType.RaidCoupon],
            raidCouponChargeEndTime = CouponChargeEnd(player),
        };
    }

    public static RaidDetailInfo.Response Detail(Player player, RaidDetailInfo.Request request)
    {
        var boss = Require(Board(player).Find(request.RaidSeq), ERROR_RAID_REWARD_RAID_INFO);
        // Null for a player with no standing on this boss, which the reply shows as zero damage
        // and no reward received.
        var standing = boss.Standings.GetValueOrDefault(player.Seq);
        return new()
        {
            info = new()
            {
                TotalUser = (uint)boss.Standings.Count(entry => entry.Value.Attacks > 0),
                Rank = boss.RankOf(player.Seq),
                Damage = (uint)Math.Min(standing?.Points ?? 0, uint.MaxValue),
                TotalAttackCount = (uint)boss.Standings.Values.Sum(entry => entry.Attacks),
                IsRecvReward = standing?.Rewarded == true,
            },
        };
    }

    /// <summary>A boss's ranking, or the raid event's, which names its run as the raid.</summary>
    public static RaidRank.Response Rank(Player player, RaidRank.Request request)
    {
        // For an event, RaidSeq is handed on as the run's key, so it must not be looked up among
        // the board's bosses.
        if (request.IsEvent)
            return RaidEventRanking.Rank(player, request.RaidSeq);
        var boss = Require(Board(player).Find(request.RaidSeq), ERROR_RAID_REWARD_RAID_INFO);
        var ranking = boss.Ranking();
        var rows = ranking.Take(MAX_RANK_LIST_COUNT).Select((entry, place) => RowOf(player.Transaction, entry, place + 1)).ToList();
        // Searched in the whole ranking, not in the shortened rows, so a player below the listed
        // places still gets a row; an absent one gives -1 and a null myRank.
        var mine = ranking.FindIndex(entry => entry.Player == player.Seq);
        return new() { raidRankList = rows, myRank = mine < 0 ? null : RowOf(player.Transaction, ranking[mine], mine + 1) };
    }

    /// <summary>The end-of-raid reward of the player's band goes to the post box.</summary>
    public static void Reward(Player player, RaidReward.Request request)
    {
        var boss = Require(Board(player).Find(request.RaidSeq), ERROR_RAID_REWARD_RAID_INFO);
        Require(boss.StateAt(player.Now) == RaidProgress.End, ERROR_RAID_REWARD_NOT_END_RAID_1);
        var standing = Require(boss.Standings.GetValueOrDefault(player.Seq), ERROR_RAID_REWARD_NO_ATTACK);
        Require(standing.Attacks > 0, ERROR_RAID_REWARD_NO_ATTACK);
        Require(!standing.Rewarded, ERROR_RAID_REWARD_ALREADY_RECV_REWARD);
        // A boss without a difficulty row is rewarded as Easy here, while SuppressReward treats
        // the same null as its last case, the epic factor.
        var difficulty = DifficultyOf(boss) ?? NLevelOfDifficulty.Easy;
        var band = Require(BandOf(difficulty, boss, player.Seq), ERROR_RAID_REWARD_ID_ZERO);
        var prize = Prize.Amount(WealthType.DragonScales2, Maths.RoundToInt(band.m_JoinRewardFactor));
        player
            .State<Mailbox>()
            .Add(
                new()
                {
                    Prize = prize,
                    Type = NPostType.RaidJoin,
                    Arg1 = boss.Seq,
                }
            );
        // This flag is what refuses a second claim, so it has to be set in the same call that
        // posts the prize.
        standing.Rewarded = true;
    }

    [StartsBattle]
    public static RaidGameStart.Response Start(Player player, RaidGameStart.Request request)
    {
        var boss = Require(Board(player).Find(request.RaidSeq), ERROR_RAID_GAME_START_RAID_INFO);
        Require(boss.StateAt(player.Now) != RaidProgress.Ready, ERROR_RAID_GAME_START_RAID_READEY);
        // Tested before the Progress check, so a boss without life answers with the zero-life
        // error even when its raid is no longer in progress.
        Require(boss.CurHP > 0, ERROR_RAID_GAME_START_RAID_HP_ZERO);
        Require(boss.StateAt(player.Now) == RaidProgress.Progress, ERROR_RAID_GAME_START_RAID_END);
        var standing = boss.StandingOf(player.Seq);
        // The event's boss is limited by the entries that the event pays for, and then by crystals alone.
        Require(boss.IsEvent || standing.Attacks < AttacksAllowed, ERROR_RAID_GAME_START_ATTACK_CNT);
        var stage = Require(Tables.FindStageData(StageOf(boss)), ERROR_RAID_GAME_START_DB);

        // The deck and bag checks stand ahead of the payment and the count, so a request refused
        // here has cost nothing and used no attack.
        StageBattles.RequireDeck(player, stage, (int)NTroopsNo.TroopsNo_1);
        player.Items.RequireRoom();
        var attack = player.State<RaidAttack>();
        (attack.BossSeq, attack.LifeAtStart, attack.TicketDue) = (boss.Seq, boss.CurHP, null);
        // One way of paying is taken, in this order: rubies, a ticket, the event's free entry, a
        // coupon, crystals. A ticket whose ItemSeq is 0 counts as none sent, and a ticket sent
        // along with isRuby 1 is ignored.
        if (request.isRuby == 1)
            player.Wallet.Pay(WealthType.Ruby, NEED_RUBY);
        else if (request.freeTicket is { ItemSeq: not 0 } ticket)
            attack.TicketDue = CheckTicket(player, ticket);
        else if (boss.IsEvent)
        {
            if (!RaidEventBoss.TakeFreeEntry(player, boss))
                player.Wallet.Pay(WealthType.Crystal, stage.m_NeedCrystal);
        }
        else if (player.Wallet[WealthType.RaidCoupon] > 0)
            player.Wallet.Pay(WealthType.RaidCoupon, 1);
        else
            player.Wallet.Pay(WealthType.Crystal, stage.m_NeedCrystal);
        // Counted at the start, so an attack that is never finished still uses one. With two
        // counted the check above passes and this makes three; the next start on a boss outside
        // the event is refused.
        standing.Attacks++;
        standing.LastTime = player.Now;
        return new() { game_key = player.Battles.Start(new(stage.m_GameMode, stage.m_StageIndex) { Troop = NTroopsNo.TroopsNo_1 }) };
    }

    /// <summary>Every end counts: a leave or a defeat keeps the damage dealt, and the balances go out whatever the outcome.</summary>
    public static RaidGameClear.Response Clear(Player player, RaidGameClear.Request request) =>
        player.Battles.Finish(
            request.result.gameKey,
            [NGameMode.Raid],
            _ =>
            {
                player.Battles.Reported = request.result.result;
                var attack = player.State<RaidAttack>();
                var boss = Require(Board(player).Find(attack.BossSeq), ERROR_RAID_GAME_CLEAR_PROGRESS_RAID_INFO);
                var reply = Settle(player, boss, attack, request);
                // The ticket checked in Start is spent here, after Settle, and for a leave or a
                // defeat as well.
                if (attack.TicketDue is { } ticket)
                    player.Items.Spend(ticket.ItemSeq, ticket.UseCount);
                reply.freeTicket = attack.TicketDue ?? new();
                (reply.po_ruby, reply.po_crystal) = (player.Wallet[WealthType.Ruby], player.Wallet[WealthType.Crystal]);
                reply.po_raidCouponCount = (byte)player.Wallet[WealthType.RaidCoupon];
                (attack.BossSeq, attack.TicketDue) = (0, null);
                return reply;
            }
        );

    /// <summary>An event's boss names its stage itself, any other through its raid row.</summary>
    private static int StageOf(RaidBoss boss) => boss.IsEvent ? boss.RaidIdx : Tables.FindRaidInfoData(boss.RaidIdx)?.m_StageIdx ?? 0;

    private static NLevelOfDifficulty? DifficultyOf(RaidBoss boss) =>
        boss.IsEvent
            ? Tables.FindStageData(boss.RaidIdx)?.m_LevelOfDifficulty
            : Tables.FindRaidInfoData(boss.RaidIdx)?.GetLevelOfDifficulty();

    /// <summary>The board as it stands now.</summary>
    internal static RaidBoard Board(Player player)
    {
        var board = player.Transaction.Shared<RaidBoard>();
        // Refreshed before a handler reads it, so the states and lives that the checks rely on are
        // current.
        board.Refresh(player.Transaction);
        return board;
    }

    private static RaidGameClear.Response Settle(Player player, RaidBoss boss, RaidAttack attack, RaidGameClear.Request request)
    {
        var damage = Math.Min(request.damage, attack.LifeAtStart);
        var lifeBefore = boss.CurHP;
        // The points are added further down by this method itself, because the bonuses depend on
        // whether this strike took the last life.
        var dealt = boss.Strike(player, damage, player.Now, points: 0);
        // Needs life before the strike: if another player brought the boss down while this battle
        // ran, lifeBefore is 0 and no bonus is given.
        var suppressed = lifeBefore > 0 && boss.CurHP == 0;
        var secondsLeft = Math.Clamp(RAID_GAME_LIMIT_TIME - request.result.playTime.TotalSeconds, 0, RAID_GAME_LIMIT_TIME);
        // Part seconds are dropped before multiplying. With 12.9 seconds left and a MaxHP of
        // 50000, the blow that fells the boss adds 120 and 5000; after 3000 dealt, earned is 8120.
        var (timeScore, suppressScore) = suppressed ? ((int)secondsLeft * PointsPerSecondLeft, (int)(boss.MaxHP / SuppressShare)) : (0, 0);
        var standing = boss.StandingOf(player.Seq);
        var earned = dealt + timeScore + suppressScore;
        // Adds up over the player's attacks on this boss, so the reply's totalDamage is the
        // running sum while damageScore is this attack alone.
        standing.Points += earned;

        var reply = new RaidGameClear.Response
        {
            remaind_hp = (ulong)boss.CurHP,
            totalDamage = (uint)Math.Min(standing.Points, uint.MaxValue),
            attackCount = standing.Attacks,
            damageScore = (uint)dealt,
            timeScore = timeScore,
            suppressScore = suppressScore,
            eventInfo = boss.IsEvent ? RaidEventBoss.Score(player, boss, earned) : null,
        };
        // A leave gets no scales, not even for felling the boss, though its points above stay; a
        // defeat is paid like a win.
        if (request.result.result != NGameResult.EXIT)
            reply.reward_data_list = player.Grant(AttackPrizes(boss, suppressed));
        return reply;
    }

    /// <summary>Scales for every attack, and the stronger scales of the boss's difficulty for the blow that brings it down.</summary>
    private static List<Prize> AttackPrizes(RaidBoss boss, bool suppressed)
    {
        List<Prize> prizes = [Prize.Amount(WealthType.DragonScales, (int)DEFAULT_REWARD_ADD_FACTOR)];
        if (suppressed)
            prizes.Add(Prize.Amount(WealthType.DragonScales3, (int)SuppressReward(boss)));
        return prizes;
    }

    private static uint SuppressReward(RaidBoss boss) =>
        DifficultyOf(boss) switch
        {
            NLevelOfDifficulty.Easy => CLEAR_REWARD_EASY_ADD_FACTOR,
            NLevelOfDifficulty.Normal => CLEAR_REWARD_NORMAL_ADD_FACTOR,
            _ => CLEAR_REWARD_EPIC_ADD_FACTOR,
        };

    /// <summary>The first participation band of the difficulty that holds the player's rank, share of the ranking, or the boss's level.</summary>
    private static NRaidRewardData? BandOf(NLevelOfDifficulty difficulty, RaidBoss boss, ulong player)
    {
        // The total is held to at least 1 because the share divides by it. Rank 3 of 40 is 7.5
        // percent, rounded up to 8, so a band of type 2 from 1 to 8 holds it. A band of another
        // type than 1, 2 or 3 matches whatever the rank, so the order of the rows decides which
        // one wins.
        var (rank, total) = (boss.RankOf(player), (uint)Math.Max(boss.Ranking().Count, 1));
        return Tables
            .DATA_RAID_REWARD_MAP.GetValueOrDefault(difficulty)
            ?.Find(band =>
                band.m_RewardType switch
                {
                    1 => Within(band, rank),
                    2 => Within(band, (uint)Math.Ceiling(rank * 100.0 / total)),
                    3 => Within(band, boss.Level),
                    _ => true,
                }
            );

        static bool Within(NRaidRewardData band, uint value) => value >= band.m_ValueMin && value <= band.m_ValueMax;
    }

    /// <summary>
    /// Checks the ticket's type and count without spending it; the returned value becomes
    /// TicketDue, which Clear spends.
    /// </summary>
    private static NetUseMaterial CheckTicket(Player player, NetUseMaterial ticket)
    {
        var stack = player.Items.Get(ticket.ItemSeq);
        Require(ItemBag.RowOf(stack).m_ItemType == NItemType.FreeTicketRaid, ERROR_RAID_GAME_START_FREE_TICKET_XML);
        Require(ticket.UseCount == NEED_TICKET && stack.item_count >= ticket.UseCount, ERROR_RAID_GAME_START_FREE_TICKET_COUNT);
        return ticket;
    }

    /// <summary>
    /// With the coupons at their maximum no charge is running, which DateTime.MinValue stands for;
    /// below it, the end is one charge interval after the time that RefilledAt gives.
    /// </summary>
    private static DateTime CouponChargeEnd(Player player) =>
        player.Wallet[WealthType.RaidCoupon] < NConstantsCS.WealthDefine.COUPON_CNT_MAX
            ? player.Wallet.RefilledAt(WealthType.RaidCoupon).AddSeconds(NConstantsCS.WealthDefine.COUPON_AUTO_CHARGE_SEC)
            : DateTime.MinValue;

    private static RaidRankingInfo RowOf(Transaction transaction, (ulong Player, RaidStanding Standing) entry, int place)
    {
        // An account that is not found keeps its row, with zeros and no nickname, so the places of
        // the others do not shift.
        var attacker = transaction.FindPlayer(entry.Player);
        return new()
        {
            rank = (ulong)place,
            user_seq = entry.Player,
            user_exp = attacker?.Account.Exp ?? 0,
            damage = (uint)Math.Min(entry.Standing.Points, uint.MaxValue),
            last_time = (entry.Standing.LastTime - DateTime.UnixEpoch).TotalSeconds,
            master_card_index = attacker is null ? 0 : Rivals.LeaderIndex(attacker),
            nick_name = attacker?.Nickname,
        };
    }
}
