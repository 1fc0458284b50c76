/*
 * Sets up an automatic climb and starts its first floor. OnStart loads the saved vibration choice
 * and the labels; the continue button checks the deck as the start dialog does, and
 * StartInfiDungeon then configures NRepeatGameInven and sends the tower's request. The tower, the
 * floor and the first stage come from the static side of NStartInfiGameDlg. The two ways of
 * closing differ: a start keeps the repeat, a plain close clears it.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using static Quilbrook.Battle.NRepeatGameInven;

namespace Quilbrook.Modes;

/// <summary>Climbs the tower by itself from the chosen floor, until its top, or until it has lost three times when asked.</summary>
public partial class NTowerContinueDlg : NGuiBase
{
    public required Label m_txCost;
    public required Label m_lbLoseCnt;
    public required Toggle m_checkLose;
    public required Toggle m_VibrationOn;
    public required Toggle m_VibrationOff;
    public bool m_bVibrationOn;

    /// <summary>
    /// Setting it writes the field and the saved setting together, so the choice is there the next
    /// time the dialog opens. The toggles don't follow by themselves; UpdateVibration has to be
    /// called after it.
    /// </summary>
    public bool VibrationOn
    {
        get => m_bVibrationOn;
        set => NConfigManager.RepeatVibration = m_bVibrationOn = value;
    }

    /// <summary>
    /// The two toggles are drawn from one flag, so exactly one of them is given true.
    /// </summary>
    public void UpdateVibration()
    {
        m_VibrationOn.SetSilently(m_bVibrationOn);
        m_VibrationOff.SetSilently(!m_bVibrationOn);
    }

    public void OnClick_VibrationOn()
    {
        VibrationOn = true;
        UpdateVibration();
    }

    public void OnClick_VibrationOff()
    {
        VibrationOn = false;
        UpdateVibration();
    }

    /// <summary>
    /// Returns without a sound when the troop inventory is missing. An empty deck leads to the
    /// question about arranging it, before any repeat is set up.
    /// </summary>
    public void OnClick_Continue()
    {
        if (NCardTroopInven.sm_Instance is not { } troops)
            return;
        troops.SelectedTroopsNo = NTroopsNo.TroopsNo_1;
        if (troops.m_TroopDic.GetDeckCardList(NStartInfiGameDlg.TowerTroop, NTroopsNo.TroopsNo_1).Count == 0)
            NStartInfiGameDlg.AskForDeck();
        else if (NInfiniteSelectManager.sm_Instance is not null || Current<NGameResultButtonContainer>.Instance is not null)
            StartInfiDungeon();
    }

    public void StartInfiDungeon()
    {
        var angel = NStartInfiGameDlg.sm_IsAngelTower;
        var begin = NStartInfiGameDlg.FirstStage(angel);
        // The repeat is configured before the request goes out, so its mode and stop options are
        // in place when the floor starts.
        if (NRepeatGameInven.sm_Instance is { } run)
        {
            run.SetRepeatGame(angel ? NGameMode.Infinity : NGameMode.Dragon);
            run.Vibration = m_bVibrationOn;
            run.AddStopOption(StopOption.EndFloor, 1);
            run.AddStopOption(StopOption.RepeatCount, 0);
            // The limit on defeats is added only when the player ticks the box; without it this
            // method sets no stop for losing.
            if (m_checkLose.Value)
                run.AddStopOption(StopOption.Defeat, NConstants.TOWER_REPEAT_FAILED_COUNT);
        }
        if (NStageInstance.sm_Instance is { } attempt)
        {
            NInfiniteInven.sm_Instance?.LastTryFloor = NStartInfiGameDlg.sm_Floor;
            if (NDataManager.sm_Instance is { } data)
                attempt.TryGameData.TryStageData = data.FindStageData(begin + NStartInfiGameDlg.sm_Floor);
            if (angel)
                attempt.SendStartInfinityTowerGame();
            else
                attempt.SendStartInfinityDragonGame();
        }
        // The base method is called on purpose: this class's own OnClick_Close would clear the
        // repeat that was just configured. It runs even when there was no attempt to send.
        base.OnClick_Close();
    }

    /// <summary>Closing without a start ends the repeat that was being set up.</summary>
    public override void OnClick_Close()
    {
        base.OnClick_Close();
        NRepeatGameInven.sm_Instance?.Clear();
    }

    public void OnNotifyNoDeckInfinityGame() => NManagerBase.sm_BaseInstance?.ChangeToStage(NSceneStage.SceneStage_InfinityDeck);

    protected override void OnStart()
    {
        base.OnStart();
        // The climb's dialog names one entry; each floor's crystals are the start dialog's beneath it.
        m_txCost.Text = "1";
        m_lbLoseCnt.Text = NUtil.Localize("Tower_AutoClimb_Condition01", NConstants.TOWER_REPEAT_FAILED_COUNT);
        // Assigned to the field and not the property, since the value has just been read from the
        // setting and needn't be written back.
        m_bVibrationOn = NConfigManager.RepeatVibration;
        UpdateVibration();
    }
}
