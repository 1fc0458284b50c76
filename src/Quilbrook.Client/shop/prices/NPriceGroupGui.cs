/*
 * Lays out a product's prices as a row of NPriceGui entries. Setting ProductInstance only raises a
 * flag; the next OnFrame runs UpdateGui, which hides the old entries, gets the list from PricesOf
 * and calls AddGui for each price.
 */
using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Shop;

/// <summary>Every price of one product in a row: its store price first, then each currency it costs.</summary>
public partial class NPriceGroupGui : Component
{
    public Widget? m_PriceTable;
    public Template? m_PriceObj;

    private NProductInstance? m_ProductInstance;
    private bool m_NeedUpdate;

    public NProductInstance? ProductInstance
    {
        get => m_ProductInstance;
        // Several assignments within one frame lead to a single rebuild, and assigning the same
        // product again also forces one.
        set => (m_ProductInstance, m_NeedUpdate) = (value, true);
    }

    protected override void OnFrame()
    {
        if (!m_NeedUpdate)
            return;
        m_NeedUpdate = false;
        UpdateGui();
    }

    /// <summary>The prices that the group lists, in order; honor, trophies, flags and tokens have no entry.</summary>
    public static List<(WealthType Currency, int Price, string Fixed)> PricesOf(NProductInstance product)
    {
        List<(WealthType, int, string)> prices = [];
        if (product.ProductData is not { } row)
            return prices;
        // A store price is ready-made text, so it travels without a currency and with an amount of
        // 0.
        if (NShopInven.sm_Instance?.GetCashPrice(row.m_ProductIndex) is { Length: > 0 } cash)
            prices.Add((WealthType.None, 0, cash));
        (WealthType Type, int Price)[] currencies =
        [
            (WealthType.Gold, row.GetGoldPrice(true)),
            (WealthType.Ruby, row.GetJewelPrice(true)),
            (WealthType.Diamond, row.GetDiamondPrice(true)),
            (WealthType.DragonScales, row.GetDragonScalesPrice(true)),
            (WealthType.DragonScales2, row.GetDragonScales2Price(true)),
            (WealthType.DragonScales3, row.GetDragonScales3Price(true)),
        ];
        // Currencies without a price drop out: gold 500, ruby 0 and diamond 30 give two entries,
        // gold and then diamond.
        prices.AddRange(currencies.Where(price => price.Price > 0).Select(price => (price.Type, price.Price, "")));
        return prices;
    }

    public void UpdateGui()
    {
        if (m_PriceTable is not { } table)
            return;
        // Hidden entries are what AddGui treats as free to reuse.
        foreach (var entry in table.Node.Children)
            entry.Active = false;
        if (m_ProductInstance is { } product)
            foreach (var (currency, price, text) in PricesOf(product))
                AddGui(currency, (uint)price, text);
        table.Reposition();
    }

    public void AddGui(WealthType currency, uint price, string fixedText)
    {
        if (m_PriceTable is not { } table || m_PriceObj is not { } template)
            return;
        // Takes the first hidden entry and creates one only when none is left. Activating it right
        // away keeps the next call from picking it again.
        var entry = table.Node.Children.FirstOrDefault(child => !child.Active) ?? NGuiBase.AddChild(table.Node, template);
        entry.Active = true;
        entry.Get<NPriceGui>()?.SetGui(currency, price, fixedText);
    }
}
