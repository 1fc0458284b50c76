using Quilbrook.Guild;

namespace Quilbrook.Net;

// What the guild's error boxes do once the player has read them.
public partial class NSession
{
    public void UpdateGuildMyInfo() => NGuildInven.sm_Instance?.Request_GuildMyInfoUpdate(true);

    public void UpdateGuildJoinReqRecvList()
    {
        if (NGuildInven.sm_Instance is not { } guild)
            return;
        guild.m_Dirty_GuildJoinReqRecvList = true;
        guild.Request_GuildJoinReqRecvList();
    }
}
