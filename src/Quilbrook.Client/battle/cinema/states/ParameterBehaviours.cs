namespace Quilbrook.Battle;

/// <summary>When a state's behaviour sets its parameter.</summary>
public enum NMecanimState
{
    OnEnter,
    OnExit,

    /// <summary>Never acted on.</summary>
    OnTime,
}

/// <summary>Sets a bool parameter as its state is entered or left.</summary>
public sealed class NMecanimBoolBehaviour : StateBehaviour
{
    public NMecanimState m_MecanimState = NMecanimState.OnEnter;
    public string m_ParamName = "";
    public bool m_Value;

    public override void OnEnter(Animator animator) => SetAt(NMecanimState.OnEnter, animator);

    public override void OnExit(Animator animator) => SetAt(NMecanimState.OnExit, animator);

    private void SetAt(NMecanimState moment, Animator animator)
    {
        if (m_MecanimState == moment)
            animator.SetBool(m_ParamName, m_Value);
    }
}

/// <summary>Sets an int parameter. On exit it resets the index that led into the state, unless something has changed it meanwhile.</summary>
public sealed class NMecanimIntegerBehaviour : StateBehaviour
{
    public NMecanimState m_MecanimState = NMecanimState.OnExit;
    public string m_ParamName = "";
    public int m_Value;

    private int m_InitValue;

    public override void OnEnter(Animator animator)
    {
        m_InitValue = animator.GetInt(m_ParamName);
        if (m_MecanimState == NMecanimState.OnEnter)
            animator.SetInt(m_ParamName, m_Value);
    }

    public override void OnExit(Animator animator)
    {
        if (m_MecanimState == NMecanimState.OnExit && animator.GetInt(m_ParamName) == m_InitValue)
            animator.SetInt(m_ParamName, m_Value);
    }
}
