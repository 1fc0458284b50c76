/*
 * Draws one exchange row and sends its request. The page calls Init once with the row's index,
 * price and reward, then SetCount and SetLimit each frame, and UpdateGui with the record when it
 * redraws. The index picks the row's limits out of the event record, while the record kept here
 * supplies the tokens held and the event number when the button is clicked.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Events;

/// <summary>One reward of the exchange event: its price in tokens, how many exchanges are left, and the exchange button.</summary>
public partial class NEventCollectionItem : Component
{
    private const int Rows = 6;

    public Sprite? m_SpIcon;
    public required Label m_TxName;
    public required Sprite m_SpEventItem;
    public required Label m_TxCount;
    public required Label m_TxGet;
    public required Button m_BtnGet;
    public NetEventInfo? m_EventInfo;
    public int m_NeedCount;
    public NItemData? m_EventItemData;
    public required NUpdateItemInfo m_RewardItem;
    public required NUpdateCardInstInfo m_RewardCard;
    public int m_Index;

    public void Init(int index, NetEventInfo info, int needCount, int rewardItem)
    {
        (m_Index, m_EventInfo, m_NeedCount) = (index, info, needCount);
        SetCount();
        SetLimit(info);
        if (NDataManager.sm_Instance is not { } data)
            return;
        m_EventItemData = data.FindItemData((int)NConstantsCS.EventGame.EVENT_EXCHANGEOBJECT_ITEM_INDEX);
        m_SpEventItem.SpriteName = m_EventItemData?.GetItemSpriteName() ?? "";
        if (data.FindRewardData(rewardItem) is { } reward)
            UpdateReward(reward);
    }

    public void UpdateGui(NetEventInfo info)
    {
        m_EventInfo = info;
        SetCount();
        SetLimit(info);
    }

    public void SetCount() => m_TxCount.Text = NUtil.Localize("Event_Exchange_NeedCount", m_NeedCount);

    /// <summary>The daily limit comes first, else the limit in all; with neither the row says so and its button is left alone.</summary>
    public void SetLimit(NetEventInfo info)
    {
        // A row's slots in the record lie four apart, so index 0 reads its limits from 9 and 10,
        // and index 2 from 17 and 18.
        var (total, daily) = (info.Data(4 * m_Index + 9), info.Data(4 * m_Index + 10));
        if (m_Index is < 0 or >= Rows || (total < 1 && daily < 1))
        {
            m_TxGet.Text = NUtil.Localize("Event_Exchange_Name");
            return;
        }
        var left = EventExchanges.ExchangesLeft(info, m_Index + 1);
        var (key, limit) = daily >= 1 ? ("Event_Exchange_TypeDay", daily) : ("Event_Exchange_TypeNormal", total);
        // A remainder below 0 is shown as 0, and the button works only while at least one exchange
        // is left.
        m_TxGet.Text = NUtil.Localize(key, Math.Max(left, 0), limit);
        m_BtnGet.Enabled = left > 0;
    }

    /// <summary>Shows the reward's hero or item, and names it.</summary>
    public void UpdateReward(NRewardData reward)
    {
        NEventInven.UpdateReward(m_RewardCard, m_RewardItem, reward);
        NDataManager.GetRewardRepresentative(reward, out var hero, out var item, out _);
        // An item's name comes before a hero's; a reward with neither leaves the name blank.
        m_TxName.Text = item?.GetItemNameNS() ?? hero?.GetCardNameNS() ?? "";
    }

    public void OnClick_Exchange()
    {
        if (m_EventInfo is not { } info)
            return;
        // UserData1 is the number of tokens held; with too few the player only gets a message and
        // no request goes out.
        if (info.UserData1 < m_NeedCount)
            NOkMessageBox.Notify("Event_Exchange_NotEnoughItem");
        else
            NSession.Request(session => session.Process_GameEventClear(NEventType.ExchangeObject, (int)info.eventNum, m_NeedCount, null));
    }
}
