using Quilbrook.Heroes;

namespace Quilbrook.Items;

/// <summary>What replies change on the panel of an item's options: the item before and after, and what it presents.</summary>
public interface IAwakenPanel
{
    void SetOldItemInfo(NItemInstance item);

    void ItemAwakePresent(NItemInstance item);

    void ChangeAwalePresent(NItemInstance item);

    /// <summary>A protection ticket kept the failed amplification from harm.</summary>
    void MarkProtected();

    void ItemAmplifyPresent(bool isSucc, byte failType, NItemInstance item);

    void UpdatePanelItemInfo(NItemInstance item, bool isRefresh);

    void UpdateInitAmpInfo();
}
