using Quilbrook.Social;

namespace Quilbrook.Net;

// The chat's part of the sign-in: the player's number, by which the chat knows the player's own lines.
public partial class NSession
{
    private static partial void TellChatSender(string userNumber) => NChatManager.LastSessionKey = userNumber;
}
