/*
 * Exposes the current find frame; its update leaves everything unchanged.
 */
namespace Quilbrook.Guild;

public partial class NGuildFindFrameGui : NGuiBase
{
    public static NGuildFindFrameGui? sm_Instance => Current<NGuildFindFrameGui>.Instance;

    public void UpdateGuildFindFrameGui() { }
}
