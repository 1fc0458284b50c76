/*
 * Holds the shop page, cards and items being tried, with dirty flags, while its queries give fixed
 * answers: no item is a shop product and no summon is free.
 */
namespace Quilbrook.Shop;

public partial class NShopInven : Component
{
    public static NShopPage TryShopPage { get; set; }

    public static NShopInven? sm_Instance => Current<NShopInven>.Instance;

    public bool DirtyFlag { get; set; }

    public bool m_DirtyDay;

    public InLotteryForm m_InLotteryFrom;

    public List<NCardInstance> m_TryShopCards = [];

    public List<NItemInstance> m_TryShopItems = [];

    public static void TryWealthShopPage(WealthType wealthType) { }

    public bool IsShopProduct(NItemData row) => false;

    public void Request_ShopInfo() { }

    public bool IsFreeSummonProduct() => false;

    /// <summary>
    /// Null for every index, so callers need a fallback.
    /// </summary>
    public NProductInstance? FindProductInst(int productIndex) => null;

    public NShopPage m_TrySummonShopPage;
}
