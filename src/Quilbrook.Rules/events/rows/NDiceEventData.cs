using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Events;

/// <summary>A cell of the dice board, counted from 1.</summary>
public partial class NDiceEventData
{
    [Cell("id")]
    public int m_Id;

    /// <summary>The cell that a piece moves on to when it stops here.</summary>
    [Cell("jumpId", Refers = typeof(NDiceEventData))]
    public int m_JumpId;

    [Cell("rewardId", Refers = typeof(NRewardData))]
    public int m_RewardId;
}
