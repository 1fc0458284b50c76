/*
 * Moves the battle on once OnFrame finds a wave cleared. PrepairNextWave raises m_WaveIndex and
 * then chooses between victory, a break in the survival temple and the plain end of a wave. During
 * a tutorial OnFrame goes through PrepairNextWaveCo instead, which polls until the tutorial is
 * over and then takes the same path.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Battle;

// What follows a cleared wave: the next one, or the end of the battle.
public partial class NEnemyManager
{
    private const string SurvivalIntervalPanel = "bundle/gui/survival/NPanelSurvivalIntervalGuiPreFab.prefab";

    /// <summary>Seconds between the server's answer and the victory, in which the slow motion plays out.</summary>
    private const float VictoryDelay = 3;

    private static int WaveCount => NStageInstance.Stage?.WaveCount ?? 0;

    public override void PrepairNextWave()
    {
        // The index goes up before the mode is looked at, so it also moves in the modes that stop
        // here.
        m_WaveIndex++;
        if (Battle is not { } battle || battle.GetGameMode() is NGameMode.None or NGameMode.GameView or NGameMode.PatchGame)
            return;

        var mode = battle.GetGameMode();
        // With three waves, clearing the one at index 2 makes the index 3, and 3 >= 3 wins. This
        // test comes first, so the temple's last floor offers no break.
        if (m_WaveIndex >= WavesOf(mode))
            Win(battle, mode);
        else if (mode == NGameMode.DeathTemple && m_WaveIndex % NConstantsCS.Survival.SuvivalInterval == 0)
            OfferSurvivalBreak();
        else
            EndWave(battle, mode);
    }

    /// <summary>Lets the tutorial finish what it has to say before the battle moves on.</summary>
    public IEnumerator PrepairNextWaveCo()
    {
        while (BattleStatus.IsTutorialPlaying)
            yield return Wait.Seconds(0.1f);
        PrepairNextWave();
    }

    private void EndWave(NGameManager battle, NGameMode mode)
    {
        // The index already points at the next wave: after the first it is 1, and wave 0 is
        // reported.
        var cleared = m_WaveIndex - 1;
        battle.SetGameState(NGameState.NGameState_BattleEnd);
        if (mode == NGameMode.Adventure)
            NSession.Request(session => session.Process_AdventureWaveClear(cleared));
    }

    private void Win(NGameManager battle, NGameMode mode)
    {
        // OnFrame lowers m_ClearSlow when it has started the final blow itself for a tutorial,
        // which keeps it from starting twice.
        if (m_ClearSlow)
            battle.StartFinalBlow();
        battle.ClearAiAndUltimate(false);
        Hud?.ShowDeckInfo(false, 0);
        Hud?.ShowTactical(false, 0);
        Hud?.ShowDeckGauge(false);

        switch (mode)
        {
            case NGameMode.Quest:
                battle.SetGameState(NGameState.NGameState_GameItemReward);
                break;
            case NGameMode.PvPFriend:
                battle.EndFriendlyMatch(true);
                break;
            default:
                battle.SetGameState(NGameState.NGameState_GameClearWait);
                ResultRequest.Send(battle, NGameResult.CLEAR, VictoryDelay);
                break;
        }
        if (mode.IsRaid)
            NNotice.Show("Battle_End");
    }
}
