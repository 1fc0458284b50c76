using Quilbrook.Guild;

namespace Quilbrook.Items;

public partial class NUpdateItemInfo
{
    private static partial bool GuildStorageShows(NItemInstance? item) => NGuildStorageDlg.TryItemDetail(item);
}
