namespace Quilbrook.Engine;

/// <summary>What a tween does at its end.</summary>
public enum TweenStyle
{
    Once,
    Loop,
    PingPong,
}

/// <summary>How a tween's speed changes on its way.</summary>
public enum Ease
{
    Linear,
    In,
    Out,
    InOut,

    /// <summary>Overshoots a little and settles.</summary>
    Back,

    /// <summary>Swings to both sides and dies down where it began.</summary>
    Shake,
}

/// <summary>Moves a value from one end to the other while it is enabled, and disables itself when it gets there.</summary>
public abstract class Tween : Component
{
    private float waited;
    private bool backwards;

    /// <summary>Raised in the step that reaches the end; never from inside a call that starts the tween.</summary>
    public Signal OnFinished { get; } = new();

    public float Duration { get; set; } = 1;
    public float Delay { get; set; }
    public TweenStyle Style { get; set; }
    public Ease Ease { get; set; }

    /// <summary>Runs on real time, so also while the game is paused or sped up.</summary>
    public bool Unscaled { get; set; } = true;

    /// <summary>Only moves when <see cref="Advance"/> is called.</summary>
    public bool Manual { get; set; }

    /// <summary>How far it has come, from 0 to 1.</summary>
    public float Factor
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    }

    /// <summary>Plays from the beginning.</summary>
    public void Restart()
    {
        backwards = false;
        ResetToBeginning();
        Enabled = true;
    }

    /// <summary>Goes to the end from which it is playing, and shows it.</summary>
    public void ResetToBeginning()
    {
        waited = 0;
        Sample(backwards ? 1 : 0);
    }

    /// <summary>Goes to a factor and shows it.</summary>
    public void Sample(float factor)
    {
        Factor = factor;
        Apply(Eased(Factor));
    }

    public void Advance(float seconds)
    {
        waited += seconds;
        if (waited < Delay)
            return;

        var step = Duration > 0 ? Math.Min(seconds, waited - Delay) / Duration : 1;
        var next = Factor + (backwards ? -step : step);
        var atEnd = backwards ? next <= 0 : next >= 1;
        if (atEnd && Style == TweenStyle.PingPong)
            (next, backwards) = (backwards ? -next : 2 - next, !backwards);
        Sample(Style == TweenStyle.Loop ? next - MathF.Floor(next) : next);
        if (!atEnd || Style != TweenStyle.Once)
            return;

        (Enabled, waited) = (false, 0);
        OnFinished.Raise();
    }

    /// <summary>Shows the value at a share of the way, which an overshoot takes past 0 or 1.</summary>
    protected abstract void Apply(float share);

    protected override void OnStart() => Sample(Factor);

    protected override void OnFrame()
    {
        if (!Manual)
            Advance(Unscaled ? Clock.RealDelta : Clock.Delta);
    }

    private float Eased(float t) =>
        Ease switch
        {
            Ease.In => t * t,
            Ease.Out => t * (2 - t),
            Ease.InOut => t * t * (3 - 2 * t),
            Ease.Back => 1 + (t - 1) * (t - 1) * (2.7f * (t - 1) + 1.7f),
            Ease.Shake => MathF.Sin(t * 3 * MathF.Tau) * (1 - t),
            _ => t,
        };
}

/// <summary>A tween between two values.</summary>
public abstract class Tween<T>(T from, T to) : Tween
{
    public T From { get; set; } = from;
    public T To { get; set; } = to;

    /// <summary>The value that the node has now.</summary>
    [Transient]
    public abstract T Value { get; set; }

    /// <summary>Plays between new ends, from the beginning.</summary>
    public void Play(T from, T to)
    {
        (From, To) = (from, to);
        Restart();
    }

    /// <summary>Plays from the present value to a new end.</summary>
    public void PlayTo(T to) => Play(Value, to);
}
