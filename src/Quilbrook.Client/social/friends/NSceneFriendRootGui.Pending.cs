/*
 * Keeps, in a static field that outlives the screen, the visited player whose row the friend list
 * scrolls to on return.
 */
namespace Quilbrook.Social;

public partial class NSceneFriendRootGui : NSceneRootGuiBase
{
    public static NSceneFriendRootGui? sm_Instance => Current<NSceneFriendRootGui>.Instance;

    public static ulong m_SelectUserSeq;
}
