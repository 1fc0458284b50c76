using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.User;
using static Quilbrook.Battle.NGameState;
using static Quilbrook.Battle.NRepeatGameInven;

namespace Quilbrook.Battle;

// The buttons for speed, automatic skills, repeat play, the battery saver and the pause.
public partial class NSceneGameRootGui
{
    private const float AutoBatteryDelay = 1;

    public Node? m_BtnAccObj,
        m_BtnAutoObj,
        m_BtnPauseObj;

    /// <summary>The marks of the buttons that are switched on.</summary>
    public Node? m_SpriteAcc,
        m_SpriteAutoSkill,
        m_SpriteBattery;
    public Node? m_BtnRepeat;
    public Label? m_lbContinueCount;
    public Template? m_GamePauseDlgPrefab;

    /// <summary>Real seconds for which the battery mark has been showing.</summary>
    public float m_AutoBatteryTime = 10;

    private bool m_OpenProcGamePauseDlg;

    private static NGameOption? Options => NGameOption.sm_Instance;

    public void OnClick_X2()
    {
        Options?.Acceleration = !Options.Acceleration;
        UpdateAccToggle();
    }

    public virtual void UpdateAccToggle()
    {
        if (Options is { } options && BattleStatus.Exists && !BattleStatus.IsCutScenePlaying)
            m_SpriteAcc?.Active = options.Acceleration;
    }

    public void ShowAccBtn(bool show) => m_BtnAccObj?.Active = show;

    public virtual void OnClick_AutoSkill()
    {
        Options?.AutoSkill = !Options.AutoSkill;
        UpdateAutoToggle();
    }

    public virtual void UpdateAutoToggle() => m_SpriteAutoSkill?.Active = Options is { AutoSkill: true };

    public void ShowAutoBtn(bool show)
    {
        m_BtnAutoObj?.Active = show;
        if (!show)
            Options?.AutoSkill = false;
    }

    public void UpdateAutoRepeat()
    {
        if (m_BtnRepeat is null)
            return;
        var repeat = RepeatPlay.IsRunning ? NRepeatGameInven.sm_Instance : null;
        m_BtnRepeat.Active = repeat is not null;
        if (repeat is { BatteryMode: true })
            NBatteryModeGui.Open(true);
        SetAutoBatterySpriteActive(false);
        m_lbContinueCount?.Node.Active = repeat is not null;
        if (repeat is not null)
            m_lbContinueCount?.Text = RepeatCounter(
                repeat.GetStopOptionCurrent(StopOption.RepeatCount) + 1,
                repeat.GetStopOptionTarget(StopOption.RepeatCount)
            );
    }

    public void OnClick_Repeat()
    {
        if (BattleStatus.Exists)
            RepeatPlay.AskToStop(this, nameof(EndAdventureContinue));
    }

    /// <summary>Makes this battle the last of the run.</summary>
    public void EndAdventureContinue()
    {
        m_BtnRepeat?.Active = false;
        NRepeatGameInven.sm_Instance?.AddStopOption(StopOption.RepeatCancle, 1, 1);
    }

    public void OnClick_SaveBattery() => NBatteryModeGui.Open(true);

    public void SetAutoBatterySpriteActive(bool active)
    {
        if (m_SpriteBattery is not null && m_SpriteBattery.Active != active)
            (m_AutoBatteryTime, m_SpriteBattery.Active) = (0, active);
    }

    /// <summary>Opens the battery saver by itself once its mark has been showing for a moment.</summary>
    public void UpdateAutoBatteryMode()
    {
        if (NBatteryModeGui.sm_Instance is not null)
            m_AutoBatteryTime = 0;
        else if (m_SpriteBattery is { Active: true } && Battle?.m_GameState is NGameState_IntroWave or NGameState_BattleBegin)
        {
            if ((m_AutoBatteryTime += Clock.RealDelta) < AutoBatteryDelay)
                return;
            m_AutoBatteryTime = 0;
            NBatteryModeGui.Open(false);
        }
    }

    public void OnClick_GamePause()
    {
        if (Battle is not { } battle || m_GamePauseDlgPrefab is null || BattleStatus.IsLiveDuel)
            return;
        if (NGamePauseDlg.sm_Instance is { } open)
            open.OnClick_Close();
        else if (!m_OpenProcGamePauseDlg && (battle.m_GameState >= NGameState_BattleBegin || !BattleStatus.Mode.IsFoughtUnattended))
            StartRoutine(OpenGamePauseDlgCo(battle));
    }

    private static string RepeatCounter(int battle, int target) =>
        NConstants.ADVENTURE_REPEAT_COUNT_MAX == 0 ? NUtil.Localize("Message_AdventureContinue_Ingame_Free")
        : target < 1 ? $"{NUtil.Localize("ContinueBattle_Unlimitedness")}\n({NUtil.Localize("ContinueBattle_IngCnt", battle)})"
        : $"{battle} / {target}";

    /// <summary>Lets a skill's slow motion end first.</summary>
    private IEnumerator OpenGamePauseDlgCo(NGameManager battle)
    {
        m_OpenProcGamePauseDlg = true;
        while (battle.m_MonopolyTime > 0)
            yield return Wait.EndOfFrame;
        battle.PushDialog(m_GamePauseDlgPrefab);
        m_OpenProcGamePauseDlg = false;
    }
}
