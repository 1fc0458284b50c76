/*
 * Runs a result screen that has a scene of its own. OnStart sets up the buttons from the stage and
 * starts three routines side by side: the repeat countdown, the reset of the user's experience
 * display and the row of stars. The repeat option is shared state, read anew through IsRepeating
 * wherever it matters. The buttons that leave go through NSceneGameResultManager, which does the
 * loading.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Battle;

/// <summary>The manager of the stand-alone result scene. Battles present their results inside their own scene.</summary>
public partial class NSceneGameResultManager : NManagerBase
{
    public static NSceneGameResultManager? sm_Instance => Current<NSceneGameResultManager>.Instance;

    public void ChangeToLobby() => LoadToSceneStage(NSceneStage.SceneStage_Lobby);

    public void ChangePreStage() => ChangeToPoppedStage();
}

/// <summary>The stand-alone result screen: three stars, the repeat countdown and the ways out.</summary>
public partial class NSceneGameResultRootGui : NSceneRootGuiBase
{
    public Button? m_btnNext;
    public required Button m_btnLobby;
    public required Sprite m_SpRepeat;
    public required Node m_BtnRepeat;
    public required Label m_TxCount;
    public float m_AutoNextTime = 5;
    public required Grid m_StarGradeGrid;
    public required Template m_StarGradeGuiPrefab;
    public required Node m_UserLevelUpObj;
    public required ProgressBar m_UserExpSlider;

    public static NSceneGameResultRootGui? sm_Instance => Current<NSceneGameResultRootGui>.Instance;

    private static bool IsRepeating => NGameOption.sm_Instance is { GameRepeat: true };

    public void UpdateRepeatToggle() => m_SpRepeat.Node.Active = IsRepeating;

    public IEnumerator RepeatCountCo()
    {
        m_TxCount.Text = "";
        if (NSession.sm_Session is null)
            yield break;
        // With 5 seconds the label shows 5, 4, 3, 2 and 1. The option is read again before each
        // step, so switching it off ends the count within a second.
        for (var left = m_AutoNextTime; left > 0 && IsRepeating; left--)
        {
            m_TxCount.Text = $"{(int)left}";
            yield return Wait.Seconds(1);
        }
        // The loop also ends when the option is switched off, so it has to be checked again here.
        if (IsRepeating)
            GameRepeat();
    }

    public IEnumerator UpdateUserRewardInfoCo(float waitTime)
    {
        m_UserLevelUpObj.Active = false;
        m_UserExpSlider.Value = 0;
        if (waitTime > 0)
            yield return Wait.Seconds(waitTime);
    }

    public IEnumerator UpdateGameClearGreadeCo(float waitTime, int grade)
    {
        if (waitTime > 0)
            yield return Wait.Seconds(waitTime);
        // Each star is a new child of the grid. With a wait of 1 and a grade of 3 they appear
        // after about 1, 1.5 and 2 seconds.
        for (var star = 0; star < grade; star++)
        {
            NGuiBase.AddChild(m_StarGradeGrid.Node, m_StarGradeGuiPrefab);
            yield return Wait.Seconds(0.5f);
        }
    }

    public void OnClick_Repeat()
    {
        // While repeat is on, the countdown calls GameRepeat by itself, so there is nothing to
        // ask.
        if (!IsRepeating)
            NYNMessageBox.Ask(NUtil.Localize("Message_InGame_Repeat"), GameRepeat);
    }

    /// <summary>
    /// Without an option object IsRepeating is false and the assignment is skipped.
    /// </summary>
    public void OnSetRepeat() => NGameOption.sm_Instance?.GameRepeat = !IsRepeating;

    public void OnClick_ChangeToLobby() => NSceneGameResultManager.sm_Instance?.ChangeToLobby();

    public void OnClick_NextStage() => NSceneGameResultManager.sm_Instance?.ChangePreStage();

    // Hooks for a flow that opens this scene. None does, so they have nothing to do.
    public virtual void GameRepeat() { }

    public virtual void ApplyGameResult() { }

    public virtual void UpdateRewardCardInfo() { }

    protected override void OnStart()
    {
        base.OnStart();
        // A stage with a closing cut scene hides the lobby button, and Infinity hides the repeat
        // button. Without a stage both stay as the scene has them.
        if (NStageInstance.Stage is { } stage)
            (m_btnLobby.Node.Active, m_BtnRepeat.Active) = (stage.m_WaveClearCutScene is null, stage.m_GameMode != NGameMode.Infinity);
        UpdateRepeatToggle();
        StartRoutine(RepeatCountCo());
        StartRoutine(UpdateUserRewardInfoCo(2));
        StartRoutine(UpdateGameClearGreadeCo(1, grade: 3));
    }
}
