/*
 * Fills in the sale side of one costume entry and answers its buttons. ShowSale combines ownership
 * with the product's selling state and derives the buy button, the prices and the state label from
 * the two. A purchase passes the shop's refusal check before the purchase panel opens, while a
 * selection is handed to the compound scene that is open.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Shop;
using Tavro;

namespace Quilbrook.Items;

// The shop's part of a costume's entry: its price, whether it can be bought, the purchase, and the choice of a member on
// the set's and the series' scenes.
public partial class NCostumeObjGui
{
    private static NProductData? ProductOf(NCostumeData costume) => NDataManager.sm_Instance?.FindProductData(costume.m_ProductId);

    private partial void ShowSale(NCostumeData costume)
    {
        var owned = NCostumeInven.sm_Instance?.ExistCostume(costume) == true;
        var product = ProductOf(costume);
        // With no shop store the state falls back to Selling, so ownership alone then decides
        // whether the button is active.
        var state = NShopInven.sm_Instance?.GetBuyProductState(product) ?? NSellingState.Selling;
        var buyable = state is NSellingState.Selling or NSellingState.ApproachingSoldOut;
        m_btnBuy?.Active = buyable && !owned;
        m_PriceRuby?.Text = NUtil.Grouped(product?.GetJewelPrice() ?? 0);
        m_PriceDia?.Text = NUtil.Grouped(product?.GetDiamondPrice() ?? 0);
        // The label is the exact opposite of the buy button. Ownership wins over the selling
        // state: an owned costume that is sold out reads as purchased.
        m_lbState?.Node.Active = owned || !buyable;
        m_lbState?.Text = owned ? NUtil.Localize("Label_Purchase_Complete") : StateText(state);
    }

    private static string StateText(NSellingState state) =>
        state switch
        {
            NSellingState.None or NSellingState.SoldOut => NUtil.Localize("Label_Shop_SoldOut"),
            NSellingState.Ready => NUtil.Localize("Label_Shop_Ready"),
            _ => "",
        };

    /// <summary>On the set and series scenes, the entry chooses that member.</summary>
    public void OnClick_SelectSet()
    {
        // The set scene is asked first; the series scene gets the choice only when no set scene
        // exists.
        if (NSceneCostumeSetRootGui.sm_Instance is { } set)
            set.SetSelectCostumData(m_CostumeData);
        else
            NSceneCostumeSeriesRootGui.sm_Instance?.SetSelectCostumData(m_CostumeData);
    }

    public void OnClick_Buy()
    {
        if (m_CostumeData is not { } costume || ProductOf(costume) is not { } product)
        {
            Log.Error("OnClick_Buy::costum_product is null.");
            return;
        }
        // A null or empty message means no refusal, and the purchase goes on.
        if (NShopInven.sm_Instance?.GetBuyProductErrorMessage(product) is { Length: > 0 } refusal)
        {
            NOkMessageBox.Show(refusal);
            return;
        }
        NPanelProductPurchaseGui.Open(new NProductInstance(product), nameof(MTracking.SpentAction.Costume));
    }
}
