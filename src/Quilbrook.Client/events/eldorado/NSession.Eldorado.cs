/*
 * Sends the vault's info, enter, exit and dedicate packets and applies each reply to the event
 * store before the screen is told, so that the screen reads the new state. A reply looks up
 * IEldoradoTargets.Now when it arrives, not when the call was sent, and the scene and screen may
 * be absent by then. When enter, exit or dedicate fails, its dirty flag is cleared in the store.
 */
using Quilbrook.App;
using Quilbrook.Events;
using Quilbrook.User;

namespace Quilbrook.Net;

// The room game's four calls. The store decides when they go out, and each kind is in flight once at a time.
public partial class NSession
{
    public IEnumerator Process_EventEldoradoInfo(bool IsScreenCover) =>
        Send(
            new WebPacket.EventEldoradoInfo { IsScreenCover = IsScreenCover },
            reply =>
            {
                var targets = IEldoradoTargets.Now;
                var store = targets.Events;
                store.Update_NetEldoradoRoomInfo(reply.roomList);
                // The removal works on the rooms just received, and both steps come before the
                // screen compares its rows with the list.
                store.Remove_RoomInfoByEventOrder((int)reply.eventOrder);
                // A refresh can also bring the joined room's winner, so the result is shown from
                // here as well as after a dedication.
                if (store.CurrentRoom is { PrizeWinner: not "" })
                    targets.ShowResult();
                targets.Screen?.Update_Room();
                targets.Screen?.Update_RoomList();
            }
        );

    public IEnumerator Process_EventEldoradoEnter(string roomId) =>
        Send(
            new WebPacket.EventEldoradoEnter { SendPacket = { roomId = roomId } },
            _ =>
            {
                var targets = IEldoradoTargets.Now;
                // The reply's content is not read; the room is the one that the request named.
                targets.Events.Recv_EventEldoradoEnter(roomId);
                targets.Scene?.Next = NEldoradoManager.Direct_State.Room_Enter;
                targets.Screen?.Update_Room();
            },
            failed: () => IEldoradoTargets.Now.Events.ClearEldoradoDirtyFlag(NEventInven.NEldoradoFlag.Enter)
        );

    public IEnumerator Process_EventEldoradoExit() =>
        Send(
            new WebPacket.EventEldoradoExit(),
            _ =>
            {
                var targets = IEldoradoTargets.Now;
                // Unlike entering, this reply sets no next state; it updates the store and the
                // joined room's panel.
                targets.Events.Recv_EventEldoradoExit();
                targets.Screen?.Update_Room();
            },
            failed: () => IEldoradoTargets.Now.Events.ClearEldoradoDirtyFlag(NEventInven.NEldoradoFlag.Exit)
        );

    /// <summary>A dedication in the current room. The one that names the winner leaves the gold as it was shown.</summary>
    public IEnumerator Process_EventEldoradoDedicate() =>
        Send(
            new WebPacket.EventEldoradoDedicate(),
            reply =>
            {
                var targets = IEldoradoTargets.Now;
                var store = targets.Events;
                var winner = !string.IsNullOrEmpty(reply.nick_name);
                if (store.CurrentRoom is { } room)
                {
                    // Once the result is shown, a further reply with a winner neither replaces the
                    // name nor opens it again.
                    if (winner && !targets.ResultShown)
                    {
                        room.PrizeWinner = reply.nick_name!;
                        targets.ShowResult();
                    }
                    room.UserCount = reply.userCount;
                }
                // The account is given the reply's own packages, while the store and the history
                // get the merged lines.
                var merged = MergePackages(reply.packages);
                if (reply.packages is not null)
                    NUserInstance.ApplyRewardDatas(reply.packages);
                store.Recv_EventEldoradoDedicate(merged);
                targets.Screen?.Update_Dedicate(merged);
                if (!winner)
                    targets.User.Gold = reply.po_gold;
                targets.TopMenu?.UpdatePanelTopMenu();
            },
            failed: () => IEldoradoTargets.Now.Events.ClearEldoradoDirtyFlag(NEventInven.NEldoradoFlag.Dedicate)
        );

    /// <summary>Packages of the same item add up into one line.</summary>
    public static List<NetRewardData> MergePackages(List<NetRewardData>? packages)
    {
        List<NetRewardData> merged = [];
        foreach (var package in packages ?? [])
        {
            // An item is the same only when both reposit and index match: counts of 2 and 3 add up
            // to one line of 5, but the same index in another reposit stays apart. The sum goes to
            // a copy of the first package, so the reply's counts stay as they came.
            if (merged.Find(line => line.RewardReposit == package.RewardReposit && line.RewardIndex == package.RewardIndex) is { } same)
                same.RewardCount += package.RewardCount;
            else
                merged.Add(NUtil.CopyOf(package));
        }
        return merged;
    }
}
