/*
 * Serves the requests of a guild war, from matching to the reward. Match marks the guild as
 * matching and GuildWarClock later pairs it; from then on the handlers find the war through WarOf,
 * which still gives the last war after it was decided. An attack takes two calls: Start checks the
 * gate and the deck, pays the seal and stores the gate in the battle's stage number, and Clear
 * ends that battle through Settle, which takes the damage from the enemy's castle. Handlers that
 * depend on the phase read guild_war_state, which the clock's tick keeps up to date.
 */
using Quilbrook.Data;
using Quilbrook.Guild;
using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Data.NConstantsCS.GuildWarDefine;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>
/// Guild wars: matching within the daily window, the war's state and opponent, the gates' defenders, attacks on the enemy's
/// gates one after another, and the result, reward and rankings. The realm's clock runs the war's phases.
/// </summary>
public static class GuildWarHandlers
{
    /// <summary>The daily hours in which a guild may enter matching.</summary>
    public static readonly (TimeSpan Start, TimeSpan End) Window = (TimeSpan.FromHours(10), TimeSpan.FromHours(23));

    /// <summary>
    /// The modes handed to Finish when Clear ends a battle; Start opens its battles with the same
    /// one.
    /// </summary>
    private static readonly NGameMode[] Mode = [NGameMode.GuildWar];

    /// <summary>The stages of the four gate battles follow this number.</summary>
    private const int GateStage = 5000;

    /// <summary>
    /// The description is null until the guild has had a war, while war_state is filled in either
    /// case.
    /// </summary>
    public static GuildWarInfo.Response Info(Player player, GuildWarInfo.Request request)
    {
        var guild = player.OwnGuild();
        return new() { netGuildWarInfo = Describe(player.Guilds(), guild), war_state = guild.Info.guild_war_state };
    }

    /// <summary>Enters matching for the guild's gold, inside the window and while the day's wars allow another.</summary>
    public static GuildWarMatching.Response Match(Player player, GuildWarMatching.Request request)
    {
        var guild = player.OwnGuild(NGuildAuthority.War);
        // None is required, so a guild that is already matching, or whose war is in its ready,
        // fighting or rest phase, can't enter again.
        Require(guild.Info.guild_war_state == NGuildWarState.None, ERROR_GUILD_MATCHING_STATE);
        var time = player.Now.TimeOfDay;
        // Both ends belong to the window: 10:00:00 and 23:00:00 exactly are accepted, a moment
        // later than the end is not.
        Require(time >= Window.Start && time <= Window.End, ERROR_GUILD_WAR_TIME);
        Require(guild.Front.WarsOn(player.Now) < WarsAllowed(player.Now), ERROR_GUILD_WAR_LIMIT_COUNT);
        Require(guild.Info.guild_gold >= GUILD_WAR_MATCHING_PRICE, ERROR_GUILD_WAR_MATCHING_GOLD);
        // The value is stored as a byte and cast back to a nation when an attack starts, so
        // undefined numbers are stopped here.
        Require(Enum.IsDefined(request.ban_country), PacketError);
        // Paid after the checks above, which also keep the unsigned gold from wrapping. The war is
        // counted now, not at the pairing: WarsOn gives 0 when the stored day isn't today, so the
        // first matching of a day sets the count to 1.
        guild.Info.guild_gold -= GUILD_WAR_MATCHING_PRICE;
        (guild.Front.MatchingSince, guild.Front.MatchingBan) = (player.Now, (byte)request.ban_country);
        (guild.Front.WarsToday, guild.Front.WarsDay) = ((byte)(guild.Front.WarsOn(player.Now) + 1), player.Now.Date);
        // Written at once so that the state is right before the clock's next tick derives it from
        // MatchingSince.
        guild.Info.guild_war_state = NGuildWarState.Matching;
        guild.Log(NGuildHistory.Guild_History_Guild_War_Match, player.Now, Number(guild.Front.WarsToday));
        return new() { po_guild_gold = guild.Info.guild_gold, matching_reg_time = GuildMembership.WholeSeconds(player.Now) };
    }

