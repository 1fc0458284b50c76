/*
 * Runs a player's league season from sign-up to reward, with the progress kept in the player's
 * LeagueRecord. Register must come before SelectMatch and Start, which both go through
 * RunningRecord. SelectMatch charges for a list of opponents and stores their seqs in Offered;
 * RivalInfo and Start accept a named opponent from that list alone. Start pays the dagger, notes
 * the opponent and the points before the battle, and opens it. Clear then hands Settle to the
 * battle service as a callback, and Settle reads those notes to score points, streaks, trophies
 * and both histories.
 */
using Quilbrook.Data;
using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Data.NConstantsCS.Pvp;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>The league: its season, the paid choice of an opponent, and its battles against other players' stored troops.</summary>
public static class LeagueHandlers
{
    private const int LeagueStage = 5006;
    private const uint DaggersPerBattle = 1;

    /// <summary>The currencies that buy a list of opponents.</summary>
    private static readonly WealthType[] ChoicePaidIn = [WealthType.Diamond, WealthType.Tavro, WealthType.Bnb];

    /// <summary>
    /// Demands neither a running season nor a sign-up: IsSeasonJoin and the three season dates tell
    /// the caller which stage the player is at.
    /// </summary>
    public static PvpInfo.Response Info(Player player, PvpInfo.Request request)
    {
        var season = LeagueSeason.Current(player.Transaction);
        var record = LeagueRecord.Of(player, season);
        var (overall, inTier) = LeagueRanks.PlaceOf(player, season.Id);
        return new()
        {
            my_rank = overall,
            tier_rank = inTier,
            win_count = record.Wins,
            draw_count = record.Draws,
            lose_count = record.Losses,
            SuccessiveWinCount = record.WinStreak,
            SuccessiveLoseCount = record.LossStreak,
            pvp_point = record.Points,
            SeasonRewardDataId = record.RewardRow,
            SeasonRewardId = record.RewardState,
            pvp_remain_stamina = player.Wallet[WealthType.Dagger],
            dagger_last_update_time = player.Wallet.RefilledAt(WealthType.Dagger),
            IsSeasonJoin = (byte)(record.Joined ? 1 : 0),
            SeasonId = season.Id,
            StartDT = season.Start,
            EndDT = season.End,
            CalculateEndDT = season.CalculateEnd,
        };
    }

    /// <summary>
    /// Signing up again changes nothing, because the Joined flag guards the assignment. BestGroup
    /// starts at the tier of the current points, so Settle later announces only tiers above the one
    /// the player signed up in.
    /// </summary>
    public static void Register(Player player, PvpRegister.Request request)
    {
        var season = LeagueSeason.Current(player.Transaction);
        Require(season.IsRunning(player.Now), ERROR_PVP_SEASON_NOT_PERIOD);
        var record = LeagueRecord.Of(player, season);
        if (!record.Joined)
            (record.Joined, record.BestGroup) = (true, NDataManager.FindPvpTierGroupByLP(record.Points));
    }

    /// <summary>Sends the last season's reward by post.</summary>
    public static void SeasonReward(Player player, PvpSeasonReward.Request request)
    {
        var record = LeagueRecord.Of(player, LeagueSeason.Current(player.Transaction));
        // RewardState 0 means there is no reward and 1 that it has been collected; any other value
        // lets the row be sent. Setting it to 1 after sending makes a repeated request stop at the
        // second check.
        Require(record.RewardState != 0, ERROR_PVP_SEASON_REWARD_ZERO);
        Require(record.RewardState != 1, ERROR_PVP_SEASON_REWARD_NOT_EXISTS);
        var row = Require(Tables.FindRewardPvpData((int)record.RewardRow), ERROR_PVP_SEASON_REWARD_NOT_EXISTS);
        player.State<Mailbox>().Send(row.m_RewardData);
        record.RewardState = 1;
    }

