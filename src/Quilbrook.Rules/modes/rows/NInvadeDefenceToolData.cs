using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Modes;

/// <summary>The hero that stands for a defence tool at one step of its evolution.</summary>
public partial class NInvadeDefenceToolData
{
    [Cell("id")]
    public int m_Index;

    [Cell("level")]
    public int m_Level;

    [Cell("cardIndex", Refers = typeof(NCardData))]
    public int m_CardIndex;
    public NCardData? m_CardData;

    public NCardData? CardData => m_CardData ?? NDataManager.sm_Instance?.FindCardData(m_CardIndex);
    public int CardGroup => NDataManager.sm_Instance?.FindCardData(m_CardIndex)?.m_CardGroup ?? 0;
}