    /// <summary>Leaves matching; the price stays paid.</summary>
    public static GuildWarMatchingCancle.Response CancelMatch(Player player, GuildWarMatchingCancle.Request request)
    {
        var guild = player.OwnGuild(NGuildAuthority.War);
        Require(guild.Front.IsMatching, ERROR_GUILD_MATCHING_STATE);
        // The default date is what IsMatching reads as not matching. The day's count isn't
        // lowered, so a cancelled matching still uses one of the day's wars.
        guild.Front.MatchingSince = default;
        guild.Info.guild_war_state = NGuildWarState.None;
        guild.Log(NGuildHistory.Guild_History_Guild_War_Match_Cancle, player.Now, Number(guild.Front.WarsOn(player.Now)));
        return new() { po_guild_gold = guild.Info.guild_gold };
    }

    public static GuildWarMyCastleTroop.Response OwnGate(Player player, GuildWarMyCastleTroop.Request request)
    {
        var guild = player.OwnGuild();
        var gate = GuildCastleHandlers.RequireGate(request.gate);
        // Gates and troops share their numbers, so the gate cast to a troop number picks its
        // defenders from the castle's full list.
        return new()
        {
            cardList = [.. guild.Castle.Describe(guild).guild_troop_simple_list.Where(entry => entry.troop_num == (NTroopsNo)gate)],
        };
    }

    /// <summary>The defenders of a gate of the current enemy's castle, with their gear, skills and camp.</summary>
    public static GuildWarCastleTroop.Response EnemyGate(Player player, GuildWarCastleTroop.Request request)
    {
        var enemy = CurrentEnemy(player, request.enemy_guild_seq);
        var gate = GuildCastleHandlers.RequireGate(request.gate);
        // Gates and camps count from 1 and the arrays from 0. The level belongs to the camp, not
        // to the gate: if gate 2 has camp 3, this reads Camp[1] and then CampLevel[2].
        var troop = new NetCastleGateTroop { fmt = enemy.Castle.Camp[(int)gate - 1] };
        troop.fmt_lv = enemy.Castle.CampLevel[(int)troop.fmt - 1];
        foreach (var lent in enemy.Castle.At(gate))
        {
            // A defender whose card can't be described or whose owner isn't found is left out
            // entirely, so the three lists hold data for the same heroes.
            if (GuildCastleHandlers.Describe(player, lent) is not { } card || player.Transaction.FindPlayer(lent.Owner) is not { } owner)
                continue;
            var hero = owner.Heroes.Find(lent.Card)!;
            // Items and skills of the defenders go into flat lists shared by the whole gate, not
            // nested under the card.
            troop.troop_card_list.Add(card);
            troop.item_list.AddRange(owner.Items.WornBy(hero));
            troop.skill_list.AddRange(GuildCastleHandlers.SkillsOf(hero));
        }
        return new() { castleGateTroop = troop };
    }

