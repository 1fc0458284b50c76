using Quilbrook.Social;

namespace Quilbrook.User;

// The chat's part of the account: the connection that the chat servers' replies connect, the player's number by which
// the chat knows the player's own lines, and the leaving of its server on signing out.
internal sealed partial class LiveUserTargets
{
    public partial IChatConnection? Chat => NetManager.sm_Instance;
}

public partial class NPlatformLoginManager
{
    private static partial void DisconnectChat() => NetManagerNew.sm_Instance?.Disconnect();
}
