using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Items;
using Quilbrook.User;

namespace Quilbrook.Lobby;

// What each notice says, and where its confirm button leads.
public partial class NLobbyNotifyManagerGui
{
    private static readonly Speaker Herald = new(0, "Card_NS_92");
    private static readonly Speaker Chronicler = new(1, "Card_NS_151");
    private static readonly Speaker Smith = new(2, "Card_NS_11");

    private NItemInven.NItemCombineNotify? m_itemCombineNotify;

    /// <summary>Leads to the screen that the notice is about.</summary>
    public void ShowAchieveReward()
    {
        switch (m_CurrentNotifyType)
        {
            case NLobbyNotifyType.UserLevelUp:
            case NLobbyNotifyType.Achievement when IsSystemAchievement():
                TurnPostToGifts();
                Queue(NConstants.PostDlg_Path);
                break;
            case NLobbyNotifyType.Achievement when TurnToAchievementPage():
                Queue(NConstants.NAchieveWindow_Path);
                break;
            case NLobbyNotifyType.School:
                Queue(ClosedSchoolDialog());
                break;
            case NLobbyNotifyType.NewHero:
                NLobbyManager.sm_Instance?.ChangeToHero();
                break;
            case NLobbyNotifyType.ItemCombine when ItemOf(m_itemCombineNotify) is { } item && NItemInven.sm_Instance is { } items:
                (items.TryCombinePage, items.TryCombineFilter) = (PageOf(item.m_ItemType) ?? items.TryCombinePage, NCombineFilter.Possible);
                NLobbyManager.sm_Instance?.ChangeToItemMake();
                break;
        }
    }

    private static void Queue(string? dialog)
    {
        NPopupManager.sm_Instance?.AddForLobby(dialog);
        NPopupManager.sm_Instance?.PushPopup();
    }

    private static NCombineCategory? PageOf(NItemType type) =>
        type switch
        {
            NItemType.Weapon => NCombineCategory.Weapons,
            NItemType.Armor or NItemType.Gloves or NItemType.Shose => NCombineCategory.Armors,
            NItemType.Ring or NItemType.Necklace => NCombineCategory.Accessory,
            _ => null,
        };

    private static NItemData? ItemOf(NItemInven.NItemCombineNotify? recipe) => recipe?.m_ItemCombine.m_ItemData;

    /// <summary>A further line that stands for the notices which are not told.</summary>
    private static string Others(string key, int count) => count > 1 ? $"\n{NUtil.Localize(key, count - 1)}" : "";

    private (Speaker, string)? Compose(NLobbyNotifyType notice) =>
        notice switch
        {
            NLobbyNotifyType.UserLevelUp => (Herald, NUtil.Localize("Lobby_Notify_LevelUp", NUserInstance.sm_Instance!.UserLevel)),
            NLobbyNotifyType.Achievement => (Chronicler, TellAchievement()),
            NLobbyNotifyType.School => (Chronicler, TellSchoolTask()),
            NLobbyNotifyType.NewHero => (Chronicler, TellNewHero(NCardTroopInven.sm_Instance!.m_CardNotifyList[0])),
            NLobbyNotifyType.ItemCombine => (Smith, TellRecipe(NItemInven.sm_Instance!.m_ItemCombinePossibleList)),
            _ => null,
        };

    private string TellNewHero(NCardInstance hero)
    {
        CreateCard()?.Card_Inst = hero;
        return NUtil.Localize("Lobby_Notify_Achievement_GetHero", hero.GetCardName());

        NUpdateCardInstInfo? CreateCard() =>
            NGuiMaker.AddChildByPath(NConstants.NLobbyCardNotify_Path, m_FrameObj)?.GetInChildren<NUpdateCardInstInfo>();
    }

    private string TellRecipe(List<NItemInven.NItemCombineNotify> recipes)
    {
        m_lbRewardConfirm.Text = NUtil.Localize("Label_Making");
        m_itemCombineNotify = recipes.Find(recipe => !recipe.m_LobbyNotify);
        return NUtil.Localize("Lobby_Notify_ItemCombine", ItemOf(m_itemCombineNotify)?.GetItemNameNS())
            + Others("Fomat_ItemCombine_Notice_Add", recipes.Count);
    }

    private static partial bool HasAchievementNotice();

    private static partial bool HasSchoolNotice();

    private static partial bool HasAchieveNotice();

    private static partial void ClearAchievementNotices();

    /// <summary>Whether the achievement told of is the system's, whose reward waits in the post box.</summary>
    private partial bool IsSystemAchievement();

    /// <summary>Turns the post box to its gifts.</summary>
    private static partial void TurnPostToGifts();

    /// <summary>Turns the achievements' window to the page of the achievement told of; false when none was told.</summary>
    private partial bool TurnToAchievementPage();

    /// <summary>What the first completed achievement says, and how many more there are.</summary>
    private partial string TellAchievement();

    /// <summary>The school's dialog, unless it is open.</summary>
    private static partial string? ClosedSchoolDialog();

    /// <summary>What the first school task says, and how many more there are.</summary>
    private static partial string TellSchoolTask();

    /// <param name="View">The index of the speaker's character view.</param>
    private sealed record Speaker(int View, string NameKey);
}
