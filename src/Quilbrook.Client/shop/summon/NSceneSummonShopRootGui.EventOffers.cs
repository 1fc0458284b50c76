using System.Diagnostics.CodeAnalysis;
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Shop;

// The limited hero and the appointed charm offers: an event's own product, whose purchases count toward a reward that the
// player takes by a button.
public partial class NSceneSummonShopRootGui
{
    public Node? m_wgEventLimit;
    public Node? m_wgEventLimitInfo;
    public Label? m_EventLimitCount;
    public Label? m_EventLimitTotalCount;
    public Label? m_EventLimitReward;
    public Button? m_BtnEventLimitRewardTake;
    public Label? m_EventLimitProductName;
    public Label? m_EventLimitProductPrice;

    public Node? m_wgEventAppointCharm;
    public Label? m_EventAppointCharmGroup;
    public Label? m_EventAppointCharmProductName;
    public Label? m_EventAppointCharmProductPrice;
    public Label? m_EventAppointCharmCount;
    public Label? m_EventAppointCharmReward;
    public Button? m_BtnEventAppointCharmRewardTake;

    /// <summary>The charm slots that the appointed charm offer names, from 1.</summary>
    private static readonly string[] CharmSlots =
    [
        "Item_NS_Charm_Weapon_01",
        "Item_NS_Charm_Armor_01",
        "Item_NS_Charm_Gloves_01",
        "Item_NS_Charm_Shoes_01",
        "Item_NS_Charm_Ring_01",
        "Item_NS_Charm_Necklace_01",
    ];

    /// <summary>The hero grades that the appointed charm offer names, from 1.</summary>
    private static readonly string[] HeroRanks = ["Label_NormalCard", "Label_Executor", "Label_StarChild", "Label_King"];

    private static IShopEvents? Events => ShopEvents.Store;

    private bool IsSelected(NSalePage page) => sm_SelectSalePage == (int)page;

    public void UpdateEventLimitCard()
    {
        var offer = Events?.GetEnableEvent(NEventType.LimitCard);
        SetShown(m_EventLimit, offer is not null);
        if (offer is null)
            m_wgEventLimit?.Active = false;
        if (!IsSelected(NSalePage.EventLimit) || FellBack(offer))
            return;
        ShowProduct(offer, m_EventLimitProductName, m_EventLimitProductPrice);
        ShowRewardProgress(offer, m_BtnEventLimitRewardTake, m_EventLimitCount);
        m_EventLimitTotalCount?.Text =
            offer.Data3 < 1 ? "" : NUtil.Localize("Shop_Summon_EventLimit_MaxCount", offer.UserData2, offer.Data3);
        m_EventLimitReward?.Text = RewardName(offer.Data1) is { Length: > 0 } name
            ? NUtil.Localize("Shop_Summon_EventLimit_Reward", name)
            : "";
        if (offer.UserData2 >= offer.Data3)
            m_wgEventLimitInfo?.Active = false;
    }

    public void UpdateEventShopAppointCharm()
    {
        var offer = Events?.GetEnableEvent(NEventType.ShopAppointCharm);
        SetShown(m_EventAppointCharm, offer is not null);
        if (offer is null)
            m_wgEventAppointCharm?.Active = false;
        if (offer is null || !IsSelected(NSalePage.EventAppointCharm))
            m_EventAppointCharmGroup?.Node.Active = false;
        if (!IsSelected(NSalePage.EventAppointCharm) || FellBack(offer))
            return;
        ShowProduct(offer, m_EventAppointCharmProductName, m_EventAppointCharmProductPrice);
        ShowRewardProgress(offer, m_BtnEventAppointCharmRewardTake, m_EventAppointCharmCount);
        var slot = Named(CharmSlots, offer.Data5);
        if (m_EventAppointCharmGroup is { } group)
        {
            group.Node.Active = true;
            group.Text = slot;
        }
        m_EventAppointCharmReward?.Text = NUtil.Localize("Shop_ShopAppointCharm_Reward", Named(HeroRanks, offer.Data4), slot);
    }

