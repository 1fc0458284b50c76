namespace Quilbrook.Battle;

/// <summary>Which side of an item a buff comes from, and so which of the item's levels scales it.</summary>
public enum NItemBuffType
{
    Item_None,
    Item_Normal,
    Item_Amp,
    Item_Set,
    Item_Charm,
    Item_Devil,
}
