/*
 * Gives null as a post's item data, whatever is attached.
 */
namespace Quilbrook.Events;

public partial class NPostInstance
{
    public NItemData? PostItemData => null;
}
