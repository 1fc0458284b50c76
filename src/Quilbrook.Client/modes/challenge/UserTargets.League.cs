using Quilbrook.Modes;

namespace Quilbrook.User;

// The league's part of the account's replies: the league's screen and start dialog that they redraw.
internal sealed partial class LiveUserTargets
{
    public partial IChallengeStartDialog? ChallengeStart => NStartChallengeDlg.sm_Instance;

    public partial ILeagueScreen? LeagueScreen => NSceneChallengeRootGui.sm_Instance;
}
