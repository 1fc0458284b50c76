namespace Quilbrook.Shop;

/// <summary>Products that share a need group are bought one after another, in table order: one chain, for the shop and the realm.</summary>
public static class ShopChains
{
    /// <summary>The rows on sale that share a product's need group, in table order.</summary>
    public static List<NProductData> NeedGroupChain(IEnumerable<NProductData> rows, NProductData product) =>
        [.. rows.Where(row => row.m_SellingState != NSellingState.None && row.m_needGroup == product.m_needGroup)];

    /// <summary>The step of a chain that may be bought after the last one bought: the first when none is; −1 after the last.</summary>
    public static int NextStepOf(List<NProductData> chain, int lastBought)
    {
        var at = chain.FindIndex(product => product.m_ProductIndex == lastBought);
        if (at >= 0 && at + 1 < chain.Count)
            return chain[at + 1].m_ProductIndex;
        return lastBought == 0 && chain.Count > 0 ? chain[0].m_ProductIndex : -1;
    }
}
