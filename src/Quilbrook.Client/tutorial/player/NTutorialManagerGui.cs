using GameLoad;
using Quilbrook.App;
using Quilbrook.Assets;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Events;
using Quilbrook.Heroes;
using Quilbrook.Lobby;
using Quilbrook.Net;
using Quilbrook.Shop;
using Quilbrook.Social;
using Quilbrook.User;

namespace Quilbrook.Tutorial;

/// <summary>
/// Plays one tutorial at a time, as an overlay above the game's own screens: it loads the layout of each step and hands it
/// to a step screen, sends the start, measures the play time and restores the game speed at the end.
/// </summary>
public partial class NTutorialManagerGui : LessonOverlay, ITutorialPlayer
{
    public const string Path = "bundle/gui/tutorial/NTutorialManagerGui";

    /// <summary>The game key of the running tutorial, which its clear sends back.</summary>
    public string? m_TutoGameKey;

    /// <summary>Real seconds between two typed words of the talk frame, and after a page before the next one types.</summary>
    public float m_TutoTalkUpdateTime = 0.2f;
    public float m_TutoTalkPageWaitTime = 1;

    /// <summary>Typing sounds; the talk frame picks one for each word.</summary>
    public SoundClip?[] m_TutoTalkSoundList = [];

    /// <summary>The parent of the step's layout and of the two dialogs.</summary>
    public required Node m_FrameObj;

    /// <summary>A tutorial to start by itself when the player is made; 0 for none.</summary>
    public int m_AutoStartUpTuto;

    /// <summary>The dimmed background, which the step screen fades in and out.</summary>
    public TweenAlpha? m_BgAlpha;
    public Node? m_BtnTutoSkip;

    private int m_TutoStepIndex;
    private NTutoData? m_TutoData;
    private NTutoStepGui? m_TutoStepGui;
    private NTutoRewardDlg? m_TutoRewardDlg;

    public static NTutorialManagerGui? sm_Instance => Current<NTutorialManagerGui>.Instance;

    string? ITutorialPlayer.m_TutoGameKey
    {
        get => m_TutoGameKey;
        set => m_TutoGameKey = value;
    }

    /// <summary>Real seconds since the step was started.</summary>
    public float m_fTutoPlayTime { get; private set; }

    public override int TutoIndex => m_TutoData?.m_TutoIndex ?? 0;

    public int TutoStepIndex => m_TutoStepIndex;

    public NTutoData? TutoData => m_TutoData;

    public NTutoStepGui? TutoStepGui => m_TutoStepGui.Live;

    public override bool IsTutoPlaying() => m_TutoData is not null;

    public TimeSpan GetTutoPlayTime() => TimeSpan.FromSeconds(m_fTutoPlayTime);

    /// <summary>Plays a tutorial from a step that counts from 1, unless that step is already running.</summary>
    public static void PlayTutorial(int tutorialIndex, int startStep)
    {
        CloseCoveringDialogs();
        if (sm_Instance is { m_TutoData: { } running } open)
        {
            if (running.m_TutoIndex == tutorialIndex && startStep == open.m_TutoStepIndex + 1)
                return;
            open.StopTuto();
        }
        if (NMessageBoxReview.sm_Instance is not null)
        {
            sm_Instance?.OnClick_Close();
            return;
        }
        // Nothing is left on screen for a tutorial that the tables do not know.
        if (
            NManagerBase.sm_BaseInstance is not { } scene
            || (sm_Instance is null && NDataManager.sm_Instance?.FindTutoData(tutorialIndex) is null)
        )
            return;
        var player = sm_Instance ?? scene.PushDialog(Path, CachingType.Mortality_LoadStep)?.Get<NTutorialManagerGui>();
        if (player is null)
            return;
        (player.m_AutoStartUpTuto, player.m_fTutoPlayTime) = (0, 0);
        player.PlayTuto(tutorialIndex, startStep);
    }

    /// <summary>The layout of a step that counts from 0; empty when there is none.</summary>
    public static string GetTutorialPath(int tutorialIndex, int stepIndex) =>
        NDataManager.sm_Instance?.FindTutoData(tutorialIndex)?.m_TutoStepList is { } steps && stepIndex >= 0 && stepIndex < steps.Count
            ? steps[stepIndex]?.m_GuiPath ?? ""
            : "";

