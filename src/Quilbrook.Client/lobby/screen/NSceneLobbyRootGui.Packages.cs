/*
 * Turns the package data of NShopPackageInven into lobby buttons. UpdateIndicators calls the
 * Update methods at the start and on every frame, so the buttons follow the store by polling. A
 * click on a daily package goes through ShowPackageDetail, which records the type and moves a
 * shared bubble to that button's anchor. A click on the bubble then uses the recorded type to
 * choose the shop's tab. The two seven-day packages open a dialog through OpenPackage instead.
 */
using Quilbrook.Data;
using Quilbrook.Shop;

namespace Quilbrook.Lobby;

// The buttons of the packages that the player has bought, and the bubble that tells how long one still runs.
public partial class NSceneLobbyRootGui
{
    /// <summary>
    /// None is 0 and so the value of m_CurPackageType before the first click.
    /// </summary>
    public enum PackageType
    {
        None,
        RubySmall,
        RubyBig,
        RubySpecial,
        RubySpecial2,
        Gold,
        SevenDay,
        SevenDayRuby,
        Max,
    }

    public required DailyPackageButton m_BtnPackageRubySmall;
    public required DailyPackageButton m_BtnPackageRubyBig;
    public required DailyPackageButton m_BtnPackageRubySpecial;
    public required DailyPackageButton m_BtnPackageRubySpecial2;
    public required DailyPackageButton m_BtnPackageGold;
    public required Node m_BtnPackage7Day;
    public required Node m_BtnPackage7DayRuby;
    public required Node m_PackageShopBtn;
    public required Node m_ObjPackageFx;
    public required Node m_WgtPackageDetail;
    public required Label m_TxPackageRemainTime;

    /// <summary>The package whose detail was opened last.</summary>
    private PackageType m_CurPackageType;

    /// <summary>
    /// Read anew at each use; while it is null, the seven-day buttons and the shop's button are
    /// hidden.
    /// </summary>
    private static NShopPackageInven? Packages => NShopPackageInven.sm_Instance;

    /// <summary>
    /// A dirty flag hides the button even if the package is enabled, until the flag is cleared.
    /// </summary>
    public void UpdateEvent7Day() => m_BtnPackage7Day.Active = Packages is { m_Dirty7DayEvent: false } && Packages.IsEnable7Day();

    public void UpdateEvent7DayRuby() =>
        m_BtnPackage7DayRuby.Active = Packages is { m_Dirty7DayRuby: false } && Packages.IsEnable7DayRuby();

    /// <summary>The package shop's button shows while a package is on sale there.</summary>
    public void UpdatePackageShop() =>
        m_PackageShopBtn.Active =
            Packages is not null && NDataManager.sm_Instance?.DATA_PRODUCT_MAP.Values.Any(NShopPackageInven.IsShowProductInBoxShop) == true;

    /// <summary>A button that has been shown stays, also when its package runs out.</summary>
    public void UpdateDailyEvent()
    {
        // HideOffers switches these nodes off at the start. From then on |= can only switch them
        // on: true | false stays true.
        foreach (var package in DailyPackages)
            package.Node.Active |= package.IsPayingOut;
    }

    public void OnClick_PackageRuby() => ShowPackageDetail(PackageType.RubySmall);

    public void OnClick_PackageRubyBig() => ShowPackageDetail(PackageType.RubyBig);

    public void OnClick_PackageRubySpecial() => ShowPackageDetail(PackageType.RubySpecial);

    public void OnClick_PackageRubySpecial2() => ShowPackageDetail(PackageType.RubySpecial2);

    public void OnClick_PackageGold() => ShowPackageDetail(PackageType.Gold);

    public void OnClick_Package7Day() => OpenPackage(PackageType.SevenDay, NConstants.NPackage7DayDlg_Path);

    public void OnClick_Package7DayRuby() => OpenPackage(PackageType.SevenDayRuby, NConstants.NPackage7DayRubyDlg_Path);

    /// <summary>Opens the package shop at the package of the bubble.</summary>
    public void OnClick_PackageDetail()
    {
        // Without a matching button or a product the tab index stays as it was, and the shop still
        // opens.
        if (CurrentPackage?.Product is { } product)
            Packages?.m_LastTabIndex = product.m_ProductIndex;
        OnClick_PackageShop();
    }

    /// <summary>Closes both bubbles.</summary>
    public void OnClick_CamDragGui() => m_WgtPackageDetail.Active = m_BuffDetail.Node.Active = false;

    /// <summary>
    /// Built at the first use and kept, so the button fields must be set before then and a later
    /// change to them is not seen.
    /// </summary>
    private List<DailyPackageButton> DailyPackages =>
        field ??= [m_BtnPackageRubySmall, m_BtnPackageRubyBig, m_BtnPackageRubySpecial, m_BtnPackageRubySpecial2, m_BtnPackageGold];

    /// <summary>
    /// Matches the type that the button itself carries, not its place in the list; the first match
    /// wins.
    /// </summary>
    private DailyPackageButton? CurrentPackage => DailyPackages.Find(package => package.m_Type == m_CurPackageType);

    private static void ShowBubble(Node bubble, Node anchor)
    {
        // With keepWorld false and a zero local position the bubble lands exactly on its anchor,
        // before it is shown.
        bubble.SetParent(anchor, keepWorld: false);
        (bubble.LocalPosition, bubble.Active) = (Vector3.Zero, true);
    }

    private void ShowPackageDetail(PackageType type)
    {
        (m_CurPackageType, m_BuffDetail.Node.Active) = (type, false);
        // Describe may give no text; then neither the label nor the bubble is touched.
        if (CurrentPackage is not { } package || package.Describe() is not { } text)
            return;
        m_TxPackageRemainTime.Text = text;
        ShowBubble(m_WgtPackageDetail, package.m_DetailPos);
    }

    private void OpenPackage(PackageType type, string path)
    {
        // Closes the bubbles even when there is no manager to push the dialog.
        OnClick_CamDragGui();
        m_CurPackageType = type;
        Manager?.PushDialog(path);
    }
}
