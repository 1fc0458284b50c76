/*
 * Lets other code reach the current hero-pick panel through Current.
 */
namespace Quilbrook.Items;

public partial class NItemDevilCristal : NGuiBase
{
    public static NItemDevilCristal? sm_Instance => Current<NItemDevilCristal>.Instance;
}
