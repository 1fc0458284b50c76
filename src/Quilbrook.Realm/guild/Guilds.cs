using Quilbrook.Data;
using Quilbrook.Guild;
using Quilbrook.Net;

namespace Quilbrook.Realm;

/// <summary>Every guild of the realm. The first look at them founds the guilds of the seed file, with their members.</summary>
public sealed class Guilds
{
    public ulong LastSeq;
    public bool Seeded;
    public List<Guild> All = [];
    public ulong LastWarSeq;
    public List<GuildWar> Wars = [];

    public Guild? Find(ulong seq) => seq == 0 ? null : All.Find(guild => guild.Info.guild_seq == seq);

    public Guild? Named(string? name) => All.Find(guild => string.Equals(guild.Info.guild_name, name, StringComparison.OrdinalIgnoreCase));

    public Guild? Of(ulong member) => All.Find(guild => guild.Member(member) is not null);

    /// <summary>The war that the guild is in, or had last.</summary>
    public GuildWar? WarOf(Guild guild) => guild.Front.WarSeq == 0 ? null : Wars.Find(war => war.Seq == guild.Front.WarSeq);

    /// <summary>The guilds by experience, the best first; the rank is the place in this order.</summary>
    public List<Guild> Ranked() => [.. All.OrderByDescending(guild => guild.Info.guild_exp).ThenBy(guild => guild.Info.guild_seq)];
}

/// <summary>A guild: its public record, its members, the sub-masters' rights, the requests to join, its log and its storage.</summary>
public sealed class Guild
{
    public NetGuildInfo Info = new();
    public List<GuildMember> Members = [];
    public NetGuildPermission Permission = new();
    public List<GuildApplicant> Applicants = [];
    public List<NetGuildHistory> History = [];
    public List<NetItemInfo> Storage = [];
    public GuildCastle Castle = new();
    public List<NetGuildLabInfo> Labs = [];
    public List<NetGuildSkillInfo> Skills = [];
    public GuildWarFront Front = new();

    /// <summary>A guild of the seed file that any guild's matching may meet.</summary>
    public bool IsRival;

    /// <summary>A laboratory, which the guild has from its first research on; its castle's from the start.</summary>
    public NetGuildLabInfo? Lab(NGuildLaboratory type) =>
        Labs.Find(lab => lab.labType == type)
        ?? (type == NGuildLaboratory.Castle ? AddLab(new() { labType = NGuildLaboratory.Castle, labLevel = 1 }) : null);

    public NetGuildLabInfo AddLab(NetGuildLabInfo lab)
    {
        Labs.Add(lab);
        return lab;
    }

    public GuildMember? Member(ulong seq) => Members.Find(member => member.Seq == seq);

    public GuildMember Master => Members.Find(member => member.Grade == NGuildGrade.Master)!;

    /// <summary>Whether a member may do this: a master all, a sub-master what the permission record grants.</summary>
    public bool Allows(ulong member, NGuildAuthority right) => Member(member)?.Grade.Holds(right, Permission) ?? false;

    public int Capacity =>
        NConstantsCS.GuildDefine.GUILD_DEFAULT_MEMBER_COUNT + NConstantsCS.GuildDefine.GUILD_INCREASE_MEMBER_COUNT * (Level - 1);

    public int Level => NDataManager.GetGuildLevel(Info.guild_exp);

    public void Log(NGuildHistory kind, DateTime at, params string[] words) =>
        History.Add(
            new()
            {
                Sub_Cd = kind,
                reg_time = at,
                History_Data = string.Join(',', words),
            }
        );

    public void Add(ulong seq, NGuildGrade grade, DateTime at)
    {
        Members.Add(
            new()
            {
                Seq = seq,
                Grade = grade,
                Joined = at,
            }
        );
        Info.guild_membercnt = (byte)Members.Count;
    }

    public void Remove(ulong seq)
    {
        Members.RemoveAll(member => member.Seq == seq);
        Info.guild_membercnt = (byte)Members.Count;
    }
}

/// <summary>A member as the guild keeps it; the rest of the record comes from the member's account.</summary>
public sealed class GuildMember
{
    public ulong Seq;
    public NGuildGrade Grade;
    public DateTime Joined;
    public uint Contribution;
    public string AttendedDays = "";
    public DateTime AttendedOn;
    public byte GoldSent;
    public DateTime GoldSentOn;
    public byte ItemsReceived;
    public DateTime ItemsReceivedOn;

    /// <summary>The damage that the member did in the current or last war, and the war reward row that waits for the member.</summary>
    public uint WarDamage;
    public DateTime LastWarPlay;
    public int WarRewardIndex;
}

/// <summary>A player who asked to join.</summary>
public sealed class GuildApplicant
{
    public ulong Seq;
    public DateTime At;
}

/// <summary>What an account keeps of guilds: the requests it sent, when it last left one, and the rewards it took.</summary>
public sealed class GuildRecord : PlayerState
{
    public List<NetGuildJoinReqInfo> Sent = [];
    public DateTime LeftAt;
    public DateTime RequestDay;
    public int RequestsThatDay;
    public DateTime AttendRewardOn;
    public DateTime ContributionRewardOn;
    public DateTime TaxRewardOn;
    public DateTime SupportOn;
}
