/*
 * Describes the hero books: one row type for a country's book and one for the extra pages. A
 * country's book holds lists of numbers by section and two lists of collections, each of which has
 * a name, a reward and the card kinds that belong to it. NDataManager reads both types into tables
 * of their own and searches them there.
 */
using Quilbrook.Data;

namespace Quilbrook.Heroes;

/// <summary>The hero book of one country: the card groups of each section, and its collections.</summary>
public partial class NBookInfoData
{
    [Cell("id")]
    public int m_Index;

    [Cell("country", Parser = nameof(ToCountry))]
    public NCountry m_Country;

    [Cell("king", As.Sparse | As.Distinct)]
    public List<int> m_King = [];

    [Cell("executor", As.Sparse | As.Distinct)]
    public List<int> m_Executor = [];

    /// <summary>
    /// Holds card groups, not hero ids: NDataManager.IsEpicCard looks a group up here across the
    /// books of the countries.
    /// </summary>
    [Cell("epic", As.Sparse | As.Distinct)]
    public List<int> m_Epic = [];

    [Cell("normal", As.Sparse | As.Distinct)]
    public List<int> m_Normal = [];

    [Cell("collect", As.Sparse | As.Distinct)]
    public List<int> m_Collect = [];

    [Cell("hero")]
    public List<NBookCollectInfo> m_Hero = [];

    [Cell("monster")]
    public List<NBookCollectInfo> m_Monster = [];

    private static NCountry ToCountry(string text) => EnumNames.Parse<NCountry>(text, parser: "to NCountry");

    public partial class NBookCollectInfo
    {
        [Cell("nameNs", Refers = typeof(TextTable))]
        public string m_Name = "";

        [Cell("world")]
        public int m_World;

        [Cell("rewardId", Refers = typeof(NRewardData))]
        public int m_RewardId;

        [Cell("kind", As.Sparse | As.Distinct)]
        public List<int> m_CardKind = [];
    }
}

/// <summary>An extra page of the books, which lists card kinds.</summary>
public partial class NSpecialBookInfoData
{
    [Cell("id")]
    public int m_Index;

    [Cell("title", Refers = typeof(TextTable))]
    public string titleNS = "";

    /// <summary>
    /// A hidden page also drops out of the numbering that FindSpecialBookInfoData uses: of pages A,
    /// B and C with B hidden, position 2 is C.
    /// </summary>
    [Cell("show")]
    public bool m_Show;

    [Cell("special", As.Sparse | As.Distinct)]
    public List<int> m_Special = [];
}
