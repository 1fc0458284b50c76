using System.Net;
using ChattingServer.Protocol;
using ChattingServer.Protocol.Common;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.Realm;
using WebPacket;
using ChatServer = Quilbrook.Realm.ChatServer;

namespace Quilbrook.Tests.Realm;

/// <summary>The realm's chat server on a real loopback socket, with players who have logged in to the game server.</summary>
public sealed class ChatServerTests : RealmTest
{
    private readonly List<ChatPeer> peers = [];
    private ChatServer? chat;
    private int port;

    public ChatServerTests() => Serve(ChatServer.Usual, ChatServer.UsualLines);

    public override void Dispose()
    {
        peers.ForEach(peer => peer.Dispose());
        chat?.Dispose();
        base.Dispose();
    }

    [Fact]
    public void A_line_comes_back_to_all_of_the_channel_under_the_account_s_name_and_number()
    {
        var (ash, ashKey) = SignIn("ash", "Ashling");
        var (bo, boKey) = SignIn("bo", "Bodkin");

        Assert.Equal((ChatResultCode.OK, 1UL, 0UL), Answer(ash.Login(ashKey, guild: 9)));
        Assert.Equal(ChatResultCode.OK, bo.Login(boKey).Result);
        ash.Say(ChatType.Normal, "en|" + new string('a', 60));

        foreach (var peer in new[] { ash, bo })
        {
            var line = peer.NextLine();
            Assert.Equal(("Ashling", ChatType.Normal, ashKey.Split(':')[0]), (line.Nickname, line.ChatType, line.UserSeq));
            Assert.Equal("en|" + new string('a', 50), line.Message);
        }
    }

    [Theory]
    [InlineData(true, "not-a-key")]
    [InlineData(false, null)]
    public void A_login_without_a_signed_in_key_is_refused_and_hung_up(bool encipher, string? key)
    {
        var (peer, realKey) = SignIn("ash", "Ashling");

        Assert.NotEqual(ChatResultCode.OK, peer.Login(key ?? realKey, encipher: encipher).Result);
        for (var wait = 0; wait < 50 && !peer.Closed; wait++)
            Thread.Sleep(20);
        Assert.True(peer.Closed);
    }

    [Fact]
    public void A_source_that_guesses_keys_waits_for_the_accounts_it_guessed_while_every_other_game_of_its_machine_logs_in()
    {
        // Games on one machine that log in at once all get in, however many more than the guesses that a source may make.
        var games = Enumerable.Range(0, 3 * ChatServer.GuessesAtOnce).Select(game => SignIn($"game {game}", $"Game{game}")).ToList();
        // Each on a thread of its own, which waits for its answer without holding up the server's.
        var logins = games.ConvertAll(game =>
            Task.Factory.StartNew(() => game.Peer.Login(game.Key).Result, TaskCreationOptions.LongRunning)
        );
        Assert.All(logins, login => Assert.Equal(ChatResultCode.OK, login.Result));

        var (ash, ashKey) = SignIn("ash", "Ashling");
        var (bo, boKey) = SignIn("bo", "Bodkin");
        Assert.Equal(ChatResultCode.OK, ash.Login(ashKey).Result);

        // Wrong keys from 127.0.0.1, for Bodkin's account and for made-up ones: the first few are looked at, as a game's old
        // key would be; after them this source's next key for Bodkin is not, a true one too.
        for (var guess = 0; guess < ChatServer.GuessesAtOnce + 2; guess++)
        {
            Assert.Equal(ChatResultCode.ERROR_NOT_FOUND_USER, Peer().Login($"{Seq(boKey)}:{guess:x64}").Result);
            Assert.Equal(ChatResultCode.ERROR_NOT_FOUND_USER, Peer().Login($"{9000 + guess % 2}:{guess:x64}").Result);
        }
        Assert.Equal(ChatResultCode.ERROR_NOT_FOUND_USER, bo.Login(boKey).Result);

        // Every other game of the machine logs in by its own account's key, from 127.0.0.1 too: one whose connection was lost,
        // and one that logs in for the first time; and Bodkin's gets in from elsewhere.
        ash.Kill();
        Assert.Equal(ChatResultCode.OK, Peer().Login(ashKey).Result);
        var (cy, cyKey) = SignIn("cy", "Cress");
        Assert.Equal(ChatResultCode.OK, cy.Login(cyKey).Result);
        Assert.Equal(ChatResultCode.OK, Peer(from: IPAddress.Parse("127.0.0.2")).Login(boKey).Result);

        // The wait goes by the machine's clock that the realm's servers share: a moment short of it, Bodkin's key is not looked
        // at from 127.0.0.1, and once it has passed, it gets in from there too. The free guesses failed, and those after them
        // were not looked at: the first wait.
        Machine.Advance(RealmServices.FirstWait - TimeSpan.FromMilliseconds(100));
        Assert.Equal(ChatResultCode.ERROR_NOT_FOUND_USER, Peer().Login(boKey).Result);
        Machine.Advance(TimeSpan.FromMilliseconds(100));
        Assert.Equal(ChatResultCode.OK, Peer().Login(boKey).Result);
    }

