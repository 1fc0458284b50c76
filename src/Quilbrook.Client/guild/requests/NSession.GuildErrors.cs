using Quilbrook.Guild;

namespace Quilbrook.Net;

// What the guild's error boxes do once the player has read them.
public partial class NSession
{
    public void UpdateGuildMyInfo() => IGuildTargets.Now.Guilds.Request_GuildMyInfoUpdate(true);

    public void UpdateGuildJoinReqRecvList()
    {
        var guild = IGuildTargets.Now.Guilds;
        guild.m_Dirty_GuildJoinReqRecvList = true;
        guild.Request_GuildJoinReqRecvList();
    }
}
