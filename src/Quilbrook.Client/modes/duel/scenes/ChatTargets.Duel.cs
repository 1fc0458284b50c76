using Quilbrook.Modes;

namespace Quilbrook.Social;

// The live duel's part of the chat's targets: its chat window, which shows the duel's lines.
internal sealed partial class LiveChatTargets
{
    public partial IDuelChatWindow? DuelWindow => NDualChatWindowGui.sm_Instance;
}
