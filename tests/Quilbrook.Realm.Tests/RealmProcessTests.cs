using System.Diagnostics;
using System.Net;
using System.Numerics;
using System.Text;
using Newtonsoft.Json.Linq;
using Quilbrook.Net;
using Quilbrook.Realm;
using Tavro;
using WebPacket;
using Xunit.Sdk;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Tests.Realm;

/// <summary>The realm as its own process, seen over HTTP.</summary>
public class RealmProcessTests : EngineTest
{
    private const string SignUp = "/hub/o/user/register",
        SignIn = "/hub/o/auth/login-username?type=local";

    /// <summary>What the realm may open for itself while a crowd comes and goes.</summary>
    private const int FewFiles = 16;

    private readonly DirectoryInfo profile = Directory.CreateTempSubdirectory("quilbrook-realm");
    private RealmProcess realm = null!;
    private RealmClient client = null!;
    private readonly List<RealmClient> strangers = [];

    public RealmProcessTests()
    {
        Checkout.MountContent();
        RealmContent.LoadTables();
        Start();
    }

    public override void Dispose()
    {
        Stop();
        profile.Delete(recursive: true);
        base.Dispose();
        AssetLibrary.CloseAll();
    }

    [Fact]
    public void BeingKilledNeverLosesAnAnsweredChangeOrLeavesHalfOfOne()
    {
        var (accounts, chance) = (0, new Random(1));
        client.Order("throttle off");
        var sample = client.Login("guest 0");
        for (var round = 0; round < 4; round++)
        {
            var killer = new Thread(() =>
            {
                Thread.Sleep(chance.Next(300, 600));
                realm.Kill();
            });
            killer.Start();
            Assert.True(Record.Exception(OpenAccounts) is HttpRequestException or IOException);
            killer.Join();
            Stop();
            Start();
            client.Order("throttle off");

            if (accounts > 0)
                Assert.Equal($"Guest{accounts}", client.Login($"guest {accounts}").user_info.nick_name);
            var interrupted = client.Login($"guest {accounts + 1}");
            Assert.Equal(
                (sample.user_info.gold, sample.totalCardCount, sample.troops_info.formation_1),
                (interrupted.user_info.gold, interrupted.totalCardCount, interrupted.troops_info.formation_1)
            );
        }
        Assert.NotEqual(0, accounts);

        // A new account is a row and several records, which must be written together.
        void OpenAccounts()
        {
            for (; ; accounts++)
            {
                client.Login($"guest {accounts + 1}");
                Assert.Equal(OK, client.Call(new UserNickRegist { SendPacket = { nick_name = $"Guest{accounts + 1}" } }).ret_code);
            }
        }
    }

    [Fact]
    public void IdleSocketConnectionsThatTakeEveryDescriptorEndNeitherSocketServer()
    {
        var (chatPort, duelPort) = SocketPorts();
        Confine();

        // Each server would hold more of them than the realm has descriptors left.
        using var files = new OpenFiles(realm.Id);
        var before = files.Now;
        using (var chatCrowd = new IdleCrowd(chatPort))
        using (var duelCrowd = new IdleCrowd(duelPort))
        {
            chatCrowd.Join(IPAddress.Parse("127.0.0.2"), 400);
            duelCrowd.Join(IPAddress.Parse("127.0.0.2"), 400);
            AssertRuns();
            AssertNoPileUp(files);
        }
        AwaitGone(files, before);

        using var chat = Telling(() => new ChatPeer(chatPort));
        Telling(() => Assert.Equal(ChattingServer.Protocol.Common.ChatResultCode.OK, chat.Login(client.SessionKey).Result));
        using var duel = Telling(() => new DuelPeer(duelPort));
        AssertRuns();
    }

