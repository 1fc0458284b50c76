/*
 * Runs the chat client against a fake server on a loopback socket and checks what arrives at the
 * other end: requests at the server, or lines, tips and screen calls at the client. The
 * constructor points the session at the server's port, and LogIn then dials, accepts, answers and
 * waits until the client counts as logged in. Two kinds of time matter. The client moves on when
 * frames are stepped, while bytes on the socket need real time, so waiting code does both. What
 * the server sends is seen by the store only after such a wait.
 */
using ChattingServer.Protocol;
using ChattingServer.Protocol.Common;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.Social;

namespace Quilbrook.Tests.Social;

/// <summary>The client's chat connection against a chat server on a real loopback socket.</summary>
public sealed class ChatConnectionTests : ClientTest
{
    /// <summary>
    /// Field initializers run before the constructor's body, so the port is known by the time the
    /// session is pointed at it.
    /// </summary>
    private readonly FakeChatServer server = new();

    public ChatConnectionTests()
    {
        Session.SessoinKey = "12:secret";
        Session.HeatBeat();
        // This is the part of the session key before the colon; the whole key goes out in the
        // login.
        NChatManager.LastSessionKey = "12";
        (Session.m_CommunityServerList, Session.m_CommunityServerPort) = (["127.0.0.1"], server.Port);
    }

    private static NetManagerNew Chat => NetManagerNew.sm_Instance!;

    private static NChatManager Store => NChatManager.sm_Instance!;

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The header tells that the login travelled enciphered, while the body handed out by the
    /// server can already be read as a plain table.
    /// </summary>
    [Fact]
    public void The_login_goes_enciphered_with_the_session_key_and_the_answer_s_channel_reaches_the_store()
    {
        var login = LogIn(general: 3);

        Assert.True(login.Header.IsEncrypt);
        var read = CS_Login_Req.GetRootAsCS_Login_Req(new(login.Body));
        Assert.Equal((1, "", "12:secret", 0UL), (read.Version, read.AuthKey, read.UserSeq, read.GuildChannel));
        // The channel is waited for on its own, since being logged in is a different condition
        // from the store having it.
        Until(() => NChatManager.Channel == 3);
        Assert.Equal("You entered channel 3.", Store.Tips[^1].chat);
    }

    /// <summary>
    /// A known code before the bar becomes the line's language and is cut off. With "xx", which
    /// isn't taken as a language, or with no bar at all, the text stays whole and the language
    /// empty.
    /// </summary>
    [Fact]
    public void Lines_reach_the_store_in_their_order_before_a_notice_with_their_language_taken_off()
    {
        LogIn(general: 1);
        server.Line("Ash", "ko|annyeong");
        // Sent between the first line and the second, but it lands in Tips, so ChatDatas still
        // ends at three lines.
        server.Send(
            nameof(SC_Notice_Ntf),
            builder => SC_Notice_Ntf.CreateSC_Notice_Ntf(builder, builder.CreateString("Fair today"), 0).Value
        );
        server.Line("Bo", "xx|whole");
        server.Line("Cy", "no code");

        Until(() => Store.ChatDatas.Length == 3);
        Assert.Equal(
            [("Ash", "ko", "annyeong"), ("Bo", "", "xx|whole"), ("Cy", "", "no code")],
            Store.ChatDatas.Select(line => (line.nick_name, line.languageCode, line.chat))
        );
        Until(() => Store.Tips.Any(line => line.chat == "Fair today"));
    }

    /// <summary>
    /// Entering a channel gives a window line and a channel change but no toast. The guild's line
    /// goes through the group call instead of Add_Chat, and the notice runs its overlay to the end
    /// before the duel line is added.
    /// </summary>
    [Fact]
    public void Each_message_reaches_the_store_the_open_chat_windows_and_the_toast_and_a_notice_its_overlay_in_order()
    {
        var screens = new Recorded();
        // Set before the login, because the channel's own message is the first thing expected.
        ReplyTargets.Record<IChatTargets>(screens);

        LogIn(general: 3);
        server.Line("Ash", "hello");
        server.Line("Bo", "to the guild", type: ChatType.Guild);
        server.Send(
            nameof(SC_Notice_Ntf),
            builder => SC_Notice_Ntf.CreateSC_Notice_Ntf(builder, builder.CreateString("Fair today"), 0).Value
        );
        // The notice was sent last and messages keep their order, so once it is in, the two lines
        // are too. The duel line below is added locally and must wait for this to come last.
        Until(() => Store.Tips.Any(line => line.chat == "Fair today"));
        NChatManager.Add_Chat(new tsChatData { chat_type = (sbyte)NChatType.Dual, chat = "well played" }, simpleChatLimit: true);

        Assert.Equal(
            [
                "window: You entered channel 3.",
                "window: channel",
                "window: hello",
                "toast hello",
                "window group 3: to the guild",
                "toast to the guild",
                "window: Fair today",
                "notice Fair today",
                "notices: end",
                "duel window: well played",
                "toast well played",
            ],
            screens.Seen
        );
        // The duel line and the notice are shown but stay out of both of these lists.
        Assert.Equal(["hello"], Store.ChatDatas.Select(line => line.chat));
        Assert.Equal(["to the guild"], Store.GuildChatDatas.Select(line => line.chat));
    }