    /// <summary>Opens a battle against the enemy's first standing gate, for a seal, with a deck free of the banned nation.</summary>
    [StartsBattle]
    public static GuildWarStartGame.Response Start(Player player, GuildWarStartGame.Request request)
    {
        var guild = player.OwnGuild();
        var enemy = CurrentEnemy(player, request.enemy_guild_seq);
        // CurrentEnemy also accepts a war that is still in its ready phase, so the fighting phase
        // is checked separately.
        Require(guild.Info.guild_war_state == NGuildWarState.War, ERROR_GUILD_WAR_GAME_STATE);
        var gate = GuildCastleHandlers.RequireGate(request.gate);
        // Gates fall in order: while the first one has life left, an attack on the second is
        // refused.
        Require(enemy.Castle.LifeOf(enemy, gate) > 0 && FirstStanding(enemy) == gate, ERROR_GUILD_WAR_GAME_GATE_HP);
        var war = player.Guilds().WarOf(guild)!;
        // A side's ban binds its enemy, so the attacker looks up the entry of the side it attacks:
        // if the caller is side 0, Bans[1] applies.
        var banned = (NCountry)war.Bans[war.SideOf(enemy.Info.guild_seq)];
        var deck = player.Decks.Members(TroopType.Troop_GuildWar, NTroopsNo.TroopsNo_1);
        Require(deck.Count > 0, ERROR_STAGE_CLEAR_LIVE_CARD);
        // A ban of None leaves every nation free; otherwise one hero of the banned nation is
        // enough to refuse the whole deck.
        Require(
            banned == NCountry.None || deck.TrueForAll(hero => HeroRoster.RowOf(hero).m_Country != banned),
            ERROR_GUILD_WAR_GAME_BAN_COUNTRY
        );
        // The seal is paid after the checks above, so an attack that they refuse costs nothing.
        player.Wallet.Pay(WealthType.Seal, GUILD_WAR_NEED_SEAL_CNT);
        // The stage number carries the gate to the end of the battle: gate 3 gives 5003, from
        // which Settle takes 5000 again.
        var key = player.Battles.Start(new Attempt(NGameMode.GuildWar, GateStage + (int)gate) { Troop = NTroopsNo.TroopsNo_1 });
        return new()
        {
            game_key = key,
            po_seal = player.Wallet[WealthType.Seal],
            enemyGuildSkillInfoList = GuildBattleSkills.Of(enemy, player.Now),
        };
    }

    /// <summary>
    /// Ends an attack once. A win or a loss takes the damage that the client counted, held between the least and the most
    /// that a battle can do, from the gate, while the war is fought; the reply is OK after the war's end too.
    /// </summary>
    public static GuildWarClearGame.Response Clear(Player player, GuildWarClearGame.Request request)
    {
        var outcome = request.result.result;
        Require(outcome is NGameResult.CLEAR or NGameResult.FAIL or NGameResult.EXIT, PacketError);
        player.Battles.Reported = outcome;
        // Settle gets the attempt that belongs to the key, so the gate comes from what Start
        // stored and not from the request.
        return player.Battles.Finish(request.game_key, Mode, attempt => Settle(player, request, attempt));
    }

    /// <summary>The attacks on one gate of the caller's current or last war.</summary>
    public static GuildWarHistory.Response Log(Player player, GuildWarHistory.Request request)
    {
        var guild = player.OwnGuild();
        var war = Require(player.Guilds().WarOf(guild), ERROR_GUILD_WAR_GAME_STATE);
        // The request must name the war that WarOf gives; an older one is refused even if the
        // guild fought in it.
        Require(war.Seq == request.guild_war_seq, ERROR_GUILD_WAR_GAME_STATE);
        var enemy = war.EnemyOf(guild.Info.guild_seq);
        // The list holds the own guild's attacks on the gate, newest first; those of the enemy are
        // filtered out.
        return new()
        {
            history_list =
            [
                .. war
                    .Attacks.Where(attack => attack.Gate == request.guild_gate && attack.AttackerGuild == guild.Info.guild_seq)
                    .OrderByDescending(attack => attack.At)
                    .Select(attack => new NetGuildWarHistory
                    {
                        nick_name = attack.Nickname,
                        damage = attack.Damage,
                        reg_dt = GuildMembership.WholeSeconds(attack.At),
                    }),
            ],
        };
    }

    /// <summary>The result of the caller's last war that has been decided, or none.</summary>
    public static GuildWarResult.Response Result(Player player, GuildWarResult.Request request)
    {
        var guild = player.OwnGuild();
        var guilds = player.Guilds();
        // A war still in its ready or fighting phase isn't settled, so the reply stays empty until
        // the clock has decided it.
        if (guilds.WarOf(guild) is not { Settled: true } war)
            return new();
        var info = Describe(guilds, guild)!;
        return new()
        {
            result = new()
            {
                guildWarInfo = info,
                winCount = guild.Info.guild_war_win_count,
                loseCount = guild.Info.guild_war_lose_count,
            },
            rank_list = Ranking(player, guild),
        };
    }

