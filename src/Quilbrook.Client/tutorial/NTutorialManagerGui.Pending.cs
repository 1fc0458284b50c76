/*
 * Answers tutorial queries with fixed values: nothing is playing, the index and play time are
 * zero, and the path is empty. BattleLessons.IsTutorialPlaying is therefore false with or without
 * an instance. Starting, finishing and skill calls change no state.
 */
namespace Quilbrook.Tutorial;

public partial class NTutorialManagerGui : NGuiBase
{
    public static NTutorialManagerGui? sm_Instance => Current<NTutorialManagerGui>.Instance;

    public string? m_TutoGameKey;

    public bool IsTutoPlaying() => false;

    public static void PlayTutorial(int tutorialIndex, int startStep) { }

    public static string GetTutorialPath(int tutorialIndex, int stepIndex) => "";

    public TimeSpan GetTutoPlayTime() => TimeSpan.Zero;

    public void FinishTutorial(bool force) { }

    public void OnNotify_OnSkill(NPlayer nPlayer, NSkillData skillData) { }

    public float m_TutoTalkUpdateTime;

    public float m_TutoTalkPageWaitTime;

    public SoundClip?[] m_TextSoundList = [];

    public NTutoData? m_TutoData;

    public int TutoIndex => 0;
}
