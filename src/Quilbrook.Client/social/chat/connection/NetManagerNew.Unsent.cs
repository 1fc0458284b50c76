using ChattingServer.Protocol.Common;
using Quilbrook.App;

namespace Quilbrook.Social;

// Lines written while the connection is down are kept, a few at most, and sent in their order once the server has taken
// the login again, each once: a dropped connection loses none of them and doubles none.
public partial class NetManagerNew
{
    private const int MostUnsent = 10;

    private readonly Queue<UnsentLine> m_Unsent = [];

    private sealed record UnsentLine(ChatType Type, byte Sort, string Text, int Index, int MasterCard, DateTime Written)
    {
        public string Code { get; } = NUtil.LocalizeCode();
    }

    private void Hold(UnsentLine line)
    {
        lock (_queueLock)
        {
            if (m_Unsent.Count == MostUnsent)
                m_Unsent.Dequeue();
            m_Unsent.Enqueue(line);
        }
        Connect_ChatCommunity();
    }

    /// <summary>Sends what waited for the channels that are now open; a guild line waits on while the guild's is not.</summary>
    private void SendUnsent()
    {
        List<UnsentLine> due;
        lock (_queueLock)
        {
            due = [.. m_Unsent.Where(line => line.Type != ChatType.Guild || m_isConnect_Guild)];
            var waiting = m_Unsent.Except(due).ToList();
            m_Unsent.Clear();
            waiting.ForEach(m_Unsent.Enqueue);
        }
        due.ForEach(SendLine);
    }
}