    [Fact]
    public void A_frame_larger_than_any_a_game_sends_is_hung_up_on_while_the_longest_line_passes()
    {
        var (ash, ashKey) = SignIn("ash", "Ashling");
        Assert.Equal(ChatResultCode.OK, ash.Login(ashKey).Result);
        var strangers = new[] { ChatServer.Usual.LargestFrame + 1, FrameStart.Widest }
            .Select(size =>
            {
                var stranger = Peer();
                stranger.Write(FrameStart.Of(size));
                return stranger;
            })
            .ToList();
        Assert.All(strangers, stranger => Assert.True(stranger.WaitClosed()));

        // A language code, and the chat's length in characters of three bytes each.
        var longest = "zh-Hant|" + new string('\u4e00', NConstantsCS.Chat.MAX_CHAT_LENGTH);
        ash.Send(
            nameof(CS_Chatting_Ntf),
            builder =>
            {
                var (text, time) = (builder.CreateString(longest), builder.CreateString(new string('\u4e00', 40)));
                return CS_Chatting_Ntf.CreateCS_Chatting_Ntf(builder, ChatType.Normal, 0, text, uint.MaxValue, uint.MaxValue, time).Value;
            },
            encipher: true
        );
        Assert.Equal(longest, ash.NextLine().Message);
    }

    [Fact]
    public void Tips_notices_and_the_game_s_own_kinds_from_a_client_go_nowhere()
    {
        var (ash, key) = SignIn("ash", "Ashling");
        ash.Login(key);

        foreach (var kind in new[] { ChatType.Tip, ChatType.Notice, ChatType.NoticeGuildWarState, (ChatType)7, ChatType.Guild })
            ash.Say(kind, "en|mine");
        ash.ExpectSilence();
    }

    [Fact]
    public void A_guild_line_reaches_the_guild_s_members_only_and_an_expelled_member_leaves_the_channel()
    {
        var (ash, ashKey) = SignIn("ash", "Ashling", guild: "Emberwatch");
        var (bo, boKey) = SignIn("bo", "Bodkin", guild: "Emberwatch");
        var (cy, cyKey) = SignIn("cy", "Cypress");
        var guild = Game.Run(transaction => transaction.Guilds().Named("Emberwatch")!.Info.guild_seq);
        Assert.Equal(guild, ash.Login(ashKey, guild).GuildChannel);
        Assert.Equal(guild, bo.Login(boKey, guild).GuildChannel);
        Assert.Equal(0UL, cy.Login(cyKey, guild).GuildChannel);
        Assert.Equal(0UL, cy.Change(ChannelType.Guild, guild).ChannelId);

        ash.Say(ChatType.Guild, "en|to the fire");
        Assert.Equal("en|to the fire", ash.NextLine().Message);
        Assert.Equal(ChatType.Guild, bo.NextLine().ChatType);
        cy.ExpectSilence();

        // Bodkin may not expel; as master Bodkin may, but only once the game server has taken Ashling out of the guild.
        Expel(bo, ashKey, ChatResultCode.ERROR_NOT_FOUND_USER);
        InGuild(guild, found => found.Member(Seq(boKey))!.Grade = NGuildGrade.Master);
        Expel(bo, ashKey, ChatResultCode.ERROR_NOT_FOUND_USER);
        Game.Run(transaction =>
        {
            transaction.FindPlayer(Seq(ashKey))!.Leave(transaction.Guilds().Find(guild)!);
            return 0;
        });
        Expel(bo, ashKey, ChatResultCode.OK);

        ash.Next(nameof(SC_UserDeportation_Ntf));
        bo.Say(ChatType.Guild, "en|gone?");
        Assert.Equal("en|gone?", bo.NextLine().Message);
        ash.ExpectSilence();
    }

