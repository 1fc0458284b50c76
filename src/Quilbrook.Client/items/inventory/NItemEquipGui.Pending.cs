/*
 * Gives callers the current equip frame, or null without one.
 */
namespace Quilbrook.Items;

public partial class NItemEquipGui : NGuiBase
{
    public static NItemEquipGui? sm_Instance => Current<NItemEquipGui>.Instance;
}