    [Fact]
    public void IdleWebConnectionsThatTakeEveryDescriptorEndNeitherTheRealmNorItsCalls()
    {
        client.Order("throttle off");
        RealmClient.Accepted(client.Login("guest 1"));
        Confine();

        using var files = new OpenFiles(realm.Id);
        var before = files.Now;
        using (var webCrowd = new IdleCrowd(realm.Gateway.Port))
        {
            webCrowd.Join(IPAddress.Parse("127.0.0.2"), 700);
            AssertNoPileUp(files);
            // A call that writes, over the connection that the client held before: a new account's rows and the journal.
            Telling(() => Assert.Equal(OK, client.Login("guest 2").ret_code));
            AssertRuns();
        }
        AwaitGone(files, before);
        using var caller = new RealmClient(realm.Gateway);
        Telling(() => Assert.Equal(OK, caller.Login("guest 3").ret_code));
    }

    [Fact]
    public void BadRequestsAreRefusedCleanly()
    {
        RealmClient.Accepted(client.Login("guest"));
        (string Call, string Body, WebResultCode Code)[] cases =
        [
            ("HeartBeat", Body(client.SessionKey, MConfig.ClientCookie), OK),
            ("HeartBeat", Body(client.SessionKey, "wrong"), ERROR_INVAILD_COOKIE),
            ("HeartBeat", Body("1:guessed", MConfig.ClientCookie), ERROR_SESSION_KEY_EXPIRE),
            ("HeartBeat", Body(null, MConfig.ClientCookie), ERROR_SESSION_KEY_EXPIRE),
            ("HeartBeat", "not base 64", ERROR_WRONG_ASEKEY),
            ("HeartBeat", "AAAA", ERROR_WRONG_ASEKEY),
            ("HeartBeat", AES256Cipher.AES_encrypt("[1]"), PacketError),
            // A reader that took the last of two cookies would refuse the cookie; another might have taken the first.
            ("HeartBeat", Twice(client.SessionKey), PacketError),
            ("HeartBeat", new string('A', RealmHost.LargestBody + 4), PacketError),
            ("NoSuchCall", Body(client.SessionKey, MConfig.ClientCookie), ERROR_WRONG_COMMAND),
        ];
        Assert.Equal(cases.Select(one => one.Code), cases.Select(one => client.Call<ResponsePacketHeader>(one.Call, one.Body).ret_code));

        static string Body(string? key, string cookie) =>
            AES256Cipher.AES_encrypt(PacketText.Write(new() { session_key = key, cookie = cookie }));
        static string Twice(string? key) =>
            AES256Cipher.AES_encrypt($$"""{"session_key":"{{key}}","cookie":"{{MConfig.ClientCookie}}","cookie":"wrong"}""");
    }

    [Fact]
    public void TheControlPortTakesOrdersOnlyWithTheKeyThatItsProfileKeeps()
    {
        var (key, file) = (realm.ControlKey!, ControlKey.PathIn(profile.FullName));
        Assert.Equal(key, File.ReadAllText(file));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
        RealmClient.Accepted(client.Login("guest"));
        var gold = client.Order("balance gold");

        // A page open on the machine posts an order without the key; a guesser posts another key.
        using var page = new HttpClient();
        using var form = new HttpRequestMessage(HttpMethod.Post, new Uri(realm.Gateway, "/control"))
        {
            Content = new FormUrlEncodedContent([new("order", "grant gold 500")]),
        };
        Assert.Equal(HttpStatusCode.Forbidden, page.Send(form, TestContext.Current.CancellationToken).StatusCode);
        foreach (var given in new[] { "", key[..^1], key[1..] + key[0], key + "0" })
            Assert.Equal(403, client.Send("/control", "grant gold 500", given).Status);
        Assert.Equal(gold, client.Order("balance gold"));

        // Started again, the realm keeps its key, which the process that started it finds.
        Stop();
        Start();
        Assert.Equal(key, realm.ControlKey);
        Assert.Equal(gold, client.Order("balance gold"));
    }

    [Fact]
    public void AHubFormThatNamesAMemberTwiceIsRefusedRatherThanReadByItsLastValue()
    {
        var twice = """{"username":"Wren","password":"wren's password","username":"Mallory"}""";
        Assert.Equal(4100, (int)JObject.Parse(client.Send(SignUp, twice).Body)["code"]!);
        Hub(SignUp, "Mallory", "mallory's password");
        Assert.Equal(4010, (int)JObject.Parse(client.Send(SignIn, twice.Replace("wren's", "mallory's")).Body)["code"]!);
    }

