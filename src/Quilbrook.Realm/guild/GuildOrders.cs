using Quilbrook.Data;
using Quilbrook.Net;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>What the other players of a one-player realm do, on the control port's order. "The guild" is the latest player's.</summary>
public static class GuildOrders
{
    /// <summary>A seeded player without a guild asks to join the guild; gives the asker's name.</summary>
    public static string GuildAsk(Player player)
    {
        var guild = Require(player.Guild(), ERROR_GUILD_SEQ);
        var asker = Require(GuildSeeds.Loner(player.Transaction), ERROR_GUILD_TARGET_NOT_MEMBER);
        asker.Apply(guild);
        return asker.Nickname;
    }

    /// <summary>The guild that the player asked last accepts the request, or refuses it.</summary>
    public static string GuildAnswer(Player player, string answer)
    {
        var sent = Require(player.State<GuildRecord>().Sent.LastOrDefault(entry => entry.is_reject == 0), ERROR_GUILD_SEQ);
        var guild = Require(player.Guilds().Find(sent.guild_seq), ERROR_GUILD_SEQ);
        guild.Applicants.RemoveAll(asked => asked.Seq == player.Seq);
        if (answer.Equals("accept", StringComparison.OrdinalIgnoreCase))
            player.Enter(guild);
        else
            player.Refuse(guild);
        return guild.Info.guild_name ?? "";
    }

    /// <summary>Seeded players without a guild join the guild, as members of a month's standing; gives their names.</summary>
    public static string GuildMembers(Player player, int count)
    {
        var guild = Require(player.Guild(), ERROR_GUILD_SEQ);
        List<string> names = [];
        for (var joined = 0; joined < count && GuildSeeds.Loner(player.Transaction) is { } loner; joined++)
        {
            loner.Enter(guild);
            guild.Member(loner.Seq)!.Joined = player.Now.AddDays(-30);
            names.Add(loner.Nickname);
        }
        return string.Join(' ', names);
    }

    public static ulong GuildGold(Player player, ulong gold) => Require(player.Guild(), ERROR_GUILD_SEQ).Info.guild_gold = gold;

    /// <summary>
    /// Moves the guild's war on: "match" enters matching as its master would, for the guild's gold; "pair" meets a rival at once; "phase Ready|War|Rest|None" starts that phase of the war now,
    /// and None ends it. Gives the state that follows.
    /// </summary>
    public static NGuildWarState GuildWar(Player player, string step, NGuildWarState phase = NGuildWarState.None)
    {
        var guild = Require(player.Guild(), ERROR_GUILD_SEQ);
        var guilds = player.Guilds();
        switch (step.ToLowerInvariant())
        {
            case "match":
                Require(guild.Info.guild_war_state == NGuildWarState.None, ERROR_GUILD_MATCHING_STATE);
                Require(guild.Info.guild_gold >= NConstantsCS.GuildWarDefine.GUILD_WAR_MATCHING_PRICE, ERROR_GUILD_WAR_MATCHING_GOLD);
                guild.Info.guild_gold -= NConstantsCS.GuildWarDefine.GUILD_WAR_MATCHING_PRICE;
                guild.Front.MatchingSince = player.Now;
                (guild.Front.WarsToday, guild.Front.WarsDay) = ((byte)(guild.Front.WarsOn(player.Now) + 1), player.Now.Date);
                break;
            case "pair":
                Require(guild.Front.IsMatching, ERROR_GUILD_MATCHING_STATE);
                Require(GuildWarClock.Pair(guilds, guild, player.Now), ERROR_GUILD_MATCHING_STATE);
                break;
            case "phase":
                Require(guilds.WarOf(guild), ERROR_GUILD_WAR_GAME_STATE).Begin(phase, player.Now);
                break;
            default:
                throw new FormatException("A war order is pair or phase.");
        }
        GuildWarClock.Tick(player.Transaction, guilds);
        return guild.Info.guild_war_state;
    }

    /// <summary>Sets a laboratory of the guild to a level, with no research running.</summary>
    public static ushort GuildLab(Player player, NGuildLaboratory lab, ushort level)
    {
        var guild = Require(player.Guild(), ERROR_GUILD_SEQ);
        var held = guild.Lab(lab) ?? guild.AddLab(new() { labType = lab });
        (held.labLevel, held.labState) = (level, NGuildLabState.Normal);
        return level;
    }

    /// <summary>Puts the heroes of the first base deck into the guild war's deck, in the same slots.</summary>
    public static void GuildDeck(Player player)
    {
        foreach (var hero in player.Decks.Members(TroopType.Troop_Base, NTroopsNo.TroopsNo_1))
            hero.SetDeckSlotPos(
                TroopType.Troop_GuildWar,
                NTroopsNo.TroopsNo_1,
                hero.GetDeckSlotPos(TroopType.Troop_Base, NTroopsNo.TroopsNo_1)
            );
    }
}
