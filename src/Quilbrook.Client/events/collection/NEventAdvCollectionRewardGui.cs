/*
 * Ties one row to its place in the event record, where its limits and used counts are found by
 * index. Init stores the place, price and reward and fills the row; UpdateGui later reads the
 * record again, so the exchanges left and the button follow each change to it. A click checks the
 * price against the items held and then asks the server for the exchange.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Items;
using Quilbrook.Net;

namespace Quilbrook.Events;

/// <summary>One exchange row of the collection event: its price, the exchanges left, its reward and the exchange button.</summary>
public partial class NEventAdvCollectionRewardGui : NGuiBase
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
    /// The fields are set before UpdateGui, which reads the index, the price and the record from
    /// them.
    /// </summary>
    public void Init(int index, NetEventInfo eventInfo, int needCount, int reward_id)
    {
        (m_Index, m_RewardId, m_EventInfo, m_NeedCount) = (index, reward_id, eventInfo, needCount);
        UpdateGui();
        if ((m_RewardData = NDataManager.sm_Instance?.FindRewardData(reward_id)) is { } reward)
            UpdateReward(reward);
        m_EventItemData ??= NDataManager.sm_Instance?.FindItemData((int)NConstantsCS.EventGame.EVENT_COLLECTION_ITEM_INDEX);
        m_EventItem.ClearItemInfo();
        if (m_EventItemData is { } item)
            m_EventItem.Item_Inst = new NItemInstance(item);
    }

    public void UpdateGui()
    {
        if (m_EventInfo is not { } info)
            return;
        SetCount(info);
        SetLimit(info);
    }

    public void SetCount(NetEventInfo info) => m_lbCount.Text = NUtil.Localize("Event_Exchange_NeedCount", m_NeedCount);

    /// <summary>The daily limit counts before the total one; a row without either cannot be exchanged.</summary>
    public void SetLimit(NetEventInfo info)
    {
        if (m_Index is < 0 or >= NEventAdvCollectionBoard.RewardRows)
            return;
        // Each row owns four data slots from 7 on: price, reward, total limit and daily limit. Row
        // 1 thus finds its limits in 13 and 14, and its used counts in user data 4 (total) and 5
        // (daily).
        var (total, daily) = (info.Data(9 + 4 * m_Index), info.Data(10 + 4 * m_Index));
        var left = 0;
        if (daily >= 1)
        {
            // With a daily limit of 3 and 3 used, nothing is left and the button goes off. The
            // label floors the number at zero, should the used count exceed the limit.
            left = daily - info.UserData(3 + 2 * m_Index);
            m_lbGet.Text = NUtil.Localize("Event_Exchange_TypeDay", Math.Max(left, 0), daily);
        }
        else if (total >= 1)
        {
            left = total - info.UserData(2 + 2 * m_Index);
            m_lbGet.Text = NUtil.Localize("Event_Exchange_TypeNormal", Math.Max(left, 0), total);
        }
        else
            m_lbGet.Text = NUtil.Localize("Event_Exchange_Name");
        // Without any limit, left is still zero here, which keeps the button off however many
        // items are held; UserData1 is that held count.
        m_BtnGet.Enabled = left > 0 && info.UserData1 >= m_NeedCount;
    }

    public void UpdateReward(NRewardData rewardData) =>
        RewardPreview.Show(rewardData, m_RewardItem, m_RewardCard, RewardPreview.EventNamingOf);

    public void OnClick_Exchange()
    {
        if (m_EventInfo is not { } info)
            return;
        // The held count is read from the record at the click, not from the last refresh. The
        // request carries the event number and the price, but neither the row's index nor its
        // reward.
        if (info.UserData1 < m_NeedCount)
            NOkMessageBox.Notify("Event_Exchange_NotEnoughItem");
        else
            NSession.Request(session => session.Process_GameEventClear(NEventType.Collection, (int)info.eventNum, m_NeedCount, null));
    }
}