    [Fact]
    public void AHubIdLogsInOnlyWithItsOwnTokenAndNoSecretIsStored()
    {
        Assert.Equal(4100, (int)Hub(SignUp, "no spaces", "long enough")["code"]!);
        Assert.Equal(4100, (int)Hub(SignUp, "Wren", "12345678")["code"]!);
        Hub(SignUp, "Wren", "wren's password");
        Hub(SignUp, "Pike", "pike's password");
        Assert.NotNull(Hub(SignUp, "WREN", "another password")["code"]);
        Assert.Null(Hub(SignIn, "wren", "pike's password")["accessToken"]);

        var (wren, pike) = (Hub(SignIn, "wren", "wren's password"), Hub(SignIn, "pike", "pike's password"));
        var (id, token) = ((string)wren["user"]!["id"]!, (string)wren["accessToken"]!);
        Assert.Equal(ERROR_PLATFORM_ACCESS_TOKEN, client.Login(id).ret_code);
        Assert.Equal(ERROR_PLATFORM_ACCESS_TOKEN, client.Login($" 0{id}", (string?)pike["accessToken"]).ret_code);
        Assert.Equal(OK, client.Login(id, token).ret_code);

        realm.Kill();
        var stored = string.Concat(profile.GetFiles().Select(file => File.ReadAllText(file.FullName, Encoding.Latin1)));
        Assert.Contains("Wren", stored);
        Assert.All(["wren's password", token, client.SessionKey!], secret => Assert.DoesNotContain(secret, stored));
    }

    [Fact]
    public void OneSourceSignsUpOnlyAsOftenAsAHouseholdAndOneNetworkAsAFewFromHoweverManyAddresses()
    {
        Hub(SignUp, "Wren", "wren's password");
        var guests = Enumerable.Range(1, 12).Select(guest => client.Login($"guest {guest}").ret_code).ToList();
        Assert.Equal([.. Enumerable.Repeat(OK, 9), ERROR_USER_REGIST_FAIL, ERROR_USER_REGIST_FAIL, ERROR_USER_REGIST_FAIL], guests);
        Assert.Equal(OK, client.Login("guest 1").ret_code);
        Assert.Equal(4290, (int)Hub(SignUp, "Pike", "pike's password")["code"]!);

        // Every other address of this machine is another source, but all of them one network, which the rest of its
        // allowance holds; an account that exists still signs in.
        var elsewhere = Enumerable.Range(0, 30).Select(host => From($"127.0.{host % 3}.{100 + host}").Login($"stranger {host}").ret_code);
        // One more may have come due meanwhile.
        Assert.InRange(elsewhere.Count(code => code == OK), 20, 21);
        Assert.NotNull(Hub(SignIn, "wren", "wren's password")["accessToken"]);

        client.Order("throttle off");
        Assert.Equal(OK, client.Login("guest 13").ret_code);
    }

    [Fact]
    public void WrongPasswordsSlowTheSourceThatSendsThemForThatNameAloneWithAWaitThatGrowsWhileTheOwnerSignsIn()
    {
        Hub(SignUp, "Wren", "wren's password");
        Hub(SignUp, "Pike", "pike's password");

        // Ten wrong passwords for Wren, each from an address of its own, and a few more from one.
        Assert.All(Enumerable.Range(0, 10), guess => Assert.Equal(4010, Code(Guess($"127.0.0.{10 + guess}", "wren", "a guess"))));
        var tries = Enumerable.Range(0, 7).Select(_ => Guess("127.0.0.9", "WREN", "a guess")).ToList();
        Assert.Equal([4010, 4010, 4010, 4010, 4010, 4290, 4290], tries.ConvertAll(Code));
        Assert.Contains("wait 2 seconds", (string)tries[^1]["message"]!);

        // Wren signs in from where she always does and from anywhere else; the guesser's source tries Pike as ever.
        Assert.NotNull(Hub(SignIn, "wren", "wren's password")["accessToken"]);
        Assert.NotNull(Guess("127.0.0.10", "wren", "wren's password")["accessToken"]);
        Assert.Equal(4010, Code(Guess("127.0.0.9", "pike", "a guess")));

        // Once its wait is over the guesser's next try of Wren is looked at, and the one after waits twice as long.
        Thread.Sleep(TimeSpan.FromSeconds(2.2));
        Assert.Equal(4010, Code(Guess("127.0.0.9", "wren", "a guess")));
        Assert.Contains("wait 4 seconds", (string)Guess("127.0.0.9", "wren", "wren's password")["message"]!);

        static int Code(JObject answer) => (int?)answer["code"] ?? 0;
    }

