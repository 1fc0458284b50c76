/*
 * Shows the stage picked for a daily dungeon and decides what a tap on the start button does. The
 * opener assigns the static stage first, because OnStart reads it once to fill the frames and
 * OnDestroy clears it. Both the free start and the spent case go through SetGameStage, which hands
 * the stage to the current attempt before anything is sent or asked.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Modes;

/// <summary>Presents the chosen daily dungeon, and starts today's with the free start.</summary>
public partial class NStartDailyGameDlg : NStartStageDlg
{
    /// <summary>The opener sets it before the dialog is pushed.</summary>
    public static NStageData? sm_TryStageData;

    public required NStageRewadFrame m_StageReward;

    /// <summary>The mark of the free start, and the one for when it is spent.</summary>
    public required Node m_spDaily;
    public required Node m_spRuby;
    public required Label m_lbWealCnt;
    public required Label m_EnterLabel;

    /// <summary>Greyed once the day's entry is spent; a tap still says why it cannot be used.</summary>
    public required Button m_btnStart;
    public required Label m_lbDeckTotalPower;

    public static NStartDailyGameDlg? sm_Instance => Current<NStartDailyGameDlg>.Instance;

    protected override Label[] VerdictLabels => [m_lbDeckTotalPower];

    private static NDailyDungeonManager? Manager => NDailyDungeonManager.sm_Instance;

    public void OnClick_StartDailyDungeon()
    {
        if (Troops is null || NItemInven.sm_Instance is null)
            return;
        // Stored before the branches, so the chosen troop is kept even when the start is refused.
        Troops.SelectedTroopsNo = m_SelectTroop;

        // The free start on the right day begins the dungeon, and on another day only gives a
        // notice. Once it is spent, the message box opens only if SetGameStage succeeds.
        if (Manager is { CanFreeStart: true, IsDayOfWeak: true })
            StartDailyDungeon();
        else if (Manager is { CanFreeStart: true })
            NOkMessageBox.Notify("Fomat_Message_DailyDungeon_NeedClear");
        else if (SetGameStage())
            NOkMessageBox.OpenMessageBox(NUtil.Localize("Label_InGame_To_Day"), NUtil.Localize("GameEnter_ShotFreePass"));
    }

    /// <summary>Makes this dialog's stage the one that is attempted.</summary>
    public bool SetGameStage()
    {
        // On false nothing has been written, so a caller must not go on to send the start.
        if (Manager?.SendData.m_selectDaily is null || NStageInstance.sm_Instance is not { } attempt)
            return false;
        attempt.TryGameData.TryStageData = sm_TryStageData;
        return true;
    }

    public void StartDailyDungeon()
    {
        if (SetGameStage())
            NStageInstance.sm_Instance?.SendStartDailyDungeonGame();
    }

    public void OnClick_ChangeHero() => Manager?.ChangeToHero();

    protected override void OnStart()
    {
        base.OnStart();
        if (sm_TryStageData is { } stage)
            ShowStage(stage);
        Init_Troop();
        UpdateDeckPowerInfo();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The static field outlives the dialog, so without this the next opening could show the
        // old stage.
        sm_TryStageData = null;
    }

    /// <summary>
    /// Two difficulties share each label, so Easy and Epic read alike, as do Normal and Hell;
    /// another value adds nothing to the name.
    /// </summary>
    private static string LevelOf(NLevelOfDifficulty difficulty) =>
        difficulty switch
        {
            NLevelOfDifficulty.Easy or NLevelOfDifficulty.Epic => $"({NUtil.Localize("Daily_Lod_01")})",
            NLevelOfDifficulty.Normal or NLevelOfDifficulty.Hell => $"({NUtil.Localize("Daily_Lod_02")})",
            _ => "",
        };

    private void ShowStage(NStageData stage)
    {
        // With no dungeon selected the name label keeps its text, while the rest of the stage is
        // still shown.
        if (Manager?.SendData is { m_selectDaily: { } dungeon } choice)
            m_StageName.Text = Invariant.Format(dungeon.GetNameNS(), LevelOf(choice.m_Difficulty));
        m_StageMonsterFrame.Show(stage);
        if (stage.m_RewardData is not null)
            m_StageReward.Show(stage);

        var isFree = Manager is { CanFreeStart: true };
        (m_spDaily.Active, m_spRuby.Active, m_lbWealCnt.Text) = (isFree, !isFree, isFree ? "x1" : "");
        (m_EnterLabel.Text, m_EnterLabel.TextAlign) = (NUtil.Localize("Label_Adventure_Enter"), isFree ? Anchor.Left : Anchor.Center);
        m_btnStart.LooksDisabled = !isFree;
        // Only the first wave counts towards the enemy's power; a missing or empty wave list gives
        // 0.
        m_EnemyTotalPower = stage.m_SpawnWaveTroopList is [var first, ..] ? StagePower.OfWave(stage, first) : 0;
    }
}
