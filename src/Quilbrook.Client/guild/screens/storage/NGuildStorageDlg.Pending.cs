namespace Quilbrook.Guild;

public partial class NGuildStorageDlg : NGuiBase
{
    public static NGuildStorageDlg? sm_Instance => Current<NGuildStorageDlg>.Instance;

    public void UpdateGui() { }
}
