/*
 * Finds the current frame instance; its UpRecommendFrameGui has an empty body.
 */
namespace Quilbrook.Guild;

public partial class NGuildRecommendFrameGui : NGuiBase
{
    public static NGuildRecommendFrameGui? sm_Instance => Current<NGuildRecommendFrameGui>.Instance;

    public void UpRecommendFrameGui() { }
}
