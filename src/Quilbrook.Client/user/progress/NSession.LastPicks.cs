using Quilbrook.App;
using Quilbrook.User;

namespace Quilbrook.Net;

// The player's last picks, as the session forgets them when the player leaves.
public partial class NSession
{
    /// <summary>Forgets the places and decks that the player picked last, where the session holds an account.</summary>
    public void ResetConfig()
    {
        if (NUserInstance.sm_Instance is not null)
            ForgetLastPicks(IUserTargets.Now);
    }

    /// <summary>
    /// Forgets the last picks on the account and the heroes' pick, which the account's reply to leaving the game reaches
    /// through its targets, as its other changes: both live as long as the session, and a missing one is a fault.
    /// </summary>
    private static void ForgetLastPicks(IUserTargets targets)
    {
        var user = targets.User;
        (user.LastAdvWorld, user.LastChapter, user.LastAdvStage, user.LastLevelOfDifficulty) = (0, 0, 0, 0);
        (user.LastStoryWorld, user.LastStoryChapter, user.LastStoryStage, user.LastStoryLevelOfDifficulty) = (0, 0, 0, 0);
        (user.LastRaid, user.LastStageIdx) = (0, 0);
        NConfigManager.Account1stDone = false;
        NConfigManager.LastDeck = 1;
        NConfigManager.LastGuildGate = 1;
        targets.Heroes.PickFirstTroop();
    }
}
