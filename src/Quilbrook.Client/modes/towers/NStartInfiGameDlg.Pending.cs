/*
 * Gives the tower start dialog static inputs and a lookup of its open instance through Current.
 */
namespace Quilbrook.Modes;

public partial class NStartInfiGameDlg : NGuiBase
{
    public static NStageData? sm_TryStageData;

    public static bool sm_IsAngelTower;

    public static int sm_Floor;

    public static NStartInfiGameDlg? sm_Instance => Current<NStartInfiGameDlg>.Instance;

    public void UpdateChangeTroopNo() { }
}
