using Quilbrook.App;

namespace Quilbrook.Battle;

/// <summary>Draws a ribbon behind one of the performer's joints while the event runs.</summary>
public sealed class CinemaTrail : TimelineEvent
{
    public required NWeaponTrail m_WeaponTrail;

    /// <summary>The joint to follow.</summary>
    public string m_NodeName = "mount0";
    public Quaternion m_OffsetRot = Quaternion.Identity;
    public Color m_StartColor = Color.White;
    public Color m_EndColor = Color.White with { A = 0 };
    public float m_StartHeight = 0.2f;
    public float m_Height = 1.2f;
    public float m_MinDistance = 0.01f;

    // The ribbon's length in seconds at first and when grown, and how it gets there and away.
    public float m_TrailTime = 0.05f;
    public float m_TimeToTweenTo = 0.15f;
    public float m_TweenSpeed = 1;
    public float m_FadeInTime = 0.05f;
    public float m_FadeOutTime = 0.1f;

    protected override void OnFire()
    {
        if (NUtil.FindGameObjectInChild(Actor, m_NodeName) is not { } joint)
            return;
        var trail = m_WeaponTrail;
        (trail.m_AttackNode, trail.m_OffsetRot, trail.startColor, trail.endColor) = (joint, m_OffsetRot, m_StartColor, m_EndColor);
        (trail.startHeight, trail.height, trail.minDistance) = (m_StartHeight, m_Height, m_MinDistance);
        trail.SetTime(m_TrailTime, m_TimeToTweenTo, m_TweenSpeed);
        trail.StartTrail(m_TimeToTweenTo, m_FadeInTime, joint.Position, (joint.Rotation * m_OffsetRot).EulerAngles);
    }

    protected override void OnStop() => m_WeaponTrail.FadeOut(m_FadeOutTime);
}
