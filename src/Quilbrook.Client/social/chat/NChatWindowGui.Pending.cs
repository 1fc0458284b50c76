/*
 * Reports no chat window and no guild chat, so callers get null and false; opening one shows the
 * coming-soon notice instead.
 */
namespace Quilbrook.Social;

public partial class NChatWindowGui : NGuiBase
{
    public enum NChatGroup
    {
        Tip,
        Takes,
        Chat,
        Guild,
        Dual,
        /// <summary>
        /// Equals 5, the number of groups before it.
        /// </summary>
        Max,
    }

    public static NChatWindowGui? sm_Instance => null;

    public static bool IsGuildChat => false;

    public static void Open() => ComingSoon.Show();

    public void Add_Chat(tsChatData line) { }

    public void Update_AddChat(int group, tsChatData line) { }

    public void ChangeChannel() { }
}
