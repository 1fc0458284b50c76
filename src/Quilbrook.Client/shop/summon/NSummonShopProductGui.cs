/*
 * Shows one draw's name and price and leads a click to the right purchase screen. The product
 * index selects a table row, which both the labels and the click read through the same cached
 * lookup. A click passes the sale check and then the purchase limit before a dialog opens, and the
 * row's contents decide which one.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Tavro;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Shop;

/// <summary>A draw's button: the product's name and price, and the way to its purchase.</summary>
public partial class NSummonShopProductGui : Component
{
    public WealthType m_PriceType = WealthType.Diamond;
    public int m_ProductIndex;
    public Label? m_lbProductName;
    public Label? m_lbPrice;

    private NProductData? m_ProductData;
    private NProductInstance? m_ProductInst;

    /// <summary>
    /// A lookup that finds nothing is not cached, so each read tries again until the row is there.
    /// </summary>
    public NProductData? ProductData => m_ProductData ??= NDataManager.sm_Instance?.FindProductData(m_ProductIndex);

    public NProductInstance ProductInst => m_ProductInst ??= new NProductInstance(ProductData);

    protected override void OnCreate() => UpdateGui();

    public void UpdateGui()
    {
        if (ProductData is not { } row)
        {
            Log.Error("UpdateGui::ProductData is null.");
            return;
        }
        m_lbProductName?.Text = row.GetProductNameNS();
        if (m_lbPrice is not { } label)
            return;
        // The token price arrives through a callback, so the label keeps its old text until then;
        // PriceIn would give 0 for this currency.
        if (m_PriceType == WealthType.Tavro)
            NSession.sm_Session?.ConvertUsdToTAVRO(row.m_UsdTavroPrice, tokens => label.Text = NUtil.GetDecimalString(tokens));
        else
            label.Text = NUtil.Grouped(PriceIn(row, m_PriceType));
    }

    public void OnClick_Purchase()
    {
        if (ProductData is not { } row)
        {
            Log.Error("OnClick_Purchase::ProductData is null.");
            return;
        }
        if (NPanelProductPurchaseGui.IsOnSale(row))
            Purchase(row);
    }

    public static int PriceIn(NProductData row, WealthType currency) =>
        currency switch
        {
            WealthType.Ruby => row.GetJewelPrice(true),
            WealthType.Diamond => row.GetDiamondPrice(true),
            WealthType.Honor => row.GetHonorPrice(true),
            _ => 0,
        };

    private void Purchase(NProductData row)
    {
        if (NShopInven.sm_Instance?.IsLimitReached(row) == true)
        {
            NOkMessageBox.Notify("ERROR_SHOP_MAX_BUY_COUNT");
            return;
        }
        // Costume sets are tested before series, so a row with both opens the set screen. Other
        // draws use the shop manager's own dialog template only while the session's stage is the
        // summon shop.
        if (row.m_CostumeSet is [_, ..])
            NSceneCostumeSetRootGui.Open(row.m_ProductIndex);
        else if (row.m_CostumeSeries is [_, ..])
            NSceneCostumeSeriesRootGui.Open(row.m_ProductIndex);
        else if (NSummonShopManager.sm_Instance is { } summon && NSession.sm_Session?.m_SceneStage == SceneStage_SummonShop)
            summon.OpenPurchase(ProductInst);
        else
            NPanelProductPurchaseGui.Open(ProductInst, nameof(MTracking.SpentAction.Gacha));
    }
}
