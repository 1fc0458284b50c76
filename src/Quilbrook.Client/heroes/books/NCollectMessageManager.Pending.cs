/*
 * Answers the item hint calls without opening a message: the index lookup returns false, and the
 * other two do nothing.
 */
namespace Quilbrook.Heroes;

public partial class NCollectMessageManager : Component
{
    public static NCollectMessageManager? sm_Instance => Current<NCollectMessageManager>.Instance;

    public bool OpenItemCollectMessageItemIndex(int itemIndex) => false;

    public void OpenItemCollectMessageItemType(NItemType type) { }

    public void OpenItemCollectMessageCharm() { }
}
