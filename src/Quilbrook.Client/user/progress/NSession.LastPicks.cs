using Quilbrook.App;
using Quilbrook.User;

namespace Quilbrook.Net;

// The player's last picks, as the session forgets them when the player leaves.
public partial class NSession
{
    /// <summary>Forgets the places and decks that the player picked last.</summary>
    public void ResetConfig()
    {
        if (NUserInstance.sm_Instance is not { } user)
            return;
        (user.LastAdvWorld, user.LastChapter, user.LastAdvStage, user.LastLevelOfDifficulty) = (0, 0, 0, 0);
        (user.LastStoryWorld, user.LastStoryChapter, user.LastStoryStage, user.LastStoryLevelOfDifficulty) = (0, 0, 0, 0);
        (user.LastRaid, user.LastStageIdx) = (0, 0);
        NConfigManager.Account1stDone = false;
        NConfigManager.LastDeck = 1;
        NConfigManager.LastGuildGate = 1;
        ResetPickedTroop();
    }

    /// <summary>Puts the heroes' pick back on the first troop.</summary>
    private static partial void ResetPickedTroop();
}