    /// <summary>Sells a list of opponents near the player's points, in diamonds or at a dollar price in a token.</summary>
    public static PvpSelectMatch.Response SelectMatch(Player player, PvpSelectMatch.Request request)
    {
        var weath = (WealthType)request.cashType;
        // Only the currencies of ChoicePaidIn get past this, so the final else below can take
        // whatever is neither Diamond nor Tavro to be Bnb.
        Require(ChoicePaidIn.Contains(weath), PacketError);
        var record = RunningRecord(player, ERROR_PVP_SELECTMATCH_SEASON);
        var rivals = Candidates(player, record).Take((int)PVP_SELECTMATCH_COUNT).ToList();
        // Checked before any payment, so a player for whom nobody can be found is not charged. A
        // list shorter than PVP_SELECTMATCH_COUNT is still sold, at the same price.
        Require(rivals is not [], ERROR_PVP_SELECTMATCH_NOT_RIVAL);

        var reply = new PvpSelectMatch.Response();
        if (weath == WealthType.Diamond)
            reply.after_diamond = player.Wallet.Pay(WealthType.Diamond, PVP_SELECTMATCH_PRICE_DIAMOND);
        else if (weath == WealthType.Tavro)
            reply.po_tavro = player.Wallet.PayTokens(weath, PVP_SELECTMATCH_PRICE_USD_TAVRO / TokenHandlers.TavroInUsd);
        else
            reply.po_bnb = player.Wallet.PayTokens(weath, PVP_SELECTMATCH_PRICE_USD_TAVRO / TokenHandlers.BnbInUsd);
        (reply.po_ruby, reply.po_tavro, reply.po_bnb) = (player.Wallet[WealthType.Ruby], player.Wallet.Tavro, player.Wallet.Bnb);
        reply.after_diamond = player.Wallet[WealthType.Diamond];

        (record.Offered, record.OfferedBots) = ([.. rivals.Select(rival => rival.Seq)], 0);
        // The power shown is the best one recorded for the rival's league troop, or the PowerOf
        // estimate if none is recorded. A missing leader gives card index 0.
        reply.rival_Info = rivals.ConvertAll(rival => new NetRivalInfo
        {
            user_seq = rival.Seq,
            nick_name = rival.Nickname,
            battle_point = rival.Decks.BestPower.GetValueOrDefault(TroopType.Troop_Pvp, PowerOf(rival)),
            marstercard_index = rival.Heroes.Find(rival.Heroes.Leader)?.card_index ?? 0,
            mmr_point = rival.State<LeagueRecord>().Points,
        });
        return reply;
    }

    public static PvpRivalInfo.Response RivalInfo(Player player, PvpRivalInfo.Request request)
    {
        // Start empties Offered, so a rival's troop can be looked at only between buying the list
        // and opening a battle.
        var record = player.State<LeagueRecord>();
        Require(record.Offered.Contains(request.rival_seq), ERROR_PVP_SELECTMATCH_RIVAL_DATA);
        var rival = Require(player.Transaction.FindPlayer(request.rival_seq), ERROR_PVP_SELECTMATCH_RIVAL_DATA);
        var (troop, formation, level) = Rivals.Standing(rival, TroopType.Troop_Pvp);
        return new()
        {
            rival_card_list = troop,
            fmt = formation,
            fmt_lv = level,
        };
    }

    /// <summary>Opens a battle against the chosen opponent, or one the realm matches, and takes a dagger either way.</summary>
    [StartsBattle]
    public static PvpStartGame.Response Start(Player player, PvpStartGame.Request request)
    {
        var record = RunningRecord(player, ERROR_PVP_START_NO_SEASON_DATA);
        Require(player.Decks.Members(TroopType.Troop_Pvp, NTroopsNo.TroopsNo_1) is not [], ERROR_PVP_START_TROOP_CARD);
        var rival = request.rivalseq == 0 ? Match(player, record) : Chosen(player, record, request.rivalseq);
        // The dagger is taken only once an opponent is found, so a failed search costs nothing.
        // The assignment after it keeps the present points for Settle's scoring and empties
        // Offered, which makes a bought list good for one battle, even if the opponent was matched
        // by chance.
        player.Wallet.Pay(WealthType.Dagger, DaggersPerBattle);

        (record.Opponent, record.PointsBefore, record.Offered) = (rival.Seq, record.Points, []);
        var key = player.Battles.Start(new(NGameMode.Challenge, LeagueStage) { Troop = NTroopsNo.TroopsNo_1 });
        var (troop, formation, level) = Rivals.Standing(rival, TroopType.Troop_Pvp);
        return new()
        {
            game_key = key,
            pvp_stamina = player.Wallet[WealthType.Dagger],
            pvp_stamina_update_time = player.Wallet.RefilledAt(WealthType.Dagger),
            pvp_tavro = player.Wallet.Tavro,
            my_pvp_point = record.Points,
            user_seq = rival.Seq,
            nick_name = rival.Nickname,
            user_exp = rival.Account.Exp,
            user_skill = rival.Account.Skill,
            user_special_skill = rival.Account.SpecialSkill,
            rival_pvp_point = rival.State<LeagueRecord>().Points,
            master_card = rival.Heroes.Dressed(Require(rival.Heroes.Find(rival.Heroes.Leader), ERROR_PVP_START_NONE_DATA)),
            pvp_deck = troop,
            rivalGuildSkillInfoList = rival.GuildSkillsInBattle(),
            fmt = formation,
            fmt_lv = level,
            skillmacro_info =
                rival.Decks.Macros.Find(macro => macro.troopType == TroopType.Troop_Pvp)
                ?? new() { troopType = TroopType.Troop_Pvp, troopsNo = NTroopsNo.TroopsNo_1 },
        };
    }

