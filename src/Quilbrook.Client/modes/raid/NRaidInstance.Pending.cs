/*
 * Holds a raid's record beside fixed answers about event, sale and cost.
 */
namespace Quilbrook.Modes;

public partial class NRaidInstance
{
    public NetRaidInfo? m_RaidDtata;

    public bool IsEvent => false;

    public bool IsSale => false;

    public int GetNeedJoinCost() => 1;
}
