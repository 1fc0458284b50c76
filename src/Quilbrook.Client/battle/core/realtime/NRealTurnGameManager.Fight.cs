/*
 * Prepares the field when a wave's fight begins and tidies it when the fight ends. BattleBegin
 * places the heroes, controls, game speed, camera and cage; BattleEnd undoes what must not carry
 * over, then schedules IntroWave, which leads back to BattleBegin for the next wave. By the time
 * BattleEnd runs, the enemy side's wave index has already moved on. The cage is the one object
 * held here between the two, and RaiseCage and RemoveCage keep it to a single instance.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Battle;

// Setting a wave's fight up, and tidying after it.
public partial class NRealTurnGameManager
{
    private const string WavePurposePanel = "bundle/gui/ingame/NWavePurposeGuiPreFab.prefab";
    private const float DuelDeckInfoDelay = 5;
    private const float FallenDefendersStay = 4;
    private const float NextWaveDelay = 0.1f;

    /// <summary>Buffs that hold a unit in the middle of a move, and must not outlast the wave.</summary>
    private static readonly NBuffType[] BattleOnlyBuffs =
    [
        NBuffType.Assassination,
        NBuffType.Airbone,
        NBuffType.ForceJail,
        NBuffType.KickMarker,
        NBuffType.EnergyCharge,
    ];

    public Template? m_BattleCagePrefab;

    private Node? m_BattleCageObj;

    /// <summary>
    /// Live is checked after the wait, so nodes that were destroyed in the meantime are skipped.
    /// </summary>
    public IEnumerator DestroyObjListCo(List<Node> destroyList, float waitTime) =>
        After(waitTime, () => destroyList.ForEach(node => node.Live?.Destroy()));

    public void SetBattleTargetPosition() => ForBothSides(side => side.SetBattleTargetPosition());

    public void ClearBuffException()
    {
        // Each unit is flushed once, after all the listed buff types have been cleared from it.
        foreach (var unit in NCardManager.AllUnits)
        {
            foreach (var type in BattleOnlyBuffs)
                unit.m_Ability.ClearBuffInst(type, false);
            unit.m_Ability.FlushBuffInst();
        }
        ForBothSides(side => side.ClearUnMoveEnableState());
    }

    protected override void OnGameState_BattleBegin()
    {
        base.OnGameState_BattleBegin();
        var (mode, wave) = (GetGameMode(), NEnemyManager.CurrentWave);
        if (m_SkipCutScene != NSkipCutScene.None)
            RestoreGameGui();
        // Duels neither march nor get deck gauges here; their deck info also comes later, after 5
        // seconds instead of at once.
        if (!mode.IsDuel)
        {
            MarchHeroesTo(wave);
            ForBothSides(side => side.CreateDeckGauge(true));
        }
        ShowControls(mode);
        InitThinkAi();

        // Assigned rather than added to, which drops the extra speed that IntroduceWave adds for
        // later waves and raids; otherwise it would pile up from wave to wave.
        if (NGameOption.sm_Instance is { } option)
            NSession.TimeScale = mode == NGameMode.PvPManual ? NConstantsCS.GameSetting.Acceleration : option.GameAcceleration();
        m_MainCamera.Live?.AlignBaseViewWithPath();
        BackUpRecoverTransform();
        if (!mode.IsDuel && mode is not (NGameMode.GuildWar or NGameMode.Arena))
            ShowWavePurpose();
        RaiseCage(wave);
        SetIgnoreLayerCollision();

        // Waves count from 0, so the notice for wave 0 reads 1.
        if (mode == NGameMode.DeathTemple && Enemy is not null)
            NNotice.OpenNotice(NUtil.Localize("Fomat_InGame_Wave", wave + 1, NConstantsCS.Survival.MaxSuvivalWave));
        NUserInstance.sm_Instance?.ProcessTutorial();
    }

    protected override void OnGameState_BattleEnd()
    {
        base.OnGameState_BattleEnd();
        ClearBuffException();
        DismissWavePurpose();
        if (Deck is { } deck)
        {
            deck.SetAiState_None();
            deck.RestoreLooks([.. deck.Units.Where(unit => unit.m_LifeTime > 0).Select(unit => unit.Node)]);
        }
        SetTurnQueueProcTime(0);
        ReleaseTacticalToggle();

        // The enemy side has counted the next wave already; the heroes regroup where they fought.
        MarchHeroesTo(NEnemyManager.CurrentWave - 1);
        if (!GetGameMode().IsDuel)
            ForBothSides(side => side.CopyGaugesAheadForNextWave());
        Enemy?.CopyNextWaveAhead();
        // The fallen defenders' nodes are listed now, because the next wave is introduced long
        // before they go: IntroWave is due after 0.1 seconds and the removal after 4. Reading
        // Units at that later time could catch the new troop.
        if (GetGameMode() == NGameMode.Invade && Enemy is { } enemy)
            StartRoutine(DestroyObjListCo(enemy.Units.ConvertAll(unit => unit.Node), FallenDefendersStay));
        RemoveCage();
        StartRoutine(SetGameStateCo(NGameState.NGameState_IntroWave, NextWaveDelay));
    }

    private static void ShowControls(NGameMode mode)
    {
        Hud?.ShowDeckInfo(true, mode.IsDuel ? DuelDeckInfoDelay : 0);
        Hud?.ShowDeckGauge(true);
        if (!mode.IsDuel)
            Hud?.ShowTactical(true, 0);
    }

    private void ShowWavePurpose()
    {
        // The panel is opened only when none exists; one that is still there is just switched on
        // again below.
        if (BattleStatus.IsGuiShown && NWavePurposeGui.sm_Instance is null)
            PushDialog(BattleEffects.Load(WavePurposePanel));
        NWavePurposeGui.sm_Instance?.EnableWavePurpose = true;
    }

    private static void DismissWavePurpose() => NWavePurposeGui.sm_Instance?.DestroyAfterPresent();

    private static void ReleaseTacticalToggle()
    {
        // Written only when it is on, so a toggle that is already off is not set again.
        if (Hud?.m_TgTactical is { Value: true } toggle)
            toggle.Value = false;
    }

    private void RaiseCage(int wave)
    {
        if (m_BattleCagePrefab is null)
            return;
        // Removes a cage left from an earlier wave, whose node would otherwise be lost when the
        // field is overwritten.
        RemoveCage();
        m_BattleCageObj = m_BattleCagePrefab.Instantiate();
        m_BattleCageObj.Position = NCardManager.FightCentre(wave);
        m_BattleCageObj.Rotation = GetHeadingRotate(wave, false);
    }

    private void RemoveCage()
    {
        m_BattleCageObj.Live?.Destroy();
        m_BattleCageObj = null;
    }
}
