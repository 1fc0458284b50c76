/*
 * Reaches the screen through Current; the UpdateGui here has an empty body.
 */
namespace Quilbrook.Items;

public partial class NSceneCostumeRootGui : NSceneRootGuiBase
{
    public static NSceneCostumeRootGui? sm_Instance => Current<NSceneCostumeRootGui>.Instance;

    public void UpdateGui() { }
}