    [Fact]
    public void A_guild_s_channel_hears_when_its_war_s_state_changes()
    {
        var (ash, key) = SignIn("ash", "Ashling", guild: "Emberwatch");
        var guild = Game.Run(transaction => transaction.Guilds().Named("Emberwatch")!.Info.guild_seq);
        // The war is paired at once, before the server's next look at the guild.
        ash.Login(key, guild);

        Game.Run(transaction =>
        {
            var found = transaction.Guilds().Find(guild)!;
            found.Front.MatchingSince = transaction.Now;
            return GuildWarClock.Pair(transaction.Guilds(), found, transaction.Now);
        });

        var notice = SC_Notice_GuildWarState_Ntf.GetRootAsSC_Notice_GuildWarState_Ntf(
            new(ash.Next(nameof(SC_Notice_GuildWarState_Ntf)).Body)
        );
        Assert.Equal((sbyte)NGuildWarState.Ready, notice.GuildWarState);
        Assert.NotNull(Newtonsoft.Json.JsonConvert.DeserializeObject<NetGuildWarInfo>(notice.NetGuildWarInfo!)?.enemy_guild_name);
    }

    [Fact]
    public void A_general_channel_can_be_changed_within_the_server_s_hundred()
    {
        var (ash, key) = SignIn("ash", "Ashling");
        ash.Login(key);

        Assert.Equal(7UL, ash.Change(ChannelType.General, 7).ChannelId);
        Assert.Equal(7UL, ash.Change(ChannelType.General, 101).ChannelId);
        Assert.Equal(7UL, ash.Change(ChannelType.General, 0).ChannelId);
    }

    [Fact]
    public void A_second_login_of_an_account_ends_its_first_connection()
    {
        var (first, key) = SignIn("ash", "Ashling");
        first.Login(key);
        var second = Peer();

        Assert.Equal(ChatResultCode.OK, second.Login(key).Result);
        for (var wait = 0; wait < 50 && !first.Closed; wait++)
            Thread.Sleep(20);
        Assert.True(first.Closed);
    }

    public enum Moment
    {
        Greeted,
        HalfAFrameBeforeLogin,
        LoggedIn,
        HalfALine,
    }

    [Theory]
    [InlineData(Moment.Greeted)]
    [InlineData(Moment.HalfAFrameBeforeLogin)]
    [InlineData(Moment.LoggedIn)]
    [InlineData(Moment.HalfALine)]
    public void A_connection_killed_at_any_moment_leaves_the_channel_talking_and_its_account_free_to_come_back(Moment moment)
    {
        var (ash, ashKey) = SignIn("ash", "Ashling");
        var (bo, boKey) = SignIn("bo", "Bodkin");
        bo.Login(boKey);

        if (moment is Moment.LoggedIn or Moment.HalfALine)
            ash.Login(ashKey);
        if (moment is Moment.HalfAFrameBeforeLogin or Moment.HalfALine)
            ash.Say(ChatType.Normal, "en|cut short", cutAfter: 12);
        ash.Kill();

        bo.Say(ChatType.Normal, "en|still here");
        Assert.Equal("en|still here", bo.NextLine().Message);
        bo.ExpectSilence();

        var back = Peer();
        Assert.Equal(ChatResultCode.OK, back.Login(ashKey).Result);
        bo.Say(ChatType.Normal, "en|welcome back");
        Assert.Equal("en|welcome back", back.NextLine().Message);
        Assert.Equal("en|welcome back", bo.NextLine().Message);
    }

