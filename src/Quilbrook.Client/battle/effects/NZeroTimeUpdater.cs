using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Battle;

/// <summary>Keeps an effect moving at its own pace while the game's clock is slowed or stopped.</summary>
public sealed partial class NZeroTimeUpdater : Component
{
    public bool m_ZeroTimeActive;

    /// <summary>Goes on even while the tactical mode is open.</summary>
    public bool m_ForceActive;

    /// <summary>Seconds for which it drives the effect whatever the game's speed; afterwards its own rate is 1 again.</summary>
    public float m_LifeTime;

    /// <summary>The effect's own rate; 0 or less counts as 1.</summary>
    public float m_TimeScale = 1;

    private List<TimedEffect> m_ParticleSystemList = [];
    private List<Animator> m_AnimatorList = [];
    private List<ClipPlayer> m_AnimationList = [];
    private float m_ProcTime;

    public ref float LifeTime => ref m_LifeTime;
    public ref float TimeScale => ref m_TimeScale;

    public float Rate => m_TimeScale > 0 ? m_TimeScale : 1;

    private bool IsDriving => m_LifeTime > 0 || (m_ZeroTimeActive && NSession.TimeScale <= NConstantsCS.GameSetting.MonopolyTimeScale);

    /// <summary>Lets an effect keep its caster's full speed until the slow motion ends.</summary>
    public static void KeepPace(Node effect)
    {
        var updater = effect.GetOrAdd<NZeroTimeUpdater>();
        if (!updater.m_ZeroTimeActive)
            NGameManager.sm_GameManager?.m_MonopolyObjList.Add(updater);
        updater.StartZeroTimeUpdater();
    }

    public void StartZeroTimeUpdater()
    {
        LinkEffects(this);
        Node.GetAllInChildren<SkillCarrier>().ForEach(carrier => carrier.m_ZeroTimeUpdater = this);
        m_ZeroTimeActive = true;
    }

    /// <summary>Hands the effect components back to game time. Projectiles and explosions stay linked, and the updater stays active.</summary>
    public void ClearZeroTimeUpdater()
    {
        ResetStartTime();
        LinkEffects(null);
    }

    public void ResetStartTime() => Node.GetAllInChildren<NcEffectBase>().ForEach(effect => effect.ResetStartTime());

    public void UpdateParticleSystem(float deltaTime)
    {
        var driving = IsDriving;
        foreach (var particles in m_ParticleSystemList)
        {
            particles.IsSteppedByHand = driving;
            if (driving && particles.IsRunning)
                particles.Advance(deltaTime);
        }
    }

    public void UpdateAnimator(float deltaTime)
    {
        foreach (var animator in m_AnimatorList)
            if (IsDriving && animator.IsRunning)
                animator.Advance(deltaTime);
    }

    public void UpdateAnimation(float deltaTime)
    {
        m_ProcTime += deltaTime;
        foreach (var player in m_AnimationList)
        {
            if (!IsDriving || player is not { IsRunning: true, Length: > 0 })
                continue;
            player.Progress = m_ProcTime / player.Length;
            player.Sample();
        }
    }

    protected override void OnEnable()
    {
        m_ParticleSystemList = Node.GetAllInChildren<TimedEffect>();
        m_AnimatorList = Node.GetAllInChildren<Animator>();
        m_AnimationList = Node.GetAllInChildren<ClipPlayer>();
        if (m_ZeroTimeActive)
            StartZeroTimeUpdater();
    }

    protected override void OnDisable() => m_ParticleSystemList.ForEach(particles => particles.IsSteppedByHand = false);

    protected override void OnFrame()
    {
        if (m_LifeTime > 0 && (m_LifeTime -= Clock.Delta) <= 0)
            (m_LifeTime, m_TimeScale) = (0, 1);
        var step = NUtil.UnscaledGameDeltaTime * Rate;
        UpdateParticleSystem(step);
        UpdateAnimator(step);
        UpdateAnimation(step);
    }

    private void LinkEffects(NZeroTimeUpdater? updater)
    {
        Node.GetAllInChildren<NcEffectBase>().ForEach(effect => effect.m_ZeroTimeUpdater = updater);
        Node.GetAllInChildren<SelfDestruct>().ForEach(end => end.Unscaled = updater != null);
    }
}
