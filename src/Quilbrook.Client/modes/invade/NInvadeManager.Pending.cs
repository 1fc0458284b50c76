/*
 * Makes the invasion's scene manager reachable through its current instance.
 */
namespace Quilbrook.Modes;

public partial class NInvadeManager : NManagerBase
{
    public static NInvadeManager? sm_Instance => Current<NInvadeManager>.Instance;
}
