using Quilbrook.App;
using Quilbrook.Net;
using Quilbrook.Shop;
using Quilbrook.User;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Events;

/// <summary>Where the event pages lead: the shop on one of its pages, the summon shop, the adventure.</summary>
public static class EventShortcuts
{
    /// <summary>The shop, opened on a page; the shop's own rule decides which pages it keeps.</summary>
    public static void ToShop(NShopPage page)
    {
        if (NShopInven.sm_Instance is not null)
            NShopInven.TryShopPage = page;
        Load(SceneStage_Shop);
    }

    /// <summary>The summon shop, on a summon page when one is given.</summary>
    public static void ToSummonShop(NShopPage? page = null)
    {
        if (page is { } summon && NShopInven.sm_Instance is { } shop)
            shop.m_TrySummonShopPage = summon;
        NManagerBase.sm_BaseInstance?.ChangeSceneNotify(SceneStage_SummonShop);
    }

    /// <summary>The summon shop, on one of its event sales.</summary>
    public static void ToSummonSale(NSceneSummonShopRootGui.NSalePage sale)
    {
        NSceneSummonShopRootGui.sm_SelectSalePage = (int)sale;
        NManagerBase.sm_BaseInstance?.ChangeSceneNotify(SceneStage_SummonShop);
    }

    public static void Load(NSceneStage stage)
    {
        if (NSession.sm_Session is not { } session || NManagerBase.sm_BaseInstance is not { } manager)
            return;
        session.m_ToSceneStage = stage;
        manager.LoadToSceneStage();
    }

    public static void CloseWindow() => NEventDlg.sm_Instance?.OnClick_Close();
}
