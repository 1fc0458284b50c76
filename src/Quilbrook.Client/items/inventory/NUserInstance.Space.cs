using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.User;

// Whether a reward would fit. An inventory that is not loaded yet is given the benefit of the doubt.
public partial class NUserInstance
{
    /// <summary>The currencies whose item row sets a limit that stage starts warn about.</summary>
    private static Dictionary<WealthType, NItemType> LimitRows =>
        field ??= new()
        {
            [WealthType.Gold] = NItemType.Gold,
            [WealthType.Ruby] = NItemType.Ruby,
            [WealthType.Honor] = NItemType.Honor,
            [WealthType.Trophy] = NItemType.Trophy,
        };

    /// <returns>The code of the full store, or the default value when there is room.</returns>
    public static WebResultCode CheckRepositAvailableSpace(NRewardReposit reposit, long check_num) =>
        check_num <= 0 || !(check_num > sm_Instance?.RoomIn(reposit))
            ? default
            : reposit switch
            {
                NRewardReposit.CardInven => ERROR_NOT_ENOUGH_CARD_INVENTORY,
                NRewardReposit.ItemInven => ERROR_NOT_ENOUGH_ITEM_INVENTORY,
                _ => ERROR_NOT_ENOUGH_WEALTH_INVENTORY,
            };

    public static bool CheckRepositAvailableSpace(out string message, NRewardReposit reposit, long check_num)
    {
        var code = CheckRepositAvailableSpace(reposit, check_num);
        message = code switch
        {
            0 => "",
            ERROR_NOT_ENOUGH_WEALTH_INVENTORY => NUtil.Localize(
                "Message_Goods_FullErr_Mail",
                Currency.Of(reposit)?.Name ?? NUtil.Localize("Item_NS_Tavro")
            ),
            _ => NUtil.Localize(code.ToString()),
        };
        return code == 0 && sm_Instance is not null;
    }

    /// <summary>The code of the first store that a reward row could overflow.</summary>
    public static WebResultCode CheckRepositAvailableSpace(NRewardData? rewardData) =>
        SpaceNeededBy(rewardData).Select(need => CheckRepositAvailableSpace(need.Reposit, need.Amount)).FirstOrDefault(code => code != 0);

    public static bool CheckRepositAvailableSpace(out string message, NRewardData? rewardData)
    {
        message = "";
        foreach (var (reposit, amount) in SpaceNeededBy(rewardData))
        {
            if (!CheckRepositAvailableSpace(out message, reposit, amount))
                return false;
        }
        return rewardData is not null && sm_Instance is not null;
    }

    /// <summary>The new bag slots that a reward needs: one for each item that does not fit onto a held stack.</summary>
    public static int RewardItemInvenCheckSumCount(NRewardData.NRewardBase reward) =>
        reward.GetItems()?.OfType<NItemData>().Count(item => !FitsOntoStack(item)) ?? 0;

    /// <summary>The currency's name when the amount would fill it, else the empty text.</summary>
    public string CheckItemData(WealthType wealthType, long added = 0) =>
        LimitRows.TryGetValue(wealthType, out var itemType)
        && WealthCount(wealthType) + added >= NDataManager.sm_Instance?.FindItemDataByType(itemType)?.m_ItemCountMax
            ? Currency.Of(wealthType)!.Name
            : "";

    /// <summary>False, with its name, when a reward row pays a currency that is full.</summary>
    public bool CheckWealthType(NRewardData? rewardData, out string message)
    {
        var full = rewardData?.m_Rewards.Select(reward =>
            CheckItemData(Currency.Of(reward.Reposit)?.Type ?? WealthType.None, reward.GetCount(NRewardData.NRewardBase.CountType.Min))
        );
        message = full?.FirstOrDefault(name => name != "") ?? "";
        return message == "";
    }

    /// <summary>
    /// False, with their names, when some of the currencies that a mode pays are full. The names are gathered in a plain loop:
    /// a query over the list of currencies compiled its iterator on the main thread as a stage's start was checked. A mode that
    /// pays none makes no empty list of them, whose type compiled there as the raid's start was checked.
    /// </summary>
    public bool CheckWealthType(List<WealthType>? wealthTypes, NGameMode gameMode, out string message)
    {
        var added = gameMode == NGameMode.Challenge ? Pvp.WIN_HONOR : 0;
        List<string> full = [];
        if (wealthTypes is not null)
            foreach (var type in wealthTypes)
                if (CheckItemData(type, added) is not "" and var name)
                    full.Add(name);
        message = string.Join(", ", full);
        return message == "";
    }

    private static bool FitsOntoStack(NItemData item) =>
        NItemInven.sm_Instance?.FindCountItemInstByIndexNoMax(item.m_ItemIndex)?.m_ItemCount + item.m_ItemCount <= item.m_ItemCountMax;

    private static IEnumerable<(NRewardReposit Reposit, long Amount)> SpaceNeededBy(NRewardData? rewardData) =>
        rewardData?.m_Rewards.Select(SpaceNeededBy) ?? [];

    private static (NRewardReposit, long) SpaceNeededBy(NRewardData.NRewardBase reward)
    {
        if (reward.Reposit != NRewardReposit.ItemInven)
            return (reward.Reposit, reward.GetCount(NRewardData.NRewardBase.CountType.Max));

        // A lone hero lottery is drawn at once, so it is the hero inventory that needs the room.
        return (RewardItemInvenCheckSumCount(reward), reward.GetItems()) switch
        {
            (1, [{ IsCardLottery: true } or { m_ItemType: NItemType.PeriodItemLottery }]) => (NRewardReposit.CardInven, 1),
            (1, [_, _, ..]) => (NRewardReposit.ItemInven, 0),
            var (slots, _) => (NRewardReposit.ItemInven, slots),
        };
    }

    /// <summary>Null for a store that has no limit or is not loaded.</summary>
    private decimal? RoomIn(NRewardReposit reposit) =>
        reposit switch
        {
            NRewardReposit.CardInven when NCardTroopInven.sm_Instance is { DirtyFlag: false } heroes => BaseInfo.card_inven_max_count
                - heroes.TroopDic.GetDeckCardList().Count,
            NRewardReposit.ItemInven when NItemInven.sm_Instance is { Dirty: false } bag => BaseInfo.item_inven_max_count
                - bag.GetItemTotalCount(),
            NRewardReposit.TavroInven => WealthDefine.TAVRO_CNT_MAX - Tavro,
            _ => Currency.Of(reposit) is { } currency ? currency.Max - currency.Held(this) : null,
        };
}
