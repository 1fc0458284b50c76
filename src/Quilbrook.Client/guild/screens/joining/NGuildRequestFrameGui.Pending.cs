/*
 * Finds the current frame instance; its UpdateRequestFrameGui has an empty body.
 */
namespace Quilbrook.Guild;

public partial class NGuildRequestFrameGui : NGuiBase
{
    public static NGuildRequestFrameGui? sm_Instance => Current<NGuildRequestFrameGui>.Instance;

    public void UpdateRequestFrameGui() { }
}
