namespace Quilbrook.Social;

public partial class NSceneVisitRootGui : NSceneRootGuiBase
{
    public static NSceneVisitRootGui? sm_Instance => Current<NSceneVisitRootGui>.Instance;

    public void StartPvpGameWidhFriend() { }
}
