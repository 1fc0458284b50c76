using Quilbrook.Items;

namespace Quilbrook.Heroes;

// The items' part of the heroes' replies: the bag and the materials' bag, the item scene's view of a deck, the costume
// screen and scene that they redraw, and the box that shows what a sale of heroes brought.
internal sealed partial class LiveHeroTargets
{
    public partial IItemInvenScreen? Bag => NPanelItemInvenGui.sm_Instance;

    public partial IItemInvenScreen? Materials => NPanelMatInvenGui.sm_Instance;

    public partial IItemViewPanel? ItemView => NPanelItemViewGui.sm_Instance;

    public partial ICostumeScreen? HeroCostumes => NSceneCostumeRootGui.sm_Instance;

    public partial ICostumeScene? CostumeScene => NCostumeManager.sm_Instance;

    public partial void ShowSale(long goldBefore, long gold, List<NCardInstance?> sold) =>
        NSellRewardGui.ShowSale(goldBefore, gold)?.AddMat(sold);
}
