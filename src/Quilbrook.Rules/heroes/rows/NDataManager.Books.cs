/*
 * Gives access to the collection goals, the country books and the special books. Each table is
 * created when its property is first read and kept from then on. Goals and country books are found
 * by id, but special books by their position among the shown ones, so the lookup and the count
 * share one filter and cannot drift apart.
 */
using Quilbrook.Heroes;
using static Quilbrook.Data.TableRules;

namespace Quilbrook.Data;

// Collections and hero books, the heroes' part of the tables.
public partial class NDataManager
{
    public MapTable<NCollectData> m_CollectDataMap =>
        field ??= new("collect", "LoadCollectData", "CollectDataPaths", row => row.m_Index, Binary);
    public MapTable<NBookInfoData> m_BookInfoDataMap => field ??= new("book", "LoadBookInfoData", "BookInfoDataPath", row => row.m_Index);
    public MapTable<NSpecialBookInfoData> m_SpecialBookInfoDataMap =>
        field ??= new("specialBook", "LoadSpecialBookInfoData", "SpecialBookInfoDataPath", row => row.m_Index);

    public OrderedDictionary<int, NCollectData> DATA_COLLECT_MAP => m_CollectDataMap.Rows;

    /// <summary>
    /// The filter runs anew at each enumeration, so positions follow the current rows in table
    /// order.
    /// </summary>
    private IEnumerable<NSpecialBookInfoData> ShownSpecialBooks => m_SpecialBookInfoDataMap.Rows.Values.Where(book => book.m_Show);

    public NCollectData? FindCollectData(int keyValue) => m_CollectDataMap.Find(keyValue);

    public NBookInfoData? FindBookInfoData(int keyValue) => m_BookInfoDataMap.Find(keyValue);

    /// <summary>
    /// Group 0 is ruled out before the search, which then looks for a book whose epic section
    /// contains the group.
    /// </summary>
    public bool IsEpicCard(int cardGroup) => cardGroup != 0 && m_BookInfoDataMap.First(book => book.m_Epic.Contains(cardGroup)) != null;

    /// <param name="keyValue">The position among the shown books, from 1; not an id.</param>
    public NSpecialBookInfoData? FindSpecialBookInfoData(int keyValue) => ShownSpecialBooks.ElementAtOrDefault(keyValue - 1);

    /// <summary>
    /// Also the highest valid position for FindSpecialBookInfoData: with 3 shown books, 1 to 3 find
    /// one, and 0 or 4 gives null.
    /// </summary>
    public int GetSpecialBookInfoDataCnt() => ShownSpecialBooks.Count();
}
