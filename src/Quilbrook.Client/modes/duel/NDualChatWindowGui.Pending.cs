/*
 * Gives access to the current duel chat window; Add_Chat_Dual discards its line.
 */
namespace Quilbrook.Modes;

public partial class NDualChatWindowGui : NGuiBase
{
    public static NDualChatWindowGui? sm_Instance => Current<NDualChatWindowGui>.Instance;

    public void Add_Chat_Dual(tsChatData line) { }
}
