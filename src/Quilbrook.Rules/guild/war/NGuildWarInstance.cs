using Quilbrook.Net;

namespace Quilbrook.Guild;

/// <summary>The war that the player's guild fights or fought last, and the enemy gate that the player is attacking.</summary>
public partial class NGuildWarInstance(NetGuildWarInfo info)
{
    public NetGuildWarInfo m_NetGuildWarInfo = info;

    public NGuildGate m_TryGuildGate;

    /// <summary>The defending guild's skills, which its heroes carry into the battle.</summary>
    public List<NetGuildSkillInfo>? m_GuildSkillInfoList;

    public NetGuildWarInfo NetGuildWarInfo => m_NetGuildWarInfo;

    public NGuildGate TryGuildGate => m_TryGuildGate;

    public void UpdateNetGuildInfo(NetGuildWarInfo info) => m_NetGuildWarInfo = info;

    public void SetTryGuildGate(NGuildGate gate) => m_TryGuildGate = gate;
}
