using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Modes;
using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Data.NConstantsCS.InvadeDefine;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>
/// The invasion: the state of the base, the search for another base and the revenge on an invader, and an invasion's
/// start and end. It runs in the league's seasons; while a season is settled nobody searches or takes revenge.
/// </summary>
public static class InvadeHandlers
{
    private static readonly NTroopsNo[] Troops = [NTroopsNo.TroopsNo_1, NTroopsNo.TroopsNo_2, NTroopsNo.TroopsNo_3];

    /// <summary>The battle's time, and the minutes that loading, the result and a lost reply's tries may add.</summary>
    private static readonly TimeSpan LongestBattle = TimeSpan.FromSeconds(INVADE_GAME_LIMIT_TIME) + TimeSpan.FromMinutes(5);

    public static InvadeInfo.Response Info(Player player, InvadeInfo.Request request)
    {
        var season = LeagueSeason.Current(player.Transaction);
        InvadeRivals.Seed(player.Transaction);
        var home = InvadeBase.Of(player);
        return new()
        {
            invade_cnt = home.Invasions,
            invaded_cnt = home.Invaded,
            invade_state = (byte)StateOf(home, player.Now),
            gold_ore = home.Ore,
            gold_ore_update_time = home.OreTick,
            consume_gold_ore = home.Consumed,
            lp = home.Points,
            shield_end_dt = home.ShieldEnd,
            invade_dt = home.InvadedOthers,
            mining_cnt = home.Tries,
            mine_enhance = home.Mine,
            search_cnt = home.Searches,
            SeasonId = season.Id,
            StartDT = season.Start,
            EndDT = season.End,
            CalculateEndDT = season.CalculateEnd,
            weapon_list = home.Weapons,
            weapon_troop_list = home.Placements,
        };
    }

    /// <summary>Finds another base to invade, another than the last one when there is a choice. A search costs nothing.</summary>
    public static InvadeFindMatch.Response FindMatch(Player player, InvadeFindMatch.Request request)
    {
        RequireOpenSeason(player);
        InvadeRivals.Seed(player.Transaction);
        var home = InvadeBase.Of(player);
        var rival = Require(Pick(player, home.Target), RET_INVADE_MATCHING_NOT_FOUND);
        home.Target = rival.Seq;
        home.Searches++;
        var reply = Describe<InvadeFindMatch.Response>(rival);
        (reply.user_seq, reply.po_search_cnt) = (rival.Seq, home.Searches);
        return reply;
    }

    /// <summary>Looks at the base of a player who invaded this one, for a revenge that is not yet taken.</summary>
    public static InvadeRevenge.Response Revenge(Player player, InvadeRevenge.Request request)
    {
        RequireOpenSeason(player);
        var home = InvadeBase.Of(player);
        var entry = Require(home.History.Find(entry => entry.history_seq == request.history_seq && entry.invade_type == 1), NO_DATA);
        Require(entry.is_revenge == 0, ERROR_INVADE_REVENGE_UPDATE);
        var rival = Require(player.Transaction.FindPlayer(entry.target_user_seq), ERROR_INVADE_FIND_USER);
        Require(InvadeBase.Defends(rival), ERROR_INVADE_TARGET_SEASON_NOT_JOIN);
        (home.RevengeTarget, home.RevengeOf) = (rival.Seq, entry.history_seq);
        var reply = Describe<InvadeRevenge.Response>(rival);
        reply.target_shield_dt = InvadeBase.Of(rival).ShieldEnd;
        return reply;
    }

    /// <summary>Opens the invasion of the opponent at hand. Attacking ends the player's own shield.</summary>
    [StartsBattle]
    public static InvadeStart.Response Start(Player player, InvadeStart.Request request)
    {
        var home = InvadeBase.Of(player);
        var revenge = request.invadeType == NInvadeType.Revenge;
        var target = revenge ? home.RevengeTarget : home.Target;
        var rival = Require(target == 0 ? null : player.Transaction.FindPlayer(target), ERROR_INVADE_FIND_USER);
        Require(revenge || !InvadeBase.Of(rival).IsShielded(player.Now), ERROR_INVADE_SHEILD_DT);
        Require(InvadeBase.Defends(player), ERROR_STAGE_CLEAR_LIVE_CARD);
        var stage = StageBattles.Find((uint)START_INVADE_STAGE, NGameMode.Invade);
        player.Heroes.RequireRoom();
        player.Items.RequireRoom();
        var key = player.Battles.Start(new(NGameMode.Invade, stage.m_StageIndex) { Troop = NTroopsNo.TroopsNo_1 });
        home.ShieldEnd = home.IsShielded(player.Now) ? player.Now : home.ShieldEnd;
        home.InvadedOthers = player.Now;
        (home.Fighting, home.FightingRevenge) = (rival.Seq, revenge);
        if (!revenge)
            home.Target = 0;
        return new()
        {
            game_key = key,
            po_search_cnt = home.Searches,
            target_shield_dt = InvadeBase.Of(rival).ShieldEnd,
        };
    }

