/*
 * Accepts a game master notice and returns without showing it.
 */
namespace Quilbrook.Social;

public partial class NPanelChatGMNoticeGui : NGuiBase
{
    public static void Add_Notice(NNoticeInfo notice) { }
}
