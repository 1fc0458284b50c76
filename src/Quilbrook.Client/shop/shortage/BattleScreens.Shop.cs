/*
 * The battle's screens reach the shop through these members. CanPayOrOffer guards an attempt: it
 * lets the attempt pass, or refuses it and opens a charge box that can start it again. The defeat
 * panel shows a package offer and asks for the price of a revival, and the result buttons ask the
 * package inventory for their mark. The growth panel picks a sale page and then moves to the
 * summon shop.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Shop;
using Quilbrook.User;
using static Quilbrook.App.NSceneStage;
using static Quilbrook.Shop.NSceneSummonShopRootGui;

namespace Quilbrook.Battle;

// The shop's part of a battle and its ends: what an attempt offers to buy when the player lacks a currency, what a
// defeat offers and what going on costs, the seven days' package's mark, and the way to the summons.
public partial class NStageInstance
{
    /// <summary>
    /// True means the caller may go on now. False comes back at once, even when a box has opened,
    /// so the caller has to stop there and leave the attempt to retry, which the box runs after a
    /// successful purchase.
    /// </summary>
    private partial bool CanPayOrOffer(WealthType currency, int cost, Action retry, Action? cancel, bool logsMissingProduct)
    {
        if (NUserInstance.CheckWealthBalance(currency, cost, out var caption, out _))
            return true;

        var (productIndex, question) = Recharges[currency];
        // The pattern also asks for at least one reward, because its first entry supplies the
        // amount the box promises. A product without rewards is treated like a missing one.
        if (NDataManager.sm_Instance?.FindProductData(productIndex) is { m_RewardData.m_Rewards: [var charge, ..] } product)
        {
            NWealthChargeMsgBoxGui.Open(
                caption,
                NUtil.Localize(question),
                currency,
                charge.GetCount(NRewardData.NRewardBase.CountType.Max),
                WealthType.Ruby,
                product.GetJewelPrice(true),
                new(this, retry),
                cancel is null ? null : new(this, cancel)
            );
        }
        else if (logsMissingProduct)
        {
            Log.Error($"Product {productIndex}, which recharges {currency}, is missing.");
        }
        return false;
    }
}

public partial class NPanelGameOver
{
    private static partial void OfferAfterLoss() => NShopPackageInven.sm_Instance?.Show_CRM(NCRMProductData.CONDITION_TYPE.Lose_Game);

    /// <summary>
    /// The answers are passed as names of methods on this panel: onYes for going on,
    /// OnNotify_Recount for the refusal. Renaming such a method means changing the name passed
    /// here.
    /// </summary>
    private partial void AskToRevive(string question, WealthType wealth, int price, string onYes) =>
        NYSPriceDlg.OpenNYSPriceDlg(
            NUtil.Localize("Label_Common_Notify"),
            question,
            NUtil.Localize("Label_InGame_Revival"),
            wealth,
            price,
            this,
            onYes,
            this,
            nameof(OnNotify_Recount)
        );
}

public partial class NGameResultButtonContainer
{
    private static partial bool SevenDayNews() => NShopPackageInven.sm_Instance?.IsNotify7Day() == true;
}

public partial class NPanelGrowStrongGui
{
    public void GoTo_SummonShopHighHero() => GoSummonShop(NSalePage.HighHeroDiamond);

    public void GoTo_SummonShopPotential() => GoSummonShop(NSalePage.Potential);

    public void GoTo_SummonShopCharm() => GoSummonShop(NSalePage.Charm);

    public void GoSummonShop(NSalePage page)
    {
        // The page is stored before the move so that the summon shop can open on it. Outside a
        // battle the earlier selection stays.
        if (BattleStatus.Exists)
            sm_SelectSalePage = (int)page;
        GoTo(SceneStage_SummonShop);
    }
}
