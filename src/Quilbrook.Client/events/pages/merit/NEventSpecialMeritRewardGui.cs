/*
 * Shows one exchange row and sends its request. Init stores the row's values, then fills the
 * price, limit, reward and merit item; UpdateGui later redoes only the price and limit from the
 * stored event. UserData1 is the points balance that both the button state and the click test
 * against m_NeedCount.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Events;

/// <summary>One exchange of the special merit event: its price in points, what is left of its limit, and its reward.</summary>
public partial class NEventSpecialMeritRewardGui : Component
{
    public required NUpdateItemInfo m_EventItem;
    public required Label m_lbCount;
    public required Label m_lbGet;
    public required Button m_BtnGet;
    public required NUpdateItemInfo m_RewardItem;
    public required NUpdateCardInstInfo m_RewardCard;
    public NetEventInfo? m_EventInfo;
    public int m_NeedCount;
    public int m_Index;
    public int m_RewardId;
    public NRewardData? m_RewardData;
    public NItemData? m_EventItemData;

    /// <summary>
    /// Looked up on first use and kept; a failed lookup stays null, so the next read tries again.
    /// </summary>
    public NItemData? EventItemData =>
        m_EventItemData ??= NDataManager.sm_Instance?.FindItemData((int)NConstantsCS.EventGame.EVENT_SPECIALMERIT_ITEM_INDEX);

    public void Init(int index, NetEventInfo info, int needCount, int rewardId)
    {
        (m_Index, m_EventInfo, m_NeedCount, m_RewardId) = (index, info, needCount, rewardId);
        // SetCount and SetLimit read the fields assigned above, so that assignment has to come
        // first.
        SetCount();
        SetLimit(info);
        if ((m_RewardData = NDataManager.sm_Instance?.FindRewardData(rewardId)) is { } reward)
            UpdateReward(reward);
        if (EventItemData is { } merit)
            m_EventItem.Item_Data = merit;
        else
            m_EventItem.ClearItemInfo();
    }

    public void SetCount()
    {
        if (m_EventInfo is not null)
            m_lbCount.Text = NUtil.Localize("Event_Exchange_NeedCount", m_NeedCount);
    }

    /// <summary>Without a limit the row exchanges whenever the points suffice; with one, while exchanges are left too.</summary>
    public void SetLimit(NetEventInfo info)
    {
        // Only rows 0 to 2 have slots in the event; for another index the label and button stay as
        // they were.
        if (m_Index is < 0 or > 2)
            return;
        // Limits sit three slots apart and used counts side by side: row 1 reads Data(11) and
        // UserData(3). With limit 5 and used 2, the label gets 3 and 5.
        var (limit, used) = (info.Data(8 + 3 * m_Index), info.UserData(2 + m_Index));
        var enough = info.UserData1 >= m_NeedCount;
        bool can;
        if (limit < 1)
            (m_lbGet.Text, can) = (NUtil.Localize("Event_Exchange_Name"), enough);
        else
            (m_lbGet.Text, can) = (
                NUtil.Localize("Event_Exchange_TypeNormal", Math.Max(limit - used, 0), limit),
                limit - used > 0 && enough
            );
        m_BtnGet.Enabled = can;
    }

    public void UpdateReward(NRewardData reward) => NEventInven.UpdateReward(m_RewardCard, m_RewardItem, reward);

    public void UpdateGui()
    {
        SetCount();
        if (m_EventInfo is { } info)
            SetLimit(info);
    }

    public void OnClick_Exchange()
    {
        if (m_EventInfo is not { } info)
            return;
        // Too few points gives a notice and sends nothing. Otherwise the request names the
        // exchange by its reward id, not by its row index.
        if (info.UserData1 < m_NeedCount)
            NOkMessageBox.Notify("Event_Exchange_NotEnoughItem");
        else
            NSession.Request(session => session.Process_GameEventClear(NEventType.SpecialMerit, (int)info.eventNum, m_RewardId, null));
    }
}
