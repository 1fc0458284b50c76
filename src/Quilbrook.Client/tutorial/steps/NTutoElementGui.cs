using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Heroes;

namespace Quilbrook.Tutorial;

/// <summary>
/// One page of a tutorial step: its talk lines, typed into the talk frame with a voice each, and the hooks that the step
/// screen, the talk frame and the player call. A lesson's script derives from it and acts by the index of its page.
/// </summary>
public partial class NTutoElementGui : Component
{
    /// <summary>The only sound language that has voices.</summary>
    private const string VoiceLanguage = "ko";

    /// <summary>Text keys of the talk lines, one a page of the talk frame.</summary>
    public string[] m_TutoLabelList = [];

    /// <summary>The first is the key of the speaker's name.</summary>
    public string[] m_CardLabelList = [];

    /// <summary>The voice of the talk line with the same index; an entry may be empty.</summary>
    public SoundClip?[] m_VoiceList = [];

    /// <summary>The first is the character of the step's view who speaks.</summary>
    public int[] m_Live3DSelectList = [];
    public bool m_ShowBg = true;

    /// <summary>The talk frame's own Next button shows.</summary>
    public bool m_ShowBtn = true;

    /// <summary>Indexes into the step's layouts of characters and talk frames; negative for none.</summary>
    public int m_ShowLive3D;
    public int m_ShowTalkFrame;

    /// <summary>The page's own Next button, which a script keeps on the control that it stands for.</summary>
    public Node? m_BtnNextObj;

    private NTutoStepGui? m_TutoStepGui;
    private SoundSource? m_PlayAudio;

    public NTutoStepGui? TutoStepGui => m_TutoStepGui.Live;

    /// <summary>The page's index in its step; 0 before it has begun.</summary>
    public int GetTutorElementIndex() => TutoStepGui?.TutoElementIndex ?? 0;

    public static int GetTutorialStep() => NTutorialManagerGui.sm_Instance?.TutoStepIndex ?? 0;

    /// <summary>True makes a tutorial that starts at this page's step, though not its first, send its start.</summary>
    public virtual bool TutorialClearStep() => false;

    /// <summary>
    /// Clips are loaded with their asset, so a voice is ready as soon as the page begins and nothing waits for it: the page's
    /// Next is never held back by a voice.
    /// </summary>
    public virtual void BeginTutoElement(NTutoStepGui tutoStepGui)
    {
        m_TutoStepGui = tutoStepGui;
        if (m_TutoLabelList is [])
            OnFinishTalk();
    }

    public virtual void EndTutoElement() => DestroyVoice();

    /// <summary>Runs on the step's last page when the tutorial finishes, to lead the player on.</summary>
    public virtual void OnFinishTutorial() { }

    /// <summary>The talk frame was given no words.</summary>
    public virtual void OnFinishTalk() { }

    public virtual void OnClick_NextTutoElement() => TutoStepGui?.OnClick_NextTutoElement();

    public virtual void OnClick_PreTutoElement() => TutoStepGui?.OnClick_PreTutoElement();

    /// <summary>Does what the page's Next stands for; false keeps the page.</summary>
    public virtual bool DoNextTutoElement() => true;

    public virtual bool DoPreTutoElement() => true;

    public virtual bool IsBattleHolding() => true;

    /// <summary>A unit of the battle has used a skill.</summary>
    public virtual void OnNotify_OnSkill(NPlayer nPlayer, NSkillData skillData) { }

    /// <summary>Starts the voice of a talk line; other sound languages than the one with voices get none.</summary>
    public void UpdateTutoVoiceList(int line)
    {
        if (line >= m_VoiceList.Length)
            return;
        DestroyVoice();
        if (
            m_VoiceList[line] is { } clip
            && string.Equals(NUtil.LocalizeSoundFolderCode(), VoiceLanguage, StringComparison.OrdinalIgnoreCase)
        )
            m_PlayAudio = NAudioManager.sm_Instance?.Play(clip, Vector3.Zero, $"TutoVoice-{line}");
    }

    /// <summary>Gives the talk frame a line's words, split at each blank; a line without a voice types with a sound.</summary>
    public void UpdateTutoLabelList(int line)
    {
        if (line >= m_TutoLabelList.Length || TutoStepGui?.TutoTalkFrameGui is not { } frame)
            return;
        var key = m_TutoLabelList[line];
        var text = NUtil.Localize(key) is { Length: > 0 } said ? said : key;
        frame.SetTalkWordList(text.Split(' '), textSound: m_PlayAudio.Live is null);
    }

    public void DestroyVoice()
    {
        m_PlayAudio.Live?.Node.Destroy();
        m_PlayAudio = null;
    }

    protected override void OnDestroy() => DestroyVoice();
}