    [Fact]
    public void AGuesserThatTakesAnotherAddressOfItsNetworkForEachWrongPasswordWaitsOnceTheNetworkHasSpentItsFreeOnesWhileTheOwnerSignsIn()
    {
        Hub(SignUp, "Wren", "wren's password");
        var free = RealmServices.FreeWrongPasswordsOfNetwork;
        var tries = Enumerable.Range(0, free + 2).Select(guess => Guess($"127.0.{guess / 200 + 1}.{guess % 200 + 2}", "wren", "a guess"));
        Assert.Equal([.. Enumerable.Repeat(4010, free), 4290, 4290], tries.Select(answer => (int?)answer["code"] ?? 0));
        // Wren signs in from where she made her name, and the network's other names are tried as ever; a source new to
        // Wren's name waits within the network, even with her password.
        Assert.NotNull(Hub(SignIn, "wren", "wren's password")["accessToken"]);
        Assert.Equal(4010, (int?)Guess("127.0.9.9", "pike", "a guess")["code"]);
        Assert.Equal(4290, (int?)Guess("127.0.9.10", "wren", "wren's password")["code"]);
    }

    [Fact]
    public void ASourceThatSendsManySignInsAtOnceTakesOnlyItsOwnTurnsWhileAnotherSignsIn()
    {
        Hub(SignUp, "Wren", "wren's password");
        // Names of their own, so that none waits for another's wrong password: each costs the hub its slow hash.
        const int AtOnce = 30;
        var (callers, start) = (Enumerable.Range(0, AtOnce).Select(_ => From("127.0.0.5")).ToList(), new Barrier(AtOnce));
        var statuses = new int[AtOnce];
        var flood = callers
            .Select(
                (caller, index) =>
                    new Thread(() =>
                    {
                        var form = JObject.FromObject(new { username = $"nobody{index}", password = "a guess" }).ToString();
                        start.SignalAndWait();
                        statuses[index] = caller.Send(SignIn, form).Status;
                    })
            )
            .ToList();
        flood.ForEach(thread => thread.Start());
        Assert.NotNull(Hub(SignIn, "wren", "wren's password")["accessToken"]);
        flood.ForEach(thread => thread.Join());

        // A few are answered in turn; those beyond the turns that may wait are refused at once.
        var (answered, refused) = (statuses.Count(status => status == 401), statuses.Count(status => status == 429));
        Assert.Equal(AtOnce, answered + refused);
        Assert.InRange(answered, RealmHost.HubCallsAtOnce, AtOnce - 10);
    }

    [Fact]
    public void SilentWebConnectionsFromEveryAddressOfTheMachineGiveWayToTheGamesThatComeMeanwhile()
    {
        var (chatPort, duelPort) = SocketPorts();
        Confine();

        // Far more than the realm has files, from 127.0.0.1's own /24 and from others of this machine.
        using var webCrowd = new IdleCrowd(realm.Gateway.Port);
        foreach (var host in Enumerable.Range(2, 19))
            webCrowd.Arrive(IPAddress.Parse($"127.0.{host % 4}.{host}"), 100);
        AssertRuns();

        GamesComeMeanwhile(chatPort, duelPort);
    }

