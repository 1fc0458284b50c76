/*
 * Confirms one product and hands a yes to the purchase gate. Open pushes the dialog and
 * InitProductPurchaseGui stores the product, the sale flag, the wealth type and the position;
 * OnStart and the buttons then read those fields, so they have to be filled before the dialog
 * draws. OnClick_Yes picks between a move to the package scene, a question about full mileage and
 * GlobalShopPurchanse, which does the price checks and the sending. The package buttons swap the
 * product inside the same dialog, so whatever is bought is the product held at the moment of the
 * click.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;
using Tavro;

namespace Quilbrook.Shop;

/// <summary>
/// The confirmation that every shop opens before a purchase: the product with its price in one currency, its marks
/// and its limit, and the chain of packages that are bought in turn. Its buy button goes through the purchase gate.
/// </summary>
public partial class NPanelProductPurchaseGui : NGuiBase
{
    public const string TemplateKey = "bundle/gui/shop/NPurchaseGuiPreFab";

    /// <summary>
    /// The product that is drawn and bought. ShowNeighbour replaces it, and while it is null a yes
    /// does nothing.
    /// </summary>
    public NProductInstance? m_ProdectInst;
    /// <summary>
    /// Goes to the gate as serialSale, where it decides which price the product's getters return.
    /// Open sets it to true.
    /// </summary>
    public bool m_SerialSale;
    public WealthType purchasingWealthh;
    /// <summary>
    /// Travels through the gate to Process_ShopPurchase, which needs it for the spending log.
    /// </summary>
    public string purchasePosition = "";
    /// <summary>
    /// The packages before and after the shown one in its chain; null at an end, where the button
    /// does nothing.
    /// </summary>
    public NProductData? m_NeedProductPrev;
    public NProductData? m_NeedProductNext;

    public Button? m_BtnPurchase;
    public Label? m_txYes;
    public Node? m_spGold;
    public Label? m_txGold;
    public Node? m_spJewel;
    public Label? m_txJewel;
    public Node? m_spTavro;
    public TokenPriceCtrl? m_txTavro;
    public Node? m_spHonor;
    public Label? m_txHonor;
    public Node? m_spTrophy;
    public Label? m_txTrophy;
    public Node? m_spDia;
    public Label? m_txDia;
    public Node? m_spFlag;
    public Label? m_txFlag;
    public Node? m_spDragonScales;
    public Node? m_spDragonScales2;
    public Node? m_spDragonScales3;
    public Label? m_txDragonScales;
    public Label? m_txDragonScales2;
    public Label? m_txDragonScales3;
    public Node? m_spCash;
    public Label? m_txCash;
    public Node? m_spJewelDia;
    public Label? m_txJDJewel;
    public Label? m_txJDDia;
    public Label? m_txProductName;
    public Label? m_txCashDesc;
    public Label? m_txBuyCondition;
    public Node? m_PrefabContainer;
    public Node? m_ObjProductIcon;
    public Widget? m_BonusGrid;
    public Node? m_DiaBonusBase;
    public Label? m_txBonusDia;
    public Node? m_EventPointBase;
    public Label? m_txEventPoint;
    public Node? m_ObjBandHot;
    public Node? m_ObjBandNew;
    public Node? m_ObjBandSale;
    public Node? m_ObjBandBonus;
    public Node? m_ObjBandEvent;
    public Node? m_ObjBandRenewal;
    public Label? m_lbEventType;
    public NUpdateItemInfo? m_ItemFirstReward;
    public Label? m_txPackage;
    public Button? m_BtnPackagePrev;
    public Button? m_BtnPackageNext;
    public Button? m_BtnCardList;
    public Widget? m_TxPolicy;

    public static NPanelProductPurchaseGui? sm_Instance => Current<NPanelProductPurchaseGui>.Instance;

    /// <summary>
    /// Null while there is no shop inventory, in which case the policy calls are skipped.
    /// </summary>
    private NShopInven? Shop => NShopInven.sm_Instance;

    /// <summary>Opens the dialog on a product, in the current scene, or from a template that the scene holds.</summary>
    public static NPanelProductPurchaseGui? Open(NProductInstance product, string position, Template? template = null)
    {
        var node = template is null
            ? NManagerBase.sm_BaseInstance?.PushDialog(TemplateKey)
            : NManagerBase.sm_BaseInstance?.PushDialog(template);
        // Without a manager, a pushed node or this component on it, the chain gives null, so
        // callers must expect no dialog.
        var dialog = node?.Get<NPanelProductPurchaseGui>();
        dialog?.InitProductPurchaseGui(product, true, WealthType.None, position);
        return dialog;
    }

    public void InitProductPurchaseGui(NProductInstance product, bool serialSale, WealthType wealth, string position) =>
        (m_ProdectInst, m_SerialSale, purchasingWealthh, purchasePosition) = (product, serialSale, wealth, position);

    protected override void OnStart()
    {
        base.OnStart();
        (m_NeedProductPrev, m_NeedProductNext) = (null, null);
        // Draws from the fields that InitProductPurchaseGui filled, after the neighbours of an
        // earlier showing are cleared.
        UpdateProductPurchaseGui(m_ProdectInst, m_SerialSale);
        Shop?.UpdatePolicyGui(m_TxPolicy);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        UpdateEventDiscount();
    }

    /// <summary>
    /// Tries three ways in order, and only the last goes straight to the gate. With full mileage
    /// the purchase waits for the answer to a question, which comes back through ShopPurchanse. A
    /// missing account counts as mileage 0.
    /// </summary>
    public void OnClick_Yes()
    {
        if (m_ProdectInst?.ProductData is not { } row)
            return;
        // Only the shop scene redirects. In the package scene the same product fails the second
        // test and goes on to be bought, so dropping that test would send the player round in a
        // circle.
        if (NShopPackageInven.IsShowProductInBoxShop(row) && NSession.sm_Session?.m_SceneStage == NSceneStage.SceneStage_Shop)
        {
            // Stored before the scene change, so that the package scene can find the product's
            // tab. Nothing is bought on this path.
            NShopPackageInven.sm_Instance?.m_LastTabIndex = row.m_ProductIndex;
            NManagerBase.sm_BaseInstance?.ChangeSceneNotify(NSceneStage.SceneStage_ShopPackage);
        }
        else if (
            m_ProdectInst.IsSaveMileage
            && NShopInven.GetMileageGrade(NUserInstance.sm_Instance?.Mileage ?? 0) >= NShopInven.MaxMileage
        )
            NYNMessageBox.OpenMessageBox(
                NUtil.Localize("Label_Common_Notify"),
                NUtil.Localize("Message_Shop_Full_MileagePoint"),
                this,
                nameof(ShopPurchanse)
            );
        else
            GlobalShopPurchanse(m_ProdectInst, m_SerialSale, this, purchasePosition);
    }

    public void OnClick_No()
    {
        // A no also withdraws the event check that waits on the session. Action and event type are
        // reset together; any other session action is left alone.
        if (NSession.sm_Session is { m_SessionAction: NSessionAction.SessionAction_CheckEventEnabel } session)
            (session.m_SessionAction, session.m_CheckEventType) = (NSessionAction.SessionAction_None, NEventType.None);
        OnClick_Close();
    }

    /// <summary>
    /// The message box of OnClick_Yes calls this by name once the player agrees. It goes directly
    /// to the gate, because a return through OnClick_Yes would ask the mileage question again.
    /// </summary>
    public void ShopPurchanse()
    {
        if (m_ProdectInst is not null)
            GlobalShopPurchanse(m_ProdectInst, m_SerialSale, this, purchasePosition);
    }

    public void OnClick_PackagePrev() => ShowNeighbour(m_NeedProductPrev);

    public void OnClick_PackageNext() => ShowNeighbour(m_NeedProductNext);

    public void OnClick_Policy() => Shop?.OpenWebPagePolicy();

    public void OnClick_RewardView() => NProductLotteryViewDlg.Open(m_ProdectInst?.ProductData?.m_RewardData);

    private void ShowNeighbour(NProductData? neighbour)
    {
        if (neighbour is null)
            return;
        // Only the product changes: the sale flag and the position stay as they were opened, and
        // OnStart does not run again, so the redraw has to be asked for here.
        m_ProdectInst = new NProductInstance(neighbour);
        UpdateProductPurchaseGui(m_ProdectInst, m_SerialSale);
    }
}
