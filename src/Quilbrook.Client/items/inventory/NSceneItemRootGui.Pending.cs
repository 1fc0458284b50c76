/*
 * Exposes the current item screen, with empty methods for marks, dialogs and hero refresh.
 */
namespace Quilbrook.Items;

public partial class NSceneItemRootGui : NSceneRootGuiBase
{
    public static NSceneItemRootGui? sm_Instance => Current<NSceneItemRootGui>.Instance;

    public void UpdateNewMark() { }

    public void OnClick_OpenItemDevilcristalDlg() { }

    public void OnClick_OpenItemEquipDlg() { }

    public void RefreshHeroInven() { }
}
