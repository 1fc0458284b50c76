using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Items;
using Quilbrook.Lobby;
using Quilbrook.Net;
using Quilbrook.Shop;
using Quilbrook.Social;
using Quilbrook.User;

namespace Quilbrook.Events;

/// <summary>Applies and shows the reward of an achievement.</summary>
internal static class AchievementRewards
{
    public static void Present(uint id, List<NetRewardData> rewards, bool isExceeding)
    {
        var byPost = NDataManager.sm_Instance?.FindAchieveDataMap((int)id)?.m_RewardWay == NAchieveRewardWay.Post;
        if (rewards is [_, ..])
        {
            NUserInstance.ApplyRewardDatas(rewards);
            if (StartDrawScene(rewards))
                return;
            ShowList(rewards, isExceeding, byPost);
        }
        else if (byPost)
            NOkMessageBox.Notify("Message_Achievement_Send_Post");

        if (byPost)
            NPostInven.ExpectPost();
        RefreshScreens([id]);
    }

    /// <summary>A hero, a piece of gear or a lottery ticket gets the shop's presentation.</summary>
    private static bool StartDrawScene(List<NetRewardData> rewards)
    {
        if (NShopInven.sm_Instance is not { } shop)
            return false;

        var hero = Granted(rewards, NRewardReposit.CardInven, seq => NCardTroopInven.sm_Instance?.TroopDic.FindCardInst(seq))
            .FirstOrDefault();
        var item = Granted(rewards, NRewardReposit.ItemInven, seq => NItemInven.sm_Instance?.FindItemInst(seq))
            .FirstOrDefault(DeservesScene);
        if (hero is not null)
            shop.m_TryShopCards.Add(hero);
        else if (item is not null)
            shop.m_TryShopItems.Add(item);
        else
            return false;

        shop.m_InLotteryFrom = OpenScreen() ?? shop.m_InLotteryFrom;
        NManagerBase.sm_BaseInstance?.LoadToSceneStage(hero is null ? NSceneStage.SceneStage_ItemLottery : NSceneStage.SceneStage_Lottery);
        return true;
    }

    private static IEnumerable<T> Granted<T>(List<NetRewardData> rewards, NRewardReposit reposit, Func<ulong, T?> find) =>
        rewards.Where(reward => reward.RewardReposit == reposit).Select(reward => find(reward.RewardGuid)).OfType<T>();

    private static bool DeservesScene(NItemInstance item) =>
        NCardInstance.GetItemEquipPartIndex(item) >= 0 || item.m_ItemData is { IsLotteryItem: true };

    private static InLotteryForm? OpenScreen() =>
        NAdventureSchoolDlgGui.sm_Instance is not null ? InLotteryForm.AdvSchool
        : NEventBingGoDlg.sm_Instance is not null ? InLotteryForm.Binggo
        : NAchieveDlgGui.sm_Instance is not null ? InLotteryForm.Achievement
        : null;

    private static void ShowList(List<NetRewardData> rewards, bool isExceeding, bool byPost)
    {
        if (NSceneShopPackageRootGui.sm_Instance is not null)
            NNotice.Show("Message_Achievement_Send_Post");
        else if (Dialogs.Open<NAchieveRewardResultDlg>("bundle/gui/achievement/NAchieveRewardResultDlgPrefab") is { } result)
        {
            result.UpdateMessage(isExceeding, byPost);
            result.UpdateGui(rewards);
        }
    }

    private static void RefreshScreens(uint[] taken)
    {
        NAchieveDlgGui.sm_Instance?.UpdateGui(taken);
        NAdventureSchoolDlgGui.sm_Instance?.UpdateGui(taken);
        NAdventureSchoolPopup.sm_Instance?.UpdateGui();
        NAchievePopup.sm_Instance?.UpdateGui(taken);
        NPanelTopMenu.sm_Instance?.UpdatePanelTopMenu();
        NSceneLobbyRootGui.sm_Instance?.UpdateNewMarks();
        NSceneShopPackageRootGui.sm_Instance?.UpdatePage();
        NPackage7DayRubyDlg.sm_Instance?.UpdatePage();
        NEventDlg.sm_Instance?.UpdateGui();
        NEventBingGoDlg.sm_Instance?.UpdateBinggos();
    }
}
