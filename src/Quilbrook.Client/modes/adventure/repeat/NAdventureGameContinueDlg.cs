/*
 * Gathers the stop conditions for repeat play, shows what a battle costs and sends the request
 * that starts the first one. OnStart fills the labels and restores the vibration choice. A start
 * button first checks the gold; SetUpRun then opens the run in NRepeatGameInven with the shared
 * conditions, after which the plain start adds its own and sends, while the crystal start looks at
 * the tickets. The battle limit comes back from NAdventureGameContinueCountDlg through
 * UpdateContinueCount.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.User;
using static Quilbrook.Battle.NRepeatGameInven;

namespace Quilbrook.Modes;

/// <summary>Sets the conditions at which repeat play of the attempted stage stops, and starts its first battle.</summary>
public partial class NAdventureGameContinueDlg : NGuiBase
{
    public static NAdventureGameContinueDlg? sm_Instance => Current<NAdventureGameContinueDlg>.Instance;

    /// <summary>The conditions: a full crystal charge, a hero at the highest level, defeats, and a number of battles.</summary>
    public Toggle? m_EpicGauge;
    public Toggle? m_HeroMax;
    public required Toggle m_BattleFail;
    public required Toggle m_ContinueCount;
    public required Label m_lbContinueCount;
    public required Toggle m_VibrationOn;
    public required Toggle m_VibrationOff;

    /// <summary>What each battle costs.</summary>
    public Label? m_lbGoldValue;
    public required Label m_lbCrystalNum;
    public Sprite? m_CrystalTicket;
    public Label? m_lbCrystalTicketNum;

    /// <summary>0 sets no limit.</summary>
    private int m_ContinueCountMax;
    private bool m_bVibrationOn;

    public bool VibrationOn
    {
        get => m_bVibrationOn;
        set => NConfigManager.RepeatVibration = m_bVibrationOn = value;
    }

    private static int TicketsNeeded => NCrystalInven.NeedTicket(NStageInstance.Stage?.m_LevelOfDifficulty ?? default);

    private static bool CanPay =>
        NUserInstance.CheckWealthBalance(
            WealthType.Gold,
            NConstantsCS.AdventureDefine.AUTO_CONTINUE_GAME_PRICE,
            NUserInstance.PoupType.Detailed
        );

    /// <summary>
    /// Keeps the limit, its toggle and its label in step: 20 turns the toggle on and shows 20,
    /// while 0 turns it off and shows the text for no limit.
    /// </summary>
    public void UpdateContinueCount(int count)
    {
        m_ContinueCountMax = count;
        m_ContinueCount.Value = count > 0;
        m_lbContinueCount.Text = count > 0 ? $"{count}" : NUtil.Localize("ContinueBattle_Unlimitedness");
    }

    /// <summary>Drops the limit, or asks for one. Until that is answered the toggle stays off.</summary>
    public void OnClick_ContinueCount()
    {
        if (m_ContinueCountMax == 0)
            Dialogs.OpenOnce<NAdventureGameContinueCountDlg>(NConstants.NAdventureGameContinueCountDlg_Path);
        // Runs in both cases: it removes a limit that was set, or keeps the toggle off while the
        // count dialog is open, whose OK sets it anew.
        UpdateContinueCount(0);
    }

    public void OnClick_VibrationOn() => ChooseVibration(true);

    public void OnClick_VibrationOff() => ChooseVibration(false);

    public void UpdateVibration() => (m_VibrationOn.Value, m_VibrationOff.Value) = (m_bVibrationOn, !m_bVibrationOn);

    public override void OnClick_Close()
    {
        base.OnClick_Close();
        NRepeatGameInven.sm_Instance?.Clear();
    }

    public void OnClick_OnContinue()
    {
        if (CanPay)
            StartRpeatGame();
    }

    public void OnClick_OnContinue_Epic()
    {
        if (CanPay)
            StartRpeatGame_Epic();
    }

    public void StartRpeatGame()
    {
        if (SetUpRun() is not var (attempt, run))
            return;
        // The target is a chapter number, not a count; StopRepeatAtFullCharge reads it back after
        // a battle to know whose charge to check. A dialog without this toggle adds no condition.
        if (m_EpicGauge is { Value: true })
            run.AddStopOption(StopOption.FullEpicGauge, MapPage.Saved.Chapter);
        // Each hero who can still level up gets a condition of its own under its card GUID, with
        // the experience for its highest level and what it has now. The others add none.
        foreach (var hero in BattleReport.BaseDeck.Where(hero => m_HeroMax is { Value: true } && hero.IsPossibleLevelUp))
            run.AddStopOption(
                StopOption.HeroMaxLevel,
                NDataManager.GetCardLevelExp(hero.MaxLevel, hero.GetCardGrade()),
                hero.m_CardExp,
                hero.CardGuid
            );

        if (run.m_SeleteGameMode == NGameMode.Event_AdvCollect)
            attempt.SendStartEventCollectionGame();
        else
            attempt.SendStartAdventureGame();
    }

    public void StartRpeatGame_Epic()
    {
        if (SetUpRun() is not var (attempt, _))
            return;
        // With no bag the count is null, and comparing null with a number is false, so that case
        // gets the message too.
        if (NItemInven.sm_Instance?.GetNetUseMaterialsCount(NItemType.FreeTicketEpic) >= TicketsNeeded)
            attempt.SendStartCrystalDungeonGameUseTicket();
        else
            NOkMessageBox.Notify("GameEnter_ShotFreePassEpic");
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Comes out 0 while no attempt is under way, which shows the free text instead of a
        // number.
        var price = NConstants.sm_Instance?.GetAdventureCost() ?? 0;
        m_lbGoldValue?.Text = price > 0 ? NUtil.Grouped(price) : NUtil.Localize("Message_AdventureContinue_Gold_Free");
        m_lbCrystalNum.Text = NUtil.Grouped(NStageInstance.Stage?.m_NeedCrystal ?? 1);
        m_lbCrystalTicketNum?.Text = NUtil.Grouped(TicketsNeeded);
        m_CrystalTicket?.ShowItem(NDataManager.sm_Instance?.FindItemDataByType(NItemType.FreeTicketEpic));
        // Sets the field, not the property, whose setter would write the value straight back to
        // the settings.
        m_bVibrationOn = NConfigManager.RepeatVibration;
        UpdateContinueCount(m_ContinueCountMax);
        UpdateVibration();
    }

    private void ChooseVibration(bool on)
    {
        VibrationOn = on;
        UpdateVibration();
    }

    /// <summary>Begins a run with the conditions that every mode has.</summary>
    private (NStageInstance, NRepeatGameInven)? SetUpRun()
    {
        // The check comes before the run is touched, so a missing attempt, run or stage changes
        // nothing, and the null makes both start methods return without sending.
        if (
            NStageInstance.sm_Instance is not { } attempt
            || NRepeatGameInven.sm_Instance is not { } run
            || NStageInstance.Stage is not { } stage
        )
        {
            Log.Warning("OnClick_StartAdventureGame:: no try stage data");
            return null;
        }

        run.SetRepeatGame(stage.m_GameMode);
        (run.EnableSkipWealthDlg, run.Vibration) = (true, m_bVibrationOn);
        run.AddStopOption(StopOption.RepeatCount, m_ContinueCountMax);
        if (m_BattleFail.Value)
            run.AddStopOption(StopOption.Defeat, NConstants.ADVENTURE_REPEAT_FAILED_COUNT);
        attempt.TryCrystalChapter = stage.m_Chapter;
        // The troop choice is taken over only while the start dialog exists; otherwise this step
        // leaves the selected troop alone.
        if (NStartAdventureGameDlg.sm_Instance is { } start)
            NCardTroopInven.sm_Instance?.SelectedTroopsNo = start.m_SelectTroop;
        return (attempt, run);
    }
}
