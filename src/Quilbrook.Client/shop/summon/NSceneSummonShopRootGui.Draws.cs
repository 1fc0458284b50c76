/*
 * Refreshes the summon shop's mileage and selection lottery labels, and answers its buttons for
 * buying, rolling and viewing odds. UpdateSceneShopRootGui resets the screen and hands over to
 * StartCountdowns for the free draws. Both odds buttons start from the selected page, which
 * OddsRowOf turns into a reward row; its chance tables then go to a dialog. The handlers read the
 * current user, inventory and data through static instances and mostly do nothing, or show a
 * notice, when what they need is absent.
 */
using GameLoad;
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.Data.NConstantsCS;
using static Quilbrook.Data.NConstantsCS.Shop_Mileage;

namespace Quilbrook.Shop;

// The draws of the pages, the mileage, the selection lottery and the odds.
public partial class NSceneSummonShopRootGui
{
    /// <summary>The draw whose odds each page publishes, by its ten-fold product or its reward row.</summary>
    private static readonly Dictionary<NSalePage, int> OddsProducts = new()
    {
        [NSalePage.HighHeroDiamond] = NShopInven.m_HighHero_10_Index,
        [NSalePage.HighHeroTavro] = NShopInven.m_HighHero_10_Index,
        [NSalePage.HonnorHero] = NShopInven.m_NormalHero_10_Index,
        [NSalePage.HighItem] = NShopInven.m_HighItem_10_Index,
        [NSalePage.HonnorItem] = NShopInven.m_NormalItem_10_Index,
        [NSalePage.ChestMystery] = NShopInven.m_Chest_Mystery_10_Index,
        [NSalePage.ChestGolden] = NShopInven.m_Chest_Golden_10_Index,
        [NSalePage.ChestCopper] = NShopInven.m_Chest_Copper_10_Index,
        [NSalePage.ChestSilver] = NShopInven.m_Chest_Silver_10_Index,
    };

    /// <summary>The points from which each grade counts, and the letter it shows.</summary>
    private static readonly (uint From, uint To, string Letter)[] Grades =
    [
        (0, B_Grade_Mileage, ""),
        (B_Grade_Mileage, A_Grade_Mileage, "B"),
        (A_Grade_Mileage, S_Grade_Mileage, "A"),
        (S_Grade_Mileage, SS_Grade_Mileage, "S"),
        (SS_Grade_Mileage, R_Grade_Mileage, "SS"),
    ];

    private static int SelectedPage => sm_SelectSalePage;

    /// <summary>
    /// The paid buttons must be restored before StartCountdowns, because its routines switch a draw
    /// that is already due to its free button; the reverse order could hide it again.
    /// </summary>
    public void UpdateSceneShopRootGui()
    {
        ShowFreeDraws(false);
        // At 0 SetEventDiscount swaps the single draws' badges instead of writing prices, and
        // ShowEventBadge leaves its badge as it is.
        if (m_LastEventDisplayTime > 0)
            m_LastEventDisplayTime = 0;
        var shop = NShopInven.sm_Instance;
        m_SummonNewHero?.Active = shop?.IsFreeSummonHeroProduct() == true;
        m_SummonNewItem?.Active = shop?.IsFreeSummonItemProduct() == true;
        UpdateSelectSummonHero();
        StartCountdowns();
    }

    public void UpdateMileage()
    {
        if (NUserInstance.sm_Instance is not { } user)
            return;
        var mileage = user.Mileage;
        // Only user types above Normal get the raw points; for others the label keeps whatever
        // state it had.
        if (user.m_UserType > UserType.Normal)
        {
            m_MileagePoint?.Node.Active = true;
            m_MileagePoint?.Text = $"M : {mileage}";
        }
        var grade = NShopInven.GetMileageGrade(mileage);
        // The grade doubles as the index into Grades, so both must follow the same thresholds, or
        // the fraction leaves the range 0 to 1. With a row from 100 to 300, a mileage of 150 gives
        // 50 / 200 = 0.25. Grades 0 and 5 upward are handled apart, as the last row ends where R
        // begins.
        var (letter, bar) = grade switch
        {
            0 => ("", (float)mileage / B_Grade_Mileage),
            >= 5 => ("R", 1f),
            _ => (Grades[grade].Letter, (float)(mileage - Grades[grade].From) / (Grades[grade].To - Grades[grade].From)),
        };
        m_MileageGrade?.Text = letter;
        m_sliderMileage?.Value = bar;
        // Grade 0 keeps one decimal so that small early gains show, while grades 1 to 4 cut the
        // fraction off: a bar of 0.459 reads 45.9% in the first case and 45% in the second.
        m_MileagePercent?.Text = grade switch
        {
            0 => Invariant.Format("{0:F1}%", bar * 100),
            >= 5 => "100%",
            _ => $"{(int)(bar * 100)}%",
        };
    }

    public void UpdateSelectSummonHero()
    {
        var user = NUserInstance.sm_Instance;
        m_SSummonHero_TryCount?.Text = user?.Lottery30RollCountString ?? "";
        m_SSummonHero_ExistCount?.Text = NUtil.Localize("Exist_SelectSummonHero_Count", user?.Lottery30 ?? 0);
    }

    public void OnClick_PurchaseProduct(int productIndex)
    {
        // An index without a product row opens nothing.
        if (NDataManager.sm_Instance?.FindProductData(productIndex) is { } row)
            Manager?.OpenPurchase(new NProductInstance(row));
    }

    public void OnClick_SelectPotentialProduct() => NProductChoiceDlg.Open(NProductChoiceDlg.CHOICE_TYPE.Potential);

