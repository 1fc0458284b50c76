using Quilbrook.App;
using Quilbrook.Net;
using Quilbrook.User;
using Tavro;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Shop;

/// <summary>
/// The summon shop's scene: it fetches the shop's state when stale, reopens a repeated draw, lets the keeper of the shop
/// speak, and leads back.
/// </summary>
public partial class NSummonShopManager : NManagerBase
{
    public required Template m_PurchaseGuiPreFab;
    public Template? m_ItemLotteryDirectDlg;

    public static NSummonShopManager? sm_Instance => Current<NSummonShopManager>.Instance;

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_SummonShop);
        base.OnStart();
        var shop = NShopInven.sm_Instance;
        if (shop?.DirtyFlag == true)
            NSession.Request(session => session.Process_ShopInfo());
        else
            NSceneSummonShopRootGui.m_Instance?.UpdateSceneShopRootGui();
        if (
            shop?.m_TryShopProductInst is { } product
            && NSession.sm_Session is { m_SessionAction: NSessionAction.SessionAction_SerialPurchase } session
        )
        {
            OpenPurchase(product);
            shop.ClearDummy();
            session.m_SessionAction = NSessionAction.SessionAction_None;
        }
        NSession.TimeScale = 1;
        PushPopups();
        m_IntroVoiceTime = Rng.Range(0.5f, 2f);
        NUserInstance.sm_Instance?.Account1stDone(NAccount1st.SummonShop);
        DressKeeper();
        StartRoutine(BirthdayCheck(1));
        NUserInstance.sm_Instance?.ProcessTutorial();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (ExistDialogGui())
            return;
        m_IntroVoiceTime -= Clock.Delta;
        if (m_IntroVoiceTime > 0)
            return;
        m_IntroVoiceTime = Rng.Range(7f, 20f);
        PlayIntroVoice();
    }

    public override void OnBackKey() => ChangePreStage();

    /// <summary>Opens the purchase dialog of a draw, with the repeat-purchase sale on.</summary>
    public NPanelProductPurchaseGui? OpenPurchase(NProductInstance product) =>
        NPanelProductPurchaseGui.Open(product, nameof(MTracking.SpentAction.Gacha), m_PurchaseGuiPreFab);

    // A battle that the shop was reached from has ended, so the way back then leads to the lobby.
    public void ChangePreStage()
    {
        if (!IsScreenFadePresent())
            ChangeToPoppedStageOrLobby();
    }

    public void ChangeToLottery() => LoadToSceneStage(SceneStage_Lottery);

    public void OnProcess_ShopInfo() { }

    /// <summary>On the player's birthday the gift is asked for, once.</summary>
    private static IEnumerator BirthdayCheck(float wait)
    {
        if (wait > 0)
            yield return Wait.Seconds(wait);
        if (NUserInstance.sm_Instance is { m_IsGetBirthdayReward: false, IsSetBirthday: true, IsBirthday: true })
            NSession.Request(session => session.Process_BirthdayReward());
        yield return null;
    }
}
