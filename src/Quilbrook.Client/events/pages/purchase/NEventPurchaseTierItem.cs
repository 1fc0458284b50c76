/*
 * Runs one row of a purchase-total page, from its first filling to the claim of its reward. The
 * page calls Init once after creating the row and UpdateGui whenever it redraws with a newer
 * record; both end in UpdateRewardState, which picks the button to show. The clicks then lead to
 * the shop or send the claim to the server. The two subclasses supply only what differs: the event
 * type, the shop page, the label and the number that the claim names.
 */
using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Events;

/// <summary>One tier of a purchase total: its amount and reward, and the shop button below it or the claim button once reached.</summary>
public abstract partial class NEventPurchaseTierItem : Component
{
    public required Label m_TxName;
    public required Button m_BtnCharge;
    public required Button m_BtnGet;
    public required NUpdateItemInfo m_RewardItem;
    public required NUpdateCardInstInfo m_RewardCard;
    /// <summary>
    /// Counts from 0 over the page's tier slots, not over the visible rows: a skipped tier leaves a
    /// gap, so slot 3 still reads its flag from UserData5.
    /// </summary>
    public int m_Index;
    public NetEventInfo? m_EventInfo;
    public int m_NeedCount;

    public int Index => m_Index;

    protected abstract NEventType Type { get; }

    protected abstract NShopPage ChargePage { get; }

    protected abstract string TierLabel(int amount);

    /// <summary>What the claim names: the tier's number or its amount.</summary>
    protected abstract int ClearStep { get; }

    public void Init(int index, NetEventInfo info, int amount, NRewardData reward)
    {
        (m_EventInfo, m_Index, m_NeedCount) = (info, index, amount);
        m_TxName.Text = TierLabel(amount);
        UpdateReward(reward);
        (m_BtnCharge.Node.Active, m_BtnGet.Node.Active) = (false, false);
        UpdateRewardState(GetRewardState(info));
    }

    public void UpdateGui(NetEventInfo info)
    {
        m_EventInfo = info;
        UpdateRewardState(GetRewardState(info));
    }

    public void UpdateReward(NRewardData reward) => NEventInven.UpdateReward(m_RewardCard, m_RewardItem, reward);

    /// <summary>The tier's taken flag, UserData2 to UserData11.</summary>
    public int GetRewardState(NetEventInfo info) => m_Index is >= 0 and < 10 ? info.UserData(m_Index + 2) : 0;

    /// <summary>
    /// Compares the stored record with m_NeedCount, so Init sets both fields before calling this.
    /// </summary>
    public void UpdateRewardState(int rewarded)
    {
        if (m_EventInfo is not { } info)
            return;
        // An exact match counts as reached: a total of 500 opens a tier of 500, while 499 still
        // shows the shop button.
        var reached = info.UserData1 >= m_NeedCount;
        m_BtnCharge.Node.Active = !reached;
        m_BtnGet.Node.Active = reached;
        // A reward already taken leaves the claim button visible but disabled.
        m_BtnGet.Enabled = rewarded < 1;
    }

    public void OnClick_Charge()
    {
        EventShortcuts.ToShop(ChargePage);
        EventShortcuts.CloseWindow();
    }

    public void OnClick_Get()
    {
        if (m_EventInfo is { } info)
            NSession.Request(session => session.Process_GameEventClear(Type, (int)info.eventNum, ClearStep, null));
    }
}

public partial class NEventShopTotalCashItem : NEventPurchaseTierItem
{
    protected override NEventType Type => NEventType.ShopTotalCash;

    protected override NShopPage ChargePage => NShopPage.ShopPage_Package;

    protected override string TierLabel(int amount) => NUtil.Localize("BillingAmount_Target", NUtil.Grouped(amount));

    /// <summary>
    /// Slots count from 0 but the claim counts from 1, so the first tier sends 1.
    /// </summary>
    protected override int ClearStep => m_Index + 1;
}

public partial class NEventChargeBonusItem : NEventPurchaseTierItem
{
    protected override NEventType Type => NEventType.RubyChargeBonus;

    protected override NShopPage ChargePage => NShopPage.ShopPage_BuyDiamond;

    protected override string TierLabel(int amount) => NUtil.Localize("Event_ChargeBonus_NeedCount", amount);

    protected override int ClearStep => m_NeedCount;
}
