namespace Quilbrook.Modes;

public partial class NStartDailyGameDlg : NGuiBase
{
    public static NStageData? sm_TryStageData;
}
