namespace Quilbrook.Engine;

/// <summary>A camera's stack of effects, set through a profile that several cameras can share. Of these only bloom is drawn.</summary>
public sealed class PostEffects : CameraEffect
{
    [Transient]
    public PostProfile? Profile { get; set; }

    /// <summary>Above 0, the component starts with a profile of its own that blooms this strongly.</summary>
    public float Bloom { get; set; }

    public override void Contribute(ref PictureFinish finish)
    {
        if (Profile?.Bloom is { Enabled: true } bloom)
            (finish.Bloom, finish.BloomThreshold, finish.BloomWidth) = (bloom.Intensity, bloom.Threshold, 1);
    }

    protected override void OnCreate()
    {
        if (Bloom > 0)
            Profile ??= new() { Bloom = { Enabled = true, Intensity = Bloom } };
    }
}

/// <summary>The settings of each effect of the stack.</summary>
public sealed class PostProfile
{
    public BloomModel Bloom { get; } = new();
    public EffectModel AmbientOcclusion { get; } = new();
    public EffectModel ColorGrading { get; } = new();
    public EffectModel ChromaticAberration { get; } = new();
    public DepthOfFieldModel DepthOfField { get; } = new();
}

public class EffectModel
{
    public bool Enabled { get; set; }
    public float Intensity { get; set; }
}

public sealed class BloomModel : EffectModel
{
    public float Threshold { get; set; } = 0.85f;
}

public sealed class DepthOfFieldModel : EffectModel
{
    public DepthOfFieldSettings Settings { get; set; } = new(10, 5.6f, 50, false, 1);
}

public record struct DepthOfFieldSettings(
    float FocusDistance,
    float Aperture,
    float FocalLength,
    bool UsesCameraFieldOfView,
    int KernelSize
);
