using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Modes;

/// <summary>One pattern of the towers. A floor's stage is the tower's base plus the floor.</summary>
public partial class NTowerData
{
    [Cell("id")]
    public int m_TowerIndex;

    [Cell("nameNs", Refers = typeof(TextTable))]
    public string m_TowerNameNs = "";

    [Cell("attribute", Of = typeof(NCardData), Parser = nameof(NCardData.StrToAttribute))]
    public NAttribute m_Attribute;

    [Cell("angelStageBegin")]
    public int m_AngelStageBegin;

    [Cell("dragonStageBegin")]
    public int m_DragonStageBegin;

    /// <summary>The pattern's name as the player reads it; empty when it has none.</summary>
    public string GetTowerNameNS() => m_TowerNameNs is "" ? "" : NUtil.Localize(m_TowerNameNs);
}
