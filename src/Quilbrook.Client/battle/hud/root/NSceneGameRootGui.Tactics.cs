/*
 * Carries the tactical toggle's new value to the tactical system, or in a live duel to the room as
 * a command. OnToggle_Tactical chooses between AskToOpen and AskToClose, and MayOpen holds the
 * conditions for opening. A refusal puts the toggle back, so that it keeps matching the mode.
 */
using Quilbrook.Net;

namespace Quilbrook.Battle;

// The toggle that opens and closes the tactical mode.
public partial class NSceneGameRootGui
{
    private const int OpenCommand = 2;
    private const int CloseCommand = 3;

    public Toggle? m_TgTactical;

    /// <summary>Runs on every change of the toggle, also from code. In a live duel the mode changes when the room says so.</summary>
    public void OnToggle_Tactical()
    {
        if (m_TgTactical is not { } toggle || Tactics is not { } tactics)
            return;
        if (toggle.Value)
            AskToOpen(toggle, tactics);
        else if (tactics.IsOpenTacticalSystem())
            AskToClose(toggle, tactics);
    }

    private static void AskToOpen(Toggle toggle, NTacticalSystemGui tactics)
    {
        // Writing the value runs OnToggle_Tactical again with the toggle off; its
        // IsOpenTacticalSystem test then stops a close request when nothing is open.
        if (!MayOpen(tactics))
            toggle.Value = false;
        else if (BattleStatus.IsLiveDuel)
            TellDuelRoom(OpenCommand);
        else
            tactics.SwitchTacticalMode(Vector3.Zero);
    }

    private static void AskToClose(Toggle toggle, NTacticalSystemGui tactics)
    {
        // Too early in a live duel, the toggle goes back on and the room is told nothing.
        if (!BattleStatus.IsLiveDuel)
            tactics.SetTacticalMode(NTacticalMode.Select_None);
        else if (tactics.IsTooEarlyToClose)
            toggle.SetSilently(true);
        else
            TellDuelRoom(CloseCommand);
    }

    private static bool MayOpen(NTacticalSystemGui tactics)
    {
        if (NRealTurnGameManager.sm_RtInstance is { IsIntroTrackPlaying: true })
            return BattleLog.Refuse("Label_Ingame_Command_Mission");
        if (NEnemyManager.sm_Instance?.IsAlive() == false)
            return false;
        // A mode that is already chosen skips the time and cooling tests below.
        if (tactics.m_TacticalMode != NTacticalMode.Select_None)
            return true;
        if (BattleStatus.IsUltimatePlaying)
            return false;
        // With 30 needed and 12 gathered, missing is 18 and goes into the message; at 0 or less
        // the cooling time decides.
        if (tactics.m_NeedTacticalTimeForOpen - tactics.m_TacticalTime is > 0 and var missing)
            return BattleLog.Refuse("Format_Tactical_WaitForTime", missing);
        return tactics.m_TacticalCoolTime <= 0 || BattleLog.Refuse("LB_TacticalCooling");
    }

    private static void TellDuelRoom(int command) =>
        LiveDuel.Room?.Send_RoomAction(command, NSession.sm_Session?.SessionSeq ?? 0, 0, Vector3.Zero, 0, null, 0, 0, Vector3.Zero, 0);
}
