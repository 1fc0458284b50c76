using Quilbrook.Data;
using Quilbrook.Items;

namespace Quilbrook.Heroes;

// The items' part of a hero's row: the sets of items recommended for it.
public partial class NCardData
{
    [Cell("recommand", Refers = typeof(NItemRecommandData))]
    public int[]? m_ItemRecommandIndex;
}
