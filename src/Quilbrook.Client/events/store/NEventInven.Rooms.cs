/*
 * Tracks the room game between requests and replies: the enter, exit and dedicate requests check
 * their conditions, set a bit in m_DirtyFlag and start a session routine, and the matching Recv
 * method clears the bit and changes the held state. Rooms must arrive through
 * Update_NetEldoradoRoomInfo before one can be entered, because entering looks the id up in
 * m_EldoradoRoomList. The info request also weighs the time since m_DirtyTime_Info. The store's
 * Clear resets all of this through ClearRooms.
 */
using System.Globalization;
using Quilbrook.Net;

namespace Quilbrook.Events;

/// <summary>
/// The room game's rooms between its requests: the list, the room the player is in with the packages bought there, and the
/// requests in flight, one of each kind at a time.
/// </summary>
public partial class NEventInven
{
    /// <summary>
    /// Each kind of request has its own bit, so m_DirtyFlag can hold several at once: 6 is Enter
    /// and Exit. DirtyClear is the empty set.
    /// </summary>
    [Flags]
    public enum NEldoradoFlag
    {
        DirtyClear = 0,
        Info = 1,
        Enter = 2,
        Exit = 4,
        Dedicate = 8,
    }

    public sealed class NEldoradoRoom
    {
        public enum RoomState
        {
            /// <summary>
            /// None and Wait share the value 0, so a comparison cannot tell them apart.
            /// </summary>
            None = 0,
            Wait = 0,
            Join = 1,
            Excess = 2,
            End = 3,
        }

        public NetEldoradoRoomInfo? net;
        public int m_EventOrder;

        public NEldoradoRoom(NetEldoradoRoomInfo _net) => UpdateNet(_net);

        /// <summary>Keeps the record; a room's id reads "x:order:n", and its second part is the event order it belongs to.</summary>
        public void UpdateNet(NetEldoradoRoomInfo _net)
        {
            net = _net;
            // An id such as "a:27:3" gives order 27; an empty id, or one without a colon, leaves
            // m_EventOrder unchanged, which is 0 in a new room.
            if (string.IsNullOrEmpty(_net.roomId) || _net.roomId.Split(':') is not [_, var order, ..])
                return;
            if (int.TryParse(order, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed))
                m_EventOrder = parsed;
            else
                Log.Info("NetEldoradoRoomInfo EventOrder error");
        }

        public string RoomID => net?.roomId ?? "";
        public int EventOrder => m_EventOrder;

        public int UserCount
        {
            get => net?.userCount ?? 0;
            set => net?.userCount = Math.Max(1, value);
        }

        public int MaxUserCount => net?.maxUserCount ?? 0;
        public int RewardID => net?.rewardId ?? 0;
        public int BestRewardID => net?.itemIndex ?? 0;
        public int PerGold => net?.perGold ?? 0;

        public string PrizeWinner
        {
            get => net?.nick_name ?? "";
            set => net?.nick_name = value;
        }

        public ulong PrizeWinnerUserSeq => net?.user_seq ?? 0;
        public DateTime Start_DT => net?.start_dt ?? DateTime.MinValue;
        public DateTime End_DT => net?.end_dt ?? DateTime.MinValue;
        public TimeSpan Remain_Start_DT => Start_DT - Now;
        public TimeSpan Remain_End_DT => End_DT - Now;
        public bool IsAreadyTime => Now < Start_DT;
        public bool IsEnableTime => Start_DT <= Now && Now <= End_DT;
        public bool IsEndEvent => Now >= End_DT;
        public bool IsRemaindUserCount => UserCount < MaxUserCount;
        public bool IsEffectiveRoom => IsEnableTime && PrizeWinner == "";

        /// <summary>
        /// The cases are tested in order: the start time, then the end or a winner, and only then
        /// the seats. A room with 5 of 5 users is Excess while open, but End once PrizeWinner is
        /// set. The exact moment of End_DT still counts as open here.
        /// </summary>
        public RoomState State =>
            Now < Start_DT ? RoomState.Wait
            : Now > End_DT || PrizeWinner != "" ? RoomState.End
            : IsRemaindUserCount ? RoomState.Join
            : RoomState.Excess;
    }

    public const float INROOM_INFO_REFRESH_TIME = 10;
    public const float OUTROOM_INFO_REFRESH_TIME = 5;

    public readonly List<NEldoradoRoom> m_EldoradoRoomList = [];
    public NEldoradoRoom? m_CurrentRoom;
    public readonly List<NetRewardData> m_RoomBuyPackages = [];
    public NEldoradoFlag m_DirtyFlag;
    public DateTime m_DirtyTime_Info = DateTime.MinValue;

    public List<NEldoradoRoom> EldoradoRoomList => m_EldoradoRoomList;
    public NEldoradoRoom? CurrentRoom => m_CurrentRoom;
    public List<NetRewardData> RoomBuyPackages => m_RoomBuyPackages;

