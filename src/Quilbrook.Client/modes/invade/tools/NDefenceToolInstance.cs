namespace Quilbrook.Modes;

/// <summary>The defence tool that a tool screen shows: its table row.</summary>
public partial class NDefenceToolInstance
{
    public NInvadeDefenceToolData? m_InvadeDefenceToolData;

    public NInvadeDefenceToolData? InvadeDefenceToolData => m_InvadeDefenceToolData;
}
