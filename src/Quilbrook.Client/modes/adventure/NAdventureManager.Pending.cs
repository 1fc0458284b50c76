/*
 * Gives access to the current adventure manager, which may be null.
 */
namespace Quilbrook.Modes;

public partial class NAdventureManager : NManagerBase
{
    public static NAdventureManager? sm_Instance => Current<NAdventureManager>.Instance;

    public void ChangeToLobby() { }
}
