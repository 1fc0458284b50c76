/*
 * Reaches the lobby's current instance and holds the selected user's number.
 */
namespace Quilbrook.Modes;

public partial class NSceneChallengeRootGui : NSceneRootGuiBase
{
    public static NSceneChallengeRootGui? sm_Instance => Current<NSceneChallengeRootGui>.Instance;

    public static ulong m_SelectUserSeq;
}
