namespace Quilbrook.Events;

/// <summary>A drum of the slot, with twenty faces; after each spin it nods forward and back before it counts as still.</summary>
public partial class NCoinRoller : Component
{
    public const int Faces = 20;
    private const float FaceDegrees = 360f / Faces;
    private const float SpinTurns = 720;
    private const float NodSpeed = 8;
    private const float NodDegrees = 15;

    public required TweenRotation m_TwRot;
    public int m_TurnAniStep;
    public Quaternion m_CurRot;
    public float m_ProcRatio;

    public bool IsRolling => m_TwRot.Enabled || m_TurnAniStep > 0;

    public void ShowFace(int face)
    {
        m_TwRot.Enabled = false;
        Node.LocalEuler = new(face * FaceDegrees, 0, 0);
    }

    /// <summary>Two turns and on to the face.</summary>
    public void SpinTo(int face)
    {
        m_TwRot.From = new(Node.LocalEuler.X, 0, 0);
        m_TwRot.To = new(face * FaceDegrees + SpinTurns, 0, 0);
        m_TwRot.Restart();
    }

    public void OnNotify_EndOfRolling() => (m_TurnAniStep, m_CurRot, m_ProcRatio) = (1, Node.LocalRotation, 0);

    protected override void OnFrame()
    {
        if (m_TurnAniStep is not (1 or 2))
            return;
        m_ProcRatio += NodSpeed * Clock.Delta;
        var nod = (m_TurnAniStep == 1 ? NodDegrees : -NodDegrees) * Clock.Delta;
        Node.LocalRotation *= Quaternion.Euler(nod, 0, 0);
        if (m_ProcRatio < 1)
            return;
        m_ProcRatio = 0;
        m_TurnAniStep = m_TurnAniStep == 1 ? 2 : 0;
    }
}