    /// <summary>Asks for the rooms: forced at once, refreshed at most every 5 seconds, and otherwise every 10 seconds inside a room.</summary>
    public bool Request_EventEldoradoInfo(bool isForce, bool isRefresh)
    {
        if (GetEnableEvent(NEventType.Eldorado) is null)
            return false;
        var since = (Now - m_DirtyTime_Info).TotalSeconds;
        // True while the Info bit is set. The methods that take in rooms leave that bit alone, so
        // the limits below go on applying after a reply until something clears it.
        var asked = !GetEldoradoDirtyFlag(NEldoradoFlag.Info);
        bool cover;
        if (isForce)
            cover = true;
        else if (isRefresh)
        {
            // A refresh 3 seconds after the last stamp is refused if the bit is set; otherwise it
            // goes out with cover false. After 6 seconds it goes out with cover true.
            cover = since > OUTROOM_INFO_REFRESH_TIME;
            if (asked && !cover)
                return false;
        }
        else if (m_CurrentRoom is null)
        {
            // Outside a room the plain call sends once, then not again while the bit is set,
            // however long ago that was.
            if (asked)
                return false;
            cover = false;
        }
        else
        {
            if (asked && since <= INROOM_INFO_REFRESH_TIME)
                return false;
            cover = false;
        }
        // Checked before the stamp and the bit are set, so a call without a session leaves no
        // request marked.
        if (NSession.sm_Session is not { } session)
            return false;
        m_DirtyTime_Info = Now;
        SetEldoradoDirtyFlag(NEldoradoFlag.Info);
        session.StartRoutine(session.Process_EventEldoradoInfo(cover));
        return true;
    }

    /// <summary>Takes the reply's rooms into the list, the same room by its id.</summary>
    public void Update_NetEldoradoRoomInfo(List<NetEldoradoRoomInfo>? roomList)
    {
        if (roomList is null or [])
        {
            // An empty reply also takes the player out of the current room and drops its packages.
            ClearEldoradoRoomInfo();
            return;
        }
        roomList.ForEach(Update_NetEldoradoRoomInfo);
    }

    public void Update_NetEldoradoRoomInfo(NetEldoradoRoomInfo room)
    {
        // Updating the held object instead of replacing it keeps m_CurrentRoom up to date, since
        // that refers to the same object. A missing id compares as "", so records without an id
        // share one entry.
        if (m_EldoradoRoomList.Find(held => held.RoomID == (room.roomId ?? "")) is { } known)
            known.UpdateNet(room);
        else
            m_EldoradoRoomList.Add(new NEldoradoRoom(room));
    }

    /// <summary>Keeps only the rooms of the event's current run.</summary>
    public void Remove_RoomInfoByEventOrder(int order) => m_EldoradoRoomList.RemoveAll(room => room.EventOrder != order);

    public void ClearEldoradoRoomInfo()
    {
        m_EldoradoRoomList.Clear();
        m_CurrentRoom = null;
        m_RoomBuyPackages.Clear();
    }

    public void Request_EventEldoradoEnter(string? roomId)
    {
        if (m_CurrentRoom is not null || string.IsNullOrEmpty(roomId) || !GetEldoradoDirtyFlag(NEldoradoFlag.Enter))
            return;
        if (m_EldoradoRoomList.Find(room => room.RoomID == roomId) is null || NSession.sm_Session is not { } session)
            return;
        SetEldoradoDirtyFlag(NEldoradoFlag.Enter);
        session.StartRoutine(session.Process_EventEldoradoEnter(roomId));
    }

    public void Recv_EventEldoradoEnter(string? roomId)
    {
        ClearEldoradoDirtyFlag(NEldoradoFlag.Enter);
        m_CurrentRoom = m_EldoradoRoomList.Find(room => room.RoomID == roomId);
    }

    public bool Request_EventEldoradoExit()
    {
        if (m_CurrentRoom is null || !GetEldoradoDirtyFlag(NEldoradoFlag.Exit) || NSession.sm_Session is not { } session)
            return false;
        SetEldoradoDirtyFlag(NEldoradoFlag.Exit);
        session.StartRoutine(session.Process_EventEldoradoExit());
        return true;
    }

    public void Recv_EventEldoradoExit()
    {
        ClearEldoradoDirtyFlag(NEldoradoFlag.Exit);
        m_CurrentRoom = null;
        m_RoomBuyPackages.Clear();
    }

    public bool Request_EventEldoradoDedicate()
    {
        if (m_CurrentRoom is not { PrizeWinner: "" } || !GetEldoradoDirtyFlag(NEldoradoFlag.Dedicate))
            return false;
        if (NSession.sm_Session is not { } session)
            return false;
        // Dedicating also restarts the info clock, so the plain poll inside a room waits another
        // 10 seconds while the Info bit is set.
        m_DirtyTime_Info = Now;
        SetEldoradoDirtyFlag(NEldoradoFlag.Dedicate);
        session.StartRoutine(session.Process_EventEldoradoDedicate());
        return true;
    }

    public void Recv_EventEldoradoDedicate(List<NetRewardData>? packages)
    {
        ClearEldoradoDirtyFlag(NEldoradoFlag.Dedicate);
        // Packages from several replies add up until the room is left or the rooms are cleared.
        if (packages is not null)
            m_RoomBuyPackages.AddRange(packages);
    }

    /// <summary>True while no request of that kind is in flight.</summary>
    public bool GetEldoradoDirtyFlag(NEldoradoFlag flag) => (m_DirtyFlag & flag) == 0;

    public void SetEldoradoDirtyFlag(NEldoradoFlag flag) => m_DirtyFlag |= flag;

    public void ClearEldoradoDirtyFlag(NEldoradoFlag flag) => m_DirtyFlag &= ~flag;

    /// <summary>
    /// Dropping the bits and the stamp lets the next info request pass the time limits at once.
    /// </summary>
    private void ClearRooms()
    {
        m_DirtyFlag = NEldoradoFlag.DirtyClear;
        m_DirtyTime_Info = DateTime.MinValue;
        ClearEldoradoRoomInfo();
    }
}
