using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Battle;

// When a wave counts as cleared. Its clocks run only while it is judged: not during a spawn, an ultimate or a tutorial.
public partial class NEnemyManager
{
    private const float DefaultGroupDelay = 1;

    /// <summary>Judges the wave and advances its objective, which may call up a further group.</summary>
    public bool IsAnnihilation()
    {
        if (BattleStatus.IsUltimatePlaying || BattleStatus.IsLiveDuel)
            return false;

        var wave = NStageInstance.WaveRow(Math.Min(m_WaveIndex, WaveCount - 1));
        return (wave?.m_WavePurpose ?? NWavePurpose.Eliminate) switch
        {
            NWavePurpose.Eliminate or NWavePurpose.Protect => AreAllDown,
            NWavePurpose.SurvivalTime => HoldOut(groupInterval: null),
            NWavePurpose.SurvivalWave => BeatGroupsInTurn(wave!.m_PurposeValue),
            NWavePurpose.SurvivalWave10s => BeatArrivingGroups(10),
            NWavePurpose.SurvivalWave5s => BeatArrivingGroups(5),
            NWavePurpose.SurvivalTimeWave10s => HoldOut(10),
            NWavePurpose.SurvivalTimeWave5s => HoldOut(5),
            _ => false,
        };
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!m_ProcEnable || m_SpawnPending || !BattleStatus.IsFighting || !IsAnnihilation())
            return;

        m_ProcEnable = false;
        if (BattleStatus.IsTutorialPlaying)
        {
            m_ClearSlow = false;
            Battle?.StartFinalBlow();
            StartRoutine(PrepairNextWaveCo());
        }
        else
        {
            PrepairNextWave();
        }
    }

    /// <summary>The heroes must last some seconds; whoever still stands against them then falls.</summary>
    private bool HoldOut(int? groupInterval)
    {
        m_ProcTime += Clock.Delta;
        if (m_ProcTime >= 1 && m_PurposeValue > 0 && !BattleStatus.IsTutorialPlaying)
        {
            m_ProcTime = 0;
            if (--m_PurposeValue > 0 && m_PurposeValue % groupInterval == 0)
                CallNextGroup();
        }

        if (m_PurposeValue > 0 && !AreAllDown)
            return false;
        Units.FindAll(IsEnabled).ForEach(Fell);
        return true;
    }

    /// <summary>Each group comes when the one before is down, and finds the heroes back in formation.</summary>
    private bool BeatGroupsInTurn(int groups)
    {
        if (!AreAllDown)
            return false;
        if (--m_PurposeValue < 1)
            return true;

        m_SpawnPending = true;
        NDeckManager.sm_Instance?.DeckPlayerMoveToBattleSpot(NTeamFlag.User, m_WaveIndex, false);
        if (Battle is { m_IsPatchGameMode: false } battle)
            battle.AddGameLog(NUtil.Localize("Fomat_InGame_Wave", groups + 1 - m_PurposeValue, groups));

        var delay = NRealTurnGameManager.sm_RtInstance?.m_WaveWaitTime ?? DefaultGroupDelay;
        StartRoutine(
            BattleStatus.Mode == NGameMode.DeathTemple ? SpawnSurvivalWaveCo(delay, false, false) : SpawnWaveCo(delay, true, true)
        );
        return false;
    }

    /// <summary>A further group comes at every interval, or as soon as the field is clear.</summary>
    private bool BeatArrivingGroups(float interval)
    {
        if (m_PurposeValue < 2)
            return AreAllDown;
        if (!BattleStatus.IsTutorialPlaying)
            m_ProcTime += Clock.Delta;
        if (AreAllDown || m_ProcTime >= interval)
            CallNextGroup();
        return false;
    }

    private void CallNextGroup()
    {
        (m_SpawnPending, m_ProcTime) = (true, 0);
        m_PurposeValue--;
        StartRoutine(SpawnWaveCo(0, true, true));
    }
}