    /// <summary>Sends the waiting war reward by post, once.</summary>
    public static void Reward(Player player, GuildWarReward.Request request)
    {
        var guild = player.OwnGuild();
        var member = guild.Member(player.Seq)!;
        // An index of 0 means that no reward waits. Pairing doesn't clear the index, so an
        // unclaimed reward lasts until the next war is settled and writes over it.
        Require(member.WarRewardIndex != 0, ERROR_GUILD_WAR_REWARD_ZERO);
        var row = Require(Tables.GuildWarRewardDataMap.GetValueOrDefault(member.WarRewardIndex), ERROR_GUILD_WAR_REWARD_ZERO);
        player.State<Mailbox>().Send(row.m_RewardData);
        // Clearing the index is what makes a second request fail.
        member.WarRewardIndex = 0;
        // The place is worked out again from the war damage, and 1 is added because IndexOf counts
        // from 0.
        guild.Log(NGuildHistory.Guild_History_Guild_War_Reward, player.Now, Number(GuildWarClock.ByDamage(guild).IndexOf(member) + 1));
    }

    /// <summary>The log's words are read back by their place: a war's entries hold one number.</summary>
    private static string Number(int number) => number.ToString(Invariant.Culture);

    /// <summary>A page of ten guilds by league points, from its first place; the own guild's page when asked.</summary>
    public static GuildWarRankList.Response Rank(Player player, GuildWarRankList.Request request)
    {
        // Guilds with equal points are ordered by their number, so places are unique and pages
        // don't shift between requests.
        var ranked = player.Guilds().All.OrderByDescending(guild => guild.Info.guild_war_lp).ThenBy(guild => guild.Info.guild_seq).ToList();
        // The rank is written to the guilds themselves before the page is cut, so asking for one
        // page refreshes the rank of all of them.
        foreach (var (place, guild) in ranked.Index())
            guild.Info.guild_war_rank = (uint)(place + 1);
        var page = NConstantsCS.GuildDefine.RANK_PAGE_MAX;
        // Turns a place that counts from 1 into an index that counts from 0; a start_rank of 0
        // reads as 1. A caller without a guild who asks for the own rank gets the page of
        // start_rank.
        var first = request.isMyRank && player.Guild() is { } own ? ranked.IndexOf(own) : Math.Max(request.start_rank, 1) - 1;
        // Integer division moves back to the start of the page: with ten to a page, place 17 is
        // index 16, which becomes 10 and shows places 11 to 20.
        first = first / page * page;
        return new() { guild_list = [.. ranked.Skip(first).Take(page).Select(guild => player.Transaction.Describe(guild))] };
    }

    public static GuildWarContributivenessRank.Response Contribution(Player player, GuildWarContributivenessRank.Request request)
    {
        var ranking = Ranking(player, player.OwnGuild());
        // The own row is taken from the finished ranking, so its place matches the list.
        return new() { myRank = ranking.Find(row => row.user_seq == player.Seq), rank_list = ranking };
    }

    /// <summary>
    /// Fills in the war part of the reward reply, which GuildTreasuryHandlers.Rewards leaves unset;
    /// a caller without a guild gets 0.
    /// </summary>
    public static void AddToRewardInfo(Player player, GuildRewardInfo.Response reply) =>
        reply.guildWarRewardIndex = player.Guild()?.Member(player.Seq)?.WarRewardIndex ?? 0;

    /// <summary>
    /// The weekday of the given time decides the limit, with a separate one for Saturday and
    /// Sunday.
    /// </summary>
    internal static uint WarsAllowed(DateTime now) =>
        now.DayOfWeek is DayOfWeek.Saturday or DayOfWeek.Sunday ? GUILD_WAR_LIMIT_COUNT_2 : GUILD_WAR_LIMIT_COUNT;

