using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Events;

/// <summary>
/// One step of the login-time event: its minutes and reward, and whether it waits, counts down, can be claimed or is done.
/// The page redraws its rows each frame, so that a row that counts down follows the play time in the frame it changes.
/// </summary>
public partial class NEventJoinItem : Component
{
    public enum EState
    {
        NONE,
        TIME_COUNT,
        GET,
        REWARD,
        WAITING,
    }

    public required Label m_TxName;
    public required Button m_BtnGet;
    public required Node m_ObjState;
    public required Label m_TxState;
    public Node? m_ObjArrow;
    public required NUpdateItemInfo m_RewardItem;
    public required NUpdateCardInstInfo m_RewardCard;
    public int m_Index;
    public NetEventInfo? m_EventInfo;
    public int m_RewardTime;
    public EState m_State;

    public int Index => m_Index;

    public int RewardTime => m_RewardTime;

    public void Init(int index, NetEventInfo info, int minutes, int rewardId)
    {
        (m_Index, m_EventInfo, m_RewardTime) = (index, info, minutes);
        m_TxName.Text = NUtil.Localize("Time_Value_Minute", minutes);
        if (NDataManager.sm_Instance?.FindRewardData(rewardId) is { } reward)
            UpdateReward(reward);
    }

    public void UpdateReward(NRewardData reward) => NEventInven.UpdateReward(m_RewardCard, m_RewardItem, reward);

    public void SetActiveArrow(bool active) => m_ObjArrow?.Active = active;

    /// <summary>
    /// Takes the record and shows the step's state: done once claimed; the current step counts down today's play time and
    /// offers its claim once the minutes are reached; later steps wait. Without the window's page a step keeps counting.
    /// </summary>
    public void UpdateGui(NetEventInfo? info)
    {
        m_EventInfo = info;
        var state = info is null ? EState.TIME_COUNT : StateOf(info);
        SetState(state == EState.TIME_COUNT ? UpdateTime() : state);
    }

    private EState StateOf(NetEventInfo info)
    {
        if (info.UserData1 >= m_Index + 1)
            return EState.REWARD;
        if (NEventDlg.sm_Instance?.GetPage<NEventJoin>(NEventType.LoginTimeReward) is not { } page)
            return EState.TIME_COUNT;
        return (page.GetCurStepItem()?.Index ?? 0) == m_Index ? EState.TIME_COUNT : EState.WAITING;
    }

    /// <summary>Counts today's play time down to the step's minutes; once they are reached the step can be claimed.</summary>
    public EState UpdateTime()
    {
        if (m_EventInfo is null || NEventInven.sm_Instance is not { } events)
            return EState.TIME_COUNT;
        var played = events.GetTotalTodayJoinTime();
        if (played / 60 >= m_RewardTime)
            return EState.GET;
        m_TxState.Text = NUtil.GetTimeSimpleString(TimeSpan.FromSeconds(Math.Max(m_RewardTime * 60 - played, 0)));
        return EState.TIME_COUNT;
    }

    public void SetState(EState state)
    {
        if (state == m_State)
            return;
        m_BtnGet.Node.Active = state == EState.GET;
        m_ObjState.Active = state != EState.GET;
        if (state == EState.REWARD)
            m_TxState.Text = NUtil.Localize("Label_Done");
        else if (state == EState.WAITING)
            m_TxState.Text = "--:--";
        m_State = state;
    }

    public void OnClick_Get()
    {
        if (m_EventInfo is { } info)
            NSession.Request(session => session.Process_GameEventClear(NEventType.LoginTimeReward, (int)info.eventNum, m_Index + 1, null));
    }
}
