using Quilbrook.Modes;

namespace Quilbrook.Heroes;

// The stages' part of the item slot: whether it lies over the lists of a stage's drops, from which an item is picked.
public partial class NUpdateItemInfo
{
    private static partial bool OverStageDrops() =>
        NAdventureDropItemDlgGui.sm_Instance is not null || NStartCrystalDungeonDlg.sm_Instance is not null;
}
