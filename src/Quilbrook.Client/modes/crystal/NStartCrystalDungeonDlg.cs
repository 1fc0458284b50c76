/*
 * Lets the player pick a difficulty step for the saved chapter's crystal dungeon, showing its
 * charge, cost and rewards. Change_CrystalStep sets the step quietly before the dialog starts,
 * while later toggles go through OnToggle_CrystalStep, which refreshes the details.
 * UpdateCrystalStepInfo caches the charge, the cost and the opening time, and OnFrame redraws the
 * countdown or the price from them. Starting hands the step's stage to the adventure start dialog
 * and closes this one.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Modes;

/// <summary>Picks the step of the shown chapter's crystal dungeon, and hands it to the start dialog.</summary>
public partial class NStartCrystalDungeonDlg : NGuiBase
{
    public const string Key = "bundle/gui/adventure/NStartCrystalDungeonDlgPreFab";

    public static NStartCrystalDungeonDlg? sm_Instance => Current<NStartCrystalDungeonDlg>.Instance;

    public required NStageRewadFrame m_StageRewardFrame;

    /// <summary>One for each troop; they only show which is selected.</summary>
    public Toggle[] m_TgTroopList = [];

    /// <summary>One for each step, in order of difficulty.</summary>
    public Toggle[] m_StepTgList = [];
    public required Label m_TxtCrystalChargeInfo;
    public required Label m_TxtNeedPoint;
    public required Label m_ChapterName;
    public required Label m_CrystalCharge;
    public required ProgressBar m_CrystalChargeSlider;
    public Toggle? m_AutoSkillToggle;

    /// <summary>
    /// Its number is also the position in m_StepTgList.
    /// </summary>
    private NLevelOfDifficulty m_LevelOfDifficulty;
    private NTroopsNo m_SelectTroop = NTroopsNo.TroopsNo_1;
    /// <summary>
    /// These three are written by UpdateCrystalStepInfo and read on each frame, so they must be
    /// refreshed whenever the step changes.
    /// </summary>
    private int m_CurChargePoint;
    private int m_NeedChargePoint;
    private DateTime m_EnterTime;

    public NLevelOfDifficulty SelectedStep => m_LevelOfDifficulty;

    private static int Chapter => MapPage.Saved.Chapter;

    /// <summary>
    /// Looked up again on each read, so it follows the step and the saved chapter; null when the
    /// table has no such stage.
    /// </summary>
    private NStageData? StepStage => NDataManager.sm_Instance?.FindepicDungeonData(Chapter, (int)m_LevelOfDifficulty);

    /// <summary>Chooses the step with which the dialog opens.</summary>
    public void Change_CrystalStep(int selectStep)
    {
        if (m_StepTgList.ElementAtOrDefault(selectStep) is not { } chosen)
            return;
        // Sets each toggle so that just the chosen one is on. The details are not refreshed here;
        // OnStart does that.
        Array.ForEach(m_StepTgList, toggle => toggle.SetSilently(toggle == chosen));
        m_LevelOfDifficulty = (NLevelOfDifficulty)selectStep;
    }

    /// <summary>Chooses a step in the open dialog.</summary>
    public void SetToggle_CrystalStep(int selectedStep) => m_StepTgList.ElementAtOrDefault(selectedStep)?.Value = true;

    public void OnToggle_CrystalStep(int selectedStep)
    {
        // A toggle that was switched off is ignored, so moving from one step to another refreshes
        // once, for the new step.
        if (m_StepTgList.ElementAtOrDefault(selectedStep) is not { Value: true })
            return;
        m_LevelOfDifficulty = (NLevelOfDifficulty)selectedStep;
        UpdateCrystalStepInfo();
    }

    public int GetNeedChargePoint() => NCrystalInven.NeedChargePoint(m_LevelOfDifficulty);

    public void UpdateCrystalStepInfo()
    {
        var dungeons = NCrystalInven.sm_Instance;
        Percent.Show(dungeons?.GetCrystalChargePoint(Chapter) ?? 0, m_CrystalCharge, m_CrystalChargeSlider);
        m_NeedChargePoint = GetNeedChargePoint();
        // Without a stage, the charge bar and the needed points are already updated, but the
        // attempt, the opening time and the reward frame keep their earlier values.
        if (StepStage is not { } stage)
            return;

        BattleReport.Attempt.TryStageData = stage;
        m_CurChargePoint = dungeons?.GetCrystalChargePoint(stage.m_Chapter) ?? 0;
        m_EnterTime = dungeons?.GetCrystalEnterTime(stage.m_Chapter) ?? default;
        m_StageRewardFrame.Show(stage);
    }

    public void OnClick_StartCrystalDungeonGame()
    {
        if (StepStage is not { } stage)
        {
            NOkMessageBox.Notify("Message_Adventure_0001");
        }
        else if (!NUserInstance.IsLockContent(LockOf(stage.m_Chapter), openMessageBox: true))
        {
            NStartAdventureGameDlg.Open(stage);
            OnClick_Close();
        }
    }

    public void OnClick_AutoSkill() => m_AutoSkillToggle?.Value ^= true;

    public void OnClick_DropItemDlg() => NAdventureDropItemDlgGui.Open(NStageInstance.Stage);

    /// <summary>
    /// Chapters 8 to 13 share locks in pairs, so 8 and 9 both give W2EpicDun. The rest fall to the
    /// default: 7 and 14 alike give W1EpicDun.
    /// </summary>
    internal static NPolicyLockContent LockOf(int chapter) =>
        chapter switch
        {
            8 or 9 => NPolicyLockContent.W2EpicDun,
            10 or 11 => NPolicyLockContent.W3EpicDun,
            12 or 13 => NPolicyLockContent.W4EpicDun,
            _ => NPolicyLockContent.W1EpicDun,
        };

    protected override void OnStart()
    {
        base.OnStart();
        m_SelectTroop = NCardManager.SelectedTroop;
        // Troop numbers start at 1 and toggles at 0, so troop 3 lights toggle 2; Math.Max keeps a
        // troop of 0 on the first toggle.
        m_TgTroopList.ElementAtOrDefault(Math.Max((int)m_SelectTroop - 1, 0))?.Value = true;
        m_AutoSkillToggle?.Value = false;
        if (NDataManager.sm_Instance?.FindChapterData(Chapter) is { } chapter)
            m_ChapterName.Text = NUtil.Localize(chapter.m_ChapterName);
        UpdateCrystalStepInfo();
    }

    /// <summary>Shows how long the dungeon stays open, or else what opening it takes.</summary>
    protected override void OnFrame()
    {
        // Null means that no opening time is left, and only then does the price show.
        var remaining = NCrystalInven.RemainingText(m_EnterTime);
        m_TxtCrystalChargeInfo.Text = remaining ?? NUtil.Localize("Label_EpicDungeon_Use_Charge");
        m_TxtNeedPoint.Node.Active = remaining is null;
        m_TxtNeedPoint.Text = $"{m_NeedChargePoint}%";
        // Reaching the price is enough: with 100 needed, 99 is drawn as unmet and 100 in white.
        m_TxtNeedPoint.Color = m_CurChargePoint < m_NeedChargePoint ? NUtil.UnmetColor : Color.White;
    }
}
