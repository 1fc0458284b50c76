using GameLoad;
using Quilbrook.App;
using Quilbrook.Heroes;

namespace Quilbrook.Items;

/// <summary>The item dialog to look at only: in battle, in the shop, among drawn prizes.</summary>
public partial class NPanelSimpleItemInfoDlgGui : NPanelItemInfoDlgGui
{
    public static new NPanelSimpleItemInfoDlgGui? sm_Instance => Current<NPanelSimpleItemInfoDlgGui>.Instance;

    public static void Open(NItemInstance item)
    {
        if (Dialogs.Open<NPanelSimpleItemInfoDlgGui>(NUpdateItemInfo.SimpleKey, CachingType.Mortality_LoadStep) is { } dialog)
            dialog.StartRoutine(dialog.UpdatePanelItemInfoDlgCo(item));
    }
}

/// <summary>The item dialog for a bare table row, from the item book, recommendations and reward previews.</summary>
public partial class NSimpleItemInfoDlgInBooks : NPanelItemInfoDlgGui
{
    public static NSimpleItemInfoDlgInBooks? sm_NSimpleItemInfoDlgInBooks => Current<NSimpleItemInfoDlgInBooks>.Instance;

    public static new void Close() => Dialogs.Dismiss<NSimpleItemInfoDlgInBooks>();

    public override void OnNotify_Close()
    {
        if (sm_NSimpleItemInfoDlgInBooks == this)
            Current<NSimpleItemInfoDlgInBooks>.Instance = null;
        base.OnNotify_Close();
    }
}
