using Quilbrook.Battle;

namespace Quilbrook.Items;

// The battle's part of the item screens: whether a battle is being fought.
public static partial class ItemMakeInfo
{
    private static partial bool InBattle() => NGameManager.sm_GameManager is not null;
}
