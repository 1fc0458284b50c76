using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.App.NSceneStage;
using static Quilbrook.Shop.NCRMProductData;

namespace Quilbrook.Shop;

// Which offers apply now, and which of an offer's products it shows.
public partial class NShopPackageInven
{
    /// <summary>Scenes in which no offer is looked for: loading, the title and the first steps of an account.</summary>
    public static readonly NSceneStage[] QuietStages =
    [
        SceneStage_None,
        SceneStage_Logo,
        SceneStage_Patch,
        SceneStage_Title,
        SceneStage_LobbyLoading,
        SceneStage_GameLoading,
        SceneStage_CutSceneLoading,
        SceneStage_GameViewLoading,
        SceneStage_RegistLoading,
        SceneStage_Regist,
        SceneStage_ShowcaseLoading,
    ];

    /// <summary>Queues the offers that apply to what just happened, each once while it waits.</summary>
    public void Show_CRM(CONDITION_TYPE condition, string[]? args = null)
    {
        if (NSession.sm_Session is not { } session || QuietStages.Contains(session.m_SceneStage))
            return;
        foreach (var offer in Effective_CRMDatas(session.m_SceneStage, condition, args))
            if (!m_OpenDataStack.Exists(queued => queued.data == offer))
                m_OpenDataStack.Add(new NCRMInstance { data = offer });
    }

    public void Show_CRM_Enter_Game(NGameMode mode)
    {
        if (mode != NGameMode.None)
            Show_CRM(CONDITION_TYPE.Enter_Game, [mode.ToString()]);
    }

    public void Show_CRM_ShortOfWealth(WealthType wealthType)
    {
        if (wealthType != WealthType.None)
            Show_CRM(CONDITION_TYPE.ShortOfWealth, [wealthType.ToString()]);
    }

    public void Show_CRM_Touch_Item(NItemInstance? item, NItemData? row)
    {
        var (owned, type) = item is not null
            ? (IsOwned(item) ? "1" : "0", item.GetItemType().ToString())
            : (row is not null ? ("0", row.m_ItemType.ToString()) : ("0", ""));
        if (type != "")
            Show_CRM(CONDITION_TYPE.Touch_Item, [owned, type]);

        static bool IsOwned(NItemInstance item) =>
            NItemInven.sm_Instance is { } bag && item.ItemSeq != 0 && bag.FindItemInst(item.ItemSeq) is not null;
    }

    public void Show_CRM_From_Lottery()
    {
        if (NShopInven.sm_Instance?.m_InLotteryFrom is { } from && from != InLotteryForm.None)
            Show_CRM(CONDITION_TYPE.From_Lottery, [from.ToString()]);
    }

    /// <summary>The offers of the table that apply in a scene to what happened, while offers may show at all.</summary>
    public List<NCRMProductData> Effective_CRMDatas(NSceneStage stage, CONDITION_TYPE condition, string[]? args)
    {
        var ready =
            stage != SceneStage_None
            && m_bEnablePopup
            && !LessonOverlay.Playing
            && NDataManager.sm_LoadedComplete
            && NShopInven.sm_Instance is { DirtyFlag: false };
        return ready
            ? EnableProductDatas().FindAll(offer => CheckCondition(offer, stage, condition, args) && GetDetail(offer, -1) is not null)
            : [];
    }

    /// <summary>Whether an offer's conditions hold: a scene change tests its stage and game conditions, an event its own kind.</summary>
    public bool CheckCondition(NCRMProductData? offer, NSceneStage stage, CONDITION_TYPE condition, string[]? args)
    {
        if (offer is null || !offer.ShowScene(stage))
            return false;
        if (condition == CONDITION_TYPE.None)
        {
            foreach (var rule in offer.m_ShowConditions)
            {
                if (rule.condition == CONDITION_TYPE.Enter_Game && stage == SceneStage_Game)
                    return rule.condition_param.Contains(RunningMode.ToString());
                if (rule.condition == CONDITION_TYPE.StageClearIndex)
                    return IsWithin(AdventureDepth, rule.condition_param, 0);
            }
            return offer.m_ShowConditions.Count == 0;
        }
        var rules = offer.m_ShowConditions.FindAll(rule => rule.condition == condition);
        return rules.Exists(rule => Holds(rule, args));
    }

