/*
 * Accepts a chat line and returns without showing a notice.
 */
namespace Quilbrook.Social;

public partial class NPanelChatSimpleNoticeGui : NGuiBase
{
    public static void Add_Chat(tsChatData line) { }
}
