using Quilbrook.App;
using Quilbrook.Heroes;

namespace Quilbrook.Items;

/// <summary>What replies change on an item's information panel: its lock, or the panel closed.</summary>
public interface IItemInfoPanel : IClosable
{
    void UpdateItemLock();
}

/// <summary>What replies change on the dialog of an item's information: the item, shown again.</summary>
public interface IItemInfoDialog
{
    /// <summary>Shows the item again, over the frames that follow.</summary>
    void StartUpdate(NItemInstance item);
}

/// <summary>What replies change on the comparison of two items: the time that their limits leave.</summary>
public interface IItemComparison
{
    void RefreshPriodTime();
}
