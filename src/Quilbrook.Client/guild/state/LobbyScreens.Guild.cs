using Quilbrook.Guild;

namespace Quilbrook.Lobby;

// The guild's part of the lobby: its chat, its requests on arrival, its mark and its gold on the top menu.
public partial class NRtLobbyManager
{
    private static partial bool JoinsGuildChat() => NGuildInven.sm_Instance is { ExistGuild: true, IsDeportationChat: false };

    private static partial void RequestStaleGuildData()
    {
        if (NGuildInven.sm_Instance is not { ExistGuild: true } guild)
            return;
        guild.Start_Request_GuildWarSimpleInfo(false);
        guild.Request_GuildSkillInfo(false, 0);
    }
}

public static partial class NewMarks
{
    private static partial bool? GuildIsNew() => NGuildInven.sm_Instance?.IsNew;
}

public partial class NPanelTopMenu
{
    private static partial long GuildGold() => NGuildInven.sm_Instance?.MyGuildInst?.Gold ?? 0;
}
