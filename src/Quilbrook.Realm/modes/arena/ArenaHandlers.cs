/*
 * Serves the arena: the season overview, the posting of season rewards, and matches against troops
 * of other players. Start checks the season and the troop, picks a rival and stores both the
 * opponent and the guild entry in the player's ArenaRecord. Clear later runs Settle, which reads
 * those two fields back to decide whose score changes and whose history gets the match. A match
 * therefore depends on the record left by Start, and it counts only while the same season is
 * current.
 */
using Quilbrook.Data;
using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Data.NConstantsCS.Arena;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>The arena: its season record, its season's rewards, and its matches against the stored troops of others.</summary>
public static class ArenaHandlers
{
    private const int ArenaStage = 5008;
    private const uint TicketsPerMatch = NConstantsCS.FiveDefine.ChallengeTicketCount;

    /// <summary>What a win and a loss pay besides the points.</summary>
    public const int WinReward = 42001;
    public const int LossReward = 42002;

    public static ArenaInfo.Response Info(Player player, ArenaInfo.Request request)
    {
        var season = ArenaSeason.Current(player.Transaction);
        var record = ArenaRecord.Of(player, season);
        var (state, reckonFrom, reckonTo) = season.PhaseAt(player.Now);
        // Null when the player has no guild or the guild has no entry this season; the guild's
        // rank, points and counts are then all reported as 0.
        var guild = GuildEntry(player, season);
        return new()
        {
            my_rank = ArenaRanks.PlaceOf(player, season.Id),
            my_point = record.Score.Points,
            my_win_count = record.Score.Wins,
            my_draw_count = record.Score.Draws,
            my_lose_count = record.Score.Losses,
            guild_rank = guild is null ? 0 : season.GuildRanks().Find(row => row.Guild == guild).Rank,
            guild_point = guild?.Score.Points ?? 0,
            guild_win_count = guild?.Score.Wins ?? 0,
            guild_draw_count = guild?.Score.Draws ?? 0,
            guild_lose_count = guild?.Score.Losses ?? 0,
            last_season_reward_id = record.RewardRow,
            last_season_guild_reward_id = record.GuildRewardRow,
            challenge_ticket_last_update_time = player.Wallet.RefilledAt(WealthType.ChallengeTicket),
            season_id = season.Id,
            game_state = state,
            start_datetime = season.Start,
            start_main_game_datetime = season.MainGameStart,
            end_datetime = season.End,
            calculate_start_datetime = reckonFrom,
            calculate_end_datetime = reckonTo,
            entry_guild_count = season.Standing((ArenaSurvivalState)(season.Counted + 1)).Count(),
            entry_guild_max_count = EntryGuildCountMax,
            ban_card_list = season.Banned is [] ? null : [.. season.Banned],
        };
    }

    /// <summary>Sends both of the last season's rewards by post.</summary>
    public static void SeasonReward(Player player, ArenaSeasonReward.Request request)
    {
        var record = ArenaRecord.Of(player, ArenaSeason.Current(player.Transaction));
        // Reward rows 0 and 1 both stand for nothing to send. With rows 1 and 7 a single reward is
        // posted; with 0 and 1 the request is refused. Both rows are set to 0 after posting, so
        // asking again is refused too.
        Require(record.RewardRow > 1 || record.GuildRewardRow > 1, ERROR_ARENA_SEASON_REWARD_NOT_EXISTS);
        foreach (var row in (uint[])[record.RewardRow, record.GuildRewardRow])
        {
            if (row > 1)
                player.State<Mailbox>().Send(Tables.FindRewardData((int)row), NPostType.ArenaSeason);
        }
        (record.RewardRow, record.GuildRewardRow) = (0, 0);
    }

