/*
 * Runs after a shop information reply and passes the change to whichever screens the targets hold.
 * The scene stage picks the shop redraw; the lobby, event, guild and package refreshes follow in
 * every stage, and a null target is skipped.
 */
using Quilbrook.Net;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Shop;

/// <summary>Redraws what shows the shop's state once new shop information has come.</summary>
internal static class ShopInfoRefresh
{
    public static void AfterShopInfo(IShopTargets targets)
    {
        switch (NSession.sm_Session?.m_SceneStage)
        {
            case SceneStage_SummonShop:
                targets.SummonShop?.UpdateSceneShopRootGui();
                break;
            // The guard needs the screen itself, so the stage alone redraws nothing.
            case SceneStage_Shop when targets.ShopScreen is { } shop:
                shop.UpdateTabPage();
                shop.UpdateSceneShopRootGui();
                break;
        }
        if (targets.LobbyScreen is { } lobby)
        {
            lobby.UpdateNewMarks();
            lobby.UpdateDailyEvent();
        }
        targets.EventWindow?.UpdateGui();
        targets.SevenDayBoard?.UpdateGui();
        targets.GuildShop?.UpdateGuildShopDlg();
        targets.Packages.Show_CRM(NCRMProductData.CONDITION_TYPE.None);
    }
}