    /// <summary>The war as one side sees it, or none before the guild's first.</summary>
    internal static NetGuildWarInfo? Describe(Guilds guilds, Guild guild)
    {
        if (guilds.WarOf(guild) is not { } war || guilds.Find(war.EnemyOf(guild.Info.guild_seq)) is not { } enemy)
            return null;
        var side = war.SideOf(guild.Info.guild_seq);
        // Until the war is settled the life is read live from the castles. Afterwards the figures
        // saved at its end are used, because the castles are restored later and would show full
        // life.
        var (life, max) = war.Settled ? (war.LifeAtEnd[side], war.MaxAtEnd[side]) : GuildWarClock.Totals(guild);
        var (enemyLife, enemyMax) = war.Settled ? (war.LifeAtEnd[1 - side], war.MaxAtEnd[1 - side]) : GuildWarClock.Totals(enemy);
        // A result of 0 covers a loss, a draw and a war not yet decided; the sign of
        // guild_war_get_lp tells more. The guild_war_lp field holds the guild's points now, not
        // those at the war's end.
        return new()
        {
            guild_war_seq = war.Seq,
            enemy_guild_seq = enemy.Info.guild_seq,
            enemy_guild_name = enemy.Info.guild_name,
            enemy_guild_mark_layer1 = enemy.Info.guild_mark_layer1,
            enemy_guild_mark_layer2 = enemy.Info.guild_mark_layer2,
            ready_dt = GuildMembership.WholeSeconds(war.ReadyEnd),
            war_dt = GuildMembership.WholeSeconds(war.WarEnd),
            rest_dt = GuildMembership.WholeSeconds(war.RestEnd),
            reg_dt = GuildMembership.WholeSeconds(war.Paired),
            result = war.Won[side],
            ban_country = war.Bans[side],
            enemy_guild_ban_country = war.Bans[1 - side],
            guild_war_lp = guild.Info.guild_war_lp,
            guild_war_get_lp = war.PointsWon[side],
            total_hp = (ulong)max,
            remain_hp = (ulong)life,
            enemy_total_hp = (ulong)enemyMax,
            enemy_remain_hp = (ulong)enemyLife,
        };
    }

