namespace Quilbrook.Shop;

/// <summary>The summon shop's banner: one picture for each sale page.</summary>
public partial class NSummonShopAD : Component
{
    public Node?[] m_AdList = [];

    public void ShowAD(int idx)
    {
        for (var k = 0; k < m_AdList.Length; k++)
            m_AdList[k]?.Active = k == idx;
    }
}