    /// <summary>Opens a match, for the player or the guild, against an opponent of about the same points; it takes a ticket.</summary>
    [StartsBattle]
    public static ArenaStartGame.Response Start(Player player, ArenaStartGame.Request request)
    {
        var season = ArenaSeason.Current(player.Transaction);
        // A running season is not enough: the phase is checked as well, and EndGameAndCalc refuses
        // new matches.
        Require(season.IsRunning(player.Now), ERROR_ARENA_SEASON_NOT_PERIOD);
        var (state, _, _) = season.PhaseAt(player.Now);
        Require(state != ArenaGameState.EndGameAndCalc, ERROR_ARENA_SEASON_CALCULATE);
        var record = ArenaRecord.Of(player, season);
        var troop = player.Decks.Members(TroopType.Troop_Arena, NTroopsNo.TroopsNo_1);
        // An empty troop is refused, and a single banned hero is enough to refuse the whole troop.
        Require(troop is not [] && !troop.Exists(hero => IsBanned(season, hero)), ERROR_ARENA_START_TROOP_CARD);
        // Holds the guild's number for a guild match and 0 for a personal one. It has to be set
        // before Match, which reads it to leave out guild members, and Settle uses it again to
        // choose the score.
        record.ForGuild = request.isGuild ? EnterGuild(player, season, state) : 0;

        // The rival is found before the ticket is paid, so a search that finds nobody is refused
        // without reaching the payment.
        var rival = Match(player, record);
        player.Wallet.Pay(WealthType.ChallengeTicket, TicketsPerMatch);
        // Settle takes the opponent from here, not from the report that ends the match.
        record.Opponent = rival.Seq;
        var key = player.Battles.Start(new(NGameMode.Arena, ArenaStage) { Troop = NTroopsNo.TroopsNo_1 });
        var (formation, formationLevel) = Rivals.FormationOf(rival, TroopType.Troop_Arena);
        return new()
        {
            game_key = key,
            arena_stamina = player.Wallet[WealthType.ChallengeTicket],
            arena_stamina_update_time = player.Wallet.RefilledAt(WealthType.ChallengeTicket),
            my_arena_point = record.Score.Points,
            user_seq = rival.Seq,
            nick_name = rival.Nickname,
            user_exp = rival.Account.Exp,
            user_skill = rival.Account.Skill,
            user_special_skill = rival.Account.SpecialSkill,
            rival_arena_point = rival.State<ArenaRecord>().Score.Points,
            master_card = rival.Heroes.Dressed(Require(rival.Heroes.Find(rival.Heroes.Leader), ERROR_ARENA_START_RIVAL_USER_DATA)),
            arena_deck = Troop(rival),
            rivalGuildSkillInfoList = rival.GuildSkillsInBattle(),
            fmt = formation,
            fmt_lv = formationLevel,
            skillmacro_info =
                rival.Decks.Macros.Find(macro => macro.troopType == TroopType.Troop_Arena)
                ?? new() { troopType = TroopType.Troop_Arena, troopsNo = NTroopsNo.TroopsNo_1 },
        };
    }

    /// <summary>Settles a match once, however often it is reported, and only within the match's length.</summary>
    public static ArenaClearGame.Response Clear(Player player, ArenaClearGame.Request request) =>
        player.Battles.FinishMatch(
            request.result,
            NGameMode.Arena,
            ARENA_GAME_LIMIT_TIME,
            ERROR_ARENA_CLEAR_DB_1,
            () => Settle(player, request.result)
        );

    private static ArenaClearGame.Response Settle(Player player, NetGameResult report)
    {
        var season = ArenaSeason.Current(player.Transaction);
        var record = player.State<ArenaRecord>();
        // A match started in one season cannot be settled in the next, where its points would
        // count towards the wrong standings.
        Require(record.Season == season.Id, ERROR_ARENA_CLEAR_SEASON_ID);
        // The opponent may no longer be found. The match is still settled then, with zeros and
        // empty names in the history entry and nothing written on the other side.
        var rival = player.Transaction.FindPlayer(record.Opponent);
        var guild = record.ForGuild == 0 ? null : season.Guilds.Find(entry => entry.Seq == record.ForGuild);
        // The result counts on one score only: the guild entry's when there is one, otherwise the
        // player's own. The rival's score is not changed by the match.
        var gain = (guild?.Score ?? record.Score).Count(report.result, player.Now);

        // The history knows only wins and losses, so every result other than WIN, EXIT included,
        // is entered as LOSE. Type 0 marks the attacker's view; Defence writes type 1 for the
        // other side.
        var entry = new NetArenaHistoryInfo
        {
            type = 0,
            gameresult = report.result == NGameResult.WIN ? NGameResult.WIN : NGameResult.LOSE,
            get_lp_point = gain,
            t_user_seq = rival?.Seq ?? 0,
            t_lp_point = rival?.State<ArenaRecord>().Score.Points ?? 0,
            t_master_card_index = rival is null ? 0 : Rivals.LeaderIndex(rival),
            t_nick_name = rival?.Nickname,
            t_guild_name = rival?.Guild()?.Info.guild_name,
            is_guild = guild is not null,
        };
        record.Remember(entry);
        // The defender's entry is derived from the attacker's with the result turned round. It is
        // built after the score was counted, so the attacker's points in it are those after the
        // match.
        rival?.State<ArenaRecord>().Remember(Defence(player, entry));

        // Leaving a match grants no reward, although its result has already been counted on the
        // score. A win grants WinReward, and any result besides WIN and EXIT grants LossReward.
        var packages =
            report.result == NGameResult.EXIT
                ? []
                : player.Grant(Tables.FindRewardData(report.result == NGameResult.WIN ? WinReward : LossReward));
        // The gain appears in just one of its two fields: a guild match that brings 12 reports 0
        // for the player and 12 for the guild. Both totals are filled either way, with 0 for a
        // guild without an entry.
        return new()
        {
            get_lp_point = guild is null ? gain : 0,
            total_point = record.Score.Points,
            guild_get_lp_point = guild is null ? 0 : gain,
            guild_total_point = GuildEntry(player, season)?.Score.Points ?? 0,
            arena_total_game_count = record.Score.Games,
            arenahistory = entry,
            packages = packages,
        };
    }

