/*
 * Makes the open visit scene reachable through sm_Instance, which LiveFriendTargets hands to the
 * replies as their visit menu.
 */
namespace Quilbrook.Social;

public partial class NSceneVisitRootGui : NSceneRootGuiBase
{
    public static NSceneVisitRootGui? sm_Instance => Current<NSceneVisitRootGui>.Instance;

    public void StartPvpGameWidhFriend() { }

    public void UpdateFriendState(NFriendState state) { }

    public void UpdateHonorTime(DateTime sent) { }
}
