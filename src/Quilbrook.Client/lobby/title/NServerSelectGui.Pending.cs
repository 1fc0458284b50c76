/*
 * Gives the server list's current instance; its selection update does nothing.
 */
namespace Quilbrook.Lobby;

public partial class NServerSelectGui : NGuiBase
{
    public static NServerSelectGui? sm_Instance => Current<NServerSelectGui>.Instance;

    public void UpdateSelectServer() { }
}