    /// <summary>The guild's entry, which the player's guild must have to fight in this phase, and which the preliminaries open.</summary>
    private static ulong EnterGuild(Player player, ArenaSeason season, ArenaGameState state)
    {
        var guild = Require(player.Guild(), ERROR_ARENA_START_NOT_GUILD);
        // FightsIn gives null for a phase without guild matches, which is refused here; the next
        // line can therefore take the value without a check.
        Require(ArenaSeason.FightsIn(state) is not null, ERROR_ARENA_CLEAR_CALCULATE);
        var needed = ArenaSeason.FightsIn(state)!.Value;
        // In the preliminaries EntryOf supplies the guild's entry. In later phases the entry must
        // already exist, so a guild that missed the preliminaries cannot join.
        var entry =
            needed == ArenaSurvivalState.PreGame
                ? season.EntryOf(guild.Info.guild_seq, guild.Info.guild_name)
                : Require(season.Guilds.Find(entry => entry.Seq == guild.Info.guild_seq), ERROR_ARENA_START_GUILD_NOT_PRE);
        // The guild must have reached at least the stage that this phase is fought in, so one that
        // was left behind in an earlier round is refused.
        Require(entry.Reached >= needed, ERROR_ARENA_START_GUILD_STATE_INVALID);
        return entry.Seq;
    }

    private static ArenaGuildEntry? GuildEntry(Player player, ArenaSeason season) =>
        player.Guild() is { } guild ? season.Guilds.Find(entry => entry.Seq == guild.Info.guild_seq) : null;

    /// <summary>The players who can be fought, with an arena troop and a leader, by their points.</summary>
    private static readonly AccountIndex Fightable = new(
        "arena rivals",
        [typeof(ArenaRecord), typeof(HeroRoster)],
        player =>
            player.Heroes.Find(player.Heroes.Leader) is not null
            && player.Decks.Members(TroopType.Troop_Arena, NTroopsNo.TroopsNo_1) is not []
                ? [(Fightable!.Of(), player.State<ArenaRecord>().Score.Points, 0)]
                : []
    );

    /// <summary>One of the three opponents nearest in points with an arena troop and a leader; a guild match skips the own guild.</summary>
    private static Player Match(Player player, ArenaRecord record)
    {
        var own = player.Guild();
        // Candidates come from the Fightable index around the player's own points, even for a
        // guild match. The filters stand before Take, so the player and guild mates do not use up
        // any of the three places.
        var nearest = player
            .Transaction.Nearest(Fightable.Of(), record.Score.Points)
            .Where(row => row.Owner != player.Seq)
            .Where(row => record.ForGuild == 0 || own is null || own.Member(row.Owner) is null)
            .Take(3)
            .Select(row => player.Transaction.FindPlayer(row.Owner)!)
            .ToList();
        Require(nearest is not [], ERROR_ARENA_START_NOT_MACHING);
        // The draw covers however many were found, up to three. With one candidate the range is 0
        // to 0, and the empty list, which would give a range ending at -1, is refused above.
        return nearest[player.Dice.Between(0, nearest.Count - 1)];
    }

    /// <summary>
    /// Bans apply to a card group, not to a single card, so each card that shares the group is shut
    /// out. A hero without card data does not count as banned.
    /// </summary>
    private static bool IsBanned(ArenaSeason season, NetCardInfo hero) =>
        Tables.FindCardData((int)hero.card_index) is { } row && season.Banned.Contains((uint)row.m_CardGroup);

    /// <summary>A player's arena troop, each hero with what it wears.</summary>
    private static List<NetCardInfo> Troop(Player player) =>
        player.Decks.Members(TroopType.Troop_Arena, NTroopsNo.TroopsNo_1).ConvertAll(player.Heroes.Dressed);

    /// <summary>The same match as the defender's history tells it: the attacker's win is its loss.</summary>
    private static NetArenaHistoryInfo Defence(Player attacker, NetArenaHistoryInfo attack) =>
        new()
        {
            type = 1,
            gameresult = attack.gameresult == NGameResult.WIN ? NGameResult.LOSE : NGameResult.WIN,
            t_user_seq = attacker.Seq,
            t_lp_point = attacker.State<ArenaRecord>().Score.Points,
            t_master_card_index = Rivals.LeaderIndex(attacker),
            t_nick_name = attacker.Nickname,
            t_guild_name = attacker.Guild()?.Info.guild_name,
            is_guild = attack.is_guild,
        };
}
