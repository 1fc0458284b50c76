/*
 * Starting the scene runs OnStart, which either requests the shop's state or redraws the root gui
 * from what is already held. It then looks for a product kept in m_TryShopProductInst together
 * with the session's serial purchase action, and opens the purchase dialog for it again. The way
 * out goes through the popped stage, or on to the lottery.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Shop;

/// <summary>The shop's scene: it fetches the shop's state when stale, reopens a repeated purchase, and leads back.</summary>
public partial class NShopManager : NManagerBase
{
    public required Template m_PurchaseGuiPreFab;
    public Template? m_ItemLotteryDirectDlg;

    public static NShopManager? sm_Instance => Current<NShopManager>.Instance;

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_Shop);
        base.OnStart();
        var shop = NShopInven.sm_Instance;
        if (shop?.DirtyFlag == true)
        {
            shop.m_DirtyDay = false;
            NSession.Request(session => session.Process_ShopInfo());
        }
        else
            NSceneShopRootGui.sm_Instance?.UpdateSceneShopRootGui();
        if (
            shop?.m_TryShopProductInst is { } product
            && NSession.sm_Session is { m_SessionAction: NSessionAction.SessionAction_SerialPurchase } session
        )
        {
            (PushDialog(m_PurchaseGuiPreFab)?.Get<NPanelProductPurchaseGui>())?.InitProductPurchaseGui(product, true, WealthType.None, "");
            // The dialog has already received the product, so the inventory can be cleared;
            // setting the action back to None keeps the next start from opening the dialog again.
            shop.ClearDummy();
            session.m_SessionAction = NSessionAction.SessionAction_None;
        }
        NUserInstance.sm_Instance?.Account1stDone(NAccount1st.Shop);
    }

    public override void OnBackKey() => ChangePreStage();

    /// <summary>Back to where the player came from; from a battle, to the lobby.</summary>
    public void ChangePreStage()
    {
        // While a fade is on screen the call does nothing, so a repeated back key does not pop a
        // second stage.
        if (!IsScreenFadePresent())
            ChangeToPoppedStageOrLobby();
    }

    public void ChangeToLottery() => LoadToSceneStage(SceneStage_Lottery);
}
