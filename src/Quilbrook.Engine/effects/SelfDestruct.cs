namespace Quilbrook.Engine;

/// <summary>Destroys its node after a time, fading it out first. The time runs only while the component is enabled.</summary>
public sealed class SelfDestruct : Component
{
    private Renderer[]? fading;

    public float LifeTime { get; set; }

    /// <summary>Seconds after the life time in which emitters rest and everything fades.</summary>
    public float FadeTime { get; set; }

    public bool Unscaled { get; set; }

    [Transient]
    public float Elapsed { get; set; }

    /// <summary>Ends an effect now: gently if it has a self-destruct component, else at once.</summary>
    public static void Release(Node effect)
    {
        if (effect.Get<SelfDestruct>() is { } end)
            (end.LifeTime, end.Enabled) = (Math.Min(end.LifeTime, end.Elapsed), true);
        else
            effect.Destroy();
    }

    protected override void OnFrame()
    {
        Elapsed += Unscaled ? Clock.RealDelta : Clock.Delta;
        if (Elapsed >= LifeTime + FadeTime)
            Node.Destroy();
        else if (Elapsed >= LifeTime)
            Fade(1 - (Elapsed - LifeTime) / FadeTime);
    }

    private void Fade(float opacity)
    {
        Node.Get<Widget>()?.Alpha = opacity;
        foreach (var renderer in fading ??= [.. Node.GetAllInChildren<Renderer>()])
        {
            renderer.Opacity = opacity;
            (renderer as ParticleEmitter)?.Stop();
        }
    }
}
