using Quilbrook.Social;
using static Quilbrook.Data.TableRules;

namespace Quilbrook.Data;

// The senders that a letter names, the social rows' part of the tables.
public partial class NDataManager
{
    public ListTable<NPostSenderData> m_PostSenderData => field ??= new("postSender", "LoadPostSenderData", "PostSenderData", Binary);

    public NPostSenderData? FindPostSenderData(int senderindex) =>
        m_PostSenderData.Rows.Find(sender => sender.m_SenderIndex == senderindex);
}
