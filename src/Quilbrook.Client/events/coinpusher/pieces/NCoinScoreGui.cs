using Quilbrook.App;
using static Quilbrook.Events.NCoinDozerManager;

namespace Quilbrook.Events;

/// <summary>The label that rises where a coin scored: the coin's name, and its chain or count.</summary>
public partial class NCoinScoreGui : NGuiBase
{
    public required Label m_TxCoinName;
    public required Label m_TxCoinCount;
    public Vector3 m_Velocity = new(0, 60, 0);
    public Vector3 m_Offset;

    public void SetCoinInfo(NCoinType coinType, int count)
    {
        m_TxCoinName.Text = NUtil.Localize(coinType.ToString());
        m_TxCoinCount.Text = count >= 1 ? count.ToString(Invariant.Culture) : "";
    }

    protected override void OnFrame() => Node.LocalPosition += m_Velocity * Clock.Delta;
}
