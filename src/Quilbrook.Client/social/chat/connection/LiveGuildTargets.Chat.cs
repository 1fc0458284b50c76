using Quilbrook.Social;

namespace Quilbrook.Guild;

// The chat's part of the guild's targets: the guild's channel, which the guild's replies open, close and expel a member from.
internal sealed partial class LiveGuildTargets
{
    public partial void ConnectGuildChat() => NetManagerNew.sm_Instance?.Connect_ChatGuild();

    public partial void DisconnectGuildChat() => NetManagerNew.sm_Instance?.DisconnectGuild();

    public partial void ExpelFromGuildChat(ulong userSeq) => NetManagerNew.sm_Instance?.Request_UserDeportation(userSeq);
}