    /// <summary>
    /// Open being false also makes ShowsChat false. Nothing is recorded even for the channel
    /// entered at login, yet the line is stored.
    /// </summary>
    [Fact]
    public void With_the_chat_windows_closed_on_a_screen_without_the_chats_notices_a_line_is_only_kept()
    {
        var screens = new Recorded { Open = false };
        ReplyTargets.Record<IChatTargets>(screens);

        LogIn(general: 3);
        server.Line("Ash", "hello");

        Until(() => Store.ChatDatas.Length == 1);
        Assert.Empty(screens.Seen);
    }

    [Fact]
    public void A_line_that_comes_when_the_chats_store_is_gone_fails_with_its_name()
    {
        LogIn(general: 3);
        // The login's answer has to be stored before the store goes, or its message could meet the
        // missing store as well.
        Until(() => NChatManager.Channel == 3);
        Store.Remove();
        StepFrames();

        // With no store there is no condition to wait on, so a fixed count is used: 100 frames
        // with 5 ms after each, about half a second.
        server.Line("Ash", "hello");
        // The line crosses a real socket: give it real time, a frame at a time.
        for (var frame = 0; frame < 100; frame++, Thread.Sleep(5))
            StepFrames();

        ExpectError("The store NChatManager is missing.");
        // The line has gone with its error, where it would fail again each frame, which the end of the test would find.
        StepFrames();
    }

    /// <summary>
    /// The login is the last thing sent, so the silence counts from there: nothing at 29 seconds, a
    /// message at 29 + 1.1 = 30.1.
    /// </summary>
    [Fact]
    public void A_keep_alive_goes_after_thirty_seconds_without_a_send_and_not_before()
    {
        LogIn(general: 1);
        StepSeconds(29);
        Assert.False(server.HasMore);

        StepSeconds(1.1f);
        Assert.NotEmpty(server.Next(nameof(CS_HeatBeat_Ntf), Step).Body);
    }

    /// <summary>
    /// The client dials for channel 250 and the login answers 201, so it has to ask for 250 itself.
    /// LogIn is not used here, since it would dial by Connect_ChatCommunity.
    /// </summary>
    [Fact]
    public void A_channel_dialled_on_another_server_is_asked_for_when_its_login_gives_another()
    {
        Chat.ReconnectTo(250, "127.0.0.1", server.Port);
        server.Accepted(Step);
        server.Next(nameof(CS_Login_Req), Step);
        server.Answer(general: 201);

        var change = CS_ChangeChannel_Req.GetRootAsCS_ChangeChannel_Req(new(server.Next(nameof(CS_ChangeChannel_Req), Step).Body));
        Assert.Equal((ChannelType.General, 250UL), (change.Type, change.ChannelId));
    }

    /// <summary>
    /// The line is held until the login is through, and the player's language is put before it. The
    /// further half second without traffic shows that it isn't sent a second time.
    /// </summary>
    [Fact]
    public void A_line_written_while_the_chat_is_down_goes_once_after_the_login()
    {
        Chat.Chat("Rowan", (byte)NChatType.Normal, 0, "anyone?", 0, "12:secret");
        LogIn(general: 1);

        var line = CS_Chatting_Ntf.GetRootAsCS_Chatting_Ntf(new(server.Next(nameof(CS_Chatting_Ntf), Step).Body));
        Assert.Equal("en|anyone?", line.Message);
        StepSeconds(0.5f);
        Assert.False(server.HasMore);
    }

