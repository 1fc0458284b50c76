using Quilbrook.App;

namespace Quilbrook.Battle;

// Shakes and blurs, which run in real time.
public partial class NMainCamera
{
    /// <summary>Something that happens to the picture for a while.</summary>
    public abstract class NMainCameraEffect(float duration)
    {
        protected readonly float m_Duration = Math.Max(duration, 0.01f);
        protected float m_EffProcTime;

        public bool IsOver => m_EffProcTime >= m_Duration;

        public virtual void UpdateCameraEffect(float dt, NMainCamera mainCam) => m_EffProcTime += dt;

        public virtual void EndCameraEffect(NMainCamera mainCam) { }

        /// <summary>How far the effect displaces the look-at point just now.</summary>
        public virtual Vector3 GetPos() => Vector3.Zero;
    }

    /// <summary>Swings the look-at point on each axis, ever less with a falloff.</summary>
    public sealed class NMainCameraShake(float duration, float falloff, Vector3 frequency, Vector3 amplitude) : NMainCameraEffect(duration)
    {
        private readonly float m_Falloff = falloff;
        private readonly Vector3 m_Freq = frequency;
        private readonly Vector3 m_StartAmp = amplitude;
        private readonly Vector3 m_TimeOffset = new(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f), Rng.Range(-1f, 1f));
        private Vector3 m_Pos;

        public override void UpdateCameraEffect(float dt, NMainCamera mainCam)
        {
            var damping = Maths.Clamp01(m_EffProcTime / m_Duration) * m_Falloff + 1;
            var phase = (m_TimeOffset + Vector3.One * m_EffProcTime) * m_Freq * MathF.Tau;
            m_Pos = m_StartAmp / (damping * damping) * new Vector3(MathF.Sin(phase.X), MathF.Sin(phase.Y), MathF.Sin(phase.Z));
            base.UpdateCameraEffect(dt, mainCam);
        }

        public override Vector3 GetPos() => m_Pos;
    }

    /// <summary>Ramps the picture's colour fringes in and out.</summary>
    public sealed class NMainCameraRadialBlur(float duration, float inRatio, float outRatio) : NMainCameraEffect(duration)
    {
        public float m_Dist { get; init; }
        public float m_Strength { get; init; }

        /// <summary>The way out begins as long before the end as the way in took, at the slope of its own ratio.</summary>
        private float Intensity =>
            m_EffProcTime / m_Duration is var progress && progress < inRatio ? progress / inRatio
            : progress <= 1 - inRatio ? 1
            : Maths.Clamp01(1 - (progress - (1 - inRatio)) / outRatio);

        public override void UpdateCameraEffect(float dt, NMainCamera mainCam)
        {
            if (NConfigManager.OnBlur && mainCam.Profile?.ChromaticAberration is { } fringes)
                (fringes.Enabled, fringes.Intensity) = (true, Intensity);
            base.UpdateCameraEffect(dt, mainCam);
        }

        public override void EndCameraEffect(NMainCamera mainCam) => mainCam.Profile?.ChromaticAberration.Enabled = false;
    }

    private readonly List<NMainCameraEffect> m_MainCameraEffectList = [];

    public void AddCameraShake(float duration, float falloff, Vector3 frequency, Vector3 amplitude)
    {
        ValidCamTarget();
        m_MainCameraEffectList.Add(new NMainCameraShake(duration, falloff, frequency, amplitude));
    }

    public void AddCameraRaialBlur(float duration, float inRatio, float outRatio, float dist, float strength) =>
        m_MainCameraEffectList.Add(new NMainCameraRadialBlur(duration, inRatio, outRatio) { m_Dist = dist, m_Strength = strength });

    public void ClearCameraEff() => EndEffects(static _ => true);

    /// <summary>Displaces the look-at point by the mean of all effects, and ends those that are over.</summary>
    public void UpdateCameraEffect()
    {
        if (m_MainCameraEffectList is [])
            return;

        var offset = Vector3.Zero;
        foreach (var effect in m_MainCameraEffectList)
        {
            effect.UpdateCameraEffect(Clock.RealDelta, this);
            offset += effect.GetPos() / m_MainCameraEffectList.Count;
        }
        m_CamTarPos = (CamTarget?.Position ?? m_CamTarPos) + offset;
        CamTarget?.Position = m_CamTarPos;
        UpdateDistRotate();
        EndEffects(static effect => effect.IsOver);
    }

    private void EndEffects(Predicate<NMainCameraEffect> due)
    {
        m_MainCameraEffectList.FindAll(due).ForEach(effect => effect.EndCameraEffect(this));
        m_MainCameraEffectList.RemoveAll(due);
    }
}