    [Fact]
    public void A_member_who_stops_reading_is_hung_up_on_and_holds_up_nobody_else_in_the_channel()
    {
        // One sender says more here than any person could, so that a reader falls behind.
        Serve(ChatServer.Usual with { FramesPerSecond = 1e9, FrameBurst = 1e9 }, (1e9, 1e9));
        var (ash, ashKey) = SignIn("ash", "Ashling");
        var (bo, boKey) = SignIn("bo", "Bodkin");
        var (cy, cyKey) = SignIn("cy", "Cypress", readBuffer: 4096);
        foreach (var (peer, key) in new[] { (ash, ashKey), (bo, boKey), (cy, cyKey) })
            Assert.Equal(ChatResultCode.OK, peer.Login(key).Result);
        cy.StopReading();

        // More than the system's largest send buffer and the server's own queue can hold for Cypress.
        const int Lines = 40_000;
        string Text(int line) => $"en|{line:D6}" + new string('x', 40);
        for (var line = 0; line < Lines; line++)
            ash.Say(ChatType.Normal, Text(line));
        for (var line = 0; line < Lines; line++)
            Assert.Equal(Text(line), bo.NextLine().Message);

        cy.ReadAgain();
        for (var wait = 0; wait < 250 && !cy.Closed; wait++)
            Thread.Sleep(20);
        Assert.True(cy.Closed);
    }

    [Fact]
    public void A_flooder_is_heard_no_faster_than_a_person_types_and_hung_up_on_while_the_channel_talks_on()
    {
        var (ash, ashKey) = SignIn("ash", "Ashling");
        var (bo, boKey) = SignIn("bo", "Bodkin");
        ash.Login(ashKey);
        bo.Login(boKey);

        try
        {
            for (var line = 0; line < 2000; line++)
                ash.Say(ChatType.Normal, $"en|{line}");
        }
        catch (Exception hungUp) when (hungUp is IOException or InvalidOperationException) { }

        // A few lines at once pass, as a person who types quickly sends them; the rest never reach the channel.
        var (_, burst) = ChatServer.UsualLines;
        for (var line = 0; line < burst; line++)
            Assert.Equal($"en|{line}", bo.NextLine().Message);
        bo.ExpectSilence();
        Assert.True(ash.WaitClosed());
        bo.Say(ChatType.Normal, "en|quiet now");
        Assert.Equal("en|quiet now", bo.NextLine().Message);
    }

    [Fact]
    public void A_member_who_leaves_a_flooded_channel_hears_nothing_of_it_once_told_of_the_move()
    {
        // A flooder who is never hung up on, and a channel full enough that each of its lines takes a while to go out to all.
        Serve(ChatServer.Usual with { FramesPerSecond = 1e9, FrameBurst = 1e9 }, (1e9, 1e9));
        var (flooder, flooderKey) = SignIn("flood", "Flooder");
        flooder.Login(flooderKey);
        foreach (var ear in Enumerable.Range(0, 20))
        {
            var (listener, key) = SignIn($"ear{ear}", $"Ear{ear}");
            listener.Login(key);
        }
        var (ash, ashKey) = SignIn("ash", "Ashling");
        ash.Login(ashKey);
        var flooding = true;
        var flood = new Thread(() =>
        {
            while (Volatile.Read(ref flooding))
                flooder.Say(ChatType.Normal, "en|flood");
        });
        flood.Start();

        try
        {
            for (var round = 0; round < 100; round++)
            {
                Assert.Equal(1UL, ash.Move(1).ChannelId);
                Assert.Equal(2UL, ash.Move(2).ChannelId);
                ash.Say(ChatType.Normal, $"en|alone {round}");
                Assert.Equal($"en|alone {round}", ash.NextLine().Message);
            }
        }
        finally
        {
            Volatile.Write(ref flooding, false);
            flood.Join();
        }
    }

