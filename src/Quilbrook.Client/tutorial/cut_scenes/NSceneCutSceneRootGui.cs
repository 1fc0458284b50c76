using Quilbrook.App;
using Quilbrook.User;

namespace Quilbrook.Tutorial;

/// <summary>The overlay of a cut scene: the narrator's line, the skip buttons, and a countdown that offers to end an idle scene.</summary>
public sealed partial class NSceneCutSceneRootGui : NSceneRootGuiBase
{
    public required Label m_Text;
    public required TweenAlpha m_TwAlphaText;
    public Node? m_SkipBtnObj;
    public Label? m_TxSkipTime;

    /// <summary>Seconds between typed words, for every line of a cut scene; 0 shows lines whole.</summary>
    public float m_TalkUpdateTime;
    public SoundClip?[] m_TalkSoundList = [];

    /// <summary>Idle seconds before the overlay offers to end the scene; 0 for never.</summary>
    public float m_SkipTime;

    private float m_ProcTime;

    public static NSceneCutSceneRootGui? sm_Instance => Current<NSceneCutSceneRootGui>.Instance;

    private static NCutSceneDirector? Director => NCutSceneDirector.sm_Instance;

    public void ShowTalkText(bool show) => m_TwAlphaText.Play(show ? 0 : 1, show ? 1 : 0);

    public void ResetSkipTime() => m_ProcTime = m_SkipTime;

    public void OnClick_Skip() => Director?.SkipCutStep();

    public void OnClick_EndCut() => AskToSkip(nameof(NCutSceneDirector.EndCutScene));

    public void OnClick_SkipResist() => AskToSkip(nameof(NCutSceneDirector.SkipResist));

    public void OnClick_Pass() => NYNMessageBox.Ask(NUtil.Localize("Message_CutScene_0001"), EndCutScene);

    public void EndCutScene() => Director?.EndCutScene();

    protected override void OnCreate()
    {
        base.OnCreate();
        BackKey.Take(this, BackKeyRank.CutScene, OnBackKey);
    }

    protected override void OnStart()
    {
        base.OnStart();
        ResetSkipTime();
    }

    protected override void OnFrame()
    {
        if (m_ProcTime <= 0)
            return;
        m_TxSkipTime?.Text = m_ProcTime < 1 ? NUtil.RoundToStr(m_ProcTime, 1) : Maths.FloorToInt(m_ProcTime).ToString();
        m_ProcTime = Math.Max(m_ProcTime - NUtil.UnscaledDeltaTime, 0);
        if (m_ProcTime == 0)
            OnClick_EndCut();
    }

    private static void AskToSkip(string answer) =>
        NMessageBoxYesNo.OpenMessageBoxYesNo(NUtil.Localize("Label_Skip_Cut"), new NEventDelegate(Director, answer));

    private void OnBackKey()
    {
        if (NMessageBoxYesNo.sm_Instance is { } question)
            question.OnClick_No();
        else if (NYNMessageBox.sm_Instance is { } box)
            box.OnClick_Close();
        else if (string.IsNullOrEmpty(NUserInstance.sm_Instance?.m_NickName))
            OnClick_SkipResist();
        else
            OnClick_EndCut();
    }
}
