/*
 * Passes the item to the storage dialog and returns whether it was handled.
 */
using Quilbrook.Guild;

namespace Quilbrook.Heroes;

public partial class NUpdateItemInfo
{
    private static partial bool GuildStorageShows(NItemInstance? item) => NGuildStorageDlg.TryItemDetail(item);
}
