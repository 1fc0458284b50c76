using Quilbrook.App;
using Quilbrook.User;

namespace Quilbrook.Net;

// Small service calls: push messages and chat servers.
public partial class NSession
{
    private const float PushNoticeSeconds = 2;

    /// <summary>Tells the server at which hours it may send messages.</summary>
    /// <param name="nPush">The choice just made, 1 for on and 0 for off, which only picks the confirmation.</param>
    public IEnumerator Process_PushOption(int nPush) =>
        Send(
            new WebPacket.PushOption { SendPacket = { push = NConfigManager.PushHours, sms = NConfigManager.PushHours } },
            _ =>
            {
                var key = nPush != 0 ? "Message_Push_Accept_ Global" : "Message_Push_Rejection_Global";
                IUserTargets.Now.NoticeText(NUtil.Localize(key, TimeNow.ToString("yyyy.M.d", Invariant.Culture)), PushNoticeSeconds);
            }
        );

    /// <summary>Nothing sends it, and its answer changes nothing.</summary>
    public IEnumerator Process_PushEventCheck() => Send(new WebPacket.PushEventCheck());

    public IEnumerator Process_ChatServerList() =>
        Send(
            new WebPacket.ChatServerList { IsScreenCover = false },
            reply =>
            {
                AdoptChatServers(reply.chatServer);
                IUserTargets.Now.Chat?.Connect_ChatCommunity();
            }
        );

    /// <summary>
    /// Nothing sends it: the guild's channel is on the general chat's servers, which <see cref="Process_ChatServerList"/> brings,
    /// and the lobby joins it itself. The list that comes back is not kept.
    /// </summary>
    public IEnumerator Process_ChatGuildServerList() =>
        Send(new WebPacket.ChatGuildServerList { IsScreenCover = false }, _ => IUserTargets.Now.Chat?.Connect_ChatGuild());
}