    /// <summary>Settles a battle once, however often it is reported, and only within the battle's length.</summary>
    public static PvpClearGame.Response Clear(Player player, PvpClearGame.Request request) =>
        player.Battles.FinishMatch(
            request.result,
            NGameMode.Challenge,
            PVP_GAME_LIMIT_TIME,
            ERROR_PVP_CLEAR_UPDATE_FAIL,
            () => Settle(player, request.result)
        );

    private static PvpClearGame.Response Settle(Player player, NetGameResult report)
    {
        var season = LeagueSeason.Current(player.Transaction);
        var record = player.State<LeagueRecord>();
        // The record is taken as it stands, not through LeagueRecord.Of, and must belong to the
        // current season; otherwise the battle is refused before any points or trophies change.
        Require(record.Season == season.Id, ERROR_PVP_CLEAR_SEASON_ID);
        var rival = player.Transaction.FindPlayer(record.Opponent);
        // If the opponent can't be found, the player's own points are used in its place, so the
        // battle can still be scored.
        var rivalPoints = rival?.State<LeagueRecord>().Points ?? record.Points;

        var won = report.result == NGameResult.WIN;
        // Any result but WIN, EXIT included, is scored as a loss. The player's side uses the
        // points noted by Start, while the opponent's are those it has now.
        var gain = LeagueRecord.PointsFor(won ? NGameResult.WIN : NGameResult.LOSE, record.PointsBefore, rivalPoints);
        // Adding the int gain to the uint points is done in long, so a loss can't wrap around
        // before the floor: 5 points and a gain of -12 make -7, which becomes 0. The reply and the
        // history still carry -12.
        record.Points = (uint)Math.Max(0, record.Points + gain);
        if (won)
            (record.Wins, record.WinStreak, record.LossStreak) = (record.Wins + 1, (ushort)(record.WinStreak + 1), 0);
        else
            (record.Losses, record.LossStreak, record.WinStreak) = (record.Losses + 1, (ushort)(record.LossStreak + 1), 0);

        // Leaving the battle counts as a loss above but earns no trophies, unlike a battle that is
        // lost without leaving.
        var trophies =
            report.result == NGameResult.EXIT ? 0
            : won ? WIN_TROPHY
            : LOSE_TROPHY;
        // The streak already includes this win, so the bonus falls on multiples of the count: were
        // the count 3, on the 3rd, 6th and 9th win in a row. A loss has just set the streak to 0,
        // which also divides evenly, hence the test of won.
        var bonus = won && record.WinStreak % SUCCESSIVEWIN_BONUS_COUNT == 0 ? SUCCESSIVEWIN_BONUS_TROPHY : 0;
        player.Wallet.Earn(WealthType.Trophy, trophies + bonus);

        var group = NDataManager.FindPvpTierGroupByLP(record.Points);
        // Must be compared before BestGroup is raised on the next line. As BestGroup never falls
        // there, a player who drops a tier and climbs back gets None, not a second announcement.
        var firstEntry = group > record.BestGroup ? group : TierGroup.None;
        record.BestGroup = (TierGroup)Math.Max((int)record.BestGroup, (int)group);

        // Each side remembers its own telling: the attacker's entry holds the point change, the
        // defender's holds the result turned round and the attacker's new points. The defender's
        // own points are not changed by the battle.
        var entry = HistoryEntry(rival, report.result, gain, attacked: true);
        record.Remember(entry);
        if (rival is not null)
            rival.State<LeagueRecord>().Remember(Defence(player, record.Points, report.result));

        return new()
        {
            get_pvp_point = gain,
            pvp_point = record.Points,
            pvp_total_game_count = record.Wins + record.Losses + record.Draws,
            firstJoinTierGroup = firstEntry,
            trophy = player.Wallet[WealthType.Trophy],
            get_trophy = (uint)trophies,
            get_bonus_trophy = (uint)bonus,
            pvphistory = entry,
        };
    }

