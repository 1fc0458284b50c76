/*
 * Rebuilds the rows from the list in NMercenaryInven, clearing the old ones first and
 * repositioning last.
 */
using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Heroes;

/// <summary>The ranking of the most hired mercenaries.</summary>
public partial class NMercenaryRankInvenGui : NAddScrollViewItem
{
    public Node? m_Empty;

    public void UpdateGui()
    {
        UnActiveChild();
        var shown = 0;
        foreach (var (place, entry) in (NMercenaryInven.sm_Instance?.m_RankList ?? []).Index())
        {
            // A skipped entry still uses up its place: if the second of three has no row data,
            // places 1 and 3 show.
            if (NDataManager.sm_Instance?.FindCardData((int)entry.mercenary_card_index) is null)
                continue;
            if (AddItemSelf<NMercenaryRankGui>() is not { } row)
                continue;
            row.Show(entry, place + 1);
            shown++;
        }
        m_Empty?.Active = shown == 0;
        ResetPosition();
    }
}
