/*
 * Hides a part of an effect when it is created and shows it again once its own delay and those
 * above it have run. InitNcDelayActive switches the part off and schedules OnStartActive, which
 * notes the start time and wakes the children; OnFrame switches the part off again when a limited
 * alive time is over. A start time of 0 stands for not started, and it is kept after the part
 * ends, so CancelDelayActive must come before another run.
 */
namespace Quilbrook.Battle;

/// <summary>Switches its part of an effect on after a delay, which counts from the start of the delayed parts above it.</summary>
public partial class NcDelayActive : NcEffectBase
{
    public float m_fDelayTime;
    public bool m_bActiveRecursively = true;

    /// <summary>Seconds for which it then stays on; 0 is for ever. A template's value does not count.</summary>
    public float m_fAliveTime;

    private float m_fParentDelayTime;
    private bool m_bAddedInvoke;
    private float m_fStartedTime;

    public bool IsStarted() => m_fStartedTime != 0;

    public bool IsAddedInvoke() => m_bAddedInvoke;

    public bool GetAnimationState() => Enabled && (!IsStarted() || (m_fAliveTime != 0 && Node.Active));

    /// <summary>
    /// A rate of 2 turns a delay of 1 second into 0.5. A call already scheduled keeps the delay it
    /// was given.
    /// </summary>
    public void OnUpdateEffectSpeed(float rate, bool runtime) => (m_fDelayTime, m_fAliveTime) = (m_fDelayTime / rate, m_fAliveTime / rate);

    public void CancelDelayActive()
    {
        (m_fStartedTime, m_bAddedInvoke) = (0, false);
        CancelCalls();
    }

    public void InitNcDelayActive()
    {
        if (m_bAddedInvoke)
            return;
        m_bAddedInvoke = true;
        OnEndActive();
        CallLater(GetParentDelayTime(true) + m_fDelayTime, OnStartActive);
    }

    /// <param name="bCheckStarted">Leaves out the first part above that has started, and all beyond it.</param>
    public float GetParentDelayTime(bool bCheckStarted)
    {
        // With an own delay of 0.2, a waiting parent of 0.5 and a started grandparent of 1, the
        // sum is 0.5 when started parts are left out, so the call comes after 0.7 seconds;
        // otherwise the sum is 1.5.
        m_fParentDelayTime = 0;
        for (var parent = Node.Parent; parent is not null; parent = parent.Parent)
        {
            var delay = parent.Get<NcDelayActive>();
            if (bCheckStarted && delay?.IsStarted() == true)
                break;
            m_fParentDelayTime += delay?.m_fDelayTime ?? 0;
        }
        return m_fParentDelayTime;
    }

    protected override void OnCreate()
    {
        m_fAliveTime = 0;
        if (Enabled)
            InitNcDelayActive();
    }

    protected override void OnFrame()
    {
        if (m_fStartedTime > 0 && m_fAliveTime != 0 && GetEngineTime() > m_fStartedTime + m_fAliveTime)
            OnEndActive();
    }

    private static void SetChildActive(Node child)
    {
        var delay = child.Get<NcDelayActive>();
        // A child with a scheduled call of its own stays as it is, since its own timer has to show
        // it.
        if (delay is not { Enabled: true, m_bAddedInvoke: true })
            child.Active = true;
        // Such a child wakes its own descendants, so going deeper here would show them too early.
        if (delay is { Enabled: true, m_bActiveRecursively: true })
            return;
        foreach (var grandchild in child.Children)
            SetChildActive(grandchild);
    }

    private void OnStartActive()
    {
        if (IsStarted())
            return;
        (m_fStartedTime, Node.Active) = (GetEngineTime(), true);
        foreach (var child in m_bActiveRecursively ? Node.Children : [])
            SetChildActive(child);
    }

    private void OnEndActive()
    {
        if (m_bActiveRecursively)
            SetActiveRecursively(Node, false);
        else
            Node.Active = false;
    }
}