    public void OnClick_SelectCharmProduct() => NProductChoiceDlg.Open(NProductChoiceDlg.CHOICE_TYPE.Charm);

    /// <summary>Rolls the selection lottery, or goes back to an offer that waits to be taken.</summary>
    public void OnClick_SelectSummonHeroRoll()
    {
        // The pattern also fails when there is no user, so that case gets the same notice as
        // having no rolls at all.
        if (NUserInstance.sm_Instance is not { Lottery30TotalRollCount: >= 1 } user)
        {
            NOkMessageBox.Notify("ERROR_NOT_ENOUGH_LOTTERY30");
            return;
        }
        // An offer is waiting only if a roll was made and the list of last cards has at least one
        // entry.
        if (user.Lottery30RollCount > 0 && NShopInven.sm_Instance is { m_Lotteyr30LastCardIndexList: [_, ..] } shop)
        {
            shop.ClearDummy();
            // The old dummy is cleared first, and the result is presented only if a new one could
            // be built. Either way the method returns, so a waiting offer never leads on to the
            // question about a first roll.
            if (shop.BuildDummy_Lotteyr30())
            {
                shop.IsFromLotteyr30 = true;
                shop.TryLotteryPresent(InLotteryForm.Shop);
            }
            return;
        }
        // No request is sent here; the roll is handed to the question as its callback.
        NYNMessageBox.Ask(NUtil.Localize("SelectSummonHero_FirstRoll_Ask"), TryCardSelectionLotteryRoll);
    }

    public void TryCardSelectionLotteryRoll() => NSession.Request(session => session.Process_CardSelectionLotteryRoll());

    public void OnClick_ShowSummonChanceTable()
    {
        if (NManagerBase.sm_BaseInstance is null || OddsRowOf((NSalePage)SelectedPage) is not { } row)
            return;
        // Rewards not flagged for the shop are left out, and one without a chance table becomes 0
        // and is dropped by the last filter. Tables 12, none and 15 thus give the list 12, 15.
        List<int> tables =
        [
            .. row
                .m_Rewards.Where(entry => entry.m_RewardObtain.HasFlag(NRewardWay.Shop))
                .Select(entry => entry.GetChanceTable()?.m_Index ?? 0)
                .Where(index => index > 0),
        ];
        if (tables is [])
            return;
        Dialogs.Open<NPanelChanceTableDlg>(NPanelChanceTableDlg.Key, CachingType.Mortality_LoadStep)?.SetChanceTableIDList(tables);
    }

    /// <summary>The odds of the page's heroes by family, from the hero table of its draw.</summary>
    public void OnClick_ShowSummonFamilies()
    {
        // A missing row makes the whole chain null, and a reward without a table cannot match
        // CardInven, so the first real hero table wins.
        var table = OddsRowOf((NSalePage)SelectedPage)
            ?.m_Rewards.Select(entry => entry.GetChanceTable())
            .FirstOrDefault(odds => odds?.m_RewardReposit == NRewardReposit.CardInven);
        if (
            table is not null
            && Dialogs.Open<NPanelSummonChanceTableDlg>(NPanelSummonChanceTableDlg.Key, CachingType.Mortality_LoadStep) is { } dialog
        )
            dialog.SetChanceTableID(table.m_Index);
    }

    public void OnClick_GetTableView()
    {
        // The static instance guards against opening a second copy while one exists.
        if (NPanelLotteryTableGui.sm_Instance is null)
            Dialogs.Open<NPanelLotteryTableGui>("bundle/gui/shop/NPanelLotteryTableGui", CachingType.Mortality_LoadStep);
    }

    public void OnClick_OpenMileageHelp()
    {
        if (NPanelShopMileageRewardHelpDlg.sm_Instance is null)
            Dialogs.Open<NPanelShopMileageRewardHelpDlg>("bundle/gui/shop/NPanelShopMileageRewardHelpDlg", CachingType.Mortality_LoadStep);
    }

    public void OnClick_ChangeMileage()
    {
        // Without a user the mileage counts as 0. The dialog is considered only when some mileage
        // product matches the points.
        if (NShopInven.GetMileageProduct(NUserInstance.sm_Instance?.Mileage ?? 0) is null)
            NOkMessageBox.Notify("Message_Shop_NotEnough_MileagePoint");
        else if (NPanelShopMileageChangeDlg.sm_Instance is null)
            Dialogs.Open<NPanelShopMileageChangeDlg>("bundle/gui/shop/NPanelShopMileageChangeDlg", CachingType.Mortality_LoadStep);
    }

    public void OnClick_OpenHelp()
    {
        if (!NHelpInven.OpenWebHelp(21))
            NOkMessageBox.Notify("Message_Common_ComingSoon");
    }

    /// <summary>
    /// Null means that the page has no odds to publish, and both odds buttons then open nothing.
    /// </summary>
    private static NRewardData? OddsRowOf(NSalePage page)
    {
        var data = NDataManager.sm_Instance;
        if (page == NSalePage.SelectHero)
            return data?.FindRewardData(CardSelectionLotteryDefine.BUNDLE_SELECTION_LOTTERY_REWARD_INDEX);
        // An event page takes its odds from the running event, whose number serves as the product
        // index. It returns here even when no event runs, so it never reaches the fixed table
        // below.
        if (EventPages.Any(each => each.Page == page))
            return EventOf(page) is { } running ? data?.FindProductData((int)running.eventNum)?.m_RewardData : null;
        return OddsProducts.TryGetValue(page, out var product) ? data?.FindProductData(product)?.m_RewardData : null;
    }
}
