/*
 * Shows the seven-day ruby package as a price, a buy button and a row for each day, and sends the
 * claim for the day that is due. NPackage7DayRubyDlg looks up the product and starts the page
 * through Init, which builds the rows in InitGui and then calls UpdateGui. UpdateGui can be
 * repeated at will: it refreshes the price and each row's claim state without building rows again.
 * The rows look up the attendance record in NUserInstance at each refresh, so a purchase or a
 * claim appears once UpdateGui runs after it. Apart from that, OnFrame checks about once a second
 * whether the day has turned.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.Social;
using Quilbrook.User;
using static Quilbrook.User.NAttendanceData;

namespace Quilbrook.Shop;

/// <summary>The seven-day ruby package's page: its price and a row for each day, claimed day by day once it is bought.</summary>
public partial class NPackageAttendanceGui : Component
{
    private const float CheckEvery = 1;

    public int m_Index;
    public required NAddScrollViewItem m_FrameReward;
    public List<NPackageAttendanceConditionGui> m_ConditionGuiList = [];
    public Label? m_TxName;
    public Label? m_TxDesc;
    public Label? m_TxDesc_Detail;
    public Button? m_BtnBuy_7Day;
    public Label? m_TxPrice_7Day;
    public Widget? m_spPriceIcon_7Day;
    public Node? m_Obj7Day;
    public Label? m_TxPolicy;
    public Node? m_PrefabProductContainer;
    public Node? m_ObjProductIcon;
    public NProductData? m_ProductData;
    public NetAttendenceInfo? m_NetAttendenceInfo;
    /// <summary>
    /// Counts down to the next day check, despite its name. With frames of 0.25 it goes 1, 0.75,
    /// 0.5, 0.25, 0, and the check runs on reaching 0.
    /// </summary>
    public float m_LastUpdateTime;

    public int Index => m_Index;

    private static NProductData? SevenDayProduct =>
        NShopPackageInven.sm_Instance?.GetProductDataFromAttenceType(NAttendanceType.PackageDay7);

    protected override void OnStart() => UpdateDay();

    protected override void OnFrame()
    {
        m_LastUpdateTime -= NUtil.UnscaledDeltaTime;
        if (m_LastUpdateTime > 0)
            return;
        // The countdown is set back to its full length, not increased by it, so one frame of 3
        // seconds causes one check and not three.
        m_LastUpdateTime = CheckEvery;
        UpdateDay();
    }

    public void Init(int productIndex)
    {
        if (NSceneShopPackageRootGui.sm_Instance is { } root)
            root.m_PackageAttendanceGui = this;
        // Must be set before UpdateGui, because UpdateProduct drops a product whose index differs
        // from it.
        m_Index = productIndex;
        if (NShopInven.sm_Instance is { } shop)
            shop.UpdatePolicyGui(m_TxPolicy);
        m_FrameReward.UnActiveChild();
        // Forgets the rows of the earlier build, so that UpdateGui refreshes only those that
        // InitGui adds now.
        m_ConditionGuiList.Clear();
        if (NDataManager.sm_Instance is not null)
            InitGui(SevenDayProduct);
        UpdateGui();
        m_FrameReward.ResetPosition();
    }

    /// <summary>A row for each day of the board, and the product's name and picture.</summary>
    public void InitGui(NProductData? product)
    {
        // The rows come from the attendance board, not from the product, so the days are listed
        // even when no product is found.
        if (NDataManager.sm_Instance?.FindAttendanceDataMap(NShopPackageInven.ATTENDENCE_7DAY_RUBY) is { } board)
            foreach (var step in board.m_Step.Values)
                if (PackagePages.AddRow<NPackageAttendanceConditionGui>(m_FrameReward) is { } row)
                {
                    m_ConditionGuiList.Add(row);
                    row.UpdateGui(NShopPackageInven.ATTENDENCE_7DAY_RUBY, step, product);
                }
        m_FrameReward.RepositionGrid();
        if (product is null)
            return;
        m_TxName?.Text = product.GetProductNameNS();
        m_ObjProductIcon = PackagePages.ReplacePicture(m_ObjProductIcon, m_PrefabProductContainer, product);
    }

    public void UpdateGui()
    {
        // The price is refreshed only while the product is selling; the rows below are refreshed
        // in any case.
        if (SevenDayProduct is { m_SellingState: NSellingState.Selling } product)
            UpdateProduct(product);
        foreach (var row in m_ConditionGuiList)
            if (row.m_AttendanceStepData is { } step)
                row.UpdateRewardRuby(row.m_AttendanceIndex, step);
    }

    /// <summary>The price and the buy button: the package can be bought again once its last day is taken.</summary>
    public void UpdateProduct(NProductData product)
    {
        if (product.m_SellingState == NSellingState.None || product.m_ProductIndex != m_Index)
            return;
        m_ProductData = product;
        m_Obj7Day?.Active = false;
        m_TxDesc?.Text = NUtil.Localize(product.m_ProductDesc);
        m_TxDesc_Detail?.Text = NUtil.Localize(product.m_ProductDetailDesc);
        // The group was hidden above, so a product of another kind, or a page without a price
        // label, leaves it hidden. The null test also lets the code below write to the label
        // directly.
        if (NShopPackageInven.GetAttenceTypeFromProduct(product) != NAttendanceType.PackageDay7 || m_TxPrice_7Day is null)
            return;
        m_Obj7Day?.Active = true;
        var owned = NShopInven.sm_Instance?.FindProductInst(product.m_ProductIndex);
        // A cash product has just two looks here, price or bought. The purchase count and the
        // limit matter only for the ruby path below.
        if (PackagePages.IsCash(product.m_ProductIndex))
        {
            if (owned is null)
            {
                m_BtnBuy_7Day?.Enabled = true;
                PackagePages.ShowPrice(product, m_TxPrice_7Day, m_spPriceIcon_7Day, priceWord: true);
            }
            else
                PackagePages.ShowBought(m_BtnBuy_7Day, m_TxPrice_7Day, m_spPriceIcon_7Day);
            return;
        }
        var bought = (int)(owned?.BaseInfo.BuyCount ?? 0);
        var price = NEncoder.FloatToStr(product.GetJewelPrice(true));
        if (NShopPackageInven.sm_Instance?.IsEnableBuyAttendence7DayRuby(m_Index) == true)
        {
            m_BtnBuy_7Day?.Enabled = true;
            m_spPriceIcon_7Day?.Node.Active = true;
            // A limit below 1 shows the bare price. With a price of 500, a limit of 3 and one
            // purchase made, the text is "500 (1/3)".
            m_TxPrice_7Day.Text = product.m_maxBuy < 1 ? price : $"{price} ({bought}/{product.m_maxBuy})";
        }
        else
        {
            // Reached when the package cannot be bought now, and also when there is no
            // NShopPackageInven instance, since null does not equal true.
            m_BtnBuy_7Day?.Enabled = false;
            m_spPriceIcon_7Day?.Node.Active = false;
            m_TxPrice_7Day.Text =
                product.m_maxBuy > 0
                    ? NUtil.Localize("Label_Purchase_Complete_Count", bought, product.m_maxBuy)
                    : NUtil.Localize("Label_Purchase_Complete");
        }
    }

    public void UpdateDay()
    {
        NUserInstance.sm_Instance?.UpdateChangeLoginTime();
        NShopPackageInven.sm_Instance?.ProcessAttendenceUpdate();
    }

    /// <summary>Buys the package in rubies, once the adventure has gone far enough.</summary>
    public void OnClick_Buy()
    {
        // Without policy data the required stage is 13. Reaching it is enough: a highest cleared
        // stage of 12 is refused and 13 goes on to the purchase. A missing user counts as stage 0
        // and is refused too.
        var needed = NDataManager.sm_Instance?.m_PolicyData?.m_NeedStage7DayPackage ?? 13;
        if ((NUserInstance.sm_Instance?.BaseInfo.highest_clear_advstage_index ?? 0) < needed)
        {
            NOkMessageBox.Notify("Message_Event_Stage23_NeedCondition");
            return;
        }
        // The product is looked up again at the click, so buying does not depend on UpdateProduct
        // having stored one.
        if (SevenDayProduct is { } product)
            PackagePages.BuyWithRubies(product);
    }
}

/// <summary>One day of the seven-day ruby package: its rewards and whether it can be claimed.</summary>
public partial class NPackageAttendanceConditionGui : Component
{
    public Label? m_TxName;
    public Node? m_ObjGet;
    public Node? m_ObjGetDisable;
    public Label? m_TxGetComplete;
    public Grid? m_GridReward;
    public required Template m_rewardGuiPrefab;
    public List<NPackageRewardGui> m_rewardList = [];
    public NAchieveData? m_ArchiveData;
    public int m_Index;
    public uint m_AttendanceIndex;
    public NAttendanceStepData? m_AttendanceStepData;
    public NetAttendenceInfo? m_NetAttendenceInfo;
    public NProductData? m_ProductData;

    public void UpdateGui(uint attendanceIndex, NAttendanceStepData step, NProductData? product)
    {
        // The fields are stored before the claim state is worked out, because UpdateRewardRuby
        // reads m_ProductData from the row and not from its arguments.
        m_Index = step.m_Day;
        (m_AttendanceIndex, m_AttendanceStepData, m_ProductData) = (attendanceIndex, step, product);
        m_TxName?.Text = NUtil.Localize("Event_Package_Day_Count", step.m_Day);
        UpdateReward(step.m_RewardData);
        UpdateRewardRuby(attendanceIndex, step);
    }

    /// <summary>
    /// Refreshes the claim state from the stored step and leaves the reward slots alone; it does
    /// nothing until the other overload has run.
    /// </summary>
    public void UpdateGui()
    {
        if (m_AttendanceStepData is { } step)
            UpdateRewardRuby(m_AttendanceIndex, step);
    }

    public void UpdateReward(NRewardData? rewards)
    {
        foreach (var slot in m_rewardList)
            slot.Node.Destroy();
        m_rewardList.Clear();
        // A day without reward data simply ends up with an empty grid.
        foreach (var reward in rewards?.m_Rewards ?? [])
        {
            var slot = NGuiBase.AddChild(m_GridReward?.Node, m_rewardGuiPrefab).Get<NPackageRewardGui>();
            if (slot is null)
                continue;
            slot.Node.Active = true;
            slot.Init(reward);
            m_rewardList.Add(slot);
        }
        m_GridReward?.Reposition();
    }

    /// <summary>A day not reached cannot be claimed; the due day can once today; a taken day says so, unless the package can be bought again.</summary>
    public void UpdateRewardRuby(uint attendanceIndex, NAttendanceStepData step)
    {
        // Not claimable is the starting state, so every path that sets nothing further leaves the
        // day disabled. With the record on day 3, day 4 returns at the test below.
        SetGetButtonState(0);
        m_NetAttendenceInfo = NUserInstance.sm_Instance?.FindAttendenceInfo(attendanceIndex);
        if (m_NetAttendenceInfo is not { } record || record.Day < step.m_Day)
            return;
        // Stays false when the row has no product, in which case a taken day is marked as taken.
        var canBuyAgain =
            m_ProductData is { } product && NShopPackageInven.sm_Instance?.IsEnableBuyAttendence7DayRuby(product.m_ProductIndex) == true;
        // While the package can be bought again, the check-in entry is ignored, so the days of the
        // finished round are not shown as taken.
        if (!canBuyAgain && NUserInstance.sm_Instance?.FindAttendenceCheckInfo(attendanceIndex, step.m_Day) is not null)
        {
            SetGetButtonState(2);
            return;
        }
        // Only the step the record points at can be claimed, and once a day: with Attendence at 3
        // and today's reward open, day 3 gets the button, while day 2, if not marked as taken,
        // stays disabled.
        if (record.Attendence == step.m_Day && !record.TodayRewarded)
            SetGetButtonState(1);
    }

    public void SetGetButtonState(int state)
    {
        m_ObjGet?.Active = state == 1;
        m_ObjGetDisable?.Active = state == 0;
        m_TxGetComplete?.Node.Active = state is not (0 or 1);
    }

    public void OnClick_Get()
    {
        // The request carries the record's index and not this row's day, so the row does not
        // choose which day is claimed. Without a record or a session the click does nothing.
        if (m_NetAttendenceInfo is { } record && NSession.sm_Session is { } session)
            StartRoutine(session.Process_AttendenceCheck(record.AttendenceIndex));
    }
}

/// <summary>The seven-day ruby package as a dialog of the lobby.</summary>
public partial class NPackage7DayRubyDlg : NGuiBase, IPackagePage
{
    public NPackageAttendanceGui? m_PackageAttendance;

    public static NPackage7DayRubyDlg? sm_Instance => Current<NPackage7DayRubyDlg>.Instance;

    protected override void OnStart()
    {
        base.OnStart();
        if (m_PackageAttendance is not { } page)
            return;
        // This is the same lookup that the page uses in SevenDayProduct, so the index given to
        // Init matches the product that UpdateGui finds later. With no product the page gets index
        // 0 and still lists the days.
        var product = NShopPackageInven.sm_Instance?.GetProductDataFromAttenceType(NAttendanceType.PackageDay7);
        page.Init(product?.m_ProductIndex ?? 0);
        page.UpdateGui();
    }

    public void UpdatePage() => m_PackageAttendance?.UpdateGui();

    public void OnClick_Policy() => NShopInven.sm_Instance?.OpenWebPagePolicy();
}
