using Quilbrook.Social;

namespace Quilbrook.App;

public partial class NGuiBase
{
    /// <summary>The chat window, from a screen's header.</summary>
    public virtual void OpenChatDlg() => OpenFromHeader(NChatWindowGui.Open);
}
