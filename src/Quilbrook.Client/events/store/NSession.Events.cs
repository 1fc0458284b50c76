/*
 * Sends a player's claim on an event and, once the reply arrives, brings the local state into line
 * with it. Process_GameEventClear builds the packet and gives Send a callback; that callback runs
 * ApplyEventClear, which updates the item counts first, then the event record, then the post and
 * the open screens.
 */
using System.Globalization;
using Quilbrook.Events;

namespace Quilbrook.Net;

// The event pages' claim: a step, an exchange or spent materials. The reply carries the event's record after the claim.
public partial class NSession
{
    public IEnumerator Process_GameEventClear(NEventType eventType, int eventNum, int clearStep, List<NetUseMaterial>? materials)
    {
        // One list feeds both the packet and the callback, so the counts updated later are those
        // that were sent; null becomes an empty list.
        var spent = materials ?? [];
        var call = new WebPacket.EventClear
        {
            SendPacket =
            {
                eventType = eventType,
                eventNum = eventNum,
                clearStep = clearStep,
                material_item_list = spent,
            },
        };
        return Send(call, reply => ApplyEventClear(spent, reply.netEventInfo));
    }

    private static void ApplyEventClear(List<NetUseMaterial> spent, NetEventInfo after)
    {
        var targets = IEventTargets.Now;
        var (items, events) = (targets.Items, targets.Events);
        foreach (var material in spent)
            items.UpdateItemSubCount(material.ItemSeq.ToString(CultureInfo.InvariantCulture), (int)material.UseCount);
        // Copied before SetEventInfo, so the comparison below still sees the earlier values even
        // if the held record is overwritten.
        var before = events.GetEnableEvent(after.eventType) is { } held ? EventValues.Copy(held) : null;
        events.SetEventInfo(after);
        // An exchange counts only when UserData1 moved: 2 to 3 gives true, while 3 to 3 or no
        // earlier record gives false.
        var sentToPost = after.eventType switch
        {
            NEventType.None => false,
            NEventType.ExchangeObject => before is not null && before.UserData1 != after.UserData1,
            _ => true,
        };
        if (sentToPost)
        {
            targets.Notice("Message_Achievement_Send_Post");
            if (after.eventType == NEventType.LoginTimeReward)
                events.InitTodayJoinTime();
            targets.Post.Request_GetPostList(true);
        }
        targets.EventWindow?.UpdateGui();
        targets.LobbyScreen?.UpdateNewMarks();
        targets.CollectionBoard?.UpdateGui();
    }
}
