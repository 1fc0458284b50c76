using Quilbrook.App;
using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS.GuildSetting;

namespace Quilbrook.Guild;

// The war's state by other roads: the poll that the lobby and the guild scene keep going, and the chat server's push, which
// arrives on the chat's own thread and is applied here on the next frame.
public partial class NGuildInven
{
    public DateTime m_WarSimpleInfoLastTime = DateTime.MinValue;
    public Routine? m_IEWarSimpleInfo;

    private readonly Lock m_ChatLock = new();
    public NGuildWarState m_GuildStateByChat;
    public NetGuildWarInfo? m_GuileWarInfoByChat;
    public bool m_NeedUpdateGuildInfoByChat;

    /// <summary>Called by the chat client's thread; a second push before the next frame replaces the first.</summary>
    public void SetGuildStateByChat(NGuildWarState state, NetGuildWarInfo? info)
    {
        lock (m_ChatLock)
            (m_GuildStateByChat, m_GuileWarInfoByChat, m_NeedUpdateGuildInfoByChat) = (state, info, true);
    }

    public void UpdateGuildStateByChat()
    {
        NGuildWarState state;
        NetGuildWarInfo? info;
        lock (m_ChatLock)
        {
            if (!m_NeedUpdateGuildInfoByChat)
                return;
            (state, info) = (m_GuildStateByChat, m_GuileWarInfoByChat);
            (m_GuildStateByChat, m_GuileWarInfoByChat, m_NeedUpdateGuildInfoByChat) = (NGuildWarState.None, null, false);
        }
        if (info is not null)
        {
            SetGuildWarInfo(info);
            PushWarEnemy(info, state);
        }
        var previous = WarState;
        WarState = state;
        ReactToWarState(previous, WarState, NGuildManager.sm_Instance is not null);
    }

    /// <summary>
    /// Holds the enemy that a war names, in the war's state. The war names only the enemy's number and name; its own record,
    /// with the level that the enemy page shows, is asked once, by whichever road told of the war first.
    /// </summary>
    public void PushWarEnemy(NetGuildWarInfo war, NGuildWarState state)
    {
        var unknown = war.enemy_guild_seq != 0 && Find_GuildInst(war.enemy_guild_seq) is null;
        Push_GuildInst(war.enemy_guild_seq, war.enemy_guild_name ?? "")?.War_State = state;
        if (unknown)
            NSession.Request(session => session.Process_GuildInfo(war.enemy_guild_seq, false));
    }

    public void Start_Request_GuildWarSimpleInfo(bool restart)
    {
        if (!ExistGuild)
            return;
        if (restart)
            Stop_Request_GuildWarSimpleInfo(false);
        if (m_IEWarSimpleInfo is null)
            m_IEWarSimpleInfo = StartRoutine(Request_GuildWarSimpleInfo());
    }

    public void Stop_Request_GuildWarSimpleInfo(bool refresh)
    {
        if (m_IEWarSimpleInfo is { } routine && !refresh)
            StopRoutine(routine);
        m_IEWarSimpleInfo = null;
        m_Dirty_GuildWarSimpleInfo = true;
    }

    public IEnumerator Request_GuildWarSimpleInfo()
    {
        var now = NSession.TimeNow;
        if (!m_Dirty_GuildWarSimpleInfo && (now - m_WarSimpleInfoLastTime).TotalSeconds < WarSimpleInfoTime_Max)
            yield return Wait.Seconds((float)WarSimpleInfoTime_Max);
        Stop_Request_GuildWarSimpleInfo(true);
        m_Dirty_GuildWarSimpleInfo = false;
        m_WarSimpleInfoLastTime = now;
        NSession.Request(session => session.Process_GuildWarSimpleInfo());
    }

    /// <summary>Arms the next poll and tells the master what changed since the state before the answer.</summary>
    public void Recv_GuildWarSimpleInfo(NGuildWarState prepState)
    {
        if (NSession.sm_Session?.m_SceneStage is not (NSceneStage.SceneStage_Lobby or NSceneStage.SceneStage_Guild))
            return;
        Start_Request_GuildWarSimpleInfo(false);
        if (MyGuildInst is not { } own || own.War_State == prepState)
            return;
        if (own.War_State == NGuildWarState.War)
            NOkMessageBox.Notify("Guild_War_StartMessage");
        else if (own.War_State == NGuildWarState.None && prepState == NGuildWarState.Matching && IsMaster)
            NOkMessageBox.Notify("ERROR_PVP_START_NOT_MACHING");
    }
}
