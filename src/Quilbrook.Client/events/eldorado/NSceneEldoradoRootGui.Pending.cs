/*
 * Gives access to the current vault screen; its update methods accept their calls and change
 * nothing.
 */
namespace Quilbrook.Events;

public partial class NSceneEldoradoRootGui : NSceneRootGuiBase
{
    public static NSceneEldoradoRootGui? sm_Instance => Current<NSceneEldoradoRootGui>.Instance;

    public void Update_Room() { }

    public void Update_RoomList() { }

    public void Update_Dedicate(List<NetRewardData> packages) { }
}
