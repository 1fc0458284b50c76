/*
 * Holds the stage for the daily dungeon's dialog; UpdateChangeTroopNo has an empty body, so
 * calling it changes nothing.
 */
namespace Quilbrook.Modes;

public partial class NStartDailyGameDlg : NGuiBase
{
    public static NStageData? sm_TryStageData;

    public static NStartDailyGameDlg? sm_Instance => Current<NStartDailyGameDlg>.Instance;

    public void UpdateChangeTroopNo() { }
}
