/*
 * Finds the current chat manager and keeps the last session key, empty at first; adding or
 * broadcasting a line has no effect here.
 */
namespace Quilbrook.Social;

public partial class NChatManager : Component
{
    public static string LastSessionKey = "";

    public static NChatManager? sm_Instance => Current<NChatManager>.Instance;

    public void Add_Chat(tsChatData line, bool simpleChatLimit) { }

    public static void Broadcast_Chat(NBroadcastChatWay way, NChatType chatType, int index) { }

    public static void Broadcast_Chat(NBroadcastChatWay way, IEnumerable<NetRewardData>? rewards) { }
}
