/*
 * Keeps a war's data, from which HeroBans.ByEnemyGuild reads the banned country.
 */
namespace Quilbrook.Guild;

public partial class NGuildWarInstance
{
    public NGuildGate m_TryGuildGate;

    public List<NetGuildSkillInfo>? m_GuildSkillInfoList;

    public NetGuildWarInfo? m_NetGuildWarInfo;
}
