using Quilbrook.App;
using Quilbrook.Battle;

namespace Quilbrook.Items;

// The battle's part of the item screens: whether a battle is being fought, and its manager, over which an item's
// information opens.
public static partial class ItemMakeInfo
{
    private static partial bool InBattle() => NGameManager.sm_GameManager is not null;
}

public partial class NUpdateItemInfo
{
    private static partial NManagerBase? BattleManager => NGameManager.sm_GameManager;
}
