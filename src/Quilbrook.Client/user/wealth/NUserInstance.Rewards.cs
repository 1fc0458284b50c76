using Quilbrook.Data;
using Quilbrook.Events;
using Quilbrook.Heroes;
using Quilbrook.Items;
using Quilbrook.Lobby;
using Quilbrook.Net;
using Quilbrook.Social;
using Tavro;

namespace Quilbrook.User;

// Applies what the server granted. Currencies and stacks take the final count; only experience is added.
public partial class NUserInstance
{
    private const byte FullRate = 100;

    public static void ApplyRewardDatas(IEnumerable<NetRewardData?>? rewards)
    {
        if (rewards is null)
            return;

        var granted = rewards.OfType<NetRewardData>().ToList();
        granted.ForEach(ApplyReward);
        UpdateAchievement(CountOf(NRewardReposit.CardInven), CountOf(NRewardReposit.ItemInven));

        int CountOf(NRewardReposit reposit) => granted.Count(reward => reward.RewardReposit == reposit);
    }

    /// <summary>Adds one hero that comes with its whole record.</summary>
    public static void ApplyRewardCard(NetCardInfo card)
    {
        card.road_trial_hp_rate = card.road_trial_mp_rate = FullRate;
        AddHero(new NCardInstance(NCardInfo.ConverToNCardInfo(card)));
        UpdateAchievement(1, 0);
    }

    public static void ApplyTradeItems(IEnumerable<NetTradeAddItemInfo?>? items)
    {
        foreach (var traded in items?.OfType<NetTradeAddItemInfo>() ?? [])
        {
            StoreItem(
                new NItemInfo
                {
                    item_seq = traded.itemSeq,
                    item_index = traded.itemIndex,
                    item_count = traded.itemCount,
                    item_enhance_point = traded.itemEnhancePoint,
                    tradableCount = traded.tradeCount,
                }
            );
        }
    }

    /// <summary>Refreshes the marks that new heroes and items may have changed.</summary>
    public static void UpdateAchievement(int heroCount, int itemCount)
    {
        if (heroCount > 0)
            NCollectionInven.sm_Instance?.UpdateNewCollection();
        if (itemCount > 0)
            NItemInven.sm_Instance?.UpdateItemCombinePossibleList();
        NSceneLobbyRootGui.sm_Instance?.UpdateNewMarks();
    }

    private static void ApplyReward(NetRewardData reward)
    {
        switch (reward.RewardReposit)
        {
            case NRewardReposit.CardInven:
                GrantHero(reward);
                break;
            case NRewardReposit.ItemInven:
                GrantItem(reward);
                break;
            case NRewardReposit.AccountExpInven:
                sm_Instance?.AddExp(reward.RewardCount);
                break;
            case NRewardReposit.CostumeInven:
                GrantCostume(reward);
                break;
            case NRewardReposit.TavroInven:
                sm_Instance?.Tavro = reward.FinalTavro;
                break;
            case NRewardReposit.CardExpInven or NRewardReposit.ItemInvenFromTrade or NRewardReposit.MileageInven:
                break;
            default:
                GrantCurrency(reward);
                break;
        }
    }

    private static void GrantCurrency(NetRewardData reward)
    {
        if (Currency.Of(reward.RewardReposit) is not { } currency)
            Log.Error($"Unkown Reposit Type : {reward.RewardReposit}");
        else if (sm_Instance is { } user)
            currency.Store(user, reward.FinalCount);
    }

    private static void GrantHero(NetRewardData reward)
    {
        var record = new NCardInfo(reward.RewardIndex)
        {
            card_seq = reward.RewardGuid,
            road_trial_hp_rate = FullRate,
            road_trial_mp_rate = FullRate,
        };
        var hero = new NCardInstance(record) { IsLock = reward.is_lock != 0 };

        var wonInBattle = NSession.sm_Session?.m_SceneStage == NSceneStage.SceneStage_Game;
        if (
            wonInBattle
            && hero.IsMainCard
            && NCardTroopInven.sm_Instance is { } heroes
            && heroes.TroopDic.FindCardInstByGroup(hero.GetCardGroup()) is null
        )
            heroes.AddCardNotifyList(hero);
        AddHero(hero);
    }

    private static void AddHero(NCardInstance hero)
    {
        hero.newCard = true;
        NCardTroopInven.sm_Instance?.TroopDic.TroopJoin(hero);
        sm_Instance?.UpdateExistedCard(hero);
    }

    private static void GrantItem(NetRewardData reward)
    {
        var record = new NItemInfo
        {
            item_seq = reward.RewardGuid,
            item_index = reward.RewardIndex,
            item_count = reward.FinalCount,
            is_lock = reward.is_lock,
        };
        StoreItem(record)?.m_ExclusiveCard = reward.exclusive_card;
        AnnounceNewRecipes();
    }

    /// <summary>Gives a held item the record's count, or adds the record as a new item.</summary>
    private static NItemInstance? StoreItem(NItemInfo record)
    {
        if (NItemInven.sm_Instance is not { } bag)
            return null;

        if (bag.FindItemInst(record.item_seq, out var item))
            item.m_ItemCount = (int)record.item_count;
        else
            bag.AddItemInst(item = new NItemInstance(record) { newItem = true });
        return item;
    }

    private static void AnnounceNewRecipes()
    {
        if (NItemInven.sm_Instance is not { } bag)
            return;

        bag.UpdateItemCombinePossibleList();
        foreach (var recipe in bag.ItemCombinePossibleList.Where(entry => !entry.m_Notify))
        {
            recipe.m_Notify = true;
            if (NConfigManager.EnableCombine)
                NNotifyInven.sm_Instance?.AddNotify(NNotifyType.ItemCombine, recipe.m_ItemCombine.m_ItemData?.GetItemNameNS() ?? "");
        }
    }

    private static void GrantCostume(NetRewardData reward)
    {
        if (NDataManager.sm_Instance?.FindCostumeData((int)reward.RewardIndex) is { } costume)
            NCostumeInven.sm_Instance?.SetCostumeData(costume.m_CardGroup, costume.m_CostumeIndex);
    }

    private void AddExp(uint exp)
    {
        var before = UserLevel;
        UserExp += exp;
        if (UserLevel <= before)
            return;

        NAchieveInven.sm_Instance?.UpdateAchieveCondition(NAchieveDetailType.Account_LevelUp, 0, (uint)(UserLevel - before));
        NotifyUserLevel = true;
        NNotifyInven.sm_Instance?.AddNotify(NNotifyType.UserLevelUp, "");
        UpdateCrystalCap();
        MTracking.LogEvent("levels_reached", "level", UserLevel);
    }
}