    [Fact]
    public void WebConnectionsThatEachSendOneRequestAndWaitGiveWayToTheGamesThatComeMeanwhile()
    {
        var (chatPort, duelPort) = SocketPorts();
        Confine();

        // Far more than the realm has files, each asking once and then holding its connection open for the next.
        using var webCrowd = new IdleCrowd(realm.Gateway.Port);
        foreach (var host in Enumerable.Range(2, 7))
            webCrowd.Ask(IPAddress.Parse($"127.0.0.{host}"), 100, "GET /api/baseinfo HTTP/1.1\r\nHost: realm\r\n\r\n");
        AssertRuns();

        GamesComeMeanwhile(chatPort, duelPort);
    }

    /// <summary>A game that comes now, from 127.0.0.1 or another address, signs up and in at the hub, logs in, chats and duels.</summary>
    private void GamesComeMeanwhile(int chatPort, int duelPort)
    {
        foreach (var (from, name) in new[] { ("127.0.0.1", "Wren"), ("127.0.0.77", "Pike") })
        {
            using var game = From(from);
            var form = JObject.FromObject(new { username = name, password = "a long password" }).ToString();
            Telling(() => Assert.Equal(200, game.Send(SignUp, form).Status));
            var hub = Telling(() => JObject.Parse(game.Send(SignIn, form).Body));
            var login = Telling(() => game.Login((string)hub["user"]!["id"]!, (string)hub["accessToken"]!));
            Assert.Equal(OK, login.ret_code);
            using var chat = Telling(() => new ChatPeer(chatPort, from: IPAddress.Parse(from)));
            Telling(() => Assert.Equal(ChattingServer.Protocol.Common.ChatResultCode.OK, chat.Login(game.SessionKey).Result));
            using var duel = Telling(() => new DuelPeer(duelPort));
        }
        AssertRuns();
    }

    /// <summary>The ports of the chat and of the duel rooms, which a signed-in game that queued for a duel learns.</summary>
    private (int Chat, int Duel) SocketPorts()
    {
        var chatPort = RealmClient.Accepted(client.Login("guest")).chatServerPort;
        client.Order("duel deck");
        client.Must(new PvpManualMatching());
        return (chatPort, client.Must(new PvpManualState()).matchServerPort);
    }

    private RealmClient From(string address)
    {
        var stranger = new RealmClient(realm.Gateway, IPAddress.Parse(address));
        strangers.Add(stranger);
        return stranger;
    }

    private JObject Guess(string from, string username, string password) =>
        JObject.Parse(From(from).Send(SignIn, JObject.FromObject(new { username, password }).ToString()).Body);

