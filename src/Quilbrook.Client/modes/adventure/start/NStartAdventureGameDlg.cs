/*
 * Shows the attempted stage and lets the player step to its neighbours. The stage lives in
 * BattleReport.Attempt and is read back through Stage, so Open and Show first store it there and
 * then open or refresh the dialog. UpdateGui redraws what depends on the stage, while OnStart also
 * sets what is decided once per opening. Troop changes come in through the overrides of the base
 * dialog, which refresh the powers and the event marks.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Modes;

/// <summary>The start dialog of the attempted adventure, crystal dungeon or collection stage. It keeps no stage of its own.</summary>
public partial class NStartAdventureGameDlg : NStartStageDlg, IAdventureStartDialog
{
    public const string Key = "bundle/gui/adventure/NStartAdventureGameDlgPreFab_Global";
    private const string MercenaryKey = "bundle/gui/mercenary/NPanelMercenaryDlg";

    public static NStartAdventureGameDlg? sm_Instance => Current<NStartAdventureGameDlg>.Instance;

    /// <summary>One for each deck slot: this hero earns more in the running event.</summary>
    public Node[] m_EventHeroMark = [];
    public Node[] m_BtnMercenary = [];
    public required Label m_CrystalCharge;
    public required ProgressBar m_CrystalChargeSlider;
    public required NStageRewadFrame m_StageRewardFrameInFirstClear;
    public required NStageRewadFrame m_StageRewardFrame;
    public required Label m_lbDeckTotalPower_Adv;
    public required Label m_lbDeckTotalPower_Epic;
    public Label[] m_StaminaCnts = [];
    public required Label m_EpicStaminaCnt;
    public required Toggle m_TgShowStory;

    /// <summary>The buttons of an ordinary stage, and those of a crystal dungeon.</summary>
    public required Node m_AdventureMode;
    public required Node m_EpicMode;

    /// <summary>Shown while the map is on Epic, and while it is not.</summary>
    public required Node m_objEpicMode;
    public Node? m_objNoEpicMode;
    public required Node m_btnBeforeStage;
    public required Node m_btnAfterStage;

    /// <summary>The two powers in plain numbers, for staff.</summary>
    public required Label m_DebugEnemyCombat;
    public required Label m_DebugDeckCombat;
    public required Node m_BtnAdvClear;

    /// <summary>The start button beside the sweep button, and the one that takes the room of both.</summary>
    public required Node m_BtnAdvStartShort;
    public required Node m_BtnAdvStartLong;

    /// <summary>
    /// The index of the stage last drawn by UpdateGui. Neighbour and MarkEventHeroes count from it,
    /// so they need UpdateGui to have run.
    /// </summary>
    private int m_CurrentStageIndex;

    protected override Label[] VerdictLabels => [m_lbDeckTotalPower_Adv, m_lbDeckTotalPower_Epic];

    /// <summary>
    /// Read from the attempt at each use, so it can change between two calls and is null when there
    /// is no attempted stage.
    /// </summary>
    private static NStageData? Stage => NStageInstance.Stage;

    private static bool IsCollectionStage => Stage?.m_GameMode == NGameMode.Event_AdvCollect;

    /// <summary>Makes the stage the attempted one, and opens the dialog on it.</summary>
    public static void Open(NStageData stage)
    {
        // Must come before the dialog is pushed, because OnStart draws whatever stage is stored.
        BattleReport.Attempt.TryStageData = stage;
        NManagerBase.sm_BaseInstance?.PushDialog(Key);
    }

    /// <summary>Turns the open dialog to another stage.</summary>
    public void Show(NStageData stage)
    {
        BattleReport.Attempt.TryStageData = stage;
        UpdateGui();
    }

    public void UpdateGui()
    {
        if (Stage is { } stage)
        {
            // Set first, since the neighbour checks below start from this index.
            m_CurrentStageIndex = stage.m_StageIndex;
            ShowMode(stage);
            ShowContents(stage);
            ShowStoryToggle(stage);
            UpdateDeckPowerInfo();
            // The way forward needs the shown stage to be cleared: on stage 12 the button is
            // hidden at progress 11 and shown at 12. Stepping back has no such condition, and Epic
            // stages offer neither.
            m_btnAfterStage.Active = !stage.CheckEpic() && Neighbour(1) is not null && MapPage.Progress >= stage.m_StageIndex;
            m_btnBeforeStage.Active = !stage.CheckEpic() && Neighbour(-1) is not null;
        }
        // Runs even without a stage, so the troop is set up in either case.
        Init_Troop();
    }

    public int GetEnemyDeckPower() => StagePower.OfStage(Stage);

    public override void UpdateDeckPowerInfo()
    {
        // Refreshed before the base call, so that the base works with the power of the stage now
        // shown.
        m_EnemyTotalPower = GetEnemyDeckPower();
        base.UpdateDeckPowerInfo();
        (m_DebugEnemyCombat.Text, m_DebugDeckCombat.Text) = ($"{m_EnemyTotalPower}", $"{GetMyDeckPower()}");
    }

    public override void OnChange_Troop(int TroopNo)
    {
        // A change let through here would leave the dialog on another troop than the one the start
        // was made with.
        if (!m_WaitForServer)
            base.OnChange_Troop(TroopNo);
    }

    public override void UpdateChangeTroopNo()
    {
        // The troop's details are requested first, and the marks come last because they follow the
        // heroes on the cards.
        Troops?.Request_TroopsDetailInfo(TroopType.Troop_Base);
        base.UpdateChangeTroopNo();
        MarkEventHeroes();
    }

    public void OnClick_BeforeStage() => StepTo(Neighbour(-1));

    public void OnClick_AfterStage() => StepTo(Neighbour(1));

    public void OnToggle_ShowStory(Toggle toggle) => BattleReport.Attempt.m_ShowStory = toggle.Value;

    protected override void OnStart()
    {
        base.OnStart();
        UpdateGui();
        m_DebugEnemyCombat.Node.Active = m_DebugDeckCombat.Node.Active = MapPage.IsStaff;
        // Sweeping needs its content unlocked and an ordinary or dungeon stage. Either the sweep
        // button and the short start button show, or the long one alone. This is settled at
        // opening; Show does not revisit it.
        var canSweep = !NUserInstance.IsLockContent(NPolicyLockContent.AdvClearTicket) && !IsCollectionStage;
        (m_BtnAdvClear.Active, m_BtnAdvStartShort.Active, m_BtnAdvStartLong.Active) = (canSweep, canSweep, !canSweep);
        ShowMercenaries();
    }

    private void ShowMode(NStageData stage)
    {
        // A collection stage uses the ordinary buttons even when its difficulty is Epic.
        var isDungeon = stage.CheckEpic() && !IsCollectionStage;
        m_StageName.Text =
            IsCollectionStage ? $"{stage.GetStageName()} [{NUtil.Localize("Event_Collection")}]"
            : isDungeon ? $"{stage.GetChapterName()} [{stage.GetLevelOfDifficultyName(colored: true)}]"
            : $"{stage.GetChapterName()} {stage.GetStageNameOnlyDifficulty()}";
        (m_AdventureMode.Active, m_EpicMode.Active) = (!isDungeon, isDungeon);

        // This goes by the map page that was saved, whereas isDungeon goes by the stage itself.
        m_objEpicMode.Active = MapPage.Saved.IsEpic && !IsCollectionStage;
        m_objNoEpicMode?.Active = !m_objEpicMode.Active;
        Percent.Show(NCrystalInven.sm_Instance?.GetCrystalChargePoint(stage.m_Chapter) ?? 0, m_CrystalCharge, m_CrystalChargeSlider);
        // The same cost goes on the labels of both modes, so it is right whichever group of
        // buttons is visible.
        foreach (var cost in m_StaminaCnts.Append(m_EpicStaminaCnt))
            cost.Text = $"X {stage.m_NeedCrystal}";
    }

    private void ShowContents(NStageData stage)
    {
        m_StageMonsterFrame.Show(stage);
        // One of the two frames shows, never both. Without reward data, or without a first-clear
        // reward in it, the regular frame is used.
        var paysFirstClear = stage.m_RewardData?.GetReward([NRewardWay.First]) is not null;
        (m_StageRewardFrameInFirstClear.Node.Active, m_StageRewardFrame.Node.Active) = (paysFirstClear, !paysFirstClear);
        (paysFirstClear ? m_StageRewardFrameInFirstClear : m_StageRewardFrame).Show(stage);
    }

    /// <summary>A stage's story is shown the first time, and afterwards on request.</summary>
    private void ShowStoryToggle(NStageData stage)
    {
        // A stage has a story if a cutscene is set at its start, at a wave's clear or on any
        // single wave.
        m_TgShowStory.Node.Active =
            stage.m_StartCutSceneId > 0
            || stage.m_WaveClearCutSceneId > 0
            || stage.m_SpawnWaveTroopList.Exists(wave => wave.m_WaveCutSceneDataId > 0);
        // On for a stage not yet cleared: stage 12 gives on at progress 11 and off at 12.
        m_TgShowStory.SetSilently(MapPage.Progress < stage.m_StageIndex);
        // Called directly so that the attempt's m_ShowStory agrees with the toggle before the
        // player touches it.
        OnToggle_ShowStory(m_TgShowStory);
    }

    private void MarkEventHeroes()
    {
        // The groups stay null when there is no event store or the event does not cover this
        // stage, and then no hero is marked.
        var events = ModeEvents.Store;
        var groups =
            events?.GetEvent_StageDataIndex(NEventType.SpecialMerit)?.Contains(m_CurrentStageIndex) == true
                ? events.GetEvent_HeroGroupIndex(NEventType.SpecialMerit)
                : null;
        // All marks go off first, or those of the previous troop would remain.
        Array.ForEach(m_EventHeroMark, mark => mark.Active = false);
        // Cards and marks are paired by position, and the pairing stops at the shorter list.
        foreach (var (card, mark) in m_CardInfos.Zip(m_EventHeroMark))
        {
            // Passes over an empty card slot and a hero whose group is not in the event.
            if (card.Card_Inst is not { } hero || groups?.Contains(hero.GetCardGroup()) != true)
                continue;
            mark.SetParent(card.Node, keepWorld: false);
            mark.Active = true;
        }
    }

    /// <summary>The stage so many places on, if it lies on the same page of the map.</summary>
    private NStageData? Neighbour(int step) =>
        NDataManager.sm_Instance?.FindStageData(m_CurrentStageIndex + step) is { } other
        && (other.m_Chapter, other.m_LevelOfDifficulty) == (Stage?.m_Chapter, Stage?.m_LevelOfDifficulty)
            ? other
            : null;

    private void StepTo(NStageData? neighbour)
    {
        // There is no neighbour when the next index has no stage or belongs to another chapter or
        // difficulty. The dialog then keeps its stage.
        if (neighbour is null)
            NOkMessageBox.Notify("Message_Adventure_0001");
        else
            Show(neighbour);
    }
}
