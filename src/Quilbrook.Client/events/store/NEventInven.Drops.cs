using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Items;
using Quilbrook.Net;

namespace Quilbrook.Events;

/// <summary>What running events add to the rest of the game: event products, stages that drop event items, and event heroes.</summary>
public partial class NEventInven
{
    /// <summary>Whether a shop product belongs to the open event of a type.</summary>
    public bool IsEventProduct(NEventType EnableType, int productIndex)
    {
        var product = NDataManager.sm_Instance?.FindProductData(productIndex);
        if (product is null || GetEnableEvent(EnableType) is not { } info)
            return false;
        return EnableType switch
        {
            NEventType.ShopGuildReward => product.m_ProductIndex == info.Data1,
            NEventType.ShopTotalCash => IsShopTotalCashRewardRemaind() && product.m_EnventMileage > 0,
            NEventType.ShopFirstRubyPurchase => NDataManager.sm_Instance?.FindRewardData(product.m_FirstBuyReward) is not null
                && info.UserData2 < info.Data1,
            _ => false,
        };
    }

    /// <summary>The stages of an open event; null when none is open.</summary>
    public List<int>? GetEvent_StageDataIndex(NEventType eventType)
    {
        if (GetEnableEvent(eventType) is not { } info)
            return null;
        IEnumerable<int> stages = eventType switch
        {
            NEventType.AdventStage => Enumerable.Range(0, 10).Select(k => info.Data(5 + 2 * k)),
            NEventType.SpecialMerit => Enumerable.Range(1, 8).Where(k => info.Data(2 * k + 14) > 0).Select(k => info.Data(2 * k + 13)),
            NEventType.Collection => Enumerable.Range(27, 4).Select(info.Data),
            _ => [],
        };
        return [.. stages.Where(stage => stage > 0).Distinct()];
    }

    /// <summary>The hero groups of an open event; null when none is open.</summary>
    public List<int>? GetEvent_HeroGroupIndex(NEventType eventType)
    {
        if (GetEnableEvent(eventType) is not { } info)
            return null;
        IEnumerable<int> groups = eventType switch
        {
            NEventType.SpecialMerit => Enumerable.Range(1, 5).Select(info.Data),
            NEventType.Collection or NEventType.Raid => Enumerable.Range(2, 5).Select(info.Data),
            _ => [],
        };
        return [.. groups.Where(group => group > 0).Distinct()];
    }

    /// <summary>Whether the deck that the event is played with holds one of its heroes.</summary>
    public bool IsEventHeroMatch(NEventType eventType)
    {
        if (eventType is not (NEventType.Raid or NEventType.Collection) || GetEvent_HeroGroupIndex(eventType) is not { } groups)
            return false;
        if (NCardTroopInven.sm_Instance is not { } troops)
            return false;
        var (type, number) =
            eventType == NEventType.Raid ? (TroopType.Troop_Raid, NTroopsNo.TroopsNo_1) : (TroopType.Troop_Base, troops.SelectedTroopsNo);
        return troops
            .m_TroopDic.GetDeckCardList(type, number)
            .Any(hero => hero is { Card_Seq: not 0, CardData.m_CardGroup: not 0 and var group } && groups.Contains(group));
    }

    /// <summary>The collection event's currency on its own stages: one more for each level of difficulty.</summary>
    public List<NRewardData.RewardInfo> FindEventRewardDropInfo(NStageData stageData)
    {
        if (stageData.m_GameMode != NGameMode.Event_AdvCollect || GetEnableEvent(NEventType.Collection) is null)
            return [];
        var count = (int)stageData.m_LevelOfDifficulty + 1;
        return
        [
            new()
            {
                index = (int)NConstantsCS.EventGame.EVENT_COLLECTION_ITEM_INDEX,
                obtain = NRewardWay.Event,
                reposit = NRewardReposit.ItemInven,
                min = count,
                max = count,
            },
        ];
    }

    /// <summary>The advent event's reward on its stages.</summary>
    public List<int> FindEventRewardDropByStageIndex(NStageData stageData)
    {
        var advent = GetEnableEvent(NEventType.AdventStage);
        return advent is { Data2: > 0 } && GetEvent_StageDataIndex(NEventType.AdventStage)?.Contains(stageData.m_StageIndex) == true
            ? [advent.Data2]
            : [];
    }

    /// <summary>The event currencies that a stage drops; null without the stage's row.</summary>
    public List<int>? FindEventItemDropByStageIndex(int stage_index)
    {
        if (NDataManager.sm_Instance?.FindStageData(stage_index) is not { } stage)
            return null;
        List<int> items = [];
        if (GetEnableEvent(NEventType.ExchangeObject) is { } exchange)
        {
            var drops = stage.m_GameMode switch
            {
                NGameMode.Adventure => exchange.Data1 > 0,
                NGameMode.Challenge => exchange.Data2 > 0,
                NGameMode.Raid => exchange.Data3 > 0,
                _ => false,
            };
            if (drops)
                items.Add((int)NConstantsCS.EventGame.EVENT_EXCHANGEOBJECT_ITEM_INDEX);
        }
        if (GetEvent_StageDataIndex(NEventType.SpecialMerit)?.Contains(stage_index) == true)
            items.Add((int)NConstantsCS.EventGame.EVENT_SPECIALMERIT_ITEM_INDEX);
        return items;
    }

    /// <summary>Shows a reward's representative on a hero card or an item slot, and hides the other.</summary>
    public static void UpdateReward(NUpdateCardInstInfo? rewardCard, NUpdateItemInfo? rewardItem, NRewardData? rewardData)
    {
        if (rewardData is not null)
            RewardPreview.Show(rewardData, rewardItem, rewardCard, RewardPreview.EventNamingOf);
    }
}
