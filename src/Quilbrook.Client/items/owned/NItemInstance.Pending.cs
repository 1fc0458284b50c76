/*
 * Gives each item the same fixed sequence, guid, type, data and points, whatever the constructor
 * receives.
 */
namespace Quilbrook.Items;

public partial class NItemInstance
{
    public NItemInstance() { }

    public NItemInstance(NItemData? itemData) { }

    public ulong ItemSeq => 0;

    public string m_ItemGuid => "";

    public NItemType GetItemType() => NItemType.None;

    public NItemData? m_ItemData => null;

    public uint EnhancePoint => 0;
}
