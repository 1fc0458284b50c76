/*
 * Applies the rewards granted for an achievement, then picks how to show them: a draw scene for a
 * hero, gear or a lottery item, otherwise a list or a notice. Present drives it all and applies
 * first, because StartDrawScene looks the granted instances up in the hero and item stores. Once a
 * draw scene is chosen, Present returns without redrawing the screens; on the other paths it ends
 * by refreshing those that are open.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.Shop;
using Quilbrook.Social;
using Quilbrook.User;

namespace Quilbrook.Events;

/// <summary>Applies and shows the reward of an achievement.</summary>
internal static class AchievementRewards
{
    public static void Present(IAchievementTargets targets, uint id, List<NetRewardData> rewards, bool isExceeding)
    {
        // A missing data manager or table row makes the left side null, which is not equal to
        // Post, so byPost is then false.
        var byPost = NDataManager.sm_Instance?.FindAchieveDataMap((int)id)?.m_RewardWay == NAchieveRewardWay.Post;
        // Matches only a list with at least one entry; null and empty both fall through to the
        // post box check.
        if (rewards is [_, ..])
        {
            NUserInstance.ApplyRewardDatas(rewards);
            if (StartDrawScene(targets, rewards))
                return;
            ShowList(targets, rewards, isExceeding, byPost);
        }
        else if (byPost)
            targets.Notify("Message_Achievement_Send_Post");

        if (byPost)
            targets.ExpectPost();
        RefreshScreens(targets, [id]);
    }

    /// <summary>A hero, a piece of gear or a lottery ticket gets the shop's presentation.</summary>
    private static bool StartDrawScene(IAchievementTargets targets, List<NetRewardData> rewards)
    {
        // Only the first hero and the first deserving item are considered, and a hero wins over an
        // item.
        var hero = Granted(rewards, NRewardReposit.CardInven, seq => targets.Heroes.TroopDic.FindCardInst(seq)).FirstOrDefault();
        var item = Granted(rewards, NRewardReposit.ItemInven, seq => targets.Items.FindItemInst(seq)).FirstOrDefault(DeservesScene);
        if (hero is null && item is null)
            return false;

        var shop = targets.Shop;
        if (hero is not null)
            shop.m_TryShopCards.Add(hero);
        else
            shop.m_TryShopItems.Add(item!);
        // With none of the three screens open, the value already in the shop stays.
        shop.m_InLotteryFrom = OpenScreen(targets) ?? shop.m_InLotteryFrom;
        targets.Scene?.LoadToSceneStage(hero is null ? NSceneStage.SceneStage_ItemLottery : NSceneStage.SceneStage_Lottery);
        return true;
    }

    /// <summary>
    /// A reward whose guid finds nothing in its store gives null, which OfType drops, so callers
    /// get only real instances.
    /// </summary>
    private static IEnumerable<T> Granted<T>(List<NetRewardData> rewards, NRewardReposit reposit, Func<ulong, T?> find) =>
        rewards.Where(reward => reward.RewardReposit == reposit).Select(reward => find(reward.RewardGuid)).OfType<T>();

    /// <summary>
    /// An equip part index of 0 or more marks gear; anything else needs a table row flagged as a
    /// lottery item.
    /// </summary>
    private static bool DeservesScene(NItemInstance item) =>
        NCardInstance.GetItemEquipPartIndex(item) >= 0 || item.m_ItemData is { IsLotteryItem: true };

    /// <summary>
    /// The order decides when several are open: the school wins over the bingo, and the bingo over
    /// the achievements' dialog.
    /// </summary>
    private static InLotteryForm? OpenScreen(IAchievementTargets targets) =>
        targets.School is not null ? InLotteryForm.AdvSchool
        : targets.Bingo is not null ? InLotteryForm.Binggo
        : targets.AchieveDialog is not null ? InLotteryForm.Achievement
        : null;

    private static void ShowList(IAchievementTargets targets, List<NetRewardData> rewards, bool isExceeding, bool byPost)
    {
        if (targets.PackageShop is not null)
            targets.Notice("Message_Achievement_Send_Post");
        else
            targets.ShowRewards(rewards, isExceeding, byPost);
    }

    /// <summary>
    /// The ids are passed on because NAchieveDlgGui ignores a null array; given one, it sorts its
    /// present rows again and keeps the scroll.
    /// </summary>
    private static void RefreshScreens(IAchievementTargets targets, uint[] taken)
    {
        targets.AchieveDialog?.UpdateGui(taken);
        targets.School?.UpdateGui(taken);
        targets.SchoolPopup?.UpdateGui();
        targets.AchievePopup?.UpdateGui(taken);
        targets.TopMenu?.UpdatePanelTopMenu();
        targets.LobbyScreen?.UpdateNewMarks();
        targets.PackageShop?.UpdatePage();
        targets.RubyBoard?.UpdatePage();
        targets.EventWindow?.UpdateGui();
        targets.Bingo?.UpdateBinggos();
    }
}
