namespace Quilbrook.Battle;

public partial class NSceneGameRootGui : NSceneRootGuiBase
{
    public static NSceneGameRootGui? sm_Instance => Current<NSceneGameRootGui>.Instance;
}
