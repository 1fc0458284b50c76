using Quilbrook.App;
using Quilbrook.Events;
using Quilbrook.Lobby;
using Quilbrook.User;
using static Quilbrook.Data.NConstants;

namespace Quilbrook.Net;

// The room game's four calls. The store decides when they go out, and each kind is in flight once at a time.
public partial class NSession
{
    public IEnumerator Process_EventEldoradoInfo(bool IsScreenCover) =>
        Send(
            new WebPacket.EventEldoradoInfo { IsScreenCover = IsScreenCover },
            reply =>
            {
                if (NEventInven.sm_Instance is { } store)
                {
                    store.Update_NetEldoradoRoomInfo(reply.roomList);
                    store.Remove_RoomInfoByEventOrder((int)reply.eventOrder);
                    if (store.CurrentRoom is { PrizeWinner: not "" })
                        OpenEldoradoResult();
                }
                NSceneEldoradoRootGui.sm_Instance?.Update_Room();
                NSceneEldoradoRootGui.sm_Instance?.Update_RoomList();
            }
        );

    public IEnumerator Process_EventEldoradoEnter(string roomId) =>
        Send(
            new WebPacket.EventEldoradoEnter { SendPacket = { roomId = roomId } },
            _ =>
            {
                NEventInven.sm_Instance?.Recv_EventEldoradoEnter(roomId);
                NEldoradoManager.sm_Instance?.Next = NEldoradoManager.Direct_State.Room_Enter;
                NSceneEldoradoRootGui.sm_Instance?.Update_Room();
            },
            failed: () => NEventInven.sm_Instance?.ClearEldoradoDirtyFlag(NEventInven.NEldoradoFlag.Enter)
        );

    public IEnumerator Process_EventEldoradoExit() =>
        Send(
            new WebPacket.EventEldoradoExit(),
            _ =>
            {
                NEventInven.sm_Instance?.Recv_EventEldoradoExit();
                NSceneEldoradoRootGui.sm_Instance?.Update_Room();
            },
            failed: () => NEventInven.sm_Instance?.ClearEldoradoDirtyFlag(NEventInven.NEldoradoFlag.Exit)
        );

    /// <summary>A dedication in the current room. The one that names the winner leaves the gold as it was shown.</summary>
    public IEnumerator Process_EventEldoradoDedicate() =>
        Send(
            new WebPacket.EventEldoradoDedicate(),
            reply =>
            {
                var store = NEventInven.sm_Instance;
                var winner = !string.IsNullOrEmpty(reply.nick_name);
                if (store?.CurrentRoom is { } room)
                {
                    if (winner && NEldoradoResultGui.sm_Instance is null)
                    {
                        room.PrizeWinner = reply.nick_name!;
                        OpenEldoradoResult();
                    }
                    room.UserCount = reply.userCount;
                }
                var merged = MergePackages(reply.packages);
                if (reply.packages is not null)
                    NUserInstance.ApplyRewardDatas(reply.packages);
                store?.Recv_EventEldoradoDedicate(merged);
                NSceneEldoradoRootGui.sm_Instance?.Update_Dedicate(merged);
                if (!winner && NUserInstance.sm_Instance is { } user)
                    user.Gold = reply.po_gold;
                NPanelTopMenu.sm_Instance?.UpdatePanelTopMenu();
            },
            failed: () => NEventInven.sm_Instance?.ClearEldoradoDirtyFlag(NEventInven.NEldoradoFlag.Dedicate)
        );

    /// <summary>Packages of the same item add up into one line.</summary>
    public static List<NetRewardData> MergePackages(List<NetRewardData>? packages)
    {
        List<NetRewardData> merged = [];
        foreach (var package in packages ?? [])
        {
            if (merged.Find(line => line.RewardReposit == package.RewardReposit && line.RewardIndex == package.RewardIndex) is { } same)
                same.RewardCount += package.RewardCount;
            else
                merged.Add(NUtil.CopyOf(package));
        }
        return merged;
    }

    private static void OpenEldoradoResult()
    {
        if (NEldoradoResultGui.sm_Instance is null)
            NManagerBase.sm_BaseInstance?.PushDialog(NEldoradoResultGui_Path);
    }
}
