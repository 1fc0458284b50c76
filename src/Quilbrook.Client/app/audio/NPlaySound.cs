using Quilbrook.Data;

namespace Quilbrook.App;

/// <summary>Plays one of several clips, or one of several voice files in the player's language, when something happens to its node.</summary>
public partial class NPlaySound : Component, IClickHandler, IHoverHandler, IPressHandler
{
    public enum Trigger
    {
        OnClick,
        OnMouseOver,
        OnMouseOut,
        OnPress,
        OnRelease,
        Custom,
        Start,
        Enable,
    }

    public Trigger trigger;

    /// <summary>The last of several is never drawn.</summary>
    public SoundClip?[] audioClipRandom = [];

    /// <summary>The chance that one of the clips is played instead of one of the files.</summary>
    public float m_PlayChance = 1;

    /// <summary>File names in the folder that the next three fields describe. The last of several is never drawn.</summary>
    public string[] m_ClipList = [];
    public string m_RootFormat = NConstants.VOICE_SOUND_ROOT;
    public bool m_UseFolderCode;
    public string m_Middle = "";

    /// <summary>Game seconds before the sound of the start and enable triggers.</summary>
    public float m_DelayTime;

    /// <summary>Every click plays, whatever the trigger and also on a disabled button.</summary>
    public bool m_CompulsionPlay;

    /// <summary>When false, the last sound ends with this component.</summary>
    public bool m_AutoDestroy = true;
    public float pitch = 1;

    private bool mIsOver;
    private SoundSource? m_PlayAudio;

    public bool canPlay => Enabled && Node.Get<Button>() is not { Enabled: false };

    /// <summary>At the highest battle speed an ultimate's sounds would only pile up.</summary>
    /// <summary>At the highest battle speed an ultimate's sounds would only pile up; the battle knows its speed.</summary>
    private static partial bool IsHushed { get; }

    public void PlaySound() => PlaySound(GetAudioClupRandom(), Vector3.Zero, pitch);

    public void PlaySound(SoundClip? clip, Vector3 position, float pitch)
    {
        if (!IsHushed)
            m_PlayAudio = NAudioManager.sm_Instance?.Play(clip, position, pitch, Node.Name);
    }

    public IEnumerator PlayCo(float delay)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);
        PlaySound();
    }

    public SoundClip? GetAudioClupRandom()
    {
        if (audioClipRandom is [var only])
            return only;
        if (Rng.Value <= m_PlayChance && Draw(audioClipRandom) is { } clip)
            return clip;
        if (m_RootFormat == "" || Draw(m_ClipList) is not { Length: > 0 } file)
            return null;
        var folder = m_UseFolderCode ? NUtil.LocalizeSoundFolder(m_RootFormat) : m_RootFormat + "/";
        return IAssetSource.Current.LoadAsset<SoundClip>(m_Middle == "" ? folder + file : $"{folder}{m_Middle}/{file}");
    }

    void IClickHandler.OnClick()
    {
        if (m_CompulsionPlay || (canPlay && trigger == Trigger.OnClick))
            PlaySound();
    }

    void IHoverHandler.OnHover(bool over) => OnPointer(over, Trigger.OnMouseOver, Trigger.OnMouseOut);

    void IPressHandler.OnPress(bool pressed) => OnPointer(pressed, Trigger.OnPress, Trigger.OnRelease);

    protected override void OnEnable()
    {
        if (trigger == Trigger.Enable)
            StartRoutine(PlayCo(m_DelayTime));
    }

    protected override void OnStart()
    {
        if (trigger == Trigger.Start)
            StartRoutine(PlayCo(m_DelayTime));
    }

    protected override void OnDestroy()
    {
        if (!m_AutoDestroy)
            m_PlayAudio.Live?.Node.Destroy();
    }

    private static T? Draw<T>(T[] choices) => choices.ElementAtOrDefault(Rng.Range(0, choices.Length - 1));

    private void OnPointer(bool began, Trigger onBegin, Trigger onEnd)
    {
        if (trigger == onBegin)
        {
            if (mIsOver == began)
                return;
            mIsOver = began;
        }
        if (canPlay && trigger == (began ? onBegin : onEnd))
            PlaySound();
    }
}
