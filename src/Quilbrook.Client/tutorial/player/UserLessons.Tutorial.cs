using Quilbrook.Tutorial;

namespace Quilbrook.User;

// The lessons' part of the account's progress: the lesson player, and the dialogs of its replies.
internal static partial class UserLessons
{
    internal static partial void Play(int tutorial, int step) => NTutorialManagerGui.PlayTutorial(tutorial, step);

    internal static partial bool IsOpen() => NTutorialManagerGui.sm_Instance is not null;

    internal static partial string PathOf(int tutorial) => NTutorialManagerGui.GetTutorialPath(tutorial, 0);
}

internal sealed partial class LiveTutorialTargets
{
    public partial ITutorialPlayer? Player => NTutorialManagerGui.sm_Instance;

    public partial ITutorialReward? Reward => NTutoRewardDlg.sm_Instance;
}
