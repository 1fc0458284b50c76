using Quilbrook.Events;

namespace Quilbrook.App;

public partial class NGuiBase
{
    /// <summary>The post box, from a screen's header.</summary>
    public virtual void OpenPostDlg() => OpenFromHeader(NPostBoxGui.Open);
}
