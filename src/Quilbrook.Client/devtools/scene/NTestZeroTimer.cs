/*
 * Collects the emitters and animators below its node once at start, then advances them by real
 * time in each frame whose clock scale is at or below MonopolyTimeScale.
 */
using static Quilbrook.Data.NConstantsCS;

namespace Quilbrook.DevTools;

/// <summary>Keeps a test scene's effects and animations going at real speed while the game is slowed down as far as a close-up.</summary>
public partial class NTestZeroTimer : Component
{
    public List<ParticleEmitter> m_ParticleSystemList = [];
    public List<Animator> m_AnimatorList = [];

    protected override void OnStart()
    {
        // Inactive children count too, but anything added after the start is not picked up.
        m_ParticleSystemList = [.. Node.GetAllInChildren<ParticleEmitter>(includeInactive: true)];
        m_AnimatorList = [.. Node.GetAllInChildren<Animator>(includeInactive: true)];
    }

    protected override void OnFrame()
    {
        // Above this scale the components are left to their own updates.
        if (Clock.Scale > GameSetting.MonopolyTimeScale)
            return;
        UpdateParticleSystem(Clock.RealDelta);
        UpdateAnimation(Clock.RealDelta);
    }

    public void UpdateParticleSystem(float dt)
    {
        // Passes over emitters destroyed since the start.
        foreach (var particles in m_ParticleSystemList.Where(particles => particles.IsAlive))
        {
            particles.Advance(dt);
            particles.Play();
        }
    }

    public void UpdateAnimation(float dt)
    {
        foreach (var animator in m_AnimatorList.Where(animator => animator.IsAlive))
            animator.Advance(dt);
    }
}
