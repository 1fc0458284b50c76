/*
 * Carries a guild's war state and castle, and reports zero gold.
 */
namespace Quilbrook.Guild;

public partial class NGuildInstance
{
    public NGuildWarState War_State { get; set; }

    public NGuildCastleInstance? m_GuildCastleInst;

    public long Gold => 0;
}