    /// <summary>Enters a step that counts from 0; one outside the list finishes the tutorial.</summary>
    public void SetTutoStep(int stepIndex)
    {
        if (m_TutoData?.GetList() is not [_, ..] steps)
            return;
        if (stepIndex < 0 || stepIndex >= steps.Count || steps[stepIndex] is not { } step)
        {
            TryFinishTutorial();
            return;
        }
        m_TutoStepIndex = stepIndex;
        if (AssetLoader.LoadAsset<Template>(step.m_GuiPath, true, CachingType.Mortality_LoadStep) is not { } layout)
        {
            Log.Error("SetTutoStep::Gui res cant find " + step.m_GuiPath);
            return;
        }
        if ((m_TutoStepGui = AddChild(m_FrameObj, layout).Get<NTutoStepGui>()) is not { } screen)
            return;
        foreach (var element in screen.m_TutoElementList)
            element?.Node.Active = false;
        screen.SetTutoElement(0);
    }

    /// <summary>Finishes, unless the reward dialog is open; a step that remains first lets its talk frame fade out.</summary>
    public void TryFinishTutorial()
    {
        if (m_TutoRewardDlg.Live is not null)
            return;
        if (TutoStepGui is { } screen)
            screen.TryFinishTutorial = true;
        if (TutoStepGui is { m_ForceRemain: true } remaining)
            remaining.CloseTutoStepGui();
        else
            FinishTutorial(false);
    }

    /// <summary>Ends the tutorial; a step that remains keeps the player in place unless <paramref name="force"/> is set.</summary>
    public void FinishTutorial(bool force)
    {
        if (TutoStepGui is { } screen)
        {
            screen.SetEndTutoElement(screen.TutoElementIndex);
            screen.OnFinishTutorial();
        }
        NSession.TimeScale =
            NGameManager.sm_GameManager is not null && NGameOption.sm_Instance is { } options
                ? options.GameAcceleration()
                : NConstantsCS.GameSetting.DefAcceleration;
        if (force || TutoStepGui is not { m_ForceRemain: true })
            DestroySelf();
        NShopPackageInven.sm_Instance?.Show_CRM(NCRMProductData.CONDITION_TYPE.None);
    }

    public void StopTuto()
    {
        TutoStepGui?.DestroySelf();
        m_TutoStepGui = null;
    }

    public void DestroySelf()
    {
        (m_TutoStepIndex, m_TutoData) = (0, null);
        Node.Destroy();
    }

    public void OnClick_NextTutoElement() => TutoStepGui?.OnClick_NextTutoElement();

    public void OnClick_PreTutoElement() => TutoStepGui?.OnClick_PreTutoElement();

    public bool IsBattleHolding() => TutoStepGui?.IsBattleHolding() ?? false;

    /// <summary>The battle tells of every skill that a unit uses.</summary>
    public void OnNotify_OnSkill(NPlayer nPlayer, NSkillData skillData)
    {
        if (TutoStepGui is { m_TutoElementList: not null } screen && screen.GetCurrentTutoElement() is { } element)
            element.OnNotify_OnSkill(nPlayer, skillData);
    }

    protected override void OnStart()
    {
        base.OnStart();
        BackKey.Intercept(this, BackKeyRank.Tutorial, TakeBackKey);
        if (m_AutoStartUpTuto > 0)
            StartRoutine(PlayTutorialCo(m_AutoStartUpTuto, 0));
        NChatWindowGui.sm_Instance?.OnClick_Close();
    }

    protected override void OnFrame() => m_fTutoPlayTime += Clock.RealDelta;

    private void PlayTuto(int tutorialIndex, int startStep)
    {
        if (NDataManager.sm_Instance?.FindTutoData(tutorialIndex) is not { } row)
            return;
        TutoStepGui?.DestroySelf();
        NCineConfig.sm_Instance?.ClearExplosion();
        (m_TutoData, m_TutoStepIndex) = (row, startStep - 1);
        SetTutoStep(m_TutoStepIndex);
        if (m_TutoStepIndex == 0 || TutoStepGui?.GetCurrentTutoElement()?.TutorialClearStep() == true)
            NSession.sm_Session?.StartRoutine(NSession.sm_Session.Process_TutorialStart(tutorialIndex));
    }

    private static IEnumerator PlayTutorialCo(int tutorialIndex, int startStep)
    {
        yield return Wait.EndOfFrame;
        while (!NDataManager.sm_LoadedComplete)
            yield return Wait.EndOfFrame;
        sm_Instance?.m_AutoStartUpTuto = 0;
        PlayTutorial(tutorialIndex, startStep);
        yield return null;
    }

    private static void CloseCoveringDialogs()
    {
        NGameOptionGui.sm_Instance?.OnClick_Close();
        NGamePauseDlg.sm_Instance?.OnClick_Close();
        NAdventureSchoolDlgGui.sm_Instance?.OnClick_Close();
        NPackageDlg.sm_Instance?.OnForceClose();
    }
}
