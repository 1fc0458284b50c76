using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Modes;

namespace Quilbrook.Battle;

// The modes' part of a stage's attempt: the tickets that a crystal dungeon takes, the adventure's start dialog that waits
// for the server's answer, and the league's chosen opponent that a start which gave up forgets.
public partial class NStageInstance
{
    public void StartCrystalDungeonGameUseTicket()
    {
        var needed = NCrystalInven.NeedTicket(Stage?.m_LevelOfDifficulty ?? NLevelOfDifficulty.Easy);
        var tickets = NItemInven.sm_Instance?.GetNetUseMaterials(NItemType.FreeTicketEpic, needed);
        if (NItemInven.sm_Instance is null || Allowed(tickets is not null, "GameEnter_ShotFreePassEpic"))
            RequestCrystalDungeon(tickets);
    }

    private static void SetWaitingForServer(bool waiting) => NStartAdventureGameDlg.sm_Instance?.m_WaitForServer = waiting;

    private static partial void ForgetChosenMatch() => NChallengeInven.sm_Instance?.TrySelectMatchSeq = 0;
}
