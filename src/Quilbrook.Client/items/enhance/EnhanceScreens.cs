namespace Quilbrook.Items;

/// <summary>What replies change on the item's enhance screen: the presentation of the points gained.</summary>
public interface IItemEnhanceScreen
{
    /// <summary>Shows the item as it now is and presents its enhancement.</summary>
    void BeginEnhancePresent();
}

/// <summary>What replies change on the scene of a set's unlocking: its presentation.</summary>
public interface ISetUnlockScene
{
    void StartDirection();
}