    /// <summary>Buys the limited hero offer's product; its draw's result offers a second draw only while the event runs.</summary>
    public void OnClick_EventLimitPurchaseProduct()
    {
        if (BuyEventProduct(NEventType.LimitCard) && NSession.sm_Session is { } session)
            (session.m_SessionAction, session.m_CheckEventType) = (NSessionAction.SessionAction_CheckEventEnabel, NEventType.LimitCard);
    }

    public void OnClick__EventAppointCharmPurchaseProduct()
    {
        if (BuyEventProduct(NEventType.ShopAppointCharm) && NSession.sm_Session is { } session)
            (session.m_SessionAction, session.m_CheckEventType) = (
                NSessionAction.SessionAction_CheckEventEnabel,
                NEventType.ShopAppointCharm
            );
    }

    public void PurchaseProduct_Event_ShopAppointCharm() => BuyEventProduct(NEventType.ShopAppointCharm);

    /// <summary>Takes the limited hero offer's reward; its draw's result screen checks that the event still runs.</summary>
    public void OnClick_EventLimitReward()
    {
        if (ClaimableOffer(NEventType.LimitCard) is not { } offer)
            return;
        if (NSession.sm_Session is { } session)
            (session.m_SessionAction, session.m_CheckEventType) = (NSessionAction.SessionAction_CheckEventEnabel, NEventType.LimitCard);
        Claim(offer);
    }

    public void OnClick_EventAppointCharmReward()
    {
        if (ClaimableOffer(NEventType.ShopAppointCharm) is { } offer)
            Claim(offer);
    }

    /// <summary>An offer whose purchases have reached the reward; one whose rewards are all taken says so and gives none.</summary>
    private static NetEventInfo? ClaimableOffer(NEventType type)
    {
        if (Events?.GetEnableEvent(type) is not { } offer || offer.UserData1 < offer.Data2)
            return null;
        if (offer.Data3 > 0 && offer.UserData2 >= offer.Data3)
        {
            NOkMessageBox.Notify("Event_Reward_Unprocurable_Error");
            return null;
        }
        return offer;
    }

    private static void Claim(NetEventInfo offer) =>
        NSession.Request(session => session.Process_GameEventClear(offer.eventType, (int)offer.eventNum, 0, null));

    /// <summary>The offer's product by name, and its ruby price before the repeat-purchase sale.</summary>
    private static void ShowProduct(NetEventInfo offer, Label? name, Label? price)
    {
        var row = NDataManager.sm_Instance?.FindProductData((int)offer.eventNum);
        name?.Text = row?.GetProductNameNS() ?? "";
        price?.Text = NEncoder.Int32ToStr(row?.GetJewelPrice() ?? 0);
    }

    /// <summary>The reward button while a reward is due and left, and the purchases counted toward it.</summary>
    private static void ShowRewardProgress(NetEventInfo offer, Button? take, Label? count)
    {
        take?.Enabled = offer.UserData1 >= offer.Data2 && offer.UserData2 < offer.Data3;
        count?.Text = $"{offer.UserData1} / {offer.Data2}";
    }

    /// <summary>A selected offer whose event has ended gives way to the page that the shop would open on.</summary>
    private bool FellBack([NotNullWhen(false)] NetEventInfo? offer)
    {
        if (offer is not null)
            return false;
        FallBack();
        return true;
    }

    private void FallBack()
    {
        sm_SelectSalePage = -1;
        InitSelectSalePage();
        SetSelectSalePage(sm_SelectSalePage);
    }

    /// <summary>The grade and name of the reward row's representative, an item before a hero.</summary>
    private static string RewardName(int rewardIndex)
    {
        if (NDataManager.sm_Instance is not { } data || data.FindRewardData(rewardIndex)?.Representative is not { } shown)
            return "";
        return shown.reposit switch
        {
            NRewardReposit.ItemInven when data.FindItemData(shown.index) is { } item => $"{item.GetItemGradeNS()} {item.GetItemNameNS()}",
            NRewardReposit.CardInven when data.FindCardData(shown.index) is { } hero => $"{hero.GetCardGradeNS()} {hero.GetCardNameNS()}",
            _ => "",
        };
    }

    private static string Named(string[] keys, int number) => keys.ElementAtOrDefault(number - 1) is { } key ? NUtil.Localize(key) : "";
}