    [Theory]
    [InlineData(4, 100)]
    [InlineData(100, 7)]
    public void A_silent_crowd_keeps_to_its_share_and_gives_way_to_every_game_that_comes_and_silent_ones_are_closed(
        int perNetwork,
        int most
    )
    {
        Serve(
            ChatServer.Usual with
            {
                PerNetwork = perNetwork,
                Connections = most,
                Silence = TimeSpan.FromSeconds(1),
            },
            ChatServer.UsualLines
        );
        var (ash, ashKey) = SignIn("ash", "Ashling");
        ash.Login(ashKey);
        using var crowd = new IdleCrowd(port);

        // A crowd from 127.0.0.1's own /24 and from nine more of this machine's, far more than the server gives newcomers.
        foreach (var host in Enumerable.Range(2, 10))
            crowd.Join(IPAddress.Parse($"127.0.{host % 10}.{host}"), 4);
        Assert.InRange(crowd.Open, 1, Math.Min(perNetwork, most));

        // A game that comes meanwhile takes a silent one's place, from 127.0.0.1 as from anywhere, and logs in.
        foreach (var (from, name) in new[] { ("127.0.0.1", "Bodkin"), ("127.0.5.9", "Cress") })
        {
            var (_, key) = SignIn(name.ToLowerInvariant(), name);
            Assert.Equal(ChatResultCode.OK, Peer(from: IPAddress.Parse(from)).Login(key).Result);
        }

        // Silent, they are closed once a keep-alive is overdue; a member who keeps alive stays, and another one gets in.
        for (var beat = 0; beat < 8; beat++)
        {
            Machine.Advance(TimeSpan.FromMilliseconds(250));
            ash.KeepAlive();
            // The server's tick, four times a second, looks at the clock meanwhile.
            Thread.Sleep(250);
        }
        Assert.Equal(0, crowd.Open);
        var (dun, dunKey) = SignIn("dun", "Dunmore");
        Assert.Equal(ChatResultCode.OK, dun.Login(dunKey).Result);
        ash.Say(ChatType.Normal, "en|still here");
        Assert.Equal("en|still here", dun.NextLine().Message);
    }

    [Fact]
    public void Garbage_from_many_connections_writes_one_warning_of_its_kind_and_not_one_a_frame()
    {
        var written = new List<string>();
        void Note(LogLevel level, string line) => written.Add(line);
        var header = new FlatBufferRequestHeader
        {
            KeyLength = 1,
            IsEncrypt = true,
            EncryptLength = 15,
        };
        byte[] garbage = [.. header.ToByteArray(), (byte)'x', .. Enumerable.Repeat((byte)0xA5, 15)];
        Log.Written += Note;
        for (var peer = 0; peer < 5; peer++)
        {
            var stranger = Peer();
            for (var frame = 0; frame < 30; frame++)
                stranger.Write(garbage);
        }
        Thread.Sleep(500);
        Log.Written -= Note;

        var (_, key) = SignIn("ash", "Ashling");
        Assert.Equal(ChatResultCode.OK, Peer().Login(key).Result);
        Assert.InRange(written.Count(line => line.Contains("whole number of blocks")), 1, 2);
    }

    /// <summary>A chat server in place of the one before, which looks at the clock four times a second.</summary>
    private void Serve(SocketLimits limits, (double, double) lines)
    {
        chat?.Dispose();
        var listener = ChatServer.Listen();
        port = ChatServer.PortOf(listener);
        chat = new ChatServer(Game, listener, limits with { TickEvery = TimeSpan.FromMilliseconds(250) }, lines);
        chat.Start();
    }

    private (ChatPeer Peer, string Key) SignIn(string guest, string nickname, string? guild = null, int readBuffer = 0)
    {
        var key = Login(guest).session_key!;
        Call(new UserNickRegist { SendPacket = { nick_name = nickname } });
        if (guild is not null)
            Call(new GuildJoinPublic { SendPacket = { guild_seq = With(player => player.Guilds().Named(guild)!.Info.guild_seq) } });
        return (Peer(readBuffer), key);
    }

    private ChatPeer Peer(int readBuffer = 0, IPAddress? from = null)
    {
        var peer = new ChatPeer(port, readBuffer, from);
        peers.Add(peer);
        return peer;
    }

    private static ulong Seq(string key) => ulong.Parse(key.Split(':')[0]);

    private void InGuild(ulong guild, Action<Quilbrook.Realm.Guild> change) =>
        Game.Run(transaction =>
        {
            change(transaction.Guilds().Find(guild)!);
            return guild;
        });

    private static void Expel(ChatPeer by, string key, ChatResultCode expected)
    {
        var seq = Seq(key);
        by.Send(
            nameof(CS_UserDeportation_Req),
            builder =>
                CS_UserDeportation_Req.CreateCS_UserDeportation_Req(builder, ChannelType.Guild, builder.CreateString(seq.ToString())).Value
        );
        Assert.Equal(
            expected,
            SC_UserDeportation_Res.GetRootAsSC_UserDeportation_Res(new(by.Next(nameof(SC_UserDeportation_Res)).Body)).Result
        );
    }

    private static (ChatResultCode, ulong, ulong) Answer(SC_Login_Res answer) =>
        (answer.Result, answer.GeneralChannel, answer.GuildChannel);
}
