using ChattingServer.Protocol;
using ChattingServer.Protocol.Common;
using Google.FlatBuffers;
using Newtonsoft.Json;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Social;

// What the chat server sends. Frames arrive on the socket's receive thread; lines and notices wait under the lock for the
// main thread, and flags are written whole.
public partial class NetManagerNew
{
    private readonly Lock _queueLock = new();
    private readonly List<tsChatData> m_ChatList = [];
    private readonly List<NNoticeData> m_NoticeList = [];

    /// <summary>One received operator notice.</summary>
    public sealed record NNoticeData(string notice, int interval, string popup, string page);

    /// <summary>Acts on one frame, on the receive thread. A body that does not hold its table is dropped.</summary>
    public void Handler(FlatBufferRequestInfo info)
    {
        var body = new ByteBuffer(info.Body);
        switch (info.Key)
        {
            case nameof(SC_Hello_Ntf) when SC_Hello_Ntf.VerifySC_Hello_Ntf(info.Body):
                OnHello(SC_Hello_Ntf.GetRootAsSC_Hello_Ntf(body));
                break;
            case nameof(SC_Login_Res) when SC_Login_Res.VerifySC_Login_Res(info.Body):
                OnLogin(SC_Login_Res.GetRootAsSC_Login_Res(body));
                break;
            case nameof(SC_ChangeChannel_Res) when SC_ChangeChannel_Res.VerifySC_ChangeChannel_Res(info.Body):
                OnChannelChanged(SC_ChangeChannel_Res.GetRootAsSC_ChangeChannel_Res(body));
                break;
            case nameof(SC_Chatting_Ntf) when SC_Chatting_Ntf.VerifySC_Chatting_Ntf(info.Body):
                var line = SC_Chatting_Ntf.GetRootAsSC_Chatting_Ntf(body);
                Log.Info("[Recv] : " + line.Message);
                RegistChat(line);
                break;
            case nameof(SC_Notice_Ntf) when SC_Notice_Ntf.VerifySC_Notice_Ntf(info.Body):
                OnNotice(SC_Notice_Ntf.GetRootAsSC_Notice_Ntf(body));
                break;
            case nameof(SC_Notice_GuildWarState_Ntf) when SC_Notice_GuildWarState_Ntf.VerifySC_Notice_GuildWarState_Ntf(info.Body):
                OnGuildWarState(SC_Notice_GuildWarState_Ntf.GetRootAsSC_Notice_GuildWarState_Ntf(body));
                break;
            case nameof(SC_UserDeportation_Ntf):
                (m_isConnect_Guild, try_connect_Guild) = (false, false);
                ChatGuild.Store?.IsDeportationChat = true;
                break;
        }
    }

    /// <summary>Turns a received line into the store's form and queues it; the writer's language code comes off the text.</summary>
    public void RegistChat(SC_Chatting_Ntf received)
    {
        var line = new tsChatData
        {
            nick_name = received.Nickname ?? "",
            seq = received.UserSeq ?? "",
            chat_type = (sbyte)received.ChatType,
            get_type = received.GetType,
            index = (int)received.Index,
            master_card_index = (int)received.CardIndex,
            chat_dt = received.ChatDateTime ?? "",
        };
        (line.languageCode, line.chat) = SplitLanguage(received.Message ?? "");
        lock (_queueLock)
            m_ChatList.Add(line);
    }

    /// <summary>The code in front of a text and the rest, or no code and the whole text when the front is no known code.</summary>
    public static (string Code, string Text) SplitLanguage(string message) =>
        NChatManager.IsAutoTrans && message.IndexOf('|') is > 0 and var bar && NChatManager.IsLanguageCode(message[..bar])
            ? (message[..bar], message[(bar + 1)..])
            : ("", message);

    /// <summary>
    /// On the main thread: hands the waiting lines, then the waiting notices, to the chat store. Each leaves its queue as it
    /// is handed on, so that one that fails, for a store that is gone, fails once.
    /// </summary>
    private void DeliverReceived()
    {
        lock (_queueLock)
        {
            while (m_ChatList is [var line, ..])
            {
                m_ChatList.RemoveAt(0);
                NChatManager.Add_Chat(line, simpleChatLimit: true);
            }
            while (m_NoticeList is [var notice, ..])
            {
                m_NoticeList.RemoveAt(0);
                NChatManager.Add_Notice(notice.notice, notice.interval, notice.popup, notice.page);
            }
        }
    }

    private void OnHello(SC_Hello_Ntf hello)
    {
        m_ChattingClinet?.SetHello(hello.Seed);
        m_ChattingClinet?.Send_Login_Req(
            "",
            NUserInstance.sm_Instance?.m_NickName ?? "",
            NSession.sm_Session?.SessoinKey ?? "",
            ChatGuild.Store?.GuildSeq ?? 0
        );
    }

    private void OnLogin(SC_Login_Res answer)
    {
        try_connect = false;
        if (answer.Result != ChatResultCode.OK)
        {
            Log.Warning($"[SC_Login_Res] Error {answer.Result}");
            return;
        }
        (m_isConnect_Guild, m_isLoggedIn) = (answer.GuildChannel != 0, true);
        m_LastSendTime = Clock.Now;
        var dialled = m_DialledChannel;
        m_DialledChannel = 0;
        if (dialled != 0 && dialled != (uint)answer.GeneralChannel && NSession.sm_Session is { } session)
        {
            // Where the player is now; the answer to the change brings the dialled channel and its tip.
            session.SelectChannel = (uint)answer.GeneralChannel;
            ChannelChange(ChannelType.General, dialled);
        }
        else
            AdoptChannel((uint)answer.GeneralChannel);
        SendUnsent();
    }

    private void OnChannelChanged(SC_ChangeChannel_Res answer)
    {
        if (answer.Type == ChannelType.General)
        {
            try_connect = false;
            AdoptChannel((uint)answer.ChannelId);
        }
        else if (answer.Type == ChannelType.Guild)
        {
            (m_isConnect_Guild, try_connect_Guild) = (answer.ChannelId != 0, false);
            SendUnsent();
        }
    }

    private void AdoptChannel(uint channel)
    {
        if (NSession.sm_Session is { } session && (session.SelectChannel != channel || NChatManager.Channel != channel))
        {
            session.SelectChannel = channel;
            m_ChangeChannel = true;
        }
    }

    private void OnNotice(SC_Notice_Ntf notice)
    {
        Log.Info(notice.Message ?? "");
        Log.Info(notice.Interval.ToString(Invariant.Culture));
        Log.Info(notice.Popup ?? "");
        Log.Info(notice.Page ?? "");
        lock (_queueLock)
            m_NoticeList.Add(new(notice.Message ?? "", notice.Interval, notice.Popup ?? "", notice.Page ?? ""));
    }

    private static void OnGuildWarState(SC_Notice_GuildWarState_Ntf notice)
    {
        var state = (NGuildWarState)notice.GuildWarState;
        NetGuildWarInfo? info = null;
        try
        {
            info = JsonConvert.DeserializeObject<NetGuildWarInfo>(notice.NetGuildWarInfo ?? "");
        }
        catch (JsonException unreadable)
        {
            Log.Warning($"[SC_Notice_GuildWarState_Ntf] {unreadable.Message}");
        }
        ChatGuild.Store?.SetGuildStateByChat(state, info);
        Log.Info($"[SC_Notice_GuildWarState_Ntf][{state}][{notice.NetGuildWarInfo}]");
    }
}
