using Quilbrook.Guild;
using Quilbrook.Heroes;

namespace Quilbrook.Items;

public partial class NUpdateItemInfo
{
    private static partial bool GuildStorageShows(NItemInstance? item) => NGuildStorageDlg.TryItemDetail(item);
}