    [Fact]
    public void AWrongNameTakesAsLongToRefuseAsAWrongPassword()
    {
        client.Order("throttle off");
        Hub(SignUp, "Wren", "wren's password");
        double Time(string name)
        {
            var start = Stopwatch.GetTimestamp();
            Assert.Equal(4010, (int)Hub(SignIn, name, "a guess")["code"]!);
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        // In turn, so that whatever else the machine does falls on both alike.
        var times = Enumerable.Range(0, 9).Select(_ => (Password: Time("wren"), Name: Time("nobody"))).ToList();
        double Median(IEnumerable<double> each) => each.Order().ElementAt(times.Count / 2);
        Assert.InRange(Median(times.Select(time => time.Name)) / Median(times.Select(time => time.Password)), 0.6, 1.6);
    }

    [Fact]
    public void MishapsRepeatForTheirSeedAndEndAtNoChance()
    {
        var switches = new Switches();
        switches.MakeMishaps(0.5, seed: 7);
        var drawn = Enumerable.Range(0, 60).Select(_ => switches.DrawMishap()).ToList();
        switches.MakeMishaps(0.5, seed: 7);
        Assert.Equal(drawn, Enumerable.Range(0, 60).Select(_ => switches.DrawMishap()));
        Assert.Equal([null, FaultKind.Drop, FaultKind.LoseReply, FaultKind.Die], drawn.Distinct().Order());
        Assert.InRange(drawn.Count(mishap => mishap is null), 15, 45);

        switches.MakeMishaps(0, seed: 7);
        Assert.All(Enumerable.Range(0, 60), _ => Assert.Null(switches.DrawMishap()));
    }

    [Fact]
    public void ItTakesNoOrdersUnlessAskedAndEndsByItselfWithItsParentsPipe()
    {
        var other = RealmProcess.Start(profile.CreateSubdirectory("other").FullName);
        using var caller = new RealmClient(other.Gateway);
        Assert.Throws<InvalidOperationException>(() => caller.Order("clock 1"));
        other.Dispose();
        // Only an orderly end folds the write-ahead log back into the database. The record of the start is written then too,
        // and the realm keeps its own log beside them.
        Assert.Equal(
            ["realm.db", "realm.jitprofile", "realm.log"],
            profile.CreateSubdirectory("other").GetFiles().Select(file => file.Name).Order()
        );
    }

    [Fact]
    public void TheRecordOfTheStartIsWrittenOnceTheFirstGameCallIsAnswered()
    {
        var record = new FileInfo(Path.Combine(profile.FullName, "realm.jitprofile"));
        client.Order("throttle off");
        Assert.False(record.Exists);
        RealmClient.Accepted(client.Login("guest 1"));
        Assert.True(SpinWait.SpinUntil(() => File.Exists(record.FullName), TimeSpan.FromSeconds(10)));
    }

    private void Start()
    {
        realm = RealmProcess.Start(profile.FullName, control: true);
        client = new RealmClient(realm);
    }

    private void Stop()
    {
        strangers.ForEach(stranger => stranger.Dispose());
        strangers.Clear();
        client.Dispose();
        realm.Dispose();
    }

    /// <summary>
    /// Limits the realm to 600 open files, fewer than the crowds take, and to one core, as a busy machine leaves it: its threads
    /// then come late to what they are given, as they do now and then on any machine.
    /// </summary>
    private void Confine()
    {
        var core = BitOperations.TrailingZeroCount((ulong)Process.GetCurrentProcess().ProcessorAffinity);
        foreach (
            var (program, arguments) in new[]
            {
                ("prlimit", $"--pid {realm.Id} --nofile=600:600"),
                ("taskset", $"--all-tasks --pid --cpu-list {core} {realm.Id}"),
            }
        )
        {
            using var limit = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true })!;
            limit.StandardOutput.ReadToEnd();
            limit.WaitForExit();
            Assert.Equal(0, limit.ExitCode);
        }
    }

    /// <summary>
    /// A crowd's connections beyond the spare files are hung up on as they come, each before the next is taken, so that the
    /// realm holds hardly more files while a crowd comes than once it has settled. A server that leaves them to its busy
    /// threads holds dozens more at once, and now and then every descriptor, which ends the realm.
    /// </summary>
    private static void AssertNoPileUp(OpenFiles files)
    {
        var (most, settled) = (files.Most, files.Now);
        Assert.True(most <= settled + FewFiles, $"The realm held {most} files while the crowd came, and {settled} once it had settled.");
    }

    /// <summary>
    /// Waits until the realm has let a crowd that hung up go, and holds no more files than before it came but what it may open
    /// for itself: until then a newcomer may find every file that it spares still taken, and be turned away, as it should be.
    /// </summary>
    private void AwaitGone(OpenFiles files, int before)
    {
        Assert.True(
            files.FallTo(before + FewFiles, TimeSpan.FromSeconds(20)),
            $"The realm still holds {files.Now} files, {before} before the crowd."
        );
        AssertRuns();
    }

    /// <summary>Runs a step against the realm; when it fails, the failure says whether the realm had ended and what it said last.</summary>
    private T Telling<T>(Func<T> step)
    {
        try
        {
            return step();
        }
        catch (Exception failure)
        {
            throw new XunitException($"{failure.Message}\n{realm.Describe()}", failure);
        }
    }

    private void Telling(Action step) =>
        Telling(() =>
        {
            step();
            return 0;
        });

    private void AssertRuns()
    {
        if (realm.HasExited)
            throw new XunitException(realm.Describe());
    }

    private JObject Hub(string address, string username, string password) =>
        JObject.Parse(client.Send(address, JObject.FromObject(new { username, password }).ToString()).Body);
}
