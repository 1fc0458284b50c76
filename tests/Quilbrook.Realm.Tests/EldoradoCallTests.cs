/*
 * Drives the Eldorado rooms through the calls a client sends and checks the reply or the refusal
 * code at each step. Order prepares the realm, Call returns a reply to inspect, and Refused
 * expects one given code. The steps build on each other, since entering, dedicating and leaving
 * all change what the next call may do.
 */
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Tests.Realm;

public sealed class EldoradoCallTests : RealmTest
{
    private static EventEldoradoEnter Enter(string room) => new() { SendPacket = { roomId = room } };

    [Fact]
    public void OnlyAnOpenRoomOfTheRunningEventIsEnteredAndOnlyFromOutsideAnyRoom()
    {
        Login();
        Refused(new EventEldoradoInfo(), ERROR_EVENT_ELDORADO_EVENT_TIME);
        Order("event open Eldorado");
        var rooms = Call(new EventEldoradoInfo()).roomList;
        Assert.Equal(["E:1:1", "E:1:2", "E:1:3"], rooms.Select(room => room.roomId));
        Refused(Enter("E:1:9"), ERROR_EVENT_ELDORADO_ROOM_ID);
        Refused(Enter("../E:1:1"), ERROR_EVENT_ELDORADO_ROOM_ID);
        Refused(Enter("E:1:3"), ERROR_EVENT_ELDORADO_EVENT_TIME);
        Refused(new EventEldoradoDedicate(), ERROR_EVENT_ELDORADO_ROOM_ID);
        Call(Enter("E:1:1"));
        Refused(Enter("E:1:2"), ERROR_EVENT_ELDORADO_IN_ROOM_ID);
        // Read from inside the room, so this is the count after the player's own entry.
        Assert.Equal(7, Call(new EventEldoradoInfo()).roomList[0].userCount);
        Call(new EventEldoradoExit());
        Refused(new EventEldoradoExit(), ERROR_EVENT_ELDORADO_ROOM_ID);
    }

    [Fact]
    public void ADedicationPaysItsPriceForAPackageAndTheWinningOneIsFreeAndClosesTheRoom()
    {
        Login();
        Order("event open Eldorado");
        Order("set gold 5000");
        Call(Enter("E:1:1"));
        var paid = Call(new EventEldoradoDedicate());
        Assert.Equal((4000u, 2), (paid.po_gold, paid.packages.Count));
        // An ordinary dedication names nobody; only the winning one below carries a player's seq.
        Assert.True(string.IsNullOrEmpty(paid.nick_name));
        Order("lucky");
        var won = Call(new EventEldoradoDedicate());
        // The first dedication took 1000 of the 5000 gold; the winning one leaves the balance at
        // 4000.
        Assert.Equal(4000u, won.po_gold);
        Assert.NotEqual(0ul, won.user_seq);
        Refused(new EventEldoradoDedicate(), ERROR_EVENT_ELDORADO_EVENT_TIME);
        Order("set gold 500");
        Call(new EventEldoradoExit());
        Call(Enter("E:1:2"));
        // The forced win is switched off again, because a free dedication would not be stopped by
        // 500 gold against a price of 1000.
        Order("lucky false");
        Refused(new EventEldoradoDedicate(), ERROR_NOT_ENOUGH_GOLD);
    }
}
