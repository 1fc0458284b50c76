using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.Shop;
using static Quilbrook.Data.NItemType;

namespace Quilbrook.Modes;

/// <summary>Shows a star reward that was taken: a hero or a box in the scene of a draw, and anything else in a dialog.</summary>
internal static class StarRewardPresentation
{
    public static void Show(IAdventureTargets targets, List<NetRewardData> packages, NItemData? shownAs)
    {
        if (DrawsHero(targets, packages) || DrawsItem(targets, packages, shownAs))
            return;

        if (packages is [_, ..])
            targets.ShowRewards(packages);
        targets.TopMenu?.UpdatePanelTopMenu();
    }

    private static bool DrawsHero(IAdventureTargets targets, List<NetRewardData> packages) =>
        packages.Find(package => package.RewardReposit == NRewardReposit.CardInven) is { } won
        && targets.Heroes.m_TroopDic.FindCardInst(won.RewardGuid) is { } hero
        && OpenDraw(targets, NSceneStage.SceneStage_Lottery, shop => shop.m_TryShopCards.Add(hero));

    private static bool DrawsItem(IAdventureTargets targets, List<NetRewardData> packages, NItemData? shownAs) =>
        shownAs?.m_ItemType is (>= HighCardLottery and <= NorItemLottery) or (>= ChoiceItemLottery and <= GoodsLottery)
        && packages.Find(package => package.RewardReposit == NRewardReposit.ItemInven) is { } won
        && StageRewards.Sample(NDataManager.sm_Instance?.FindItemData(won.RewardIndex), won.RewardCount) is { } item
        && OpenDraw(targets, NSceneStage.SceneStage_ItemLottery, shop => shop.m_TryShopItems.Add(item));

    /// <summary>Hands the prize to the shop's draw and switches to its scene; false where there is no scene to switch from.</summary>
    private static bool OpenDraw(IAdventureTargets targets, NSceneStage draw, Action<NShopInven> handOver)
    {
        var shop = targets.Shop;
        handOver(shop);
        shop.m_InLotteryFrom = InLotteryForm.Adventrue;
        var scene = targets.Scene;
        scene?.ChangeSceneNotify(draw);
        return scene is not null;
    }
}
