/*
 * Holds a defence tool's data, null until it is set.
 */
namespace Quilbrook.Modes;

public partial class NDefenceToolInstance
{
    public NInvadeDefenceToolData? m_InvadeDefenceToolData;
}
