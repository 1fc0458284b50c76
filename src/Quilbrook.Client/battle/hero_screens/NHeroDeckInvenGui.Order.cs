using Quilbrook.Battle;

namespace Quilbrook.Heroes;

// The battle's part of the hero lists' order: the two figures that are built to compare heroes by a stat.
public partial class NHeroDeckInvenGui
{
    /// <summary>With these two units the stats are compared as grown and equipped, without them as the table gives them.</summary>
    public NPlayer? m_ComparePlayerA;
    public NPlayer? m_ComparePlayerB;

    private partial int CompareStats(NCardInstance a, NCardInstance b) =>
        HeroStatOrder.Compare(m_SelectSort, a, b, m_ComparePlayerA, m_ComparePlayerB);
}
