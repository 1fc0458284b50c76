/*
 * Runs the page of a daily package, which comes in four kinds, each with its own group node and
 * its own NPackageRubyControlType. Init first lays out the state before purchase through
 * InitButton, and ShowBought then changes it to the claim state if the product is owned, is a cash
 * product and has an attendance record. ShowBought keeps that record in m_NetAttendenceInfo, which
 * UpdateTime and OnClick_Get work from; while it is null they do nothing. UpdateGui is empty, so
 * showing a new reward or new progress takes another Init.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.User.NAttendanceData;

namespace Quilbrook.Shop;

/// <summary>
/// A daily package's page: its buy button and price before the purchase; after it, the claim button, the days left,
/// today's reward and the seven claims that earn a bonus.
/// </summary>
public partial class NPackageRubyGui : Component
{
    /// <summary>Claims after which a diamond bonus is paid.</summary>
    private const int BonusClaims = 7;
    private const float CheckEvery = 1;

    public int m_Index;

    /// <summary>The controls of each kind: daily rubies, gold, and the two buff packages.</summary>
    public NPackageRubyControlType?[] m_ControlTypeList = [];
    public Node? m_ObjRuby;
    public Node? m_ObjGold;
    public Node? m_ObjExpGold;
    public Node? m_ObjAdApBuff;
    public Label? m_TxPackageDesc;
    public Label? m_TxRewardDesc;
    public Label? m_TxRewardCount;
    public ProgressBar? m_slRewardProgress;
    public Label? m_TxPolicy;
    public Node? m_PrefabProductContainer;
    public Node? m_ObjProductIcon;
    public NProductData? m_ProductData;
    public NetAttendenceInfo? m_NetAttendenceInfo;
    /// <summary>
    /// Time left until the next day check, counted down in OnFrame; it starts at 0, so the first
    /// frame already checks.
    /// </summary>
    public float m_LastUpdateTime;

    public int Index => m_Index;

    /// <summary>
    /// Follows m_ProductData, so it is null until Init has accepted a product.
    /// </summary>
    private NPackageRubyControlType? Controls => m_ProductData is null ? null : GetControlType(m_ProductData);

    protected override void OnFrame()
    {
        m_LastUpdateTime -= NUtil.UnscaledDeltaTime;
        if (m_LastUpdateTime <= 0)
        {
            m_LastUpdateTime = CheckEvery;
            UpdateDay();
        }
        // Runs on each frame, not once a second, so the button and the text follow the record at
        // once.
        UpdateTime();
    }

    public void Init(int productIndex)
    {
        NSceneShopPackageRootGui.sm_Instance?.m_PackageRuvyGui = this;
        m_Index = productIndex;
        // Cleared before anything can return early; otherwise UpdateTime would go on showing the
        // claim state of the package opened before.
        m_NetAttendenceInfo = null;
        if (NShopInven.sm_Instance is { } shop)
            shop.UpdatePolicyGui(m_TxPolicy);
        // Only a product of the daily shop page that has a selling state is accepted; for any
        // other the page keeps its earlier product and widgets.
        if (
            NDataManager.sm_Instance?.FindProductData(productIndex) is not { m_ShopPage: NShopPage.ShopPage_Daily } row
            || row.m_SellingState == NSellingState.None
        )
            return;
        // Has to be stored before Controls is read below, since that property finds the kind
        // through it.
        m_ProductData = row;
        foreach (var group in (Node?[])[m_ObjRuby, m_ObjGold, m_ObjExpGold, m_ObjAdApBuff])
            group?.Active = false;
        var kind = NShopPackageInven.GetAttenceTypeFromProduct(row);
        KindGroup(kind)?.Active = true;
        var controls = Controls;
        m_TxRewardCount?.Text = $"0/{BonusClaims}";
        controls?.m_TxCount?.Text = "";
        m_TxRewardDesc?.Text = "";
        // The state before purchase is laid out for owned packages as well, and ShowBought
        // overwrites it afterwards, so the order of the two matters.
        InitButton(row);
        controls?.m_TxName?.Text = NUtil.Localize(row.GetProductNameNS());
        controls?.m_TxDesc?.Text = NUtil.Localize(row.m_ProductDesc);
        controls?.m_TxDesc_Detail?.Text = NUtil.Localize(row.m_ProductDetailDesc);
        var board = NDataManager.sm_Instance.FindAttendanceDataMap((uint)row.m_Attendence);
        // The bonus text appears only if the board has a bonus at 7 claims whose first reward is
        // diamonds; otherwise it keeps the empty text set above.
        if (
            board?.m_Bonus.GetValueOrDefault((ushort)BonusClaims)?.m_RewardData?.m_Rewards
            is [{ Reposit: NRewardReposit.DiamondInven } bonus, ..]
        )
            m_TxRewardDesc?.Text = NUtil.Localize("Product_Desc_Diamond_Bonus", bonus.GetCount(NRewardData.NRewardBase.CountType.Min));
        if (
            PackagePages.IsOwned(row.m_ProductIndex)
            && PackagePages.IsCash(row.m_ProductIndex)
            && NUserInstance.sm_Instance?.FindAttendenceInfo((uint)row.m_Attendence) is { } record
        )
            ShowBought(row, board, record, controls);
        controls?.m_SpRewardImage?.Node.Active = true;
        controls?.m_TxCount?.Node.Active = true;
        controls?.m_TxCountJp?.Node.Active = false;
        m_ObjProductIcon = PackagePages.ReplacePicture(m_ObjProductIcon, m_PrefabProductContainer, row);
    }

    /// <summary>The controls of the package's kind; none for a package of another kind.</summary>
    public NPackageRubyControlType? GetControlType(NProductData row) =>
        NShopPackageInven.GetAttenceTypeFromProduct(row) switch
        {
            NAttendanceType.DailyRuby => m_ControlTypeList.ElementAtOrDefault(0),
            NAttendanceType.DailyGold => m_ControlTypeList.ElementAtOrDefault(1),
            NAttendanceType.DailyExpGoldBuff => m_ControlTypeList.ElementAtOrDefault(2),
            NAttendanceType.DailyAdApBuff => m_ControlTypeList.ElementAtOrDefault(3),
            _ => null,
        };

    /// <summary>The controls as they stand before the purchase.</summary>
    public void InitButton(NProductData row)
    {
        if (GetControlType(row) is not { } controls)
            return;
        controls.m_BtnBuy?.Node.Active = true;
        controls.m_wgBtnGet?.Active = false;
        controls.m_BtnBuy?.Enabled = true;
        m_slRewardProgress?.Value = 0;
        m_TxRewardCount?.Text = $"0/{BonusClaims}";
        PackagePages.ShowPrice(row, controls.m_TxPrice, controls.m_spPriceIcon, priceWord: true);
    }

    /// <summary>Keeps the claim button and the days left true to the record as the day goes on.</summary>
    public void UpdateTime()
    {
        if (m_NetAttendenceInfo is not { } record || m_ProductData is null)
            return;
        // The length comes from the attendance board if its DayCount is above 0, then from
        // NConstants, and is 30 if neither is there.
        var days = Days(m_ProductData);
        // The same record is written to the controls of all kinds, which is harmless to the
        // display because Init leaves only one group active.
        foreach (var controls in m_ControlTypeList)
        {
            if (controls is null)
                continue;
            // From the seventh claim on, the button stays as ShowBought left it. Without this
            // test, the next frame would disable the button that ShowBought enables for the
            // diamond bonus.
            if (record.GetRewardedCnt < BonusClaims)
            {
                controls.m_BtnGet?.Enabled = !record.TodayRewarded;
                controls.m_TxRemainTime?.Text = RemainText(record, days);
            }
            // Looks at the end of the period whatever the number of claims. With 30 days, day 30
            // still refreshes the text, and from day 31 the button is disabled, even if the lines
            // above have just enabled it.
            if (record.Day >= days)
            {
                if (record.Day == days)
                    controls.m_TxRemainTime?.Text = RemainText(record, days);
                else if (controls.m_BtnGet is { Enabled: true } get)
                    get.Enabled = false;
            }
        }
    }

    /// <summary>Asks for the check-ins again when the day has turned, and keeps this package's tab for the return.</summary>
    public void UpdateDay()
    {
        NUserInstance.sm_Instance?.UpdateChangeLoginTime();
        if (NShopPackageInven.sm_Instance is { } packages)
        {
            // The flag is read after the login time is updated and before the attendance is
            // processed; keep the three steps in this order.
            if (packages.m_DirtyDay && m_ProductData is { } row)
                packages.m_LastTabIndex = row.m_ProductIndex;
            packages.ProcessAttendenceUpdate();
        }
    }

    public void UpdateGui() { }

    /// <summary>The seventh claim earned the diamond bonus.</summary>
    public bool IsRewardDiamon() => m_NetAttendenceInfo?.GetRewardedCnt > 6;

    public void OnClick_Buy() => PackagePages.Buy(m_ProductData);

    public void OnClick_Get()
    {
        // Refuses a claim without a record, after today's reward has been taken, or past the last
        // day. Of 30 days, day 30 can still be claimed and day 31 cannot.
        if (m_ProductData is null || m_NetAttendenceInfo is not { TodayRewarded: false } record || record.Day > Days(m_ProductData))
            return;
        StartRoutine(NSession.sm_Session!.Process_AttendenceCheck(record.AttendenceIndex));
    }

    /// <summary>The text of the days left: with today's reward still to take, today counts.</summary>
    public static string RemainText(NetAttendenceInfo record, int days)
    {
        if (record.Day > days)
            return NUtil.Localize("FormatShopDaily_PeriodEnd");
        if (record.Day == days && record.TodayRewarded)
            return NUtil.Localize("FormatShopDaily_PeriodComplete");
        // For 30 days: day 1 with the reward open gives 30 - 1 + 1 = 30, and 29 once it is taken.
        // Day 30 with the reward open gives 1; once taken, it has already returned above, so the
        // text never shows 0.
        var left = days - record.Day + (record.TodayRewarded ? 0 : 1);
        return NUtil.Localize("FormatShopDaily_PeriodTime", left);
    }

    /// <summary>The days that a package pays out over.</summary>
    public static int Days(NProductData row) =>
        NDataManager.sm_Instance?.FindAttendanceDataMap((uint)row.m_Attendence) is { DayCount: > 0 } board
            ? board.DayCount
            : NConstants.sm_Instance?.GetDailyRubyDayMax() ?? 30;

    private void ShowBought(NProductData row, NAttendanceData? board, NetAttendenceInfo record, NPackageRubyControlType? controls)
    {
        // Storing the record is what switches on UpdateTime and OnClick_Get for this package.
        m_NetAttendenceInfo = record;
        controls?.m_BtnBuy?.Node.Active = false;
        controls?.m_wgBtnGet?.Active = true;
        controls?.m_BtnGet?.Enabled = !record.TodayRewarded;
        controls?.m_TxRemainTime?.Text = RemainText(record, Days(row));
        // The bar fills by sevenths: 3 claims give about 0.43, and more than 7 are held at 1. The
        // label beside it shows the real count, so it can read 9/7.
        m_slRewardProgress?.Value = Maths.Clamp01(record.GetRewardedCnt / (float)BonusClaims);
        m_TxRewardCount?.Text = $"{NUtil.Grouped(record.GetRewardedCnt)}/{BonusClaims}";
        if (board is null)
            return;
        // Finds the step to preview: today's if it is still open, otherwise the following one.
        // After the last step it starts over: with a DayCount of 7 and step 7 taken, 8 becomes 1.
        var next = record.TodayRewarded ? record.Attendence + 1 : record.Attendence;
        if (next > board.DayCount)
            next = 1;
        // Without a step there is nothing to claim, so the claim button is shown but disabled.
        if (board.m_Step.GetValueOrDefault((ushort)next) is not { } step)
        {
            controls?.m_BtnBuy?.Node.Active = false;
            controls?.m_wgBtnGet?.Active = true;
            controls?.m_BtnGet?.Enabled = false;
        }
        else if (step.m_RewardData?.m_Rewards is [var first, ..])
        {
            var count = first.GetCount(NRewardData.NRewardBase.CountType.Min);
            // The icon changes only for rubies or gold, and only below 7 claims; another reward
            // keeps the sprite already set.
            if (first.Reposit is NRewardReposit.RubyInven or NRewardReposit.GoldInven && record.GetRewardedCnt < BonusClaims)
                controls?.m_SpRewardImage?.SpriteName = first.Reposit == NRewardReposit.RubyInven ? "jewel" : "gold";
            // Rubies and gold show their amount even when it is 1. Another reward shows it from 2
            // up, and a single one gets the receipt text instead.
            controls
                ?.m_TxCount
                ?.Text =
                    first.Reposit is NRewardReposit.RubyInven or NRewardReposit.GoldInven || count > 1
                        ? NUtil.Localize("Event_Package_Get", NUtil.Grouped(count))
                        : NUtil.Localize("Label_Receipt");
        }
        // Comes last so that the diamond bonus replaces the daily reward just written and enables
        // the claim button even if today's reward is taken. The unchecked lookup below relies on
        // HasDiamondBonus having confirmed the bonus.
        if (NShopPackageInven.HasDiamondBonus(board) && record.GetRewardedCnt > 6)
        {
            var diamonds = board.m_Bonus[(ushort)BonusClaims].m_RewardData!.m_Rewards[0].GetCount(NRewardData.NRewardBase.CountType.Min);
            controls?.m_SpRewardImage?.SpriteName = "diamond";
            controls?.m_TxCount?.Text = NUtil.Localize("Event_Package_Get", NUtil.Grouped(diamonds));
            controls?.m_BtnBuy?.Node.Active = false;
            controls?.m_wgBtnGet?.Active = true;
            controls?.m_BtnGet?.Enabled = true;
        }
    }

    /// <summary>
    /// A kind outside these four gives null, so Init then leaves all groups hidden.
    /// </summary>
    private Node? KindGroup(NAttendanceType kind) =>
        kind switch
        {
            NAttendanceType.DailyRuby => m_ObjRuby,
            NAttendanceType.DailyGold => m_ObjGold,
            NAttendanceType.DailyExpGoldBuff => m_ObjExpGold,
            NAttendanceType.DailyAdApBuff => m_ObjAdApBuff,
            _ => null,
        };
}

/// <summary>The controls of one kind of daily package.</summary>
public partial class NPackageRubyControlType : Component
{
    public Button? m_BtnBuy;
    public Label? m_TxPrice;
    public Widget? m_spPriceIcon;
    /// <summary>
    /// Holds the claim side of the controls and is switched opposite to m_BtnBuy: hidden by
    /// InitButton, shown by ShowBought. The button m_BtnGet is only enabled or disabled.
    /// </summary>
    public Node? m_wgBtnGet;
    public Button? m_BtnGet;
    /// <summary>
    /// Emptied by Init and filled only by ShowBought, so it stays blank before the purchase.
    /// </summary>
    public Label? m_TxCount;
    public Label? m_TxRemainTime;
    public Sprite? m_SpRewardImage;
    public Label? m_TxName;
    public Label? m_TxDesc;
    public Label? m_TxDesc_Detail;
    public Label? m_TxCountJp;
}
