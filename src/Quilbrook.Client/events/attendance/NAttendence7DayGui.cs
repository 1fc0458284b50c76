/*
 * Runs the seven-day event's page on the event record held in m_EventInfo, where UserData1 is the
 * number of days taken. OnStart finds the event, picks the page and places today's effect before
 * it draws the buttons and days. GetReward turns a day into an item and count; the page uses it to
 * decide which days exist, and the day objects to fill their slots. Taking a reward only sends a
 * request for the next day.
 */
using System.Reflection;
using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Events;

/// <summary>The seven-day event's page: a reward a day, day after day, seven days to a page, and the take button.</summary>
public partial class NAttendence7DayGui : NEventPage
{
    public const int MAX_VIEW_ITEM_INFO = 7;
    /// <summary>
    /// Day 15 reads Data29 and Data30, the last pair, so the third page holds a single day.
    /// </summary>
    private const int LastRewardDay = 15;

    public required Label m_TxEventTime;
    public NAttendence7DayObjGui[] m_DayObjs = [];
    public Node? m_ToDayEffect;
    public required Button m_BtnPrepReward;
    public required Button m_BtnNextReward;

    public int PAGE { get; private set; }

    /// <summary>A day's reward, from the pairs of the event's values: day d is item Data(2d − 1), count Data(2d).</summary>
    public static void GetReward(NetEventInfo? info, int day, out int index, out int count)
    {
        (index, count) = (0, 0);
        if (info is null || day is < 1 or > LastRewardDay)
            return;
        (index, count) = (DataOf(info, 2 * day - 1), DataOf(info, 2 * day));
    }

    /// <summary>The event's values Data1 to Data30, by their number.</summary>
    private static readonly FieldInfo?[] DataFields =
    [
        .. Enumerable.Range(0, 2 * LastRewardDay + 1).Select(n => typeof(NetEventInfo).GetField($"Data{n}")),
    ];

    /// <summary>
    /// A missing field, or one that is not an int, reads as 0, which callers treat as no reward.
    /// </summary>
    private static int DataOf(NetEventInfo info, int n) => DataFields[n]?.GetValue(info) as int? ?? 0;

    public bool IsExistPage(int page)
    {
        // A page exists if its first day has a reward: page 1 asks for day 8 (Data15 and Data16),
        // while page 3 would start at day 22, which GetReward answers with zeros.
        GetReward(m_EventInfo, MAX_VIEW_ITEM_INFO * page + 1, out var index, out var count);
        return index > 0 && count > 0;
    }

    /// <summary>Today's day counts as taken once the last take fell on today's date of the month.</summary>
    public static bool IsTakenToday(NetEventInfo info) => info.resetDate != DateTime.MinValue && info.resetDate.Day == NSession.TimeNow.Day;

    protected override void OnStart()
    {
        if ((m_EventInfo = NEventInven.sm_Instance?.GetEnableEvent(NEventType.Attendence7Day)) is not { } info)
            return;
        m_TxEventTime.Text = $"{info.beginDate:yyyy-MM-dd} ~ {info.endDate:yyyy-MM-dd}";
        PAGE = IsExistPage(1) ? info.UserData1 / MAX_VIEW_ITEM_INFO : 0;
        // With 3 days taken, today is day 3 if the last take was today, otherwise day 4.
        var today = IsTakenToday(info) ? info.UserData1 : info.UserData1 + 1;
        if (m_ToDayEffect is { } effect)
        {
            var spot = m_DayObjs.ElementAtOrDefault(Maths.Clamp(today - 1, 0, MAX_VIEW_ITEM_INFO - 1));
            if (spot is not null)
            {
                effect.SetParent(spot.Node, keepWorld: false);
                effect.LocalPosition = Vector3.Zero;
            }
            effect.Active = spot is not null;
        }
        UpdateButton();
        UpdateGui();
    }

    private void UpdateButton()
    {
        var paged = IsExistPage(1);
        (m_BtnPrepReward.Node.Active, m_BtnNextReward.Node.Active) = (paged, paged);
        m_BtnPrepReward.Enabled = PAGE > 0;
        m_BtnNextReward.Enabled = IsExistPage(PAGE + 1);
    }

    public override void UpdateGui()
    {
        base.UpdateGui();
        for (var i = 0; i < m_DayObjs.Length; i++)
        {
            // Visibility goes by array position but the content by m_AddDayIndex, so m_DayObjs
            // must be ordered by that index. Position 2 on page 1 is day 10.
            GetReward(m_EventInfo, i + MAX_VIEW_ITEM_INFO * PAGE + 1, out var index, out var count);
            m_DayObjs[i].Node.Active = index > 0 && count > 0;
            if (m_DayObjs[i].Node.Active)
                m_DayObjs[i].UpdateGui(PAGE);
        }
    }

    public void OnClick_PrepPage()
    {
        PAGE = Math.Max(PAGE - 1, 0);
        UpdateGui();
    }

    public void OnClick_NextPage()
    {
        if (IsExistPage(PAGE + 1))
            PAGE++;
        UpdateGui();
    }

    public void OnClick_TakeReward()
    {
        if (m_EventInfo is not { } info)
            return;
        // Comparing with true also refuses when there is no event inventory.
        if (NEventInven.sm_Instance?.IsAttendence7DayRewardTakePossible(info) != true)
            NOkMessageBox.Notify("Reward_CanNotTakeYet");
        else
            NSession.Request(session =>
                session.Process_GameEventClear(NEventType.Attendence7Day, (int)info.eventNum, info.UserData1 + 1, null)
            );
    }
}