    /// <summary>
    /// Item 8201 is passed in first but not announced, so the hero 63 leads. The story's gain comes
    /// from a separate call and still waits its turn behind it.
    /// </summary>
    [Fact]
    public void Rare_gains_are_announced_one_a_second_in_their_order()
    {
        LogIn(general: 1);
        NChatManager.Broadcast_Chat(
            NBroadcastChatWay.Shop,
            [
                new() { RewardReposit = NRewardReposit.ItemInven, RewardIndex = 8201 },
                new() { RewardReposit = NRewardReposit.CardInven, RewardIndex = 63 },
            ]
        );
        NChatManager.Broadcast_Chat(NBroadcastChatWay.Story, NChatType.GainItem, 8202);

        var first = CS_Chatting_Ntf.GetRootAsCS_Chatting_Ntf(new(server.Next(nameof(CS_Chatting_Ntf), Step).Body));
        var sent = Clock.Time;
        var second = CS_Chatting_Ntf.GetRootAsCS_Chatting_Ntf(new(server.Next(nameof(CS_Chatting_Ntf), Step).Body));
        Assert.Equal((ChatType.GainCard, 63u, "en|Shop"), (first.ChatType, first.Index, first.Message));
        Assert.Equal((ChatType.GainItem, 8202u, "en|Story"), (second.ChatType, second.Index, second.Message));
        // Measured on the game's clock between two arrivals; 0.95 leaves a little room below the
        // full second.
        Assert.True(Clock.Time - sent >= 0.95f);
    }

    /// <summary>
    /// Unlike a line from the socket, whose failure is reported as an error in a frame, this call
    /// throws straight to its caller.
    /// </summary>
    [Fact]
    public void A_gain_announced_when_the_chats_store_is_gone_fails_with_its_name()
    {
        Store.Remove();
        StepFrames();

        var missing = Assert.Throws<MissingStoreException>(() =>
            NChatManager.Broadcast_Chat(NBroadcastChatWay.Story, NChatType.GainItem, 8202)
        );
        Assert.Equal(nameof(NChatManager), missing.Store);
    }

    /// <summary>
    /// With three addresses, a fresh draw in any of ten calls would be likely to change the pick.
    /// No frame is stepped between the calls, so the first attempt is still open.
    /// </summary>
    [Fact]
    public void No_server_is_drawn_while_an_attempt_is_under_way()
    {
        Session.m_CommunityServerList = ["127.0.0.1", "127.0.0.2", "127.0.0.3"];
        Chat.Connect_ChatCommunity();
        var (index, address) = (Session.m_ConnectServerIndex, Session.m_CommunityServerIP);

        for (var draw = 0; draw < 10; draw++)
            Chat.Connect_ChatCommunity();
        Assert.Equal((index, address), (Session.m_ConnectServerIndex, Session.m_CommunityServerIP));
    }

    /// <summary>
    /// The login is read before it is answered, which also takes it out of the way of the next
    /// message a test asks for. It is returned for tests that look into it.
    /// </summary>
    private FlatBufferRequestInfo LogIn(ulong general)
    {
        Chat.Connect_ChatCommunity();
        server.Accepted(Step);
        var login = server.Next(nameof(CS_Login_Req), Step);
        server.Answer(general);
        Until(() => Chat.IsLoggedIn);
        return login;
    }

    /// <summary>
    /// Handed to the server's waiting methods, so that the client keeps running while the server
    /// waits for it.
    /// </summary>
    private static void Step() => StepFrames();

    /// <summary>The live chat store, and chat windows, toasts and notices that write down what they are asked to show.</summary>
    private sealed class Recorded : RecordedScreens, IChatTargets, IChatWindow, IDuelChatWindow
    {
        public NChatManager Chat => ReplyTargets.Required(NChatManager.sm_Instance);

        public IChatWindow? Window => IfOpen<IChatWindow>();

        public IDuelChatWindow? DuelWindow => IfOpen<IDuelChatWindow>();

        public bool ShowsChat => Open;

        /// <summary>
        /// The tests compare these texts word for word, and their order is the order of the calls.
        /// </summary>
        public void Toast(tsChatData line) => See($"toast {line.chat}");

        public void ShowNotice(NNoticeInfo notice) => See($"notice {notice.notice}");

        public void EndNotices() => See("notices: end");

        void IChatWindow.Add_Chat(tsChatData line) => See($"window: {line.chat}");

        void IChatWindow.Update_AddChat(int group, tsChatData? line) => See($"window group {group}: {line?.chat}");

        void IChatWindow.ChangeChannel() => See("window: channel");

        void IDuelChatWindow.Add_Chat_Dual(tsChatData? data) => See($"duel window: {data?.chat}");
    }

    /// <summary>Steps frames until the condition holds, giving the socket real time between them.</summary>
    private static void Until(Func<bool> condition)
    {
        // The condition is tested before the first step, so one that already holds costs no frame.
        // The limit is five seconds of real time, whatever the game's clock says.
        for (var end = DateTime.UtcNow.AddSeconds(5); !condition(); StepFrames())
        {
            Assert.True(DateTime.UtcNow < end, "The chat did not get there.");
            Thread.Sleep(2);
        }
    }
}
