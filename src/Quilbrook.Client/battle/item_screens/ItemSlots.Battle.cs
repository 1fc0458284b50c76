using Quilbrook.App;
using Quilbrook.Battle;

namespace Quilbrook.Heroes;

// The battle's part of the item slot: the battle's manager, over which an item's information opens.
public partial class NUpdateItemInfo
{
    private static partial NManagerBase? BattleManager => NGameManager.sm_GameManager;
}
