using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Guild;
using Quilbrook.Heroes;
using Quilbrook.Net;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>How a handler finds the caller's guild and checks what the caller may do in it.</summary>
public static class GuildMembership
{
    /// <summary>The realm's guilds; the first look founds the seeded ones.</summary>
    public static Guilds Guilds(this Transaction transaction)
    {
        var guilds = transaction.Shared<Guilds>();
        if (!guilds.Seeded)
            GuildSeeds.Plant(transaction, guilds);
        GuildWarClock.Tick(transaction, guilds);
        GuildWarClock.Heal(guilds, transaction.Now);
        return guilds;
    }

    public static Guilds Guilds(this Player player) => player.Transaction.Guilds();

    public static Guild? Guild(this Player player) => player.Guilds().Of(player.Seq);

    /// <summary>
    /// Another player's guild, by a look that founds no seeded guilds and moves no war on: a realm whose guilds are not
    /// founded yet has nobody in one.
    /// </summary>
    public static Guild? GuildSeen(this Player player) => player.Transaction.Shared<Guilds>().Of(player.Seq);

    /// <summary>The caller's guild, whatever guild the request names.</summary>
    public static Guild OwnGuild(this Player player) => Require(player.Guild(), ERROR_GUILD_SEQ);

    /// <summary>The caller's guild, in which the caller holds the right.</summary>
    public static Guild OwnGuild(this Player player, NGuildAuthority right)
    {
        var guild = player.OwnGuild();
        Require(guild.Allows(player.Seq, right), ERROR_GUILD_PERMISSION);
        return guild;
    }

    /// <summary>A member of the caller's own guild.</summary>
    public static GuildMember RequireMember(this Guild guild, ulong seq) => Require(guild.Member(seq), ERROR_GUILD_TARGET_NOT_MEMBER);

    /// <summary>The power of the first base deck, as the realm reckons it from the heroes it stores.</summary>
    public static uint DeckPower(this Player player) =>
        (uint)
            HeroPower.OfDeck(
                player
                    .Decks.Members(TroopType.Troop_Base, NTroopsNo.TroopsNo_1)
                    .Select(hero => new NCardInstance(NCardInfo.ConverToNCardInfo(hero)))
            );

    /// <summary>A member as other players see them.</summary>
    public static NetGuildMemberInfo Describe(this Transaction transaction, GuildMember member)
    {
        var player = transaction.FindPlayer(member.Seq);
        var account = player?.Account;
        return new()
        {
            user_seq = member.Seq,
            user_nickname = player?.Nickname ?? "",
            user_exp = account?.Exp ?? 0,
            user_level = (uint)(account?.Level ?? 1),
            master_card_index = player is null ? 0 : LeaderIndex(player),
            guild_member_grade = member.Grade,
            attendence_day = member.AttendedDays,
            battle_point = player?.DeckPower() ?? 0,
            gold_send_cnt = member.GoldSentOn.Date == transaction.Now.Date ? member.GoldSent : (byte)0,
            contributiveness = member.Contribution,
            last_login_time = WholeSeconds(account?.LastSeen ?? default),
            item_recv_cnt = member.ItemsReceived,
            item_recv_dt = WholeSeconds(member.ItemsReceivedOn),
        };
    }

    /// <summary>The guild's record, with the figures that the realm works out: its rank and its member count.</summary>
    public static NetGuildInfo Describe(this Transaction transaction, Guild guild)
    {
        var info = guild.Info;
        info.rank = (ulong)(transaction.Guilds().Ranked().IndexOf(guild) + 1);
        info.rank_point = info.guild_exp;
        info.guild_membercnt = (byte)guild.Members.Count;
        info.guild_master_nickname = guild.Members.Count == 0 ? "" : transaction.FindPlayer(guild.Master.Seq)?.Nickname;
        info.guild_castle_level = guild.Lab(NGuildLaboratory.Castle)!.labLevel;
        return info;
    }

    /// <summary>Times go out in whole seconds, which is all that the client compares.</summary>
    public static DateTime WholeSeconds(DateTime time) => time.AddTicks(-(time.Ticks % TimeSpan.TicksPerSecond));

    private static uint LeaderIndex(Player player) =>
        player.Heroes.All.FirstOrDefault(hero => hero.card_seq == player.Heroes.Leader) is { } leader ? leader.card_index : 0;

    /// <summary>Frees the member's lent heroes and starts the wait before they may join again.</summary>
    public static void Leave(this Player player, Guild guild)
    {
        guild.Remove(player.Seq);
        guild.Castle.Lent.RemoveAll(lent => lent.Owner == player.Seq);
        GuildTrainingHandlers.EndAll(player);
        foreach (var hero in player.Heroes.All)
            hero.card_guild_troop = 0;
        player.State<GuildRecord>().LeftAt = player.Now;
    }

    /// <summary>One who left a guild waits a day before joining or founding another.</summary>
    public static void RequireRejoinable(this Player player)
    {
        var left = player.State<GuildRecord>().LeftAt;
        Require(
            left == default || player.Now - left >= TimeSpan.FromDays(NConstantsCS.GuildDefine.GUILD_LEAVE_INTERVAL),
            ERROR_GUILD_LEAVE
        );
    }

    /// <summary>Puts a request in the guild's list and in the asker's.</summary>
    public static void Apply(this Player asker, Guild guild)
    {
        guild.Applicants.Add(new() { Seq = asker.Seq, At = asker.Now });
        asker
            .State<GuildRecord>()
            .Sent.Add(
                new()
                {
                    guild_seq = guild.Info.guild_seq,
                    guild_name = guild.Info.guild_name,
                    join_time = GuildMembership.WholeSeconds(asker.Now),
                }
            );
    }

    public static void Refuse(this Player asker, Guild guild)
    {
        foreach (var sent in asker.State<GuildRecord>().Sent.Where(sent => sent.guild_seq == guild.Info.guild_seq))
            sent.is_reject = 1;
    }

    /// <summary>Makes a member, whose other requests are then withdrawn everywhere.</summary>
    public static void Enter(this Player newcomer, Guild guild)
    {
        guild.Add(newcomer.Seq, NGuildGrade.Normal, newcomer.Now);
        foreach (var other in newcomer.Guilds().All)
            other.Applicants.RemoveAll(asked => asked.Seq == newcomer.Seq);
        newcomer.State<GuildRecord>().Sent.Clear();
    }
}
