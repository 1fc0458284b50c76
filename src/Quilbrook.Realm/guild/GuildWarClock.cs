using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS.GuildWarDefine;

namespace Quilbrook.Realm;

/// <summary>
/// Moves every guild's war on by the realm's clock whenever the guilds are looked at: a matching guild meets another, or a
/// rival of the seed file, half a minute later; a war ends by the part of each castle left, and the castles stand again
/// when its rest is over.
/// </summary>
public static class GuildWarClock
{
    public static readonly TimeSpan PairingTime = TimeSpan.FromSeconds(30);

    private const int WinPoints = 20;
    private const int LossPoints = 10;

    public static void Tick(Transaction transaction, Guilds guilds)
    {
        var now = transaction.Now;
        foreach (var guild in guilds.All.Where(guild => guild.Front.IsMatching && now - guild.Front.MatchingSince >= PairingTime).ToList())
            if (guild.Front.IsMatching)
                Pair(guilds, guild, now);
        foreach (var war in guilds.Wars.Where(war => !war.Settled && now >= war.WarEnd))
            Settle(transaction, guilds, war);
        foreach (var guild in guilds.All)
            guild.Info.guild_war_state = StateOf(guilds, guild, now);
    }

    public static NGuildWarState StateOf(Guilds guilds, Guild guild, DateTime now) =>
        guild.Front.IsMatching ? NGuildWarState.Matching : guilds.WarOf(guild)?.StateAt(now) ?? NGuildWarState.None;

    /// <summary>Pairs a matching guild with another that is matching, else with a rival that is at peace; none leaves it matching.</summary>
    public static GuildWar? Pair(Guilds guilds, Guild guild, DateTime now)
    {
        var enemy =
            guilds.All.FirstOrDefault(other => other != guild && other.Front.IsMatching)
            ?? guilds.All.FirstOrDefault(other => other.IsRival && other != guild && StateOf(guilds, other, now) == NGuildWarState.None);
        if (enemy is null)
            return null;
        var war = new GuildWar
        {
            Seq = ++guilds.LastWarSeq,
            Sides = [guild.Info.guild_seq, enemy.Info.guild_seq],
            Bans = [guild.Front.MatchingBan, enemy.Front.MatchingBan],
            Paired = now,
        };
        war.Begin(NGuildWarState.Ready, now);
        guilds.Wars.Add(war);
        // A guild that matched counted its war then; a rival that was only met counts it now.
        if (!enemy.Front.IsMatching)
            (enemy.Front.WarsToday, enemy.Front.WarsDay) = ((byte)(enemy.Front.WarsOn(now) + 1), now.Date);
        foreach (var side in new[] { guild, enemy })
        {
            side.Front.MatchingSince = default;
            side.Front.WarSeq = war.Seq;
            side.Castle.Restore(side);
            side.Members.ForEach(member => member.WarDamage = 0);
        }
        return war;
    }

    /// <summary>Decides a war by the part of each castle still standing, and moves the league and the members' rewards.</summary>
    public static void Settle(Transaction transaction, Guilds guilds, GuildWar war)
    {
        war.Settled = true;
        var sides = war.Sides.Select(guilds.Find).ToArray();
        var standing = sides.Select(side => side is null ? 0 : Standing(side)).ToArray();
        for (var at = 0; at < 2; at++)
        {
            if (sides[at] is not { } guild)
                continue;
            var (mine, theirs) = (standing[at], standing[1 - at]);
            var outcome =
                mine > theirs ? 1
                : mine < theirs ? 2
                : 3;
            (war.LifeAtEnd[at], war.MaxAtEnd[at]) = Totals(guild);
            war.Won[at] = (byte)(outcome == 1 ? 1 : 0);
            war.PointsWon[at] = Record(guild.Info, outcome);
            RewardMembers(guild, outcome);
        }
    }

    public static double Standing(Guild guild)
    {
        var (life, max) = Totals(guild);
        return max == 0 ? 0 : (double)life / max;
    }

    public static (long Life, long Max) Totals(Guild guild)
    {
        var (life, max) = (0L, 0L);
        for (var gate = NGuildGate.GateDoor; gate <= NGuildGate.GateRoom; gate++)
            (life, max) = (life + guild.Castle.LifeOf(guild, gate), max + GuildCastle.MaxLife(guild, gate));
        return (life, max);
    }

    /// <summary>Restores the castles of the wars whose rest has ended.</summary>
    public static void Heal(Guilds guilds, DateTime now)
    {
        foreach (var guild in guilds.All.Where(guild => guilds.WarOf(guild) is { Settled: true } war && now >= war.RestEnd))
            guild.Castle.Restore(guild);
    }

    private static int Record(NetGuildInfo info, int outcome)
    {
        var points = outcome switch
        {
            1 => WinPoints,
            2 => -(int)Math.Min(info.guild_war_lp, LossPoints),
            _ => 0,
        };
        info.guild_war_lp = (uint)(info.guild_war_lp + points);
        info.guild_war_mmr = (uint)Math.Max(0, info.guild_war_mmr + points);
        switch (outcome)
        {
            case 1:
                info.guild_war_win_count++;
                (info.guild_war_successive_win_count, info.guild_war_successive_lose_count) = (
                    (ushort)(info.guild_war_successive_win_count + 1),
                    0
                );
                break;
            case 2:
                info.guild_war_lose_count++;
                (info.guild_war_successive_win_count, info.guild_war_successive_lose_count) = (
                    0,
                    (ushort)(info.guild_war_successive_lose_count + 1)
                );
                break;
            default:
                info.guild_war_draw_count++;
                break;
        }
        return points;
    }

    /// <summary>Every member earns the reward of the outcome at the place that the member's damage gives.</summary>
    private static void RewardMembers(Guild guild, int outcome)
    {
        foreach (var (place, member) in ByDamage(guild).Index())
            member.WarRewardIndex =
                Tables
                    .GuildWarRewardDataMap.Values.FirstOrDefault(row =>
                        row.m_RewardType == outcome && place + 1 >= row.m_RankMin && place + 1 <= row.m_RankMax
                    )
                    ?.m_Index
                ?? 0;
    }

    /// <summary>The members by the damage they did in the guild's last war, which is the order its rewards follow.</summary>
    internal static List<GuildMember> ByDamage(Guild guild) => [.. guild.Members.OrderByDescending(member => member.WarDamage)];

    /// <summary>The gold that an attack earns for the damage it did.</summary>
    public static uint GoldFor(long damage) =>
        (uint)(GUILD_WAR_CLEAR_GAME_GOLD_FACTOR * damage / (GUILD_WAR_GATE_DAMAGE_FACTOR + GUILD_WAR_GATE_DAMAGE_BONUS));
}
