namespace Quilbrook.Battle;

/// <summary>Darkens the scene around the performer for the event's duration.</summary>
public sealed class SetFadeEvent : SkillEvent
{
    // The shares of the duration in which the light goes and comes back.
    public float m_FadeInRatio = 0.1f;
    public float m_FadeOutRatio = 0.1f;
    public float m_LightFactor = 0.5f;

    /// <summary>Only a performer of this side fades the scene; none means any.</summary>
    public NTeamFlag m_TeamFlag;

    /// <summary>The performer's targets stay lit as well.</summary>
    public bool m_ExceptTarget;

    protected override void OnFire() => Performer?.OnCineSignal_FadeScene(this);
}
