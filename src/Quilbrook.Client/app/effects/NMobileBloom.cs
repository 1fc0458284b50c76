namespace Quilbrook.App;

/// <summary>Makes the bright parts of its camera's picture glow.</summary>
public partial class NMobileBloom : CameraEffect
{
    public float m_Intensity = 0.7f;
    public float m_Threshhold = 0.75f;
    public float m_BlurWidth = 1;

    /// <summary>As if blurred twice over, which spreads the glow by the root of two.</summary>
    public bool m_ExtraBlurry;

    public override void Contribute(ref PictureFinish finish) =>
        (finish.Bloom, finish.BloomThreshold, finish.BloomWidth) = (
            m_Intensity,
            m_Threshhold,
            m_BlurWidth * (m_ExtraBlurry ? MathF.Sqrt(2) : 1)
        );
}
