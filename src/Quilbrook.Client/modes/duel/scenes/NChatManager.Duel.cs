/*
 * Passes a duel chat line to the current duel chat window, if there is one.
 */
using Quilbrook.Modes;

namespace Quilbrook.Social;

public partial class NChatManager
{
    private static partial void ShowDuelLine(tsChatData data) => NDualChatWindowGui.sm_Instance?.Add_Chat_Dual(data);
}
