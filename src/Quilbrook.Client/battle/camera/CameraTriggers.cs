/*
 * Counts game time on an effect and, once a delay has passed, sends one request to the main
 * camera. The base class keeps the clock and clears the subclass's flag through a ref property;
 * the subclasses supply the delay, the flag and the call.
 */
using Quilbrook.App;

namespace Quilbrook.Battle;

/// <summary>Sits on an effect, and does one thing to the main camera after a delay in game time.</summary>
public abstract class CameraTrigger : Component
{
    private float m_ProcTime;

    protected abstract float Delay { get; }

    /// <summary>The trigger has not fired yet.</summary>
    protected abstract ref bool IsArmed { get; }

    protected abstract void Fire(NMainCamera camera);

    protected override void OnFrame()
    {
        if (IsArmed && m_ProcTime >= Delay)
        {
            // Disarmed before the camera is looked up, so without a camera the effect is dropped
            // and not tried again.
            IsArmed = false;
            if (NUtil.GetMainCameraSystem() is { } camera)
                Fire(camera);
        }
        // Added after the test, so a delay of 0 fires on the first frame.
        m_ProcTime += Clock.Delta;
    }
}

/// <summary>Shakes the main camera.</summary>
public partial class NMainCameraShaker : CameraTrigger
{
    public float m_CamShakeDelayTime;
    public float m_CamShakeDuration;
    /// <summary>
    /// The swing is divided by the square of 1 + falloff × progress: a falloff of 1 leaves a
    /// quarter at the end, 0 keeps it even.
    /// </summary>
    public float m_CamShakeFalloff;
    public Vector3 m_CamShakeAmplitude;
    public Vector3 m_CamShakeFrequency;
    public bool m_CamShakeFlag = true;

    protected override float Delay => m_CamShakeDelayTime;
    protected override ref bool IsArmed => ref m_CamShakeFlag;

    protected override void Fire(NMainCamera camera) =>
        camera.AddCameraShake(m_CamShakeDuration, m_CamShakeFalloff, m_CamShakeFrequency, m_CamShakeAmplitude);
}

/// <summary>Blurs the main camera's picture.</summary>
public partial class NMainCameraRadialBlur : CameraTrigger
{
    public float m_CamRBlurDelayTime;
    public float m_CamRBlurDuration;
    /// <summary>
    /// A share of the duration: 0.1 of 2 seconds ramps in over 0.2 seconds.
    /// </summary>
    public float m_CamRBlurIn = 0.1f;
    public float m_CamRBlurOut = 0.1f;
    public float m_CamRBlurDist = 1;
    public float m_CamRBlurStrength = 1;
    public bool m_CamRBlurFlag = true;

    protected override float Delay => m_CamRBlurDelayTime;
    protected override ref bool IsArmed => ref m_CamRBlurFlag;

    protected override void Fire(NMainCamera camera) =>
        camera.AddCameraRaialBlur(m_CamRBlurDuration, m_CamRBlurIn, m_CamRBlurOut, m_CamRBlurDist, m_CamRBlurStrength);
}
