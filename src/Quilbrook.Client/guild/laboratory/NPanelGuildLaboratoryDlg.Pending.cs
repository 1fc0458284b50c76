namespace Quilbrook.Guild;

public partial class NPanelGuildLaboratoryDlg : NGuiBase
{
    public static NPanelGuildLaboratoryDlg? sm_Instance => Current<NPanelGuildLaboratoryDlg>.Instance;
}
