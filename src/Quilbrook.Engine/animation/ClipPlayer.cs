namespace Quilbrook.Engine;

/// <summary>Plays a single clip on its node and the nodes below it.</summary>
public sealed class ClipPlayer : Component
{
    private Rig? rig;

    public AnimationClip? Clip { get; set; }
    public float Speed { get; set; } = 1;
    public bool Unscaled { get; set; }
    public bool IsPlaying { get; private set; }

    /// <summary>The position in passes of the clip: 1 is its end. <see cref="Sample"/> shows it.</summary>
    [Transient]
    public float Progress { get; set; }

    public float Length => Clip?.Length ?? 0;

    public void Play()
    {
        (IsPlaying, Progress) = (Clip is not null, 0);
        Sample();
    }

    public void Sample()
    {
        if (Clip is not null)
            (rig ??= new(Node)).Show(Clip, Clip.TimeAt(Progress));
    }

    public void Advance(float seconds)
    {
        if (!IsPlaying || Clip is not { } clip)
            return;

        var before = Progress;
        Progress += seconds * Speed / clip.Length;
        IsPlaying = clip.Looping || Progress < 1;
        Sample();
        clip.RaiseEvents(Node, before, Progress);
    }

    protected override void OnEnable() => Play();

    protected override void OnFrame() => Advance(Unscaled ? Clock.RealDelta : Clock.Delta);
}
