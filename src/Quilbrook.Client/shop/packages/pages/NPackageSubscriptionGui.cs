/*
 * Shows one daily subscription and, below it, a row for each store record the billing manager
 * holds for it. Init stores the product index and passes the products of the daily subscription
 * page to UpdateProduct, which acts only on the one with that index. UpdateProduct fills the texts
 * and the buy button, then creates an NPackageSubscriptionMarketInfoGui per record and hands it
 * over through that row's Init. The row keeps the record in m_netSubInfo, and OnClick_Get passes
 * it to the session when the player claims the day's reward.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Shop;

/// <summary>A daily subscription's page: the subscribe button, the store's terms, and a row for each store it runs in.</summary>
public partial class NPackageSubscriptionGui : Component
{
    public int m_Index;
    public required NAddScrollViewItem m_FrameReward;
    public List<NPackageSubscriptionMarketInfoGui> m_ConditionGuiList = [];
    public Label? m_TxName;
    public Label? m_TxSubDesc;
    public Label? m_TxSubDesc_Detail;
    public Button? m_BtnBuy_Sub;
    public Node? m_BtnCancel_Sub;
    public Label? m_TxPrice_Sub;
    public Node? m_ObjAdvanture;
    public Label? m_TxSubPolicy;
    public Node? m_PrefabProductContainer;
    public Node? m_ObjProductIcon;
    public NProductData? m_ProductData;

    /// <summary>Says that the subscription runs in no store yet.</summary>
    public Node? m_ObjNoRecord;

    /// <summary>Where the policy pages lie; a setting can name another site.</summary>
    public static string PolicySite => Settings.Get("PolicySite", "https://quilbrook.example");

    public int Index => m_Index;

    /// <summary>
    /// The index has to be stored before the loop, because UpdateProduct compares each product with
    /// m_Index. Without a data manager the page stays cleared.
    /// </summary>
    public void Init(int productIndex)
    {
        if (NSceneShopPackageRootGui.sm_Instance is { } root)
            root.m_PackageSubscriptionGui = this;
        m_Index = productIndex;
        m_BtnCancel_Sub?.Active = false;
        m_FrameReward.UnActiveChild();
        // UpdateProduct only appends to this list and reads its count to decide on the "no record"
        // node, so rows of an earlier call must be gone by then.
        m_ConditionGuiList.Clear();
        if (NDataManager.sm_Instance is not { } data)
            return;
        foreach (var row in data.FindProductDataList(NShopPage.ShopPage_DailySub))
            UpdateProduct(row);
        StartRoutine(m_FrameReward.ResetPositionCo2());
    }

    public void UpdateProduct(NProductData row)
    {
        // Products that are not being sold leave the page untouched, and so do the other
        // subscriptions of the same shop page.
        if (row.m_SellingState == NSellingState.None || row.m_ProductIndex != m_Index)
            return;
        m_ProductData = row;
        m_TxSubDesc?.Text = NUtil.Localize(row.m_ProductDesc);
        m_TxSubDesc_Detail?.Text = NUtil.Localize(row.m_ProductDetailDesc);
        var billing = NInAppBillingManager.sm_Instance;
        // Ownership has two sources: a product without a store price counts as bought when the
        // shop inventory holds it, one with a store price when the billing manager has a record.
        // If there is no billing manager, the button and price of a store product stay as they
        // were.
        if (!PackagePages.IsCash(row.m_ProductIndex))
        {
            if (PackagePages.IsOwned(row.m_ProductIndex))
                PackagePages.ShowBought(m_BtnBuy_Sub, m_TxPrice_Sub, null);
            else
                m_BtnBuy_Sub?.Enabled = true;
        }
        else if (billing is not null)
        {
            // Asks only about the market this client runs on. A subscription held in another store
            // still gets its row below but does not disable the button here.
            if (billing.FindSubInfo((uint)m_Index, NApplication.GetMarketType()) is not null)
                PackagePages.ShowBought(m_BtnBuy_Sub, m_TxPrice_Sub, null);
            else
            {
                m_BtnBuy_Sub?.Enabled = true;
                m_TxPrice_Sub?.Text = NShopInven.sm_Instance?.GetCashPrice(m_Index) ?? "";
            }
        }
        // Without a billing manager the loop runs over an empty list, which leads to the "no
        // record" node being shown.
        foreach (var record in billing?.FindSubInfoList((uint)row.m_ProductIndex) ?? [])
            if (PackagePages.AddRow<NPackageSubscriptionMarketInfoGui>(m_FrameReward) is { } market)
            {
                market.Init(record);
                m_ConditionGuiList.Add(market);
            }
        m_FrameReward.RepositionGrid();
        m_ObjNoRecord?.Active = m_ConditionGuiList.Count == 0;
        m_TxName?.Text = row.GetProductNameNS();
        // The new node must be kept, since the next call destroys the picture through this field.
        m_ObjProductIcon = PackagePages.ReplacePicture(m_ObjProductIcon, m_PrefabProductContainer, row);
        // The price is passed as an argument to the localized terms. A market without a key leaves
        // the label's text alone.
        if (m_TxSubPolicy is not null && TermsKey(NApplication.GetMarketType()) is { } terms)
            m_TxSubPolicy.Text = NUtil.Localize(terms, NShopInven.sm_Instance?.GetCashPrice(m_Index) ?? "");
    }

    public void UpdateGui() { }

    public void OnClick_Buy() => PackagePages.Buy(m_ProductData);

    public void OnClick_Policy() => OpenPage("privacy_guid.html");

    public void OnClick_TermsOfUse() => OpenPage("info.html");

    public void OnClick_SubscriptionTerms()
    {
        // Markets outside these cases yield null, and the click then opens nothing.
        var page = NApplication.GetMarketType() switch
        {
            MarketType.Dev or MarketType.AndroidMarket => "subscriptionInfo_google.html",
            MarketType.AppStore => NQVLSystemManager.IsDeliberate ? "subscriptionInfo_apple_r.html" : "subscriptionInfo_apple.html",
            MarketType.AppStore_China => "subscriptionInfo_apple_china.html",
            _ => null,
        };
        // The Chinese store page is requested in English only, so even a Korean client gets
        // policy/en/subscriptionInfo_apple_china.html.
        if (page is not null)
            OpenPage(page, englishOnly: NApplication.GetMarketType() == MarketType.AppStore_China);
    }

    public static string? TermsKey(MarketType market) =>
        market switch
        {
            MarketType.Dev or MarketType.AndroidMarket => "DailySubs_Policy_PlayStore",
            MarketType.AppStore => "DailySubs_Policy_AppStore",
            MarketType.AppStore_China => "DailySubs_Policy_AppStore_China",
            _ => null,
        };

    private static void OpenPage(string page, bool englishOnly = false)
    {
        // Only two language folders are used: "ko" or "KO" leads to ko, and any other code, such
        // as "ja", to en.
        var language = !englishOnly && Localization.LanguageCode.Equals("ko", StringComparison.OrdinalIgnoreCase) ? "ko" : "en";
        NShopInven.sm_Instance?.OpenWebPage($"{PolicySite}/policy/{language}/{page}");
    }
}

/// <summary>One store's run of a subscription: the time left, its rewards and today's claim.</summary>
public partial class NPackageSubscriptionMarketInfoGui : Component
{
    /// <summary>A day, in minutes, for the countdown to the next claim.</summary>
    private const double DayMinutes = 1440;

    public Node? m_ObjGet;
    public Node? m_ObjGetDisable;
    /// <summary>
    /// Starts as an empty record so that OnClick_Get can read a date from it even before Init has
    /// supplied one.
    /// </summary>
    public NetSubscriptionInfo m_netSubInfo = new();
    public Label? m_MarketType;
    public Label? m_lbRemaindTime;
    public NUTCTimerGui? m_Timer;
    public Grid? m_GridReward;
    public required Template m_rewardGuiPrefab;
    /// <summary>
    /// The slots UpdateReward created for this row; Init destroys them before it builds new ones.
    /// </summary>
    public List<NPackageRewardGui> m_rewardList = [];
    public Node? m_FirstRewardClear;
    public NPackageRewardGui? m_FirstRewardItem;
    public Node? m_FirstRewardGroup;

    /// <summary>
    /// Can be called again on the same row, as it removes the earlier reward slots first. A null
    /// record ends it with both claim nodes hidden.
    /// </summary>
    public void Init(NetSubscriptionInfo? record)
    {
        foreach (var slot in m_rewardList)
            slot.Node.Destroy();
        m_rewardList.Clear();
        m_ObjGet?.Active = false;
        m_ObjGetDisable?.Active = false;
        if (record is null)
            return;
        m_netSubInfo = record;
        // The rewards come from the product's data, looked up by the record's product ID; the
        // record itself supplies only dates, the market and the first-reward flag.
        if (NDataManager.sm_Instance?.FindProductData((int)record.productID)?.m_SubsRewardData is { } rewards)
        {
            UpdateFirstReward(rewards.m_FirstRewardData);
            UpdateReward(rewards.m_DailyRewardData);
        }
        m_GridReward?.Reposition();
        m_lbRemaindTime?.Node.Active = false;
        m_Timer?.Node.Active = false;
        // The time left and the claim state both depend on the session's clock, so without a
        // session neither is shown.
        if (NSession.sm_Session is not null)
        {
            var now = NSession.TimeNow;
            if (now < record.endDate)
            {
                m_lbRemaindTime?.Node.Active = true;
                m_lbRemaindTime?.Text = NUtil.Localize("Format_Remaind", NEncoder.TimeToString(record.endDate - now));
            }
            // Calendar days are compared, not elapsed hours: a reward taken at 23:50 can be
            // claimed again at 00:10, twenty minutes later.
            if (record.rewardRecvDate.Date == now.Date)
            {
                m_ObjGetDisable?.Active = true;
                // Counts down to the midnight that follows the last claim, with a full day of 1440
                // minutes as the timer's maximum.
                if (m_Timer is { } timer)
                {
                    (timer.m_TimeType, timer.TargetTime, timer.m_TargetMaxTime) = (
                        NUTCTimerGui.NTimeType.Custom,
                        record.rewardRecvDate.Date.AddDays(1),
                        DayMinutes
                    );
                    timer.Node.Active = true;
                }
            }
            else
                m_ObjGet?.Active = true;
        }
        m_FirstRewardClear?.Active = record.firstRewardRecv != 0;
        // Names the store of the record, which may differ from the one this client runs on.
        if (m_MarketType is not null && MarketKey(record.marektType) is { } market)
            m_MarketType.Text = NUtil.Localize(market);
    }

    /// <summary>
    /// Shows only the first entry of the reward. Null hides the whole group, while an empty list
    /// shows the group and leaves the slot as it is.
    /// </summary>
    public void UpdateFirstReward(NRewardData? rewards)
    {
        if (rewards is null)
        {
            m_FirstRewardGroup?.Active = false;
            return;
        }
        m_FirstRewardGroup?.Active = true;
        if (rewards.m_Rewards is [var first, ..] && m_FirstRewardItem is { } slot)
        {
            slot.Node.Active = true;
            slot.Init(first);
        }
    }

    /// <summary>
    /// Adds one slot per reward to those already there, so Init empties the list beforehand and
    /// repositions the grid afterwards.
    /// </summary>
    public void UpdateReward(NRewardData? rewards)
    {
        foreach (var reward in rewards?.m_Rewards ?? [])
            if (NGuiBase.AddChild(m_GridReward?.Node, m_rewardGuiPrefab).Get<NPackageRewardGui>() is { } slot)
            {
                slot.Node.Active = true;
                slot.Init(reward);
                m_rewardList.Add(slot);
            }
    }

    /// <summary>Takes today's reward, unless it was taken on this calendar day of the server.</summary>
    public void OnClick_Get()
    {
        // The day is checked again at the click, because the nodes show the state as it was when
        // Init ran. The request runs as a routine of the session, not of this row.
        if (m_netSubInfo.rewardRecvDate.Date != NSession.TimeNow.Date && NSession.sm_Session is { } session)
            session.StartRoutine(session.Process_SubscriptionReward(m_netSubInfo));
    }

    /// <summary>
    /// Unlike TermsKey, this has no entry for the Dev market, so such a record leaves the label
    /// unchanged.
    /// </summary>
    public static string? MarketKey(MarketType market) =>
        market switch
        {
            MarketType.AndroidMarket => "DailySubs_Market_PlayStore",
            MarketType.AppStore => "DailySubs_Market_AppStore",
            MarketType.AppStore_China => "DailySubs_Market_AppStore_China",
            _ => null,
        };
}
