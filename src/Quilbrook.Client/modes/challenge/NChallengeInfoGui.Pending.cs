/*
 * Provides the current-instance accessor and an `UpdateGuiByTroopsInfo` with an empty body.
 */
namespace Quilbrook.Modes;

public partial class NChallengeInfoGui : NGuiBase
{
    public static NChallengeInfoGui? sm_Instance => Current<NChallengeInfoGui>.Instance;

    public void UpdateGuiByTroopsInfo() { }
}
