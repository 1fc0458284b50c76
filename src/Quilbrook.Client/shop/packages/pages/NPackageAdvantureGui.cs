/*
 * Builds the shop page of one adventure or level package, with a row for each achievement that
 * pays a reward. Init stores the product index and passes the achievement products, then the
 * seven-day daily products, to UpdateProduct, which ignores a product that is not on sale or has
 * another index. A matching product selects the widgets of its kind, shows the price or the bought
 * state, and adds the NPackageAdvantureConditionGui rows. Those rows read the page's index back
 * through NSceneShopPackageRootGui, so the page must register itself there and set m_Index before
 * any row is built.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Social;
using Quilbrook.User;

namespace Quilbrook.Shop;

/// <summary>An adventure or level package's page: bought once, it pays each of its achievements' rewards when reached.</summary>
public partial class NPackageAdvantureGui : Component
{
    public int m_Index;
    public required NAddScrollViewItem m_FrameReward;
    public List<NPackageAdvantureConditionGui> m_ConditionGuiList = [];
    public Label? m_TxName;
    public Label? m_TxAdvDesc;
    public Label? m_TxAdvDesc_Detail;
    public Label? m_TxLvDesc;
    public Label? m_TxLvDesc_Detail;
    public Button? m_BtnBuy_Advanture;
    public Label? m_TxPrice_Advanture;
    public Widget? m_spJewel_Advanture;
    public Button? m_BtnBuy_Level;
    public Label? m_TxPrice_Level;
    public Widget? m_spJewel_Level;
    public Node? m_ObjAdvanture;
    public Node? m_ObjLevel;
    public Label? m_TxPolicy;
    public Node? m_PrefabProductContainer;
    public Node? m_ObjProductIcon;
    public NProductData? m_ProductData;

    public int Index => m_Index;

    public void Init(int productIndex)
    {
        if (NSceneShopPackageRootGui.sm_Instance is { } root)
            root.m_PackageAdvantureGui = this;
        m_Index = productIndex;
        if (NShopInven.sm_Instance is { } shop)
            shop.UpdatePolicyGui(m_TxPolicy);
        m_FrameReward.UnActiveChild();
        m_ConditionGuiList.Clear();
        if (NDataManager.sm_Instance is not { } data)
            return;
        foreach (var row in data.FindProductDataList(NShopPage.ShopPage_Achievement))
            UpdateProduct(row);
        foreach (var row in data.FindProductDataList(NShopPage.ShopPage_Daily))
            if (NShopPackageInven.GetAttenceTypeFromProduct(row) == NAttendanceData.NAttendanceType.PackageDay7)
                UpdateProduct(row);
        m_FrameReward.ResetPosition();
        // Picks the first active row whose achievement is complete and hands its node to the
        // scroll view; with no such row the view gets null.
        var claimable = m_ConditionGuiList.Find(row =>
            row.Node.Active && row.ArchiveData is { } achievement && ShopEvents.IsAchievementComplete((uint)achievement.m_AchieveDataIndex)
        );
        m_FrameReward.UpdateCOC(claimable?.Node);
    }

    public void UpdateProduct(NProductData row)
    {
        // Init offers whole product lists, so this test is what narrows them down to the one
        // package of the page.
        if (row.m_SellingState == NSellingState.None || row.m_ProductIndex != m_Index)
            return;
        m_ProductData = row;
        // Both groups are hidden first, so that only the group ShowKind turns on remains visible.
        m_ObjAdvanture?.Active = false;
        m_ObjLevel?.Active = false;
        // The switch yields the three widgets that the price code below fills in. A product of
        // another kind, such as a seven-day one, yields nulls and leaves both groups hidden.
        var (buy, price, icon) = NShopPackageInven.GetArchiveTypeFromProduct(row) switch
        {
            NAchieveType.LevelPackage => ShowKind(
                m_ObjLevel,
                m_TxLvDesc,
                m_TxLvDesc_Detail,
                m_BtnBuy_Level,
                m_TxPrice_Level,
                m_spJewel_Level,
                row
            ),
            NAchieveType.AdventurePackage => ShowKind(
                m_ObjAdvanture,
                m_TxAdvDesc,
                m_TxAdvDesc_Detail,
                m_BtnBuy_Advanture,
                m_TxPrice_Advanture,
                m_spJewel_Advanture,
                row
            ),
            _ => (null, null, null),
        };
        var owned = PackagePages.IsOwned(m_Index);
        if (owned)
            PackagePages.ShowBought(buy, price, icon);
        else
        {
            buy?.Enabled = true;
            // A cash product shows its price without the price word. A product bought with jewels
            // shows it with the word, and only when the jewel price is above 0; at 0 the label and
            // icon are left as they are.
            if (PackagePages.IsCash(m_Index) || row.GetJewelPrice(true) > 0)
                PackagePages.ShowPrice(row, price, icon, priceWord: !PackagePages.IsCash(m_Index));
        }
        foreach (var id in row.m_AchieveList)
        {
            // An achievement id with no data gets no row, and the remaining ids are still handled.
            if (NDataManager.sm_Instance?.FindAchieveDataMap(id) is not { } achievement)
                continue;
            if (PackagePages.AddRow<NPackageAdvantureConditionGui>(m_FrameReward) is not { } condition)
                continue;
            // Init blanks the row's name, so SetName has to come after it.
            condition.Init(achievement);
            condition.SetName(NUtil.Localize(achievement.m_NameNs));
            m_ConditionGuiList.Add(condition);
        }
        m_FrameReward.RepositionGrid();
        m_TxName?.Text = row.GetProductNameNS();
        // The picture now shown is passed in and the result is kept, so that the next refresh
        // knows which picture to replace.
        m_ObjProductIcon = PackagePages.ReplacePicture(m_ObjProductIcon, m_PrefabProductContainer, row);
    }

    public void UpdateGui() { }

    public void OnClick_Buy() => PackagePages.Buy(m_ProductData);

    /// <summary>
    /// Turns on one kind's group, fills in its two texts and returns the same buy button, price and
    /// icon it was given, so that each switch arm can select and show its widgets in one
    /// expression.
    /// </summary>
    private static (Button?, Label?, Widget?) ShowKind(
        Node? group,
        Label? desc,
        Label? detail,
        Button? buy,
        Label? price,
        Widget? icon,
        NProductData row
    )
    {
        group?.Active = true;
        desc?.Text = NUtil.Localize(row.m_ProductDesc);
        detail?.Text = NUtil.Localize(row.m_ProductDetailDesc);
        return (buy, price, icon);
    }
}

/// <summary>One achievement of an adventure or level package: its rewards, and whether they can be taken.</summary>
public partial class NPackageAdvantureConditionGui : Component
{
    public Label? m_TxName;
    public Node? m_ObjGet;
    public Node? m_ObjGetDisable;
    public Label? m_TxGetComplete;
    public Grid? m_GridReward;
    public required Template m_rewardGuiPrefab;
    public List<NPackageRewardGui> m_rewardList = [];
    public NAchieveData? m_ArchiveData;

    public NAchieveData? ArchiveData => m_ArchiveData;

    public void Init(NAchieveData? achievement)
    {
        // A row can be initialised more than once, so the slots of the earlier rewards go first;
        // otherwise they would stand beside the new ones.
        foreach (var slot in m_rewardList)
            slot.Node.Destroy();
        m_rewardList.Clear();
        if (achievement is null)
            return;
        m_ArchiveData = achievement;
        if (achievement.GetRewardData(0) is { } rewards)
            UpdateReward(rewards);
        m_GridReward?.Reposition();
        SetName("");
        // The row starts as not claimable and stays so when the check below returns early.
        SetGetButtonState(0);
        // The server completes a package's milestones only once the package is bought.
        var page = NSceneShopPackageRootGui.sm_Instance?.m_PackageAdvantureGui?.Index ?? 0;
        // With no page registered the index falls back to 0, and the purchase check is made for
        // product 0.
        if (!PackagePages.IsCash(page))
            return;
        // Complete is tested before rewarded, so an achievement that reports both shows the claim
        // button. Neither gives 0, the disabled look.
        SetGetButtonState(
            ShopEvents.IsAchievementComplete((uint)achievement.m_AchieveDataIndex) ? 1
            : ShopEvents.IsAchievementRewarded((uint)achievement.m_AchieveDataIndex) ? 2
            : 0
        );
    }

    public void UpdateReward(NRewardData rewards)
    {
        foreach (var reward in rewards.m_Rewards)
            if (NGuiBase.AddChild(m_GridReward?.Node, m_rewardGuiPrefab).Get<NPackageRewardGui>() is { } slot)
            {
                slot.Node.Active = true;
                slot.Init(reward);
                // Slots are kept in the list so that the next Init can destroy them.
                m_rewardList.Add(slot);
            }
    }

    public void SetName(string name) => m_TxName?.Text = name;

    /// <summary>
    /// Shows one of three looks: 1 is the claim button, 0 the disabled button, and any other value,
    /// in practice 2, the text for a reward already taken.
    /// </summary>
    public void SetGetButtonState(int state)
    {
        m_ObjGet?.Active = state == 1;
        m_ObjGetDisable?.Active = state == 0;
        m_TxGetComplete?.Node.Active = state is not (0 or 1);
    }

    /// <summary>
    /// Sends the achievement's index only; the row's look is not changed here and follows from a
    /// later SetGetButtonState.
    /// </summary>
    public void OnClick_Get()
    {
        if (m_ArchiveData is { } achievement)
            ShopEvents.TakeAchievementReward((uint)achievement.m_AchieveDataIndex);
    }
}
