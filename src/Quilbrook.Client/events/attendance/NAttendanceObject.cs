/*
 * Draws one day of a check-in board from the player's schedule: its number, the taken mark, and
 * the reward as a hero card or an item. The board sets m_StepIndex and then calls UpdateGui, which
 * reads the shared record anew. SetClear plays the mark once a check-in has been answered.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.User;
using static Quilbrook.Data.NItemType;
using static Quilbrook.Heroes.NUpdateItemInfo;
using static Quilbrook.User.NAttendanceData;

namespace Quilbrook.Events;

/// <summary>One day of the check-in board: its number, its reward, and whether it is taken.</summary>
public partial class NAttendanceObject : Component
{
    public int m_StepIndex;
    public Color m_ClearColor = new(0.55f, 0.55f, 0.6f, 1);
    public required Label m_DayLabel;
    public required Node m_ClearObject;
    public required NUpdateCardInstInfo m_RewardCard;
    public required NUpdateItemInfo m_RewardItem;

    public void UpdateGui(NAttendanceType type)
    {
        // Without a schedule, a row or a step under this key, nothing is touched and the object
        // keeps what it last showed.
        if (
            NUserInstance.sm_Instance?.FindAttendence(type) is not { } schedule
            || schedule.Row?.m_Step.GetValueOrDefault((ushort)m_StepIndex) is not { } step
        )
            return;
        m_DayLabel.Text = $"{step.m_Day}";
        var record = schedule.net;
        // With record.Day 3 and TodayRewarded unset, days 1 and 2 are taken; once it is set, day 3
        // is too, but the tint below leaves that day white.
        var taken = step.m_Day < record.Day || (step.m_Day == record.Day && record.TodayRewarded);
        m_ClearObject.Active = taken;
        var tint = taken && step.m_Day != record.Day ? m_ClearColor : Color.White;
        m_DayLabel.Color = tint;
        m_RewardItem.SpIcon?.Color = tint;
        m_RewardItem.TxName?.Color = tint;
        if (step.m_RewardData is not { } reward)
            return;
        NDataManager.GetRewardRepresentative(reward, out var hero, out var item, out var count);
        // Both slots are emptied first so that no earlier reward lingers; an item takes precedence
        // over a hero.
        m_RewardCard.ResetCardInfo();
        m_RewardItem.ClearItemInfo();
        m_RewardCard.Node.Active = hero is not null && item is null;
        m_RewardItem.Node.Active = item is not null;
        if (item is not null)
        {
            m_RewardItem.m_NameType = NameStyleOf(item);
            m_RewardItem.Item_Inst = new NItemInstance(item) { m_ItemCount = count };
        }
        else if (hero is not null)
            m_RewardCard.Card_Inst = new NCardInstance(hero);
    }

    /// <summary>
    /// The ranges compare numeric enum values, so reordering NItemType would change which names
    /// carry a count.
    /// </summary>
    private static NamePrintType NameStyleOf(NItemData item) =>
        item.m_ItemType switch
        {
            (>= Crystal and <= Scales3) or ChallengeTicket or RaidCoupon => NamePrintType.Count,
            None or (>= HighCardLottery and <= NorItemLottery) or (>= ChoiceItemLottery and <= PeriodItemLottery) or GoodsLottery =>
                NamePrintType.NameOnly,
            _ => item.IsCountItem ? NamePrintType.NameCountMultiLine : NamePrintType.NameOnly,
        };

    /// <summary>Shows the taken mark, playing its tweens from the start.</summary>
    public void SetClear()
    {
        m_ClearObject.Active = true;
        foreach (var tween in m_ClearObject.GetAll<Tween>())
            tween.Restart();
    }
}
