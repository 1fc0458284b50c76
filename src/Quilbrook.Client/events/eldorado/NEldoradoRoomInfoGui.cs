using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using static Quilbrook.Events.NEventInven.NEldoradoRoom;

namespace Quilbrook.Events;

/// <summary>A room of the vault: its name, players, price, time, state and best item; the hall's rows and the joined room's panel.</summary>
public partial class NEldoradoRoomInfoGui : Component
{
    public required NUpdateItemInfo m_Reward;
    public required Label m_lbRoomName;
    public required Label m_lbUserCount;
    public string m_RemiandConcat = "";
    public string m_WaitConcat = "";
    public required Label m_lbRemaindTime;
    public required Label m_lbPrice;
    public required Label m_lbRoomState;

    /// <summary>One for each room state, in the order Wait, Join, Excess, End.</summary>
    public List<Node> m_BtnState = [];

    public NEventInven.NEldoradoRoom? m_Room;
    public int m_LastRoomState = -1;
    public bool m_NeedUpdate;
    public NItemInstance? m_DummyReward;

    public NEventInven.NEldoradoRoom? Room
    {
        get => m_Room;
        set => (m_Room, m_NeedUpdate, m_DummyReward) = (value, true, null);
    }

    public bool NeedUpdate
    {
        get => m_NeedUpdate;
        set => m_NeedUpdate = value;
    }

    protected override void OnStart() => UpdateByRoom(false);

    protected override void OnFrame() => UpdateByRoom(false);

    public void UpdateByRoom(bool force)
    {
        if (force || (m_Room is not null && (int)m_Room.State != m_LastRoomState))
        {
            m_LastRoomState = (int)(m_Room?.State ?? RoomState.Wait);
            m_NeedUpdate = true;
        }
        Update_RoomState();
        if (m_NeedUpdate)
            UpdateGui();
    }

    public void Update_RoomState()
    {
        var time = "";
        if (m_Room is { } room)
            time =
                room.IsEnableTime ? Span(room.Remain_End_DT, m_RemiandConcat)
                : room.IsAreadyTime ? Span(room.Remain_Start_DT, m_WaitConcat)
                : NUtil.Localize(room.PrizeWinner == "" ? "Eld_Room_ImminentEnd" : "Eld_Room_End");
        m_lbRemaindTime.Text = time;
        m_lbRoomState.Text = m_Room switch
        {
            { PrizeWinner: not "" } won => won.PrizeWinnerUserSeq != 0
                ? $"{NUtil.Localize("Eld_Room_PrizeWinner")} {won.PrizeWinner}({won.PrizeWinnerUserSeq})"
                : $"{NUtil.Localize("Eld_Room_PrizeWinner")} {won.PrizeWinner}",
            { IsEndEvent: true } => NUtil.Localize("Eld_Room_EndRoom"),
            _ => time,
        };
        // While it only repeats the time, the state line stays hidden, so that a row does not read the same line twice.
        m_lbRoomState.Node.Active = m_lbRoomState.Text != time;
    }

    /// <summary>Hours, minutes and seconds, the hours without whole days, after the key's text when there is one.</summary>
    public static string Span(TimeSpan span, string key)
    {
        var clock = $"{span.Hours:00}:{span.Minutes:00}:{span.Seconds:00}";
        return key == "" ? clock : $"{NUtil.Localize(key)} {clock}";
    }

    /// <summary>A room's name is the last part of its id.</summary>
    public static string NameOf(string roomId) => roomId.Split(':')[^1];

    public void UpdateGui()
    {
        if (m_Room is not { } room)
            return;
        m_NeedUpdate = false;
        m_lbRoomName.Text = $"{NUtil.Localize("EldoradoRoom")} {NameOf(room.RoomID)}";
        m_lbUserCount.Text = $"{room.UserCount}/{room.MaxUserCount}";
        m_lbPrice.Text = NUtil.Grouped(room.PerGold);
        if (m_DummyReward is null && NDataManager.sm_Instance?.FindItemData(room.BestRewardID) is { } best)
            m_DummyReward = new NItemInstance(best);
        m_Reward.Item_Inst = m_DummyReward;
        NUtil.ShowOnly(m_BtnState, (int)room.State);
    }

    public void OnClick_JoinRoom()
    {
        if (m_Room is { IsEffectiveRoom: true } room)
            NEventInven.sm_Instance?.Request_EventEldoradoEnter(room.RoomID);
    }
}
