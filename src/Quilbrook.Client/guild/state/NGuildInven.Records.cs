using Quilbrook.Net;

namespace Quilbrook.Guild;

// The cached guild records and their members. Records are kept as they arrived, so a screen that holds one sees later changes.
public partial class NGuildInven
{
    /// <summary>Adds a guild, or replaces the server's record of one that is held; its members and castle stay.</summary>
    public void Push_GuildInfo(NetGuildInfo? info)
    {
        if (info is null)
            return;
        if (_GuildInsts.TryGetValue(info.guild_seq, out var held))
            held.BaseInfo = info;
        else
            _GuildInsts[info.guild_seq] = new NGuildInstance(info);
    }

    public void Push_GuildInfo(IEnumerable<NetGuildInfo?>? infos)
    {
        foreach (var info in infos ?? [])
            Push_GuildInfo(info);
    }

    /// <summary>The record of a guild, made from its number and name alone when none is held.</summary>
    public NGuildInstance? Push_GuildInst(ulong guild, string name)
    {
        if (guild == 0)
            return null;
        if (!_GuildInsts.ContainsKey(guild))
            Push_GuildInfo(new NetGuildInfo { guild_seq = guild, guild_name = name });
        return _GuildInsts[guild];
    }

    public NGuildInstance? Find_GuildInst(ulong guildSeq) => _GuildInsts.GetValueOrDefault(guildSeq);

    public NetGuildInfo? Find_NetGuildInfo(ulong guildSeq) => Find_GuildInst(guildSeq)?.BaseInfo;

    /// <summary>Replaces the members of a guild that is held.</summary>
    public void Push_GuildMembers(ulong guild, IEnumerable<NetGuildMemberInfo?>? members)
    {
        if (Find_GuildInst(guild) is not { } record)
            return;
        record._Members.Clear();
        foreach (var member in members ?? [])
            Push_GuildMember(guild, member);
        record.CountMembers();
    }

    public void Push_GuildMember(ulong guild, NetGuildMemberInfo? member)
    {
        if (guild == 0 || member is null || Find_GuildInst(guild) is not { } record)
            return;
        record._Members[member.user_seq] = member;
        record.CountMembers();
    }

    public void Pop_GuildMember(ulong guild, ulong user)
    {
        if (Find_GuildInst(guild) is not { } record)
            return;
        record._Members.Remove(user);
        record.CountMembers();
    }

    public NetGuildMemberInfo? Find_GuildMember(ulong guildSeq, ulong userSeq) => Find_GuildInst(guildSeq)?.FindMember(userSeq);

    public NetGuildMemberInfo? Find_GuildMember(ulong userSeq) =>
        _GuildInsts.Values.Select(guild => guild.FindMember(userSeq)).FirstOrDefault(member => member is not null);

    public NetGuildMemberInfo? Find_GuildMemberByNickName(ulong guild, string? nickname) =>
        Find_GuildInst(guild)?._Members.Values.FirstOrDefault(member => member.user_nickname == nickname);

    public NetGuildMemberInfo? Find_GuildMemberByNickName(ulong guild, ulong user) => Find_GuildMember(guild, user);
}
