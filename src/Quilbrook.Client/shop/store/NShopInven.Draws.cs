using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Items;
using Quilbrook.Net;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Shop;

// The draw that waits for its presentation, and the draws that are free now.
public partial class NShopInven : IMadeHeroes
{
    List<NCardInstance> IMadeHeroes.MadeHeroes => m_TryShopCards;

    void IMadeHeroes.PresentMade() => TryLotteryPresent(InLotteryForm.Combine);

    public const int m_Chest_Mystery_01_Index = 10140;
    public const int m_Chest_Mystery_10_Index = 10141;
    public const int m_Chest_Golden_01_Index = 10142;
    public const int m_Chest_Golden_10_Index = 10143;
    public const int m_Chest_Copper_01_Index = 10144;
    public const int m_Chest_Copper_10_Index = 10145;
    public const int m_Chest_Silver_01_Index = 10146;
    public const int m_Chest_Silver_10_Index = 10147;
    public const int m_HighHeroTavro_01_Index = 10118;
    public const int m_HighHeroTavro_10_Index = 10119;
    public const int m_HighHero_01_Index = 10102;
    public const int m_HighHero_10_Index = 10103;
    public const int m_NormalHero_01_Index = 10105;
    public const int m_NormalHero_10_Index = 10106;
    public const int m_EventHero_10_Index = 10107;
    public const int m_HighItem_01_Index = 10202;
    public const int m_HighItem_10_Index = 10203;
    public const int m_NormalItem_01_Index = 10205;
    public const int m_NormalItem_10_Index = 10206;
    public const int m_HighDevil_01_Index = 10302;
    public const int m_HighDevil_10_Index = 10304;
    public const int m_NormalDevil_01_Index = 10301;
    public const int m_HighHeroTavro_1_Free_Index = 10117;
    public const int m_HighHero_1_Free_Index = 10101;
    public const int m_LowHero_1_Free_Index = 10104;
    public const int m_HighItem_1_Free_Index = 10201;
    public const int m_LowItem_1_Free_Index = 10204;
    public const int m_LowDevil_Free_Index = 10305;
    public const int m_HighCharm_1_Free_Index = 10111;
    public const int m_HighCharm_01_Index = 10112;
    public const int m_HighCharm_10_Index = 10113;
    public const int m_Potential_1_Free_Index = 10114;
    public const int m_Potential_01_Index = 10115;
    public const int m_Potential_10_Index = 10116;
    public const int m_Global_SelectHero_RewardIndex = NConstantsCS.CardSelectionLotteryDefine.BUNDLE_SELECTION_LOTTERY_REWARD_INDEX;

    /// <summary>Forgets the held draw and the product that brought it.</summary>
    public void ClearDummy()
    {
        m_TryShopCards.Clear();
        m_TryShopItems.Clear();
        (m_TryShopProductInst, m_TrySerialSale) = (null, false);
        (IsFromLotteyr30ForceFixed, IsFromLotteyr30) = (false, false);
    }

    /// <summary>Holds the offer of the last selection-lottery roll as the draw to present.</summary>
    public bool BuildDummy_Lotteyr30()
    {
        if (NDataManager.sm_Instance is not { } data)
            return false;
        foreach (var index in m_Lotteyr30LastCardIndexList ?? [])
            if (data.FindCardData((int)index) is { } hero)
                m_TryShopCards.Add(new NCardInstance(hero));
        foreach (var index in m_Lotteyr30LastItemIndexList ?? [])
            if (data.FindItemData((int)index) is { } item)
                m_TryShopItems.Add(new NItemInstance(item));
        return m_Lotteyr30LastCardIndexList is [_, ..] || m_Lotteyr30LastItemIndexList is [_, ..];
    }

    /// <summary>Opens the presentation of the held draw; true when a scene change began or one is already showing.</summary>
    public bool TryLotteryPresent(InLotteryForm from)
    {
        if (NManagerBase.sm_BaseInstance is not { } manager || NSession.sm_Session is not { } session)
            return false;
        m_InLotteryFrom = from;
        var (heroes, items) = (m_TryShopCards.Count, m_TryShopItems.Count);
        if (heroes == 0 && items == 0)
            return false;

        var current = session.m_SceneStage;
        if (heroes == 1 && items == 0)
        {
            if (current is not (SceneStage_Lottery or SceneStage_LotterySelect))
                manager.ChangeSceneNotify(from == InLotteryForm.Shop ? SceneStage_Lottery : SceneStage_LotterySelect);
            else if (from == InLotteryForm.Shop)
                Replay(manager, SceneStage_Lottery);
            return true;
        }

        var target =
            heroes >= 1 ? SceneStage_LotteryCard_10
            : items == 1 ? SceneStage_ItemLottery
            : SceneStage_LotteryItem_10;
        if (current == target)
            Replay(manager, target);
        else
            manager.ChangeSceneNotify(target);
        return true;
    }

    /// <summary>Whether one of the free draws may be taken now.</summary>
    public bool IsFreeSummonProduct(int[]? ids)
    {
        foreach (var index in ids ?? [])
        {
            if (FindProductInst(index) is not { } bought)
                return true;
            if (IsCoolTimeOver(bought))
                return true;
        }
        return false;
    }

    public bool IsFreeSummonItemProduct() => IsFreeSummonProduct([m_HighItem_1_Free_Index, m_LowItem_1_Free_Index]);

    /// <summary>Unlike the others, a devil draw that was never taken is not free.</summary>
    public bool IsFreeSummonDevilProduct() => FindProductInst(m_LowDevil_Free_Index) is { } bought && IsCoolTimeOver(bought);

    /// <summary>Hero draws are never free on their own.</summary>
    public bool IsFreeSummonHeroProduct() => false;

    public bool IsFreeSummonProduct() => false;

    /// <summary>A free draw becomes free again its wait after the last time it was taken.</summary>
    public static bool IsCoolTimeOver(NProductInstance bought) =>
        bought.ProductData is { m_ProductType: NProductType.CoolTimeFirstBuy, m_waitMin: > 0 } row
        && NSession.TimeNow >= bought.BaseInfo.StartCooltime.AddMinutes(row.m_waitMin);

    /// <summary>Plays the presentation's scene again as if from the summon shop, which the way back then leads to.</summary>
    private static void Replay(NManagerBase manager, NSceneStage draw) => manager.ChangeStage(SceneStage_SummonShop, draw);
}
