namespace Quilbrook.Modes;

public partial class NInvadeInven : Component
{
    public static NInvadeInven? sm_Instance => Current<NInvadeInven>.Instance;

    public NetInvadeHistory? m_NetRevenge;
}
