using Quilbrook.User;

namespace Quilbrook.App;

// The options' part of every piece of GUI: the header's button that opens them.
public partial class NGuiBase
{
    public virtual void OpenOptionDlg() => OpenFromHeader(NGameOptionGui.Open);
}
