using Quilbrook.Net;

namespace Quilbrook.Realm;

/// <summary>The guild skills that another player's heroes fight with: their guild's learned skills, each at its level.</summary>
public static class GuildBattleSkills
{
    /// <summary>The skills of the player's guild, as a battle against them applies them; none without a guild.</summary>
    public static List<NetGuildSkillSimpleInfo> GuildSkillsInBattle(this Player player) =>
        player.GuildSeen() is { } guild ? Of(guild, player.Now) : [];

    /// <summary>The guild's skills of level 1 or more, once every research whose time has come is finished.</summary>
    public static List<NetGuildSkillSimpleInfo> Of(Guild guild, DateTime now)
    {
        GuildResearchHandlers.FinishDue(guild, now);
        return
        [
            .. guild
                .Skills.Where(skill => skill.skillLevel > 0)
                .Select(skill => new NetGuildSkillSimpleInfo { skillSeq = skill.skillSeq, skillLevel = skill.skillLevel }),
        ];
    }
}
