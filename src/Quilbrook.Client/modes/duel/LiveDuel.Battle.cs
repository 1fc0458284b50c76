using Quilbrook.Data;
using Quilbrook.Modes;

namespace Quilbrook.Battle;

// The live duel's part of the battle: the room that the battle tells what the player's side does, the player's team, and
// the wait for both sides to have loaded.
public static partial class LiveDuel
{
    public static partial IDuelRoom? Room => NetPvpManager.sm_Instance;
}

public static partial class BattleStatus
{
    public static partial PvpTeamFlag? DuelTeam => NChallengeInven.sm_Instance?.m_PvpTeamFlag;
}

public partial class NRealTurnGameManager
{
    /// <summary>Tells the duel room that this side has loaded, and waits for the opponent.</summary>
    public IEnumerator OnPvpManualLoadingCompleteCo()
    {
        if (GetGameMode() != NGameMode.PvPManual || NChallengeInven.sm_Instance is not { } duel)
            yield break;
        duel.Request_RoomGameReady();
        while (!duel.m_EnemyLoadingComplete)
            yield return Wait.Seconds(0.1f);
    }
}
