/*
 * Looks up each screen at the moment of asking: a property reads the screen's static instance anew
 * and hands it out under an interface, so callers do not depend on the concrete class. Nothing is
 * stored here, so a caller must accept null and should not assume that two reads give the same
 * screen.
 */
using Quilbrook.Modes;
using Quilbrook.User;

namespace Quilbrook.Heroes;

// The modes' part of the troops' replies: the modes' screens and start dialogs whose troops they redraw.
internal sealed partial class LiveHeroTargets
{
    public partial IInvadeScreen? Invade => NSceneInvadeRootGui.sm_Instance;

    public partial IStageStartDialog? AdventureStart => NStartAdventureGameDlg.sm_Instance;

    public partial ITroopChoice? DailyStart => NStartDailyGameDlg.sm_Instance;

    public partial ITroopChoice? TowerStart => NStartInfiGameDlg.sm_Instance;

    public partial IChallengeStartDialog? ChallengeStart => NStartChallengeDlg.sm_Instance;

    public partial ITroopInfoPanel? ChallengeInfo => NChallengeInfoGui.sm_Instance;

    public partial ITroopInfoPanel? SurvivalInfo => NSurvivalInfoGui.sm_Instance;

    public partial ITroopInfoPanel? RoadTrialInfo => NRoadTrialInfoGui.sm_Instance;

    public partial IRaidScreen? Raid => NSceneRaidRootGui.sm_Instance;

    public partial IBabelScreen? Babel => NSceneBabelSelectRootGui.sm_Instance;
}
