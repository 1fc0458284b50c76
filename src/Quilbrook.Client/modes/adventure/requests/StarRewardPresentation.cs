using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.Shop;
using static Quilbrook.Data.NItemType;

namespace Quilbrook.Modes;

/// <summary>Shows a star reward that was taken: a hero or a box in the scene of a draw, and anything else in a dialog.</summary>
internal static partial class StarRewardPresentation
{
    public static void Show(List<NetRewardData> packages, NItemData? shownAs)
    {
        if (DrawsHero(packages) || DrawsItem(packages, shownAs))
            return;

        if (
            packages is [_, ..]
            && Dialogs.Open<NAchieveRewardResultDlg>("bundle/gui/achievement/NAchieveRewardResultDlgPrefab") is { } dialog
        )
        {
            dialog.UpdateMessage(false, false);
            dialog.UpdateGui(packages);
        }
        RedrawTopMenu();
    }

    private static bool DrawsHero(List<NetRewardData> packages) =>
        packages.Find(package => package.RewardReposit == NRewardReposit.CardInven) is { } won
        && NCardTroopInven.sm_Instance?.m_TroopDic.FindCardInst(won.RewardGuid) is { } hero
        && OpenDraw(NSceneStage.SceneStage_Lottery, shop => shop.m_TryShopCards.Add(hero));

    private static bool DrawsItem(List<NetRewardData> packages, NItemData? shownAs) =>
        shownAs?.m_ItemType is (>= HighCardLottery and <= NorItemLottery) or (>= ChoiceItemLottery and <= GoodsLottery)
        && packages.Find(package => package.RewardReposit == NRewardReposit.ItemInven) is { } won
        && StageRewards.Sample(NDataManager.sm_Instance?.FindItemData(won.RewardIndex), won.RewardCount) is { } item
        && OpenDraw(NSceneStage.SceneStage_ItemLottery, shop => shop.m_TryShopItems.Add(item));

    private static bool OpenDraw(NSceneStage draw, Action<NShopInven> handOver)
    {
        if (NShopInven.sm_Instance is not { } shop)
            return false;
        handOver(shop);
        shop.m_InLotteryFrom = InLotteryForm.Adventrue;
        NManagerBase.sm_BaseInstance?.ChangeSceneNotify(draw);
        return NManagerBase.sm_BaseInstance is not null;
    }

    /// <summary>Redraws the top menu with what the rewards added.</summary>
    private static partial void RedrawTopMenu();
}
