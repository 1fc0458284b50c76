using Quilbrook.Data;

namespace Quilbrook.Shop;

/// <summary>A tab of the summon odds, with the hero groups that it covers.</summary>
public partial class NSummonChanceInfoData
{
    [Cell("id")]
    public int m_Index;

    [Cell("iconSpriteName", Refers = typeof(Texture))]
    public string m_IconSpriteName = "";

    [Cell("iconAtlasPathIndex", Refers = typeof(string))]
    public int m_IconAtlasPath;

    [Cell("title", Refers = typeof(TextTable))]
    public string titleNS = "";

    [Cell("heros", As.Sparse | As.Distinct)]
    public List<int> m_HeroList = [];
}
