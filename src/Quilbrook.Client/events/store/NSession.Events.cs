using System.Globalization;
using Quilbrook.App;
using Quilbrook.Events;
using Quilbrook.Items;
using Quilbrook.Lobby;

namespace Quilbrook.Net;

// The event pages' claim: a step, an exchange or spent materials. The reply carries the event's record after the claim.
public partial class NSession
{
    public IEnumerator Process_GameEventClear(NEventType eventType, int eventNum, int clearStep, List<NetUseMaterial>? materials)
    {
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
        if (NItemInven.sm_Instance is { } items)
            foreach (var material in spent)
                items.UpdateItemSubCount(material.ItemSeq.ToString(CultureInfo.InvariantCulture), (int)material.UseCount);
        var events = NEventInven.sm_Instance;
        var before = events?.GetEnableEvent(after.eventType) is { } held ? EventValues.Copy(held) : null;
        events?.SetEventInfo(after);
        var sentToPost = after.eventType switch
        {
            NEventType.None => false,
            NEventType.ExchangeObject => before is not null && before.UserData1 != after.UserData1,
            _ => true,
        };
        if (sentToPost)
        {
            NNotice.Show("Message_Achievement_Send_Post");
            if (after.eventType == NEventType.LoginTimeReward)
                events?.InitTodayJoinTime();
            NPostInven.sm_Instance?.Request_GetPostList(true);
        }
        NEventDlg.sm_Instance?.UpdateGui();
        NSceneLobbyRootGui.sm_Instance?.UpdateNewMarks();
        NPanelEventAdvCollectionDlg.sm_Instance?.UpdateGui();
    }
}
