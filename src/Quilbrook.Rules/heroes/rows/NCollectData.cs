/*
 * Describes a collection goal with its texts, its reward and what has to be gathered. Hero ids go
 * straight into m_Cards, while each job entry is read into a JobCount and handed to AddJob, which
 * merges it into m_Jobs.
 */
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Heroes;

/// <summary>A goal to gather certain heroes, or a number of heroes of each job.</summary>
public partial class NCollectData
{
    [Cell("id")]
    public int m_Index;

    [Cell("category")]
    public int m_Catergory;

    [Cell("type")]
    public NCollect m_CollectType;

    [Cell("nameNs", Refers = typeof(TextTable))]
    public string m_NameNS = "";

    [Cell("descNs", Refers = typeof(TextTable))]
    public string m_DescNS = "";

    [Cell("rewardId", Refers = typeof(NRewardData))]
    public int m_RewardID;

    [Cell("card", As.List | As.Positive | As.Distinct, Refers = typeof(NCardData))]
    public List<int> m_Cards = [];
    public OrderedDictionary<NJobType, int> m_Jobs = [];

    [Cell("job")]
    private void AddJob(JobCount job)
    {
        // Entries for the same job add up: Mage 2 and then Mage 3 give Mage 5. Dropping None and
        // counts below 1 keeps each stored count positive.
        if (job.Count > 0 && job.Type != NJobType.None)
            m_Jobs[job.Type] = m_Jobs.GetValueOrDefault(job.Type) + job.Count;
    }

    internal sealed class JobCount
    {
        [Cell("type")]
        public NJobType Type;

        [Cell("count")]
        public int Count;
    }
}
