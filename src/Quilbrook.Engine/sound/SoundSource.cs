namespace Quilbrook.Engine;

/// <summary>Plays one clip at a time on unscaled time. It advances with or without a sound device; the window only follows it.</summary>
public sealed class SoundSource : Component
{
    /// <summary>Scales every source; 0 is silence.</summary>
    public static float MasterVolume { get; set; } = 1f;

    public SoundClip? Clip { get; set; }
    public float Volume { get; set; } = 1f;
    public float Pitch { get; set; } = 1f;
    public bool Loop { get; set; }
    public bool Mute { get; set; }
    public bool PlayOnEnable { get; set; }

    /// <summary>From 0, the most important, to 256: which sources keep a voice when there are too many.</summary>
    public int Priority { get; set; } = 128;

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; private set; }

    /// <summary>Rises with each <see cref="Play"/>, so that the output can tell a restart.</summary>
    public int PlayCount { get; private set; }

    public float AudibleVolume => Mute ? 0f : Volume * MasterVolume;

    /// <summary>Plays a clip on a node of its own, which goes when the sound has ended.</summary>
    public static SoundSource PlayOnce(SoundClip clip, float volume = 1f)
    {
        var source = new Node(clip.Name).Add<SoundSource>(added => (added.Clip, added.Volume, added.PlayOnEnable) = (clip, volume, true));
        source.StartRoutine(source.DestroyWhenSilent());
        return source;
    }

    public void Play()
    {
        (IsPlaying, Time) = (IsRunning && Clip is not null, 0f);
        PlayCount++;
    }

    public void Stop() => (IsPlaying, Time) = (false, 0f);

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    protected override void OnFrame()
    {
        if (!IsPlaying)
            return;
        Time += Clock.RealDelta * MathF.Abs(Pitch);
        if (Loop && Clip is { Length: > 0f })
            Time %= Clip.Length;
        else if (Time >= (Clip?.Length ?? 0f))
            Stop();
    }

    private IEnumerator DestroyWhenSilent()
    {
        yield return Wait.While(() => IsPlaying);
        Node.Destroy();
    }
}
