namespace Quilbrook.App;

/// <summary>A bar of two layers. The front one jumps to a new value; the one behind it drains down to it.</summary>
public partial class NFillSpring : Component
{
    /// <summary>Fill units for each second of game time.</summary>
    public float m_FillSpeed = 0.1f;
    public float m_TarAmount;
    public float m_CurAmount;
    public Sprite? m_SelfdBar;
    public Sprite? m_ChildBar;

    public void SetFillAmount(float amount)
    {
        m_TarAmount = Maths.Clamp01(amount);
        m_ChildBar?.FillAmount = m_TarAmount;
    }

    protected override void OnFrame()
    {
        m_CurAmount = Math.Max(m_TarAmount, m_CurAmount - m_FillSpeed * Clock.Delta);
        m_SelfdBar?.FillAmount = m_CurAmount;
    }
}
