/*
 * Keeps the ranking list and the two calculation times on the dialog instance, whereas sm_IsNew is
 * static and outlives any one dialog.
 */
namespace Quilbrook.Events;

public partial class NPanelScoreBoardDlg : NGuiBase
{
    public static NPanelScoreBoardDlg? sm_Instance => Current<NPanelScoreBoardDlg>.Instance;

    public static bool sm_IsNew;

    public DateTime m_Calc_start_hour;

    public DateTime m_Calc_end_hour;

    public List<NetScoreBoardInfo>? RankBoardList { get; set; }

    public void UpdateGui() { }
}