    /// <summary>
    /// Ends an invasion once. Its progress, which may not exceed 100, takes that share of what the invaders may carry off
    /// from the other base, as far as the player's mine has room. The other base is shielded, and both histories record it.
    /// A battle reported long after its time was up brings nothing home.
    /// </summary>
    public static InvadeClear.Response Clear(Player player, InvadeClear.Request request)
    {
        Require(request.clear_step <= 100, PacketError);
        return player.Battles.Finish(
            request.game_key,
            [NGameMode.Invade],
            attempt => Settle(player, player.Now - attempt.Started <= LongestBattle ? request.clear_step : (byte)0)
        );
    }

    private static InvadeClear.Response Settle(Player player, byte progress)
    {
        var home = InvadeBase.Of(player);
        var rival = player.Transaction.FindPlayer(home.Fighting);
        var taken = 0u;
        if (rival is not null && progress > 0)
        {
            var theirs = InvadeBase.Of(rival);
            var room = home.Storage > home.Ore ? home.Storage - home.Ore : 0;
            taken = (uint)Math.Min(Math.Min(theirs.Ore * INVADE_GOLDORE_USER * progress / 100, theirs.Ore), room);
            (theirs.Ore, home.Ore) = (theirs.Ore - taken, home.Ore + taken);
            theirs.Invaded++;
            theirs.ShieldEnd = player.Now + InvadeBase.ShieldSpan;
            theirs.Record(InvadeBase.Entry(1, player, progress, taken));
            home.Invasions++;
            home.Points += taken;
            home.Record(InvadeBase.Entry(0, rival, progress, taken));
            if (home.FightingRevenge && home.History.Find(entry => entry.history_seq == home.RevengeOf) is { } answered)
                answered.is_revenge = 1;
        }
        home.Fighting = 0;
        return new()
        {
            get_gold_ore = taken,
            po_gold_ore = home.Ore,
            shield_dt = home.ShieldEnd,
        };
    }

    /// <summary>The base's state as the server sees it: shielded, open after an invasion of its own, or at peace.</summary>
    private static InvadeTerms.InvadeState StateOf(InvadeBase home, DateTime now) =>
        home.IsShielded(now) ? InvadeTerms.InvadeState.Shield
        : home.InvadedOthers.AddDays(3) > now ? InvadeTerms.InvadeState.Invade
        : InvadeTerms.InvadeState.Peace;

    /// <summary>Searches and revenges wait while a season is settled.</summary>
    private static void RequireOpenSeason(Player player)
    {
        var season = LeagueSeason.Current(player.Transaction);
        Require(!(season.End <= player.Now && player.Now <= season.CalculateEnd), ERROR_INVADE_SEASON_NOT_PERIOD);
    }

    /// <summary>The players whose bases are defended and who have a leader and a name, by the end of their shield.</summary>
    private static readonly AccountIndex Targets = new(
        "invasion targets",
        [typeof(InvadeBase), typeof(HeroRoster), typeof(Account)],
        player =>
            player.Nickname.Length > 0 && player.Heroes.Find(player.Heroes.Leader) is not null && InvadeBase.Defends(player)
                ? [(Targets!.Of(), player.State<InvadeBase>().ShieldEnd.Ticks, 0)]
                : []
    );

    /// <summary>
    /// One of the other players whose bases are defended and not shielded, and who have a leader and a name, by chance; the
    /// base searched last only when there is no other.
    /// </summary>
    private static Player? Pick(Player player, ulong last)
    {
        var (transaction, list, unshielded) = (player.Transaction, Targets.Of(), player.Now.Ticks);
        ulong[] without = transaction.Count(list, unshielded, player.Seq, last) > 0 ? [player.Seq, last] : [player.Seq];
        var count = transaction.Count(list, unshielded, without);
        return count > 0 && transaction.At(list, player.Dice.Between(0, count - 1), unshielded, without) is { } row
            ? transaction.FindPlayer(row.Owner)
            : null;
    }

    /// <summary>What a search and a revenge both tell of a base: its owner, troops, formations, tools and ore.</summary>
    private static T Describe<T>(Player rival)
        where T : InvadeRivalReply, new()
    {
        var home = InvadeBase.Of(rival);
        var formations = rival.Decks.Formations;
        return new()
        {
            master_card = rival.Heroes.Dressed(rival.Heroes.Get(rival.Heroes.Leader)),
            invade_deck = [.. Troops.SelectMany(troop => rival.Decks.Members(TroopType.Troop_Invade, troop)).Select(rival.Heroes.Dressed)],
            weaponList = home.Weapons,
            weaponTroopList = home.Placements,
            fmt_1 = Formation(formations, NTroopsNo.TroopsNo_1),
            fmt_2 = Formation(formations, NTroopsNo.TroopsNo_2),
            fmt_3 = Formation(formations, NTroopsNo.TroopsNo_3),
            fmt_32_level = 1,
            fmt_23_level = 1,
            fmt_41_level = 1,
            fmt_14_level = 1,
            nick_name = rival.Nickname,
            userExp = rival.Account.Exp,
            guild_name = rival.GuildSeen()?.Info.guild_name,
            gold_ore = home.Ore,
            rivalGuildSkillInfoList = rival.GuildSkillsInBattle(),
            user_skill = rival.Account.Skill,
            user_special_skill = rival.Account.SpecialSkill,
        };
    }

    private static NFormationType Formation(NetTroopsDisposition formations, NTroopsNo troop) =>
        formations.GetFormation(TroopType.Troop_Invade, troop) is not NFormationType.FormationType_None and var formation
            ? formation
            : NFormationType.FormationType_32;
}