    /// <summary>
    /// Runs as the callback of Clear. It applies the damage if the attack still counts, and in
    /// every case reports the gates' life, the member's total and the gold.
    /// </summary>
    private static GuildWarClearGame.Response Settle(Player player, GuildWarClearGame.Request request, Attempt attempt)
    {
        var guild = player.OwnGuild();
        var guilds = player.Guilds();
        var war = guilds.WarOf(guild);
        var enemy = war is null ? null : guilds.Find(war.EnemyOf(guild.Info.guild_seq));
        // Undoes the sum made in Start: stage 5003 gives gate 3.
        var gate = (NGuildGate)(attempt.StageIndex - GateStage);
        var reply = new GuildWarClearGame.Response { state = guild.Info.guild_war_state };
        var member = guild.Member(player.Seq)!;
        // An exit, a missing war or enemy, or a phase other than the fighting skips the damage,
        // the record and the gold, and the reply carries the state that explains it.
        if (request.result.result != NGameResult.EXIT && war is not null && enemy is not null && reply.state == NGuildWarState.War)
        {
            // The client's number is forced into the range, so a lost battle reported with 0
            // damage still takes the least amount.
            var damage = Math.Clamp(request.damage, GUILD_WAR_GATE_DAMAGE_MIN, GUILD_WAR_GATE_DAMAGE_FACTOR + GUILD_WAR_GATE_DAMAGE_BONUS);
            var at = (int)gate - 1;
            // The gate's life stops at 0, but the record and the member's total keep the full
            // damage: a hit of 500 on a gate with 300 left stores 0 life and 500 damage.
            enemy.Castle.Life[at] = Math.Max(0, enemy.Castle.LifeOf(enemy, gate) - damage);
            war.Attacks.Add(
                new()
                {
                    Attacker = player.Seq,
                    AttackerGuild = guild.Info.guild_seq,
                    Gate = gate,
                    Nickname = player.Nickname,
                    Damage = (uint)damage,
                    At = player.Now,
                }
            );
            (member.WarDamage, member.LastWarPlay) = (member.WarDamage + (uint)damage, player.Now);
            // GoldFor scales by the share of the greatest damage: the full amount earns
            // GUILD_WAR_CLEAR_GAME_GOLD_FACTOR, half of it about half. It uses the clamped number,
            // not the one reported.
            reply.get_gold = GuildWarClock.GoldFor(damage);
            player.Wallet.Earn(WealthType.Gold, reply.get_gold);
            reply.get_guild_war_contributiveness = (uint)damage;
        }
        // Sent for an attack that didn't count too, so that the client sees the castle as it
        // stands.
        if (enemy is not null)
            (reply.gate1hp, reply.gate2hp, reply.gate3hp, reply.gate4hp) = (
                enemy.Castle.LifeOf(enemy, NGuildGate.GateDoor),
                enemy.Castle.LifeOf(enemy, NGuildGate.GateWall),
                enemy.Castle.LifeOf(enemy, NGuildGate.GateTower),
                enemy.Castle.LifeOf(enemy, NGuildGate.GateRoom)
            );
        reply.total_guild_war_contributiveness = member.WarDamage;
        // Read after Earn, so the balance includes this attack's gold.
        reply.po_gold = player.Wallet[WealthType.Gold];
        return reply;
    }

    /// <summary>The guild's members by the damage they did in its current or last war.</summary>
    private static List<NetGuildWarRankInfo> Ranking(Player player, Guild guild) =>
        [
            .. guild
                .Members.OrderByDescending(member => member.WarDamage)
                .ThenBy(member => member.Seq)
                .Select(
                    (member, place) =>
                    {
                        // Name, master card and level come from the player's description, while
                        // grade, damage and last attack come from the guild's member entry.
                        var described = player.Transaction.Describe(member);
                        return new NetGuildWarRankInfo
                        {
                            rank = (uint)(place + 1),
                            user_seq = member.Seq,
                            nick_name = described.user_nickname,
                            master_card_index = described.master_card_index,
                            user_level = described.user_level,
                            grade = (byte)member.Grade,
                            guild_war_point = member.WarDamage,
                            last_play_time = GuildMembership.WholeSeconds(member.LastWarPlay),
                        };
                    }
                ),
        ];

    /// <summary>
    /// Walks the gates by their enum order from GateDoor to GateRoom, which is the order in which
    /// they must be taken.
    /// </summary>
    private static NGuildGate FirstStanding(Guild guild)
    {
        for (var gate = NGuildGate.GateDoor; gate <= NGuildGate.GateRoom; gate++)
            if (guild.Castle.LifeOf(guild, gate) > 0)
                return gate;
        // GateNone tells that the whole castle has fallen.
        return NGuildGate.GateNone;
    }

    /// <summary>The guild that the caller's guild is at war with, which must be the one the request names.</summary>
    private static Guild CurrentEnemy(Player player, ulong named)
    {
        var guild = player.OwnGuild();
        var guilds = player.Guilds();
        var war = Require(guilds.WarOf(guild), ERROR_GUILD_WAR_GAME_STATE);
        // The phase isn't tested here beyond the war being undecided, so EnemyGate can show the
        // defenders during the ready phase.
        Require(war.EnemyOf(guild.Info.guild_seq) == named && !war.Settled, ERROR_GUILD_WAR_GAME_STATE);
        return Require(guilds.Find(named), ERROR_GUILD_SEQ);
    }
}