    /// <summary>The record of a player who has joined the running season.</summary>
    private static LeagueRecord RunningRecord(Player player, WebResultCode outOfSeason)
    {
        var season = LeagueSeason.Current(player.Transaction);
        Require(season.IsRunning(player.Now), outOfSeason);
        var record = LeagueRecord.Of(player, season);
        Require(record.Joined, ERROR_PVP_START_SEASON_JOIN);
        return record;
    }

    /// <summary>The players of each season who have joined it and can be fought: they have a league troop and a leader.</summary>
    private static readonly AccountIndex Fightable = new(
        "league rivals",
        [typeof(LeagueRecord), typeof(HeroRoster)],
        player =>
            player.State<LeagueRecord>() is { Joined: true } record
            && player.Heroes.Find(player.Heroes.Leader) is not null
            && player.Decks.Members(TroopType.Troop_Pvp, NTroopsNo.TroopsNo_1) is not []
                ? [(Fightable!.Of(record.Season), record.Points, 0)]
                : []
    );

    /// <summary>Other players of the season with a league troop and a leader, nearest in points first.</summary>
    private static IEnumerable<Player> Candidates(Player player, LeagueRecord record) =>
        player
            .Transaction.Nearest(Fightable.Of(record.Season), record.Points)
            .Where(row => row.Owner != player.Seq)
            .Select(row => player.Transaction.FindPlayer(row.Owner)!);

    /// <summary>One of the three nearest opponents, by chance.</summary>
    private static Player Match(Player player, LeagueRecord record)
    {
        // Fewer than three will do: with two candidates the dice choose between index 0 and 1.
        // Only an empty list is refused.
        var nearest = Candidates(player, record).Take(3).ToList();
        Require(nearest is not [], ERROR_PVP_START_NOT_MACHING);
        return nearest[player.Dice.Between(0, nearest.Count - 1)];
    }

    private static Player Chosen(Player player, LeagueRecord record, ulong seq)
    {
        Require(record.Offered.Contains(seq), ERROR_PVP_START_NOT_MACHING);
        var rival = Require(player.Transaction.FindPlayer(seq), ERROR_PVP_START_NOT_MACHING);
        // The rival may have changed since the list was bought, so its leader and troop are tested
        // again. Match makes no such test because Fightable lists only players who have both.
        // Start needs the leader to fill master_card.
        Require(rival.Heroes.Find(rival.Heroes.Leader) is not null && Troop(rival) is not [], ERROR_PVP_START_NONE_DATA);
        return rival;
    }

    /// <summary>A player's league troop as others meet it, each hero with what it wears.</summary>
    private static List<NetCardInfo> Troop(Player player) => Rivals.Standing(player, TroopType.Troop_Pvp).Heroes;

    /// <summary>
    /// Estimates power at 100 for each hero level: levels 30, 40 and 50 give 12000, and an empty
    /// troop gives 0.
    /// </summary>
    private static uint PowerOf(Player player) => (uint)Troop(player).Sum(hero => HeroRoster.LevelOf(hero) * 100);

    /// <summary>
    /// Results other than WIN are stored as LOSE, so an EXIT reads as a plain defeat. Without a
    /// rival the entry is still made, with zeros for the rival's numbers and no name.
    /// </summary>
    private static NetPvpHistoryInfo HistoryEntry(Player? rival, NGameResult result, int gain, bool attacked) =>
        new()
        {
            type = (byte)(attacked ? 0 : 1),
            gameresult = result == NGameResult.WIN ? NGameResult.WIN : NGameResult.LOSE,
            get_lp_point = gain,
            t_user_seq = rival?.Seq ?? 0,
            t_lp_point = rival?.State<LeagueRecord>().Points ?? 0,
            t_master_card_index = rival?.Heroes.Find(rival.Heroes.Leader)?.card_index ?? 0,
            t_nick_name = rival?.Nickname,
        };

    /// <summary>The same battle as the defender's history tells it: the attacker's win is its loss.</summary>
    private static NetPvpHistoryInfo Defence(Player attacker, uint attackerPoints, NGameResult result) =>
        new()
        {
            type = 1,
            gameresult = result == NGameResult.WIN ? NGameResult.LOSE : NGameResult.WIN,
            t_user_seq = attacker.Seq,
            t_lp_point = attackerPoints,
            t_master_card_index = attacker.Heroes.Find(attacker.Heroes.Leader)?.card_index ?? 0,
            t_nick_name = attacker.Nickname,
        };
}
