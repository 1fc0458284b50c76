using Quilbrook.User;
using static Quilbrook.Data.TableRules;

namespace Quilbrook.Data;

// The referral rewards, the user's part of the tables.
public partial class NDataManager
{
    public ListTable<MReferralRewardData> m_RerferralDataMap =>
        field ??= new("referral", "LoadReferralData", "ReferralRewardDataPaths", EmptiedByFile | Wrapped)
        {
            AfterFile = data => data.ArrangeReferrals(),
        };

    /// <summary>The two level rewards, blank where the file has none, and then the invitation rewards.</summary>
    public List<MReferralRewardData> ReferralDataMap => m_RerferralDataMap.Rows;

    private void ArrangeReferrals()
    {
        var rows = m_RerferralDataMap.Held;
        var levels = rows.FindAll(row => row.requireLevel > 0);
        rows.RemoveAll(row => row.requireLevel > 0);
        rows.InsertRange(0, [levels.FirstOrDefault(new MReferralRewardData()), levels.Skip(1).LastOrDefault(new MReferralRewardData())]);
    }
}
