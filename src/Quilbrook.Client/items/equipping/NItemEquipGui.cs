using Quilbrook.App;

namespace Quilbrook.Items;

/// <summary>The frame shown while the player picks a hero to wear an item; closing it gives up the pick.</summary>
public partial class NItemEquipGui : NGuiBase, IClosable
{
    public static NItemEquipGui? sm_Instance => Current<NItemEquipGui>.Instance;

    public override void OnClick_Close()
    {
        NPanelItemViewGui.sm_Instance?.CancleItemEquip();
        base.OnClick_Close();
    }
}
