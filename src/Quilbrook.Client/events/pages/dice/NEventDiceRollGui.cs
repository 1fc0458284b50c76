namespace Quilbrook.Events;

/// <summary>The die rolling over the board: it tumbles, then shows the number thrown and goes.</summary>
public partial class NEventDiceRollGui : NGuiBase
{
    public Animator? m_DiceAni;
    public required Widget m_Die;
    public required Label m_TxDiceNum;
    public SoundClip? m_DiceRollSound;
    public float m_PresentTime;
    public int m_DiceNum;

    protected override void OnStart()
    {
        base.OnStart();
        m_DiceAni?.SetInt("skill_Idx", m_DiceNum);
        NAudioManager.sm_Instance?.Play(m_DiceRollSound, Vector3.Zero, "DiceRollSound");
        m_TxDiceNum.Node.Active = false;
        StartRoutine(RollDiceCo());
    }

    /// <summary>
    /// Stands the die over the middle of the board and at the board's scale, as the board's page lies beside the event window's
    /// tabs and may be shown smaller, while the veil still covers the whole screen.
    /// </summary>
    public void CentreOn(Widget board)
    {
        m_Die.Reposition();
        if (m_Die.Node.Parent is not { } veil)
            return;
        var centre = veil.InverseTransformPoint(board.Node.Position);
        var scale = board.Node.WorldScale.X / veil.WorldScale.X;
        m_Die.Offset = new Vector2(centre.X, centre.Y);
        m_Die.Node.LocalScale = new Vector3(scale, scale, 1);
    }

    public IEnumerator RollDiceCo()
    {
        if (m_PresentTime > 0)
            yield return Wait.Seconds(0.8f * m_PresentTime);
        m_TxDiceNum.Text = $"{m_DiceNum}";
        m_TxDiceNum.Node.Active = true;
        if (m_PresentTime > 0)
            yield return Wait.Seconds(0.2f * m_PresentTime);
        OnClick_Close();
    }
}
