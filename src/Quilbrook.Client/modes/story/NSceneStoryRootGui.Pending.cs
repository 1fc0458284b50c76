/*
 * Gives static access to the current story screen, null while there is none.
 */
namespace Quilbrook.Modes;

public partial class NSceneStoryRootGui : NSceneRootGuiBase
{
    public static NSceneStoryRootGui? sm_Instance => Current<NSceneStoryRootGui>.Instance;
}
