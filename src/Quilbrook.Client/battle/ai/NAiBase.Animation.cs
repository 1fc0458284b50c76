namespace Quilbrook.Battle;

// The one way in which the game drives a unit's animators. What is set before the model has loaded waits for it.
public partial class NAiBase
{
    public Animator[] m_Animators = [];

    private readonly List<Template?> m_AnimatorControllerList = [];

    // The latest value of each waiting parameter, and the latest waiting state and controller.
    private readonly Dictionary<string, float> _waitingParameters = [];
    private (string Name, float Progress)? _waitingState;
    private Template? _waitingController;
    private Routine? _retry;

    /// <summary>The animation number of the skill being performed; 0 for none.</summary>
    public int SkillAnimation => AniState_Integer(AnimationNames.Skill);

    private Animator? FirstAnimator => Array.Find(m_Animators, animator => animator.IsRunning);

    public void AniState_Integer(string stateName, int state)
    {
        if (m_Animators.Length > 0 || Enabled)
            AniState_Float(stateName, state);
    }

    public void AniState_Bool(string stateName, bool state) => AniState_Float(stateName, state ? 1 : 0);

    public void AniState_Float(string stateName, float state)
    {
        if (WaitsForAnimator())
            _waitingParameters[stateName] = state;
        foreach (var animator in m_Animators)
            if (animator.IsRunning)
                animator.SetFloat(stateName, state);
    }

    /// <summary>The first value that is not 0 among the animators.</summary>
    public int AniState_Integer(string stateName)
    {
        foreach (var animator in m_Animators)
            if (animator.IsRunning && animator.GetInt(stateName) is not 0 and var value)
                return value;
        return 0;
    }

    public float AniState_Float(string stateName) => FirstAnimator?.GetFloat(stateName) ?? 0;

    public bool AniState_Bool(string stateName) => AniState_Float(stateName) != 0;

    public void AniState_Death(bool state) => AniState_Bool(AnimationNames.Death, state);

    /// <summary>Starts a skill's animation, unless the hero has none of that number.</summary>
    public void AniState_Skill(int state)
    {
        if (state <= 0 || Hero?.ExistMecanim(state) != false)
            AniState_Integer(AnimationNames.Skill, state);
    }

    public void AniState_Stand(int state) => AniState_Integer(AnimationNames.Stand, state);

    public void AniState_Damage(int state) => AniState_Integer(AnimationNames.Damage, state);

    public void AniState_Social(int state) => AniState_Integer(AnimationNames.Social, state);

    public void AniState_Stun(bool stun) => AniState_Damage(stun ? AnimationNames.StunReaction : 0);

    public void AniState_Speed(float state) => AniState_Float(AnimationNames.Speed, state);

    /// <summary>Jumps to a state at a fraction of its length. Controllers have a single layer.</summary>
    public void PlayAniState(string stateName, int layer = 0, float normal = 0)
    {
        if (WaitsForAnimator())
            _waitingState = (stateName, normal);
        foreach (var animator in m_Animators)
            if (animator.IsRunning)
                animator.Play(stateName, normal);
    }

    public bool IsUltimateAniState() => IsInState(AnimationNames.UltimateState);

    public bool IsIdleAniState() => IsInState(AnimationNames.IdleState);

    public float GetAniSacle() => FirstAnimator?.Speed ?? 1;

    public void SetAniSacle(float aniScale)
    {
        foreach (var animator in m_Animators)
            if (animator.IsRunning)
                animator.Speed = Math.Max(aniScale, 0);
    }

    /// <summary>Swaps the controller. The first swap saves the unit's own.</summary>
    public void SetAnimatorController(Template aniCont)
    {
        if (WaitsForAnimator())
            _waitingController = aniCont;
        var running = Array.FindAll(m_Animators, animator => animator.IsRunning);
        if (m_AnimatorControllerList.Count == 0)
            m_AnimatorControllerList.AddRange(running.Select(animator => animator.Controller));
        foreach (var animator in running)
            animator.Controller = aniCont;
    }

    public void RecoverAnimatorController()
    {
        if (m_AnimatorControllerList.Count != m_Animators.Length)
            return;
        foreach (var (animator, controller) in m_Animators.Zip(m_AnimatorControllerList))
            animator.Live?.Controller = controller;
    }

    /// <summary>Plays a scripted timeline on the unit.</summary>
    public void SyncPlay(string syncPath) => Cinema.PlayCine(syncPath, Vector3.One);

    public void SyncStop()
    {
        Cinema.StopCine();
        ReturnToIdleAnimation();
    }

    /// <summary>Ends any emote, flinch and skill animation.</summary>
    public void ClearActionAnimations()
    {
        AniState_Social(0);
        AniState_Damage(0);
        AniState_Skill(0);
    }

    protected void PrepareSkillAnimation()
    {
        AniState_Social(0);
        AniState_Damage(0);
        AniState_Speed(0);
        SetAniSacle(1);
    }

    private void ReturnToIdleAnimation()
    {
        AniState_Skill(0);
        PlayAniState(AnimationNames.IdleState);
    }

    private bool IsInState(string name)
    {
        foreach (var animator in m_Animators)
            if (animator.IsRunning && animator.IsIn(name))
                return true;
        return false;
    }

    /// <summary>True while the unit has no animator; one routine then keeps looking for it.</summary>
    private bool WaitsForAnimator()
    {
        if (m_Animators.Length > 0)
            return false;
        if (_retry is not { IsDone: false } && Node.ActiveInHierarchy)
            _retry = StartRoutine(FindAnimators());
        return true;
    }

    private IEnumerator FindAnimators()
    {
        while (m_Animators.Length == 0)
        {
            yield return Wait.FixedStep;
            InitAi();
        }
    }

    private void ApplyWaitingAnimation()
    {
        var (controller, state) = (_waitingController, _waitingState);
        (_waitingController, _waitingState) = (null, null);
        if (controller != null)
            SetAnimatorController(controller);
        foreach (var (name, value) in _waitingParameters)
            AniState_Float(name, value);
        _waitingParameters.Clear();
        if (state is var (stateName, progress))
            PlayAniState(stateName, 0, progress);
    }
}
