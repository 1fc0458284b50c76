/*
 * Runs one slow-motion curve over NSession.TimeScale. StartTimeScale replaces the curve with a new
 * one, and Update_GameTimeScaleData, which has to be called every frame, moves it through ramp in,
 * hold and ramp out to idle. m_ProcTime measures the current step alone and returns to 0 at each
 * change of step.
 */
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Battle;

public partial class NGameManager
{
    /// <summary>A slow motion that ramps in, holds and ramps out, all in real time.</summary>
    public sealed class NGameTimeScaleData
    {
        public const int Idle = 0;
        public const int RampingIn = 1;
        public const int Holding = 2;
        public const int RampingOut = 3;

        public int m_GameTimeScaleStep;
        public float m_Duraion;
        public float m_InRatio;
        public float m_OutRatio;
        public float m_FromTimeScale;
        public float m_ToTimeScale;
        public float m_ProcTime;

        /// <summary>The speed to return to, and the most that the curve allows.</summary>
        public float m_BaseTimeScale;
    }

    private const float SlowestTimeScale = 0.1f;

    private NGameTimeScaleData m_GameTimeScaleData = new();

    /// <summary>The slow motion in which a battle's last unit falls.</summary>
    public void StartFinalBlow() => StartTimeScale(3, 0.01f, 0.1f, 0.2f);

    public void StartTimeScale(float duration, float inRatio, float outRatio, float toTimeScale)
    {
        // A duration of 0 or less is ignored and leaves a running curve in place.
        if (duration <= 0)
            return;

        m_GameTimeScaleData = new()
        {
            m_GameTimeScaleStep = inRatio == 0 ? NGameTimeScaleData.Holding : NGameTimeScaleData.RampingIn,
            m_Duraion = duration,
            m_InRatio = inRatio,
            m_OutRatio = outRatio,
            m_FromTimeScale = NSession.TimeScale,
            m_ToTimeScale = toTimeScale,
            m_BaseTimeScale = NGameOption.sm_Instance?.GameAcceleration() ?? 1,
        };
        m_MainCamera.Live?.ClearCameraEff();
    }

    public void Update_GameTimeScaleData()
    {
        var curve = m_GameTimeScaleData;
        var (rampIn, rampOut) = (curve.m_Duraion * curve.m_InRatio, curve.m_Duraion * curve.m_OutRatio);
        switch (curve.m_GameTimeScaleStep)
        {
            case NGameTimeScaleData.RampingIn:
                Ramp(curve.m_FromTimeScale, curve.m_ToTimeScale, rampIn, NGameTimeScaleData.Holding);
                break;
            // The hold is what the ramps leave of the duration: the final blow lasts 3, with ramps
            // of 0.03 and 0.3, so it holds for 2.67.
            case NGameTimeScaleData.Holding when curve.m_ProcTime >= curve.m_Duraion - (rampIn + rampOut):
                (curve.m_GameTimeScaleStep, curve.m_ProcTime) = (NGameTimeScaleData.RampingOut, 0);
                break;
            case NGameTimeScaleData.RampingOut:
                Ramp(curve.m_ToTimeScale, curve.m_BaseTimeScale, rampOut, NGameTimeScaleData.Idle);
                break;
        }
        // Real time is used because game time would slow down with the very scale set here.
        curve.m_ProcTime += Clock.RealDelta;

        void Ramp(float from, float to, float length, int nextStep)
        {
            // Halfway from 1 to 0.2 the speed is 0.6. A ramp of length 0 skips the division and
            // lands on its end value at once, which is set without the clamp.
            if (curve.m_ProcTime < length)
                NSession.TimeScale = Maths.Clamp(Maths.Lerp(from, to, curve.m_ProcTime / length), SlowestTimeScale, curve.m_BaseTimeScale);
            else
                (NSession.TimeScale, curve.m_GameTimeScaleStep, curve.m_ProcTime) = (to, nextStep, 0);
        }
    }
}
