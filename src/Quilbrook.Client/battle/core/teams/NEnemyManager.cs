using Quilbrook.Data;

namespace Quilbrook.Battle;

/// <summary>The enemy side of a battle. It spawns the waves, judges them, and reports the victory after the last.</summary>
public partial class NEnemyManager : NCardManager
{
    private const string DuelGauge = "bundle/gui/ingame/NEnemyVitalGaugePreFabV2.prefab";
    private const float AdvanceDistance = 3;

    public static NEnemyManager? sm_Instance => Current<NEnemyManager>.Instance;

    /// <summary>The wave being fought, counted from 0.</summary>
    public static int CurrentWave => sm_Instance?.m_WaveIndex ?? 0;

    /// <summary>Each floor of the survival temple is a stage of its own, and so always at its first wave.</summary>
    internal NSpawnTroopData? CurrentWaveRow => NStageInstance.WaveRow(BattleStatus.Mode == NGameMode.DeathTemple ? 0 : m_WaveIndex);

    public override void OnNotify_PlayerState(NPlayer nPlayer)
    {
        if (nPlayer == Battle?.GetPlayerByClass(NConstantsCS.Troops.Mob_Class_Boss))
            FellFollowersOf(nPlayer);
        if (!IsEnabled(nPlayer))
        {
            m_DeckTotalKill++;
            if (nPlayer.m_LifeTime <= 0)
                m_DeckPlayerKill++;
            Battle?.KillCounter(FindPlayerStateInfoByPlayer(nPlayer));
        }
        base.OnNotify_PlayerState(nPlayer);
    }

    /// <summary>A group that arrives in the middle of a fight joins the picture and gets its gauges at once.</summary>
    public override void OnSpawnDeck()
    {
        if (
            !BattleStatus.IsFighting
            || CurrentWaveRow?.m_WavePurpose is not (>= NWavePurpose.SurvivalWave and <= NWavePurpose.SurvivalWave5s)
        )
            return;
        AddChaceList();
        CreateDeckGauge(true);
    }

    public void AddChaceList() => Battle?.m_MainCamera.Live?.AddChaseList(StandingNodes);

    /// <summary>Rivals have a mana bar under their life, as heroes do.</summary>
    internal static string FoesGaugeOf(NGameMode mode) =>
        mode is NGameMode.Challenge or NGameMode.Arena or NGameMode.PvPManual ? DuelGauge : EnemyGauge;

    protected override string? BeginGaugeOf(NPlayer unit) => HasBossGauge(unit) ? null : FoesGaugeOf(BattleStatus.Mode);

    public override void CreateDeckGauge(bool initActive)
    {
        var template = BattleEffects.Load(FoesGaugeOf(BattleStatus.Mode), IsBeforeDownload);
        if (template is null)
        {
            Log.Info($"CreateDeckGauge:: {EnemyGauge} cant find.");
            return;
        }

        foreach (var record in m_PlayerList.Where(record => !record.m_Death && record.m_Player.IsAlive && !HasBossGauge(record.m_Player)))
            AttachGauge(record, template)?.Active = initActive && MayShowGauge(record);
    }

    public override void SetBattleTargetPosition() => Advance(Vector3.Left * AdvanceDistance);

    public override Vector3 GetBattlePosition(int waveIdx, byte deckSlotPos) => SlotPositionAt(waveIdx, deckSlotPos, true);

    private void FellFollowersOf(NPlayer boss)
    {
        foreach (var record in m_PlayerList.ToList())
        {
            if (record.m_Player.Live is { m_PlayerState: not NPlayerState.Disable } unit && unit != boss && !IsDown(record))
                Fell(unit);
        }
    }

    private static void Fell(NPlayer unit)
    {
        unit.m_Ability.Hp = 0;
        unit.SetPlayerState(NPlayerState.Disable);
    }
}
