using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.Social;
using Quilbrook.User;

namespace Quilbrook.Guild;

/// <summary>
/// What the client knows of guilds: the player's own membership and grade, the guild records it has seen, the lists that the
/// guild screens show, and the marks that say what must be fetched again. It mirrors the server and decides nothing.
/// </summary>
public partial class NGuildInven : Component, IAccountStore, IChatGuild
{
    public static NGuildInven? sm_Instance => Current<NGuildInven>.Instance;

    public ulong m_GuildSeq;
    public string? m_GuildName;
    public NGuildGrade m_GuildGrade = NGuildGrade.Normal;
    public NGuildLastScreen m_GuildLastScreen;
    public readonly Dictionary<ulong, NGuildInstance> _GuildInsts = [];
    public NGuildWarInstance? m_GuildWarInst;
    public NGuildWarState m_LastWarState;
    public int m_GuildLevel = 1;
    public NetGuildPermission? m_GuildPermission;

    /// <summary>The guild that the last search found, or 0.</summary>
    public ulong SearchInfo;

    public List<NetGuildSkillInfo>? m_GuildSkillInfo;

    public bool IsNew { get; set; }

    /// <summary>The enemy gate that the player chose last.</summary>
    public NGuildGate EnemyGuildGate { get; set; }

    /// <summary>When the chat server announced the player's expulsion; the guild channel is not joined again meanwhile.</summary>
    public bool IsDeportationChat
    {
        get => Volatile.Read(ref m_IsDeportationChat);
        set => Volatile.Write(ref m_IsDeportationChat, value);
    }

    private bool m_IsDeportationChat;
    private bool m_ClearedOnce;

    public bool ExistGuild => m_GuildSeq != 0;

    public ulong GuildSeq
    {
        get => m_GuildSeq;
        set
        {
            m_GuildSeq = value;
            IsDeportationChat = false;
        }
    }

    public NGuildGrade GuildGrade
    {
        get => m_GuildGrade;
        set => m_GuildGrade = value;
    }

    public string GuildName => MyGuildInst?.BaseInfo.guild_name ?? m_GuildName ?? "";

    public NGuildInstance? MyGuildInst => NUserInstance.sm_Instance is null ? null : _GuildInsts.GetValueOrDefault(m_GuildSeq);

    public bool IsMaster =>
        ExistGuild
        && NUserInstance.sm_Instance is { } user
        && MyGuildInst is { } guild
        && guild.BaseInfo.guild_master_nickname == user.m_NickName;

    public int GuildLevel
    {
        get => MyGuildInst is { } guild ? m_GuildLevel = ClampLevel(guild.Level) : m_GuildLevel;
        set => m_GuildLevel = ClampLevel(value);
    }

    /// <summary>The sub-masters' rights; all off until the guild's record arrives.</summary>
    public NetGuildPermission GuildPermission
    {
        get => m_GuildPermission ??= new();
        set => m_GuildPermission = value;
    }

    public NGuildLastScreen GuildLastScreen
    {
        get => m_GuildLastScreen;
        set
        {
            NSceneGuildRootGui.sm_Instance?.m_LockLastScreen = true;
            m_GuildLastScreen = value;
        }
    }

    /// <summary>A master has every right; a sub-master those that the permission record grants; a member none.</summary>
    public bool HaveAuthority(NGuildAuthority right) => m_GuildGrade.Holds(right, GuildPermission);

    public NGuildGrade GetGuildGrade(ulong user) => MyGuildInst?.GetGuildGrade(user) ?? NGuildGrade.Normal;

    public NetGuildMemberInfo? GetMaster() =>
        MyGuildInst?._Members.Values.FirstOrDefault(member => member.guild_member_grade == NGuildGrade.Master);

    public ulong GetMasterUserSeq() => GetMaster()?.user_seq ?? 0;

    public void UpdateChangeGuildGrade(ulong user, NGuildGrade grade) => MyGuildInst?.FindMember(user)?.guild_member_grade = grade;

    /// <summary>The player as a member of the own guild, found by the session's user number.</summary>
    public NetGuildMemberInfo? MyMember => MyGuildInst?.FindMember(NSession.sm_Session?.SessionSeq ?? 0);

    /// <summary>Returns to the state of a player without a guild. Names, stamps, counters and the war's lists stay.</summary>
    public void Clear()
    {
        m_GuildSeq = 0;
        m_GuildGrade = NGuildGrade.Normal;
        m_GuildWarInst = null;
        m_ReactedWarState = null;
        DirtyClear();
        InfoClear();
    }

    /// <summary>Marks everything to be fetched again and forgets the waiting rewards.</summary>
    public void DirtyClear()
    {
        (m_IsAttendReward, m_IsContributivenessReward, m_IsTaxReward) = (false, false, false);
        (m_IsGuildNewMember, m_IsGuildReqMember) = (false, false);
        IsDeportationChat = false;
        var result = m_Dirty_WarResultWait;
        SetAllDirty();
        m_Dirty_WarResultWait = result;
    }

    /// <summary>Empties the lists and the cached guilds.</summary>
    public void InfoClear()
    {
        _Requests.Clear();
        _RequestRecvs.Clear();
        _Recommends.Clear();
        _GuildInsts.Clear();
        _RankList.Clear();
        m_GuildHistoryList?.Clear();
        m_GuildHistoryTail = 0;
        m_GuildSkillInfo = null;
        (m_GuildLabInfo, m_TrainingInfoList) = (null, null);
        m_StorageItemMap.Clear();
        ClearSentHeroes();
        SearchInfo = 0;
    }

    protected override void OnFrame()
    {
        if (!m_ClearedOnce)
        {
            m_ClearedOnce = true;
            Clear();
        }
        UpdateGuildStateByChat();
    }

    private static int ClampLevel(int level) => Maths.Clamp(level, 1, (int)NConstantsCS.Restriction.MaxGuildLevel);
}
