namespace Quilbrook.Events;

/// <summary>The die rolling over the board: it tumbles, then shows the number thrown and goes.</summary>
public partial class NEventDiceRollGui : NGuiBase
{
    public Animator? m_DiceAni;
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
