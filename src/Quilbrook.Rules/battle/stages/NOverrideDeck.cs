using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

/// <summary>A guest hero that a stage puts on the player's side.</summary>
public partial class NOverrideDeck
{
    [Cell("cardIndex", Refers = typeof(NCardData))]
    public int m_CardIndex;

    [Cell("slotPosition")]
    public int m_SlotPostion;

    [Cell("wave")]
    public int m_Wave;

    /// <summary>The guest joins only until the stage has been cleared.</summary>
    [Cell("once")]
    public bool m_Once;

    /// <summary>Below 1, the stage's level.</summary>
    [Cell("level")]
    public int m_Level;
}
