using System.Globalization;
using Quilbrook.Data;
using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>
/// The room game: the realm opens timed rooms for each run of the event. A player sits in one room at a time and dedicates
/// gold at its price, for a package drawn from its reward row each time; one dedication in a room wins its best item, which
/// ends the room. The realm's own players fill the rooms.
/// </summary>
public static class EldoradoHandlers
{
    public static EventEldoradoInfo.Response Info(Player player, EventEldoradoInfo.Request request)
    {
        var (definition, rooms) = Rooms(player);
        return new() { eventOrder = definition.eventOrder, roomList = [.. rooms.Rooms.Select(room => room.Info)] };
    }

    /// <summary>Only a room of the running event that is open, unwon and not full can be entered, and only from outside any room.</summary>
    public static void Enter(Player player, EventEldoradoEnter.Request request)
    {
        var (_, rooms) = Rooms(player);
        var seat = player.State<EldoradoSeat>();
        Require(rooms.Find(seat.RoomId) is null, ERROR_EVENT_ELDORADO_IN_ROOM_ID);
        var room = Require(rooms.Find(request.roomId), ERROR_EVENT_ELDORADO_ROOM_ID);
        Require(room.IsOpen(player.Now), ERROR_EVENT_ELDORADO_EVENT_TIME);
        Require(room.Info.userCount < room.Info.maxUserCount, ERROR_EVENT_ELDORADO_ROOM_FULL);
        room.Info.userCount++;
        seat.RoomId = room.Info.roomId;
    }

    public static void Exit(Player player, EventEldoradoExit.Request request)
    {
        var seat = player.State<EldoradoSeat>();
        var room = Require(Rooms(player).Rooms.Find(seat.RoomId), ERROR_EVENT_ELDORADO_ROOM_ID);
        room.Info.userCount = Math.Max(room.Info.userCount - 1, 1);
        seat.RoomId = null;
    }

    /// <summary>A dedication in the player's own room. The one that wins the best item is not charged.</summary>
    public static EventEldoradoDedicate.Response Dedicate(Player player, EventEldoradoDedicate.Request request)
    {
        var room = Require(Rooms(player).Rooms.Find(player.State<EldoradoSeat>().RoomId), ERROR_EVENT_ELDORADO_ROOM_ID);
        Require(room.IsOpen(player.Now), ERROR_EVENT_ELDORADO_EVENT_TIME);
        var packages = player.Grant(Tables.FindRewardData(room.Info.rewardId));
        var wins = player.Dice.Roll(room.WinChance);
        if (wins)
        {
            (room.Info.user_seq, room.Info.nick_name) = (player.Seq, player.Nickname);
            player
                .State<Mailbox>()
                .Add(
                    new()
                    {
                        Prize = Prize.Item(room.Info.itemIndex),
                        Type = NPostType.Event,
                        Arg1 = (ulong)NEventType.Eldorado,
                    }
                );
        }
        else
            player.Wallet.Pay(WealthType.Gold, room.Info.perGold);
        return new()
        {
            packages = packages,
            po_gold = player.Wallet[WealthType.Gold],
            user_seq = room.Info.user_seq,
            nick_name = room.Info.nick_name,
            userCount = room.Info.userCount,
        };
    }

    /// <summary>The running event's rooms, laid out afresh for each run of it.</summary>
    private static (NetEventInfo Definition, EldoradoRooms Rooms) Rooms(Player player)
    {
        var definition = player
            .Transaction.Shared<EventCalendar>()
            .RequireBegun(NEventType.Eldorado, player.Now, ERROR_EVENT_ELDORADO_EVENT_TIME);
        var rooms = player.Transaction.Shared<EldoradoRooms>();
        if (rooms.Order != definition.eventOrder || rooms.Begin != definition.beginDate)
            rooms.Open(definition, player.Now);
        return (definition, rooms);
    }
}

/// <summary>The room the player sits in, by its id.</summary>
public sealed class EldoradoSeat : PlayerState
{
    public string? RoomId;
}

/// <summary>The rooms of the room game's current run, the same for every account.</summary>
public sealed class EldoradoRooms
{
    /// <summary>The rooms of a run: minutes from the start to the opening, minutes open, and players already inside.</summary>
    private static readonly (int Opens, int Lasts, int Inside)[] Layout = [(0, 60, 6), (0, 30, 3), (20, 60, 1)];

    public uint Order;
    public DateTime Begin;
    public List<Room> Rooms = [];

    public sealed class Room
    {
        public NetEldoradoRoomInfo Info = new();

        /// <summary>The chance of each dedication to win the best item.</summary>
        public double WinChance;

        public bool IsOpen(DateTime now) => Info.start_dt <= now && now <= Info.end_dt && Info.user_seq == 0;
    }

    public Room? Find(string? id) => id is null ? null : Rooms.Find(room => room.Info.roomId == id);

    /// <summary>Data1 is a dedication's gold, Data2 its reward row, Data3 the best item, Data4 a room's seats, Data5 the winning chance in percent.</summary>
    public void Open(NetEventInfo definition, DateTime now)
    {
        (Order, Begin) = (definition.eventOrder, definition.beginDate);
        var start = EventCalendar.WholeSeconds(now);
        Rooms =
        [
            .. Layout.Select(
                (room, n) =>
                    new Room
                    {
                        WinChance = definition.Data5 / 100.0,
                        Info = new()
                        {
                            roomId = string.Create(CultureInfo.InvariantCulture, $"E:{definition.eventOrder}:{n + 1}"),
                            itemIndex = definition.Data3,
                            userCount = room.Inside,
                            maxUserCount = definition.Data4,
                            rewardId = definition.Data2,
                            perGold = definition.Data1,
                            start_dt = start.AddMinutes(room.Opens),
                            end_dt = start.AddMinutes(room.Opens + room.Lasts),
                        },
                    }
            ),
        ];
    }
}
