using Quilbrook.App;

namespace Quilbrook.Shop;

/// <summary>Whether an offer shows now: what the player has closed, and the scene.</summary>
public static class NCRMProductShowing
{
    extension(NCRMProductData offer)
    {
        /// <summary>Neither the offer's group nor the detail's product was closed by the player since the account signed in.</summary>
        public bool IsNotWatchToday(NCRMProductData.NCRMProductDetail? detail)
        {
            if (detail is null || NShopPackageInven.sm_Instance is not { } packages)
                return false;
            var (group, product) = (offer.WatchTodayKey(), NCRMProductData.WatchTodayKey(detail));
            return (group == "" || packages.IsCrmShow(group)) && (product == "" || packages.IsCrmShow(product));
        }

        /// <summary>Whether the offer may show in a scene: never while loading or in the showcase; else in the scenes it names, or any.</summary>
        public bool ShowScene(NSceneStage stage) =>
            !NShopPackageInven.QuietStages.Contains(stage)
            && stage is not (NSceneStage.SceneStage_Showcase or NSceneStage.SceneStage_PatchGamePlay)
            && (offer.m_ShowSceneState.Count == 0 || offer.m_ShowSceneState.Contains(stage));
    }
}
