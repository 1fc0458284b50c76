namespace Quilbrook.Guild;

public partial class NGuildInven : Component
{
    public static NGuildInven? sm_Instance => Current<NGuildInven>.Instance;

    public bool m_Dirty_GuildJoinReqRecvList;

    public void Request_GuildMyInfoUpdate(bool bImmediately) { }

    public void Request_GuildJoinReqRecvList() { }

    public bool ExistGuild => false;

    public int GuildLevel => 0;
}
