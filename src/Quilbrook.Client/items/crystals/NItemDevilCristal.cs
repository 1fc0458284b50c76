using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Items;

/// <summary>
/// Shown on the item scene while the player picks the hero who is to bind a devil crystal; a tap on a hero opens that
/// hero's devil crystal scene with the crystal. Closing it gives up the pick.
/// </summary>
public partial class NItemDevilCristal : NGuiBase
{
    public static NItemDevilCristal? sm_Instance => Current<NItemDevilCristal>.Instance;

    public override void OnClick_Close()
    {
        NPanelItemViewGui.sm_Instance?.CloseHeroSelected();
        NSession.sm_Session?.DevilcrystalInst = null;
        base.OnClick_Close();
    }
}
