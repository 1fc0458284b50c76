using Quilbrook.Events;
using Quilbrook.Lobby;
using Quilbrook.Net;
using static Quilbrook.Net.NSceneStage;

namespace Quilbrook.Shop;

/// <summary>Redraws what shows the shop's state once new shop information has come.</summary>
internal static partial class ShopInfoRefresh
{
    public static void AfterShopInfo()
    {
        switch (NSession.sm_Session?.m_SceneStage)
        {
            case SceneStage_SummonShop:
                NSceneSummonShopRootGui.m_Instance?.UpdateSceneShopRootGui();
                break;
            case SceneStage_Shop when NSceneShopRootGui.sm_Instance is { } shop:
                shop.UpdateTabPage();
                shop.UpdateSceneShopRootGui();
                break;
        }
        if (NSceneLobbyRootGui.sm_Instance is { } lobby)
        {
            lobby.UpdateNewMarks();
            lobby.UpdateDailyEvent();
        }
        NEventDlg.sm_Instance?.UpdateGui();
        NPackage7DayDlg.sm_Instance?.UpdateGui();
        RedrawGuildShop();
        NShopPackageInven.sm_Instance?.Show_CRM(NCRMProductData.CONDITION_TYPE.None);
    }

    /// <summary>Redraws the guild's shop, the guild's part of the refresh.</summary>
    static partial void RedrawGuildShop();
}
