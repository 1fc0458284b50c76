namespace Quilbrook.App;

/// <summary>Keeps a sound on the audio manager's list while it lives, where the repeat guard finds it.</summary>
public partial class NAudioTracer : Component
{
    public NAudioManager.AudioKind m_Kind;
    public SoundSource? m_AudioSource;

    /// <summary>For sounds placed in a scene: take the volume and priority of the kind.</summary>
    public bool m_SetVolume;

    protected override void OnStart()
    {
        m_AudioSource ??= Node.Get<SoundSource>();
        if (m_SetVolume && m_AudioSource is { } source)
            (source.Priority, source.Volume) = (NAudioManager.GetPriority(m_Kind), NAudioManager.GetVolume(m_Kind));
        NAudioManager.sm_Instance?.PushAudioTracer(this);
    }

    protected override void OnDestroy() => NAudioManager.sm_Instance?.RemoveAudioTracer(this);
}
