using System.Runtime.CompilerServices;
using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.Items;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Shop;

/// <summary>
/// What the shop's replies change: the shop, the packages, the account, the events and the post, which live as long as the
/// session, so that a missing one is a fault, and the screens that show what was bought, each null while it is closed.
/// </summary>
public interface IShopTargets
{
    /// <summary>The targets that answer now: the live ones, or those that a test recorded.</summary>
    static IShopTargets Now => ReplyTargets.Of<IShopTargets>();

    NShopInven Shop { get; }

    NShopPackageInven Packages { get; }

    NUserInstance User { get; }

    IShopEvents Events { get; }

    IShopPost Post { get; }

    NInAppBillingManager Billing { get; }

    IShopScreen? ShopScreen { get; }

    ISummonShop? SummonShop { get; }

    ISelectionLotteryScreen? SelectionLottery { get; }

    IPackageShop? PackageShop { get; }

    IPackagePage? RubyBoard { get; }

    ISevenDayBoard? SevenDayBoard { get; }

    IPackageOffer? PackageOffer { get; }

    IWealthCharge? WealthCharge { get; }

    IMileageExchange? MileageExchange { get; }

    ICostumeScreen? HeroCostumes { get; }

    ICostumeScreen? CostumeSets { get; }

    ICostumeScreen? CostumeSeries { get; }

    IGuildShopPage? GuildShop { get; }

    IEventWindow? EventWindow { get; }

    ILobbyScreen? LobbyScreen { get; }

    ITopMenu? TopMenu { get; }

    /// <summary>A notice over whatever is open, of this text.</summary>
    void Notice(string text);

    /// <summary>The message of a restored purchase, whose OK asks for the next one that waits.</summary>
    void ShowRestored(string text);

    /// <summary>The chat's notice line gives way to what the purchase shows.</summary>
    void HideChatNotice();

    /// <summary>Closes the message box that asked for the exchange.</summary>
    void CloseMessageBox();

    /// <summary>Lifts the box that holds the player's input while a payment is asked for.</summary>
    void CloseNoTouchBox();
}

internal sealed partial class LiveShopTargets : IShopTargets
{
    public NShopInven Shop => ReplyTargets.Required(NShopInven.sm_Instance);

    public NShopPackageInven Packages => ReplyTargets.Required(NShopPackageInven.sm_Instance);

    public NUserInstance User => ReplyTargets.Required(NUserInstance.sm_Instance);

    public partial IShopEvents Events { get; }

    public partial IShopPost Post { get; }

    public NInAppBillingManager Billing => ReplyTargets.Required(NInAppBillingManager.sm_Instance);

    public IShopScreen? ShopScreen => NSceneShopRootGui.sm_Instance;

    public ISummonShop? SummonShop => NSceneSummonShopRootGui.m_Instance;

    public ISelectionLotteryScreen? SelectionLottery => NSceneLottery10RootGui.sm_Instance;

    public IPackageShop? PackageShop => NSceneShopPackageRootGui.sm_Instance;

    public IPackagePage? RubyBoard => NPackage7DayRubyDlg.sm_Instance;

    public ISevenDayBoard? SevenDayBoard => NPackage7DayDlg.sm_Instance;

    public IPackageOffer? PackageOffer => NPackageDlg.sm_Instance;

    public IWealthCharge? WealthCharge => NWealthChargeMsgBoxGui.sm_Instance;

    public IMileageExchange? MileageExchange => NPanelShopMileageChangeDlg.sm_Instance;

    public ICostumeScreen? HeroCostumes => NSceneCostumeRootGui.sm_Instance;

    public ICostumeScreen? CostumeSets => NSceneCostumeSetRootGui.sm_Instance;

    public ICostumeScreen? CostumeSeries => NSceneCostumeSeriesRootGui.sm_Instance;

    public partial IGuildShopPage? GuildShop { get; }

    public partial IEventWindow? EventWindow { get; }

    public partial ILobbyScreen? LobbyScreen { get; }

    public partial ITopMenu? TopMenu { get; }

    public void Notice(string text) => NNotice.OpenNotice(text);

    public void ShowRestored(string text) =>
        NOkMessageBox.OpenMessageBox(
            NUtil.Localize("Label_Common_Notify"),
            text,
            NInAppBillingManager.sm_Instance,
            nameof(NInAppBillingManager.ReqRestorePurchase)
        );

    public void HideChatNotice() => NManagerBase.sm_BaseInstance?.IsChatNoticeView = false;

    public void CloseMessageBox() => NPopupMessageBox.ClosePopupMessageBox();

    public void CloseNoTouchBox() => NPopupNoTouchBox.ClosePopupNoTouchBox();

    [ModuleInitializer]
    internal static void Register() => ReplyTargets.SetLive<IShopTargets>(new LiveShopTargets());
}
