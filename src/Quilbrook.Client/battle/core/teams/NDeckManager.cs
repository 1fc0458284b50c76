using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Battle;

/// <summary>The player's side of a battle. It notices when it is wiped out, and decides what follows.</summary>
public partial class NDeckManager : NCardManager
{
    private const float GameOverDelay = 3.1f;
    private const float PatchGameRevivalDelay = 3;
    private const float AdvanceDistance = 6;

    public static NDeckManager? sm_Instance => Current<NDeckManager>.Instance;

    /// <summary>The hero that a protect wave is about has fallen.</summary>
    private bool HasLostWard =>
        NStageInstance.WaveRow(m_WaveIndex) is { m_WavePurpose: NWavePurpose.Protect } wave && HasFallen(wave.m_PurposeValue);

    /// <summary>Whether a hero of the group has fallen, in a plain loop: a query's closure over the wave was made every frame.</summary>
    private bool HasFallen(int group)
    {
        foreach (var record in m_PlayerList)
            if (record.m_Death && record.m_Player?.m_CardInstance?.CardData?.m_CardGroup == group)
                return true;
        return false;
    }

    private bool HasInvasionReserves =>
        !m_IsForceGameEnd
        && Enumerable
            .Range(m_WaveIndex + 1, Math.Max((int)NTroopsNo.TroopsNo_3 - m_WaveIndex, 0))
            .Any(troop => DeckOf(TroopType.Troop_Invade, (NTroopsNo)troop).Count > 0);

    /// <summary>Never true while an ultimate plays, nor in a live duel, whose room decides the outcome.</summary>
    public bool IsAnnihilation() => !BattleStatus.IsUltimatePlaying && !BattleStatus.IsLiveDuel && (AreAllDown || HasLostWard);

    public override void PrepairNextWave()
    {
        m_ProcEnable = false;
        m_WaveIndex++;
        if (Battle is not { } battle)
            return;

        switch (battle.GetGameMode())
        {
            case NGameMode.None or NGameMode.GameView:
                break;
            case NGameMode.PatchGame:
                StartRoutine(PatchGameContinueCo(PatchGameRevivalDelay));
                break;
            case NGameMode.Invade when HasInvasionReserves:
                SendNextTroop(battle);
                break;
            case NGameMode.Invade:
                FailInvasion(battle);
                break;
            default:
                Lose(battle);
                break;
        }
    }

    public override void SetBattleTargetPosition() => Advance(Vector3.Right * AdvanceDistance);

    /// <summary>The battle that passes the time of the first download cannot be lost: it starts over.</summary>
    public IEnumerator PatchGameContinueCo(float waitTime) =>
        NGameManager.After(
            waitTime,
            () =>
            {
                Units.ForEach(Revive);
                (m_WaveIndex, m_ProcEnable) = (0, true);
                ResetLoadingScore();
            }
        );

    protected override void OnFrame()
    {
        base.OnFrame();
        if (m_ProcEnable && BattleStatus.IsFighting && IsAnnihilation())
            PrepairNextWave();
    }

    private static void Lose(NGameManager battle)
    {
        battle.StartFinalBlow();
        battle.ClearAiAndUltimate(false);
        battle.SetGameState(NGameState.NGameState_GameOverWait);
        battle.StartRoutine(battle.SetGameStateCo(NGameState.NGameState_GameOver, GameOverDelay));
        NNotice.Show(battle.GetGameMode().IsRaid ? "Battle_End" : "Battle_Defeat");
    }

    private static void SendNextTroop(NGameManager battle)
    {
        battle.ClearExpireBuffInst();
        battle.ClearBuffInst(true);
        battle.ClearUltimate();
        battle.SetGameState(NGameState.NGameState_SpawnTroop);
        NNotice.Show("Battle_Invade_NextTroop");
    }

    private static void FailInvasion(NGameManager battle)
    {
        battle.SetGameState(NGameState.NGameState_GameOver);
        battle.StartFinalBlow();
        battle.ClearAiAndUltimate(false);
        NNotice.Show("Battle_Invade_Fail");
    }

    private static void Revive(NPlayer unit)
    {
        unit.SetPlayerState(NPlayerState.Enable);
        unit.SetRenderModel(true, false, EveryModel);
        unit.m_SkipRecoverShader = false;
        unit.RecoverShader();
        unit.m_Ai.AniState_Death(false);
        unit.m_SkillInven.ResetSkillCool();
        unit.m_Ability.Hp = unit.m_Ability.GetTotalLifeMax(null);
    }

    /// <summary>Sets the score of the loading screen's game back to nothing, where one shows.</summary>
    private static partial void ResetLoadingScore();
}
