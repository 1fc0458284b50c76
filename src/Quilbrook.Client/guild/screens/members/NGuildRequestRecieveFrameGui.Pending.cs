/*
 * Gives the current instance and an update of the requests that does nothing.
 */
namespace Quilbrook.Guild;

public partial class NGuildRequestRecieveFrameGui : NGuiBase
{
    public static NGuildRequestRecieveFrameGui? sm_Instance => Current<NGuildRequestRecieveFrameGui>.Instance;

    public void UpdateRequestRecieveFrameGui() { }
}
