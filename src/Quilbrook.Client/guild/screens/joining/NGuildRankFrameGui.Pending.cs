/*
 * Exposes the current rank frame; its update leaves everything unchanged.
 */
namespace Quilbrook.Guild;

public partial class NGuildRankFrameGui : NGuiBase
{
    public static NGuildRankFrameGui? sm_Instance => Current<NGuildRankFrameGui>.Instance;

    public void UpdateGuildRankFrameGui() { }
}
