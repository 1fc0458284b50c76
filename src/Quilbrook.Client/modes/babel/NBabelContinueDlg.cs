/*
 * Sets up the babel tower's automatic climb. OnStart fills in the cost, the defeat limit and the
 * saved vibration choice. OnClick_Continue looks at the first babel deck and either goes on to
 * StartBabelTower, which hands the chosen options to NRepeatGameInven and sends the start, or
 * opens a message that leads to the deck scene.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using static Quilbrook.Battle.NRepeatGameInven;

namespace Quilbrook.Modes;

/// <summary>Climbs floor after floor by itself, stopping at the top, on request, or after defeats.</summary>
public partial class NBabelContinueDlg : NGuiBase
{
    public required Label m_txCost;
    public required Label m_lbLoseCnt;
    public Toggle? m_checkLose;
    public Toggle? m_checkCrystal;
    public Toggle? m_VibrationOn;
    public Toggle? m_VibrationOff;
    public bool m_bVibrationOn;

    public bool VibrationOn
    {
        get => m_bVibrationOn;
        // Writes the field and the saved setting together; OnStart fills only the field, as its
        // value has just been read from that setting.
        set => NConfigManager.RepeatVibration = m_bVibrationOn = value;
    }

    public void OnClick_Continue()
    {
        if (NCardTroopInven.sm_Instance is not { } troops)
            return;
        troops.SelectedTroopsNo = NTroopsNo.TroopsNo_1;
        // The pattern needs at least one entry, so an empty or null array leads to the message
        // instead of a start.
        if (troops.m_TroopDic.GetDeckCardArray(TroopType.Troop_Babel, NTroopsNo.TroopsNo_1) is [_, ..])
            StartBabelTower();
        else
            NOkMessageBox.OpenMessageBox(
                NUtil.Localize("Label_Common_Notify"),
                NUtil.Localize("NeedToSetDeck"),
                this,
                nameof(OnNotifyNoDeckGame)
            );
    }

    public void OnNotifyNoDeckGame() => NManagerBase.sm_BaseInstance?.LoadToSceneStage(NSceneStage.SceneStage_BabelDeck);

    public void StartBabelTower()
    {
        if (NRepeatGameInven.sm_Instance is { } run)
        {
            run.SetRepeatGame(NGameMode.Babel);
            run.Vibration = m_bVibrationOn;
            // Without this toggle the run keeps the value it has after SetRepeatGame.
            if (m_checkCrystal is { } crystal)
                run.UseQuartzBabel = crystal.Value;
            run.AddStopOption(StopOption.EndFloor, 1);
            run.AddStopOption(StopOption.RepeatCount, 0);
            // Defeats add a stop option only when the box is ticked.
            if (m_checkLose?.Value == true)
                run.AddStopOption(StopOption.Defeat, NConstants.BABEL_REPEAT_FAILED_COUNT);
        }
        NStageInstance.sm_Instance?.SendStartBabelGame();
        // Calls the base method, since this class's own OnClick_Close would clear the run that was
        // just set up.
        base.OnClick_Close();
    }

    public void OnClick_VibrationOn() => SetVibration(true);

    public void OnClick_VibrationOff() => SetVibration(false);

    public override void OnClick_Close()
    {
        base.OnClick_Close();
        NRepeatGameInven.sm_Instance?.Clear();
    }

    private void SetVibration(bool on)
    {
        VibrationOn = on;
        // Both toggles follow the one value, so one is on exactly when the other is off.
        m_VibrationOn?.SetSilently(on);
        m_VibrationOff?.SetSilently(!on);
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Shows a cost of 1 when no stage data is at hand.
        var cost = NStageInstance.sm_Instance?.TryGameData.TryStageData?.m_NeedCrystal ?? 1;
        m_txCost.Text = NUtil.Grouped(cost);
        m_lbLoseCnt.Text = NUtil.Localize("Tower_AutoClimb_Condition01", NConstants.BABEL_REPEAT_FAILED_COUNT);
        m_bVibrationOn = NConfigManager.RepeatVibration;
        m_VibrationOn?.SetSilently(m_bVibrationOn);
        m_VibrationOff?.SetSilently(!m_bVibrationOn);
    }
}
