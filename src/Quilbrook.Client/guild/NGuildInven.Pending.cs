namespace Quilbrook.Guild;

public partial class NGuildInven : Component
{
    public static NGuildInven? sm_Instance => Current<NGuildInven>.Instance;

    public bool m_Dirty_GuildJoinReqRecvList;

    public void Request_GuildMyInfoUpdate(bool bImmediately) { }

    public void Request_GuildJoinReqRecvList() { }

    public bool ExistGuild => false;

    public int GuildLevel { get; set; }

    public ulong GuildSeq { get; set; }

    public string? m_GuildName;

    public NGuildGrade m_GuildGrade;

    public DateTime LastRepairTime { get; set; }

    public DateTime LastEngineerSendTime { get; set; }

    public ulong EnemyGuildSeq { get; set; }

    public bool IsMaster => false;

    public NGuildInstance? MyGuildInst => null;

    public List<NetGuildTrainingInfo>? TrainingInfoList { get; set; }

    public readonly Dictionary<ulong, NGuildInstance> _GuildInsts = [];

    public NGuildInstance? Find_GuildInst(ulong guildSeq) => _GuildInsts.GetValueOrDefault(guildSeq);

    public NetGuildLabInfo? FindGuildLabinfo(NGuildLaboratory type) => null;

    public ulong m_GuildSeq;

    public List<NetGuildSkillInfo>? m_GuildSkillInfo;

    public NGuildWarInstance? m_GuildWarInst;

    public NGuildGate EnemyGuildGate { get; set; }

    public static int GetTotalGateDamage() => 0;

    public bool IsNew { get; set; }

    public bool IsDeportationChat { get; set; }

    public void Start_Request_GuildWarSimpleInfo(bool bImmediately) { }

    public void Request_GuildSkillInfo(int skillType, int level) { }

    public NetGuildMemberInfo? Find_GuildMember(ulong guildSeq, ulong userSeq) => null;

    public NGuildLastScreen GuildLastScreen { get; set; }

    public List<NCardInstance>? SendTroops => null;

    public void Update_MySendTroops() { }

    public void RefreshEnemyCastleInfo(bool force) { }
}
