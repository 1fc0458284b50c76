/*
 * Draws one offer and remembers that it was seen. NPackageDlg creates the view from a template and
 * sets its offer, detail and product; the setters raise m_NeedUpdate, so the next OnFrame draws
 * them together, once. When the view is destroyed, it marks the offer's keys in NShopPackageInven
 * as not to be shown, unless ForceClose was set first.
 */
using Quilbrook.App;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Shop;

/// <summary>One offer in the popup: the product's name, its price and a buy button. Closed, it is not offered again until the next sign-in.</summary>
public partial class NPackageCrmGui : Component
{
    public NCRMProductData? m_CRMProductData;
    public NCRMProductData.NCRMProductDetail? m_CRMProductDetail;
    public NProductInstance? m_ProductInst;
    public Label? m_ProductName;
    public Label? m_ProductDesc;
    public Node? m_ProductParent;
    public Node? m_ProductIcon;
    public NPriceGroupGui? m_PriceGroup;
    public Toggle? m_ToggleNotViewToDay;
    public Node? m_NotViewTodayObj;
    public bool m_ForceClose;
    public bool m_NeedUpdate;

    public NCRMProductData? CRMProductData
    {
        get => m_CRMProductData;
        set => (m_CRMProductData, m_NeedUpdate) = (value, true);
    }

    public NCRMProductData.NCRMProductDetail? CRMProductDetail
    {
        get => m_CRMProductDetail;
        set => (m_CRMProductDetail, m_NeedUpdate) = (value, true);
    }

    public NProductInstance? ProductInst
    {
        get => m_ProductInst;
        set => (m_ProductInst, m_NeedUpdate) = (value, true);
    }

    public bool ForceClose
    {
        set => m_ForceClose = value;
    }

    protected override void OnStart() => m_NotViewTodayObj?.Active = false;

    protected override void OnFrame()
    {
        if (!m_NeedUpdate)
            return;
        // Lowered before drawing, so that a property set during UpdateGui asks for another drawing
        // in the next frame.
        m_NeedUpdate = false;
        UpdateGui();
    }

    protected override void OnDestroy()
    {
        // A forced close returns here, before the keys are written, so the offer can come up
        // again.
        if (m_ForceClose || NShopPackageInven.sm_Instance is not { } packages || m_CRMProductData is not { } offer)
            return;
        packages.SetCrmShow(offer.WatchTodayKey(), false);
        packages.SetCrmShow(NCRMProductData.WatchTodayKey(m_CRMProductDetail), false);
    }

    public virtual void UpdateGui()
    {
        var row = m_ProductInst?.ProductData;
        m_ProductName?.Text = row?.GetProductNameNS() ?? "";
        m_ProductDesc?.Text = row is null ? "" : NUtil.Localize(row.m_ProductDesc);
        // Without a product the texts are emptied, but the last picture stays.
        if (row is not null)
            m_ProductIcon = PackagePages.ReplacePicture(m_ProductIcon, m_ProductParent, row);
        UpdatePrice();
    }

    public void UpdatePrice() => m_PriceGroup?.ProductInstance = m_ProductInst;

    /// <summary>Buys a product of the game's currencies at once; a product for real money is bought in the package shop.</summary>
    public void OnClick_Buy()
    {
        if (m_ProductInst is not { ProductData: { } row } product || NShopInven.sm_Instance is null)
            return;
        if (!row.IsCashProduct)
        {
            // Without an event store the purchase counts as having no repurchase discount.
            var serialSale = ShopEvents.Store?.IsRemainTimeEvent(NEventType.ShopRepurchaseDiscount, row.m_ProductIndex) ?? false;
            NSession.Request(session => session.Process_ShopPurchase(product, serialSale, null, true, ""));
            return;
        }
        if (NUserInstance.IsGuestLogin)
        {
            NMessageBoxGuestCash.OpenMessagGuestCash(row.m_ProductIndex);
            // This counts as a close by the player: the popup goes through
            // UpdateGui_ByCrmStack(true), not straight to its end.
            NPackageDlg.sm_Instance?.OnClick_Close();
        }
    }

    public void OnClick_Policy() => NPackageDlg.sm_Instance?.OnClick_Policy();
}
