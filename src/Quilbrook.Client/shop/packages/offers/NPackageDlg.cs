/*
 * Works through NShopPackageInven's m_OpenDataStack from the front, one view at a time. Open waits
 * for the end of the frame, then ShowFirst builds a view for the first entry that can be shown.
 * That entry stays at index 0 while it is on screen; UpdateGui_ByCrmStack, reached by a purchase
 * or a close, redraws it, or removes it and opens the next, or closes the popup.
 */
using GameLoad;
using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Shop;

/// <summary>The offer popup: it shows the waiting offers one after another, and closes when none is left.</summary>
public partial class NPackageDlg : NGuiBase, IPackageOffer
{
    public Node? m_CmdParent;
    public NPackageCrmGui? m_CurrentCrm;

    public static NPackageDlg? sm_Instance => Current<NPackageDlg>.Instance;

    private static NShopPackageInven? Packages => NShopPackageInven.sm_Instance;

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(Open(false));
    }

    /// <summary>Shows the first waiting offer that can be shown; those that cannot are dropped.</summary>
    public IEnumerator Open(bool fromClose)
    {
        if (Packages is { } packages)
        {
            // With nowhere to put a view, the list is emptied; otherwise PushPopup would find
            // offers waiting and open the popup again.
            if (m_CmdParent is null)
                packages.m_OpenDataStack.Clear();
            else
            {
                // The wait lets the click that led here finish before ShowFirst destroys the view
                // it came from.
                yield return Wait.EndOfFrame;
                if (ShowFirst(packages, m_CmdParent))
                    yield break;
            }
        }
        Close(fromClose);
    }

    public override void OnClick_Close() => UpdateGui_ByCrmStack(true);

    /// <summary>After a purchase or a close: the same offer again, the next one, or the end.</summary>
    public void UpdateGui_ByCrmStack(bool fromClose)
    {
        if (
            NDataManager.sm_Instance is not null
            && NShopInven.sm_Instance is { } shop
            && Packages is { m_OpenDataStack: [var first, ..] } packages
        )
        {
            var closeOnPurchase = first.data?.m_PurchaseClose ?? false;
            // A sold-out product does not remove its entry here: Open starts at the same front
            // entry, and ShowFirst asks GetDetail for its detail anew, dropping the entry if there
            // is none.
            if (first.data is not null && first.Detail is { m_ProductId: > 0 } detail && IsSoldOut(shop, detail.m_ProductId))
            {
                StartRoutine(Open(fromClose));
                return;
            }
            // Only a purchase of an offer without m_PurchaseClose stays on the same view; the
            // redraw shows its new state.
            if (!closeOnPurchase && !fromClose)
            {
                UpdateGui();
                return;
            }
            packages.m_OpenDataStack.RemoveAt(0);
            // With two entries, one is left and Open shows it; with one, none is left and the
            // popup closes below.
            if (packages.m_OpenDataStack.Count > 0)
            {
                StartRoutine(Open(fromClose));
                return;
            }
        }
        base.OnClick_Close();
    }

    public void UpdateGui() => m_CurrentCrm?.UpdateGui();

    /// <summary>Closes at once, as a starting lesson does; the offer is not counted as seen.</summary>
    public void OnForceClose()
    {
        // Must be set before closing, because the view reads it in its OnDestroy.
        m_CurrentCrm?.ForceClose = true;
        OnNotify_Close();
    }

    public void OnClick_Policy()
    {
        if (NShopInven.sm_Instance is { } shop && shop.IsPolicyGui())
            shop.OpenWebPagePolicy();
    }

    private bool ShowFirst(NShopPackageInven packages, Node parent)
    {
        // A pass either returns or removes the front entry, so the loop ends at the latest when
        // the list is empty.
        while (packages.m_OpenDataStack is [var first, ..])
        {
            // The whole chain is checked before the current view is destroyed, so an entry that
            // fails here does not disturb what is on screen.
            if (
                first.data is { } offer
                && packages.GetDetail(offer, -1) is { } detail
                && packages.FindProduct(detail.m_ProductId) is { } product
                && Dialogs.LoadTemplate(detail.m_GuiPath, CachingType.Mortality_LoadStep) is { } template
                && template.Root.Get<NPackageCrmGui>() is not null
            )
            {
                // Records which detail is shown, since Detail, and through it the sold-out check,
                // reads the product by this position.
                first.step = offer.m_Details.IndexOf(detail);
                m_CurrentCrm?.Node.Destroy();
                var node = AddChild(parent, template);
                if (node.Get<NPackageCrmGui>() is { } view)
                {
                    m_CurrentCrm = view;
                    (view.CRMProductData, view.CRMProductDetail, view.ProductInst) = (offer, detail, product);
                    return true;
                }
                node.Destroy();
            }
            packages.m_OpenDataStack.RemoveAt(0);
        }
        return false;
    }

    private void Close(bool fromClose)
    {
        if (fromClose)
            base.OnClick_Close();
        else
            OnNotify_Close();
    }

    /// <summary>An offered product that reached its limit is shown no more.</summary>
    private static bool IsSoldOut(NShopInven shop, int productIndex)
    {
        // Real-money products take their limit from the cash info, others from m_maxBuy; a
        // sell_restrict or m_maxBuy of 0 means no limit. With a limit of 3, a BuyCount of 2 is
        // still on sale and 3 is sold out. A product the player has no copy of is not sold out.
        if (shop.FindCashProductInfo(productIndex) is { } cash)
            return shop.FindProductInst((int)cash.shop_index) is { } bought
                && cash.sell_restrict != 0
                && bought.BaseInfo.BuyCount >= cash.sell_restrict_cnt;
        return shop.FindProductInst(productIndex) is { ProductData.m_maxBuy: > 0 } owned
            && owned.BaseInfo.BuyCount >= owned.ProductData.m_maxBuy;
    }
}
