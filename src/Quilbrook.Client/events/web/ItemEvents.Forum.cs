using Quilbrook.Events;

namespace Quilbrook.Items;

// The forum's part of the items: an item's page.
internal static partial class ItemEvents
{
    internal static partial void OpenForum(int itemIndex) => NForumWebpage.OpenForum(NForumWebpage.ForumType.Forum_Item, itemIndex);
}
