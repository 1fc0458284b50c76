/*
 * Draws one day of the seven-day event when its page calls UpdateGui. It looks the enabled event
 * up itself, works out the day from its place and the page, and takes the reward from the page's
 * GetReward.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Events;

/// <summary>One day of the seven-day event: its reward, and whether it is ahead, takeable or taken.</summary>
public partial class NAttendence7DayObjGui : Component
{
    /// <summary>
    /// The values index m_StateGuis, so that array must keep this order.
    /// </summary>
    public enum RewardState
    {
        Reward_Yet,
        Reward_Possible,
        Reward_Already,
    }

    /// <summary>The object's day within a page, from 1 to 7.</summary>
    public int m_AddDayIndex;
    public Node?[] m_StateGuis = [];
    public NUpdateItemInfo[] m_RewardItemInfos = [];
    public Label[] m_lbDays = [];

    /// <summary>
    /// With 3 days taken, day 3 is Already, day 4 is Possible only while a take is allowed, and day
    /// 5 is Yet.
    /// </summary>
    public static RewardState StateOf(int taken, bool possible, int day) =>
        taken >= day ? RewardState.Reward_Already
        : possible && day == taken + 1 ? RewardState.Reward_Possible
        : RewardState.Reward_Yet;

    public void UpdateGui(int page)
    {
        if (NEventInven.sm_Instance?.GetEnableEvent(NEventType.Attendence7Day) is not { } info)
            return;
        var day = m_AddDayIndex + NAttendence7DayGui.MAX_VIEW_ITEM_INFO * page;
        var state = StateOf(info.UserData1, NEventInven.sm_Instance.IsAttendence7DayRewardTakePossible(info), day);
        NUtil.ShowOnly(m_StateGuis, (int)state);
        foreach (var label in m_lbDays)
            label.Text = NUtil.Localize("Time_Value_Day", day);
        NAttendence7DayGui.GetReward(info, day, out var index, out var count);
        // An index without item data gives no row, and the slots are then cleared.
        var row = NDataManager.sm_Instance?.FindItemData(index);
        foreach (var slot in m_RewardItemInfos)
        {
            if (row is null)
                slot.ClearItemInfo();
            else
                slot.Item_Inst = new NItemInstance(row) { m_ItemCount = count };
        }
    }
}
