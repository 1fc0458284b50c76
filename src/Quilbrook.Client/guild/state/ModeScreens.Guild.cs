/*
 * Answers what the mode screens ask about the player's own guild, from the guild's store. Without
 * a store each answer falls back to null, false or an empty name, so these screens need no guild
 * check of their own.
 */
using Quilbrook.Guild;

namespace Quilbrook.Modes;

// The guild's part of the modes: the player's guild in the arena's lists and season, and its name and bonus elsewhere.
public partial class NArenaInfoListGui
{
    public static partial ulong? OwnGuildSeq => NGuildInven.sm_Instance?.m_GuildSeq;
}

public partial class NSceneArenaRootGui
{
    /// <summary>
    /// False also when the store holds back the read, as it does for a held record read within ten
    /// minutes.
    /// </summary>
    private static partial bool RequestOwnGuildInfo() =>
        NGuildInven.sm_Instance is { m_GuildSeq: not 0 and var seq } guilds && guilds.Request_GuildInfo(seq, false);
}

public partial class NArenaSeasonInfoGui
{
    public NGuildMark? m_Mark;

    private partial (bool HasGuild, bool Known, string Name) DrawOwnGuild()
    {
        var guilds = NGuildInven.sm_Instance;
        var hasGuild = guilds is { m_GuildSeq: not 0 };
        var guild = guilds?.MyGuildInst;
        if (guild?.BaseInfo is { } info)
            m_Mark?.InitGuildMark(new int[] { info.guild_mark_layer1, info.guild_mark_layer2 });
        // A guild number without a fetched record gives HasGuild true, Known false and an empty
        // name.
        return (hasGuild, hasGuild && guild is not null, guild?.BaseInfo?.guild_name ?? "");
    }
}

public partial class NPanelBabelRankGui
{
    private static partial string? OwnGuildName() => NGuildInven.sm_Instance?.MyGuildInst?.GuildName;
}

public partial class NPanelChallengeSelectMatchDetailGui
{
    /// <summary>
    /// Uses the name kept from login, which is there before the guild's record is.
    /// </summary>
    private static partial string OwnGuildName() => NGuildInven.sm_Instance?.m_GuildName ?? "";
}

public partial class NPanelAdvForceClearResultDlg
{
    private static partial bool HasGuild() => NGuildInven.sm_Instance is { ExistGuild: true };
}
