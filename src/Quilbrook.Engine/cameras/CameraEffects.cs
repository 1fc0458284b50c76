namespace Quilbrook.Engine;

/// <summary>What is done to a camera's finished picture. The default leaves it alone.</summary>
public record struct PictureFinish(float Grey, float Blur, float Bloom, float BloomThreshold, float BloomWidth)
{
    public readonly bool IsPlain => Grey <= 0 && Blur <= 0 && Bloom <= 0;

    /// <summary>Gathers the running effects on a camera's node.</summary>
    public static PictureFinish Of(Camera camera)
    {
        var finish = new PictureFinish();
        foreach (var effect in Enabled<CameraEffect>.All)
        {
            if (effect.Node == camera.Node)
                effect.Contribute(ref finish);
        }
        return finish;
    }
}

/// <summary>A component beside a camera that changes its picture while it is enabled.</summary>
public abstract class CameraEffect : Component
{
    public abstract void Contribute(ref PictureFinish finish);
}

/// <summary>Drains the colours.</summary>
public sealed class GreyEffect : CameraEffect
{
    public float Amount { get; set; } = 1;

    public override void Contribute(ref PictureFinish finish) => finish.Grey = Amount;
}

/// <summary>Puts the picture out of focus.</summary>
public sealed class BlurEffect : CameraEffect
{
    public float Amount { get; set; } = 1;

    public override void Contribute(ref PictureFinish finish) => finish.Blur = Amount;
}

/// <summary>Makes what is brighter than a threshold glow.</summary>
public sealed class BloomEffect : CameraEffect
{
    public float Intensity { get; set; } = 0.7f;
    public float Threshold { get; set; } = 0.85f;
    public float Width { get; set; } = 1;

    public override void Contribute(ref PictureFinish finish) =>
        (finish.Bloom, finish.BloomThreshold, finish.BloomWidth) = (Intensity, Threshold, Width);
}

/// <summary>Keeps a motion-blur setting; it is not drawn.</summary>
public sealed class MotionBlur : Component
{
    public float Amount { get; set; } = 0.8f;
}
