using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.Shop;
using Quilbrook.User;
using static Quilbrook.Data.NConstantsCS.WealthDefine;

namespace Quilbrook.Lobby;

/// <summary>The currencies along the top of a screen, with the ways to the shop, the chat and the quick menu.</summary>
public partial class NPanelTopMenu : WealthSlots, ITopMenu, ITopMenuChoice, ITopMenuWealth
{
    public required NTopMenuWealthInfo m_Ruby;
    public required NTopMenuWealthInfo m_RaidCoupon;
    public required NTopMenuWealthInfo m_GuildGold;
    public NTopMenuWealthInfo? m_Gcrystal;
    public NTopMenuWealthInfo? m_RedKey;

    private NManagerBase.NTopMenu m_menuType;

    public static NPanelTopMenu? sm_Instance => Current<NPanelTopMenu>.Instance;

    /// <summary>A change shows only after <see cref="Refresh"/>.</summary>
    public NManagerBase.NTopMenu MenuType
    {
        get => m_menuType;
        set => m_menuType = value;
    }

    public void ShowMenu(NManagerBase.NTopMenu menu)
    {
        MenuType = menu;
        Refresh();
    }

    /// <summary>Builds the top menu, in place of the one that is open.</summary>
    public static NPanelTopMenu? OpenTopMenu(NManagerBase.NTopMenu topMenu)
    {
        CloseTopMenu();
        var menu = Dialogs.Create<NPanelTopMenu>("bundle/gui/etc/NPanelTopMenu");
        menu?.MenuType = topMenu;
        return menu;
    }

    public static void CloseTopMenu() => Dialogs.Dismiss<NPanelTopMenu>();

    /// <summary>The gold of the player's guild, none without one.</summary>
    private static partial long GuildGold();

    /// <summary>Rewrites the balances, except for those that refill: their slots write themselves.</summary>
    public void UpdatePanelTopMenu()
    {
        if (Account is not { } user)
            return;
        WriteBalances(user, Short);
        m_Ruby.UpdateGui(Capped(user.Ruby, RUBY_CNT_MAX, Short));
        m_LightKey.UpdateGui($"{user.TowerKey}/{LIGHTKEY_CHARGE_CNT}");
        m_GuildGold.UpdateGui(Short(GuildGold()));

        static string Short(long amount) => NUtil.GetMoneyString(amount);
    }

    /// <summary>Rewrites the shown currencies that refill, with their timers.</summary>
    public virtual void UpdateWealtInfo()
    {
        NTopMenuWealthInfo?[] refilling = [m_Crystal, m_Dagger, m_Ticket, m_LightKey, m_Skull, m_RedKey, m_Stone, m_RaidCoupon];
        foreach (var slot in refilling.Where(slot => slot is { Node.Active: true }))
            slot!.UpdateWealtInfo();
    }

    public void OnClick_ChangeToShopTicket() => OpenShop(NShopPage.ShopPage_Ticket);

    public void OnClick_ChangeToShopJewel() => OpenShop(NShopPage.ShopPage_Jewel);

    public void OnClick_ChangeToShopDiamond() => OpenShop(NShopPage.ShopPage_BuyDiamond);

    /// <summary>Gold is bought with rubies, on their page.</summary>
    public void OnClick_ChangeToShopGold() => OpenShop(NShopPage.ShopPage_Ruby);

    public void OnClick_QuickMenu() => Dialogs.Open<NQuickMenuDlg>(NConstants.NQuickMenuDlg_Path);

    /// <summary>The answer opens the currency panel.</summary>
    public void OnPress_CheckRuby() => NSession.Request(session => session.Process_CheckRuby());

    public void OnClick_OpenWealthDetail() => Dialogs.OpenOnce<NPanelWealthGui>(NConstants.NPanelWealthGui_Path);

    protected override void OnStart()
    {
        base.OnStart();
        Refresh();
    }

    private static void OpenShop(NShopPage page)
    {
        NShopInven.TryShopPage = page;
        if (NSceneShopRootGui.sm_Instance is { } shop)
            shop.UpdateTabPage();
        else
            NManagerBase.sm_BaseInstance?.LoadToSceneStage(NSceneStage.SceneStage_Shop);
    }
}