    /// <summary>The detail to show: the one asked for, else the first eligible one that wins its draw, else the first eligible one.</summary>
    public NCRMProductDetail? GetDetail(NCRMProductData? offer, int index)
    {
        if (offer is null || NShopInven.sm_Instance is not { } shop)
            return null;
        if (index >= 0 && index < offer.m_Details.Count)
            return offer.m_Details[index];
        NCRMProductDetail? fallback = null;
        foreach (var detail in offer.m_Details)
        {
            if (detail.m_ShowChance <= 0 || !offer.IsNotWatchToday(detail) || !IsEligible(shop, detail.m_ProductId))
                continue;
            fallback ??= detail;
            if (Rng.Value <= detail.m_ShowChance)
                return detail;
        }
        return fallback;
    }

    private static bool Holds(CRMCondition rule, string[]? args)
    {
        var values = rule.condition_param;
        if (values.Count == 0)
            return true;
        return rule.condition switch
        {
            CONDITION_TYPE.Touch_Item => TouchHolds(values, args),
            CONDITION_TYPE.StageClearIndex => IsWithin(AdventureDepth, values, 0),
            CONDITION_TYPE.Lose_Game => LossHolds(values),
            CONDITION_TYPE.From_Lottery or CONDITION_TYPE.Enter_Game or CONDITION_TYPE.ShortOfWealth => args is [{ Length: > 0 } first, ..]
                && values.Contains(first),
            _ => false,
        };
    }

    /// <summary>A rule that asks for an owned item passes only an owned one; then the item's type must be named.</summary>
    private static bool TouchHolds(List<string> values, string[]? args)
    {
        if (args is not null && values[0] == "1" && args is [{ Length: > 0 } owned, ..] && owned != "1")
            return false;
        return args is [_, { Length: > 0 } type, ..] && values.Contains(type);
    }

    /// <summary>A lost battle of the named mode; in the adventure and the crystal dungeon within a range of stages or chapters.</summary>
    private static bool LossHolds(List<string> values)
    {
        var mode = RunningMode;
        if (values[0] != mode.ToString())
            return false;
        if (mode is not (NGameMode.Adventure or NGameMode.CrystalDungeon))
            return true;
        return StageWithin(mode, values);
    }

    /// <summary>Whether the stage being fought, by its number in the adventure or its chapter otherwise, is within the values' bounds.</summary>
    private static partial bool StageWithin(NGameMode mode, List<string> values);

    /// <summary>A value at least the lower bound, and at most the upper one where a sensible upper bound is given.</summary>
    private static bool IsWithin(int value, List<string> values, int from)
    {
        var min = Number(values.ElementAtOrDefault(from));
        var maxText = values.ElementAtOrDefault(from + 1);
        if (string.IsNullOrEmpty(maxText))
            return value >= min;
        var max = Number(maxText);
        return max > 0 && min < max ? value >= min && value <= max : value >= min;
    }

    /// <summary>A bound of a rule; a text that is no whole number counts as 0.</summary>
    private static int Number(string? text) => NEncoder.StrToInt32(text);

    private static NGameMode RunningMode => NGameManager.sm_GameManager?.GetGameMode() ?? NGameMode.None;

    private static int AdventureDepth => NUserInstance.sm_Instance?.GetStageDepth(NStageDepth.Adventure) ?? 0;

    /// <summary>Whether a product can still be offered: not at its limit, within its sale, and its needed product bought.</summary>
    private static bool IsEligible(NShopInven shop, int productIndex)
    {
        if (shop.FindCashProductInfo(productIndex) is { } cash)
        {
            var bought = shop.FindProductInst((int)cash.shop_index);
            if (bought is not null && cash.sell_restrict != 0 && bought.BaseInfo.BuyCount >= cash.sell_restrict_cnt)
                return false;
            if (!NProductInstance.GetProductPossibleBuy(cash, out _, out _))
                return false;
            return bought is not null || RowAllows(shop, productIndex);
        }
        if (shop.FindProductInst(productIndex) is { } owned)
            return !(owned.ProductData is { m_maxBuy: > 0 } row && owned.BaseInfo.BuyCount >= row.m_maxBuy);
        return RowAllows(shop, productIndex);
    }

    private static bool RowAllows(NShopInven shop, int productIndex) =>
        NDataManager.sm_Instance?.FindProductData(productIndex)
            is { m_SellingState: NSellingState.Selling or NSellingState.ApproachingSoldOut } row
        && (row.m_needProduct < 1 || shop.FindProductInst(row.m_needProduct) is { BaseInfo.BuyCount: not 0 });
}
