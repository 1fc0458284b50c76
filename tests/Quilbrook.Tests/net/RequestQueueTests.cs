/*
 * Sends packets through the session's queue to a scripted server and checks what goes over the
 * wire, in what order, and how each request ends. Queue starts one Echo and notes its result or
 * "failed" in outcomes, while Run also steps time until the queue is idle. Replies made with Reply
 * are readable packets; those given as raw text or through ScriptedServer.Ok test broken
 * connections and unreadable bodies. A lost request and an unreadable reply both end in the
 * failure handler, but they differ in whether the player stays signed in.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Tavro;
using WebPacket;

namespace Quilbrook.Tests.Net;

public class RequestQueueTests : WebTest
{
    private readonly List<string> outcomes = [];

    [Fact]
    public void BodiesMatchTheOpensslCommand()
    {
        // printf '%s' "$json" | openssl enc -aes-256-cbc -K <Key in hex> -iv <Iv in hex> -base64 -A
        server.Script = _ => ScriptedServer.Ok("""{"Data":"7NRftT8Hh+zSgvANeUTppUW1CWyZU98938cTf+HFtQ7+uOBH2iArdd01/dUORfCj"}""");
        // The largest ulong shows that the number is written in full. Both bodies are fixed text,
        // so a change to the key, the cipher or the JSON layout breaks this test in one direction
        // or the other.
        Run(ulong.MaxValue);

        var request = Assert.Single(server.Requests);
        Assert.Equal(
            "NBXQfZ+Nai5FFb8qJ9OP9ZyVuXIa5jVbsYPHVDJ2hoDSr6jCyw8z4po2ZyAILWdF9gIMrmzJovtlZOuXVXqLKf/42HGjfdivkMpZoJWw4NrPFeklDAAsQ9RlbhmvOICv",
            request.Body
        );
        Assert.Equal(("/api/Echo", "application/x-www-form-urlencoded;charset=utf-8"), (request.Path, request.Headers["Content-Type"]));
        Assert.Equal(["42"], outcomes);
    }

    [Fact]
    public void RequestsGoOutOneAtATimeInOrder()
    {
        // Each reply carries the number of requests received so far, so outcomes tells which
        // request got which answer.
        server.Script = _ => Reply($$"""{"res":{{server.Requests.Count}}}""");
        Queue(1);
        // This Echo keeps the default value 0 and notes no outcome, which is why "2" is missing
        // below. Its handler queues 3 only once its reply is in, so 3 goes behind the 2 that was
        // already waiting.
        new Echo().Send(() => Queue(3));
        Queue(2);
        Assert.True(NSession.IsTryPacket("Echo"));

        Pump(() => outcomes.Count == 1);
        // The first answer is in and three requests were queued, yet only one has reached the
        // server: the next waits for the one before it.
        Assert.Single(server.Requests);
        Pump(() => !NSession.IsWait2S);
        Assert.Equal(["1", "3", "4"], outcomes);
        Assert.Equal(
            [1ul, 0, 2, 3],
            server.Requests.Select(sent => PacketText.Read<Echo.Request>(AES256Cipher.AES_decrypt(sent.Body)).req)
        );
        // Each request has an id of its own, unlike the repeated tries of a single request, which
        // share one.
        Assert.Equal(4, server.Requests.Select(sent => sent.Headers[PacketText.RequestIdHeader]).Distinct().Count());
    }

    /// <summary>
    /// The waits between four tries take 3 seconds. A server that stays silent adds 240 more, 60
    /// for each try, which makes 243.
    /// </summary>
    [Theory]
    [InlineData(null, 243)]
    [InlineData("", 3)]
    [InlineData("HTTP/1.1 500 Oops\r\nContent-Length: 0\r\n\r\n", 3)]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 99\r\n\r\n{\"Data\":\"cut", 3)]
    public void AnUnansweredRequestIsSentFourTimesAndThenLost(string? answer, int seconds)
    {
        server.Script = _ => answer;
        Queue(1);
        // A server that answers, or hangs up, ends every try: the steps wait for that however busy the machine, where a try
        // still on its way once its patience was spent left the stepped clock to run on for as long as it took.
        Pump(() => outcomes.Count > 0, seconds + 3, patience: answer is null ? 500 : 60_000);

        Assert.InRange(Clock.RealTime, seconds, seconds + 3);
        Assert.Equal(4, server.Requests.Count(sent => sent.Path == "/api/Echo"));
        // All four tries carry the same id, which marks them as one request sent again.
        Assert.Single(
            server.Requests.Where(sent => sent.Path == "/api/Echo").Select(sent => sent.Headers[PacketText.RequestIdHeader]).Distinct()
        );
        Assert.Equal(["failed"], outcomes);
        // Losing a request does not sign the player out, whereas a reply that cannot be decoded
        // does.
        Assert.True(session.IsSignedIn);
        Assert.NotNull(NOkMessageBoxV4.sm_Instance);
        ExpectError("Echo error :  ");
    }

    [Fact]
    public void AnUnknownHostAsksToCheckTheNetworkAtOnceAndAgainOnlyWhenTheRequestIsLost()
    {
        // The top-level name "invalid" is reserved and never resolves, so each try fails at the
        // name lookup without reaching a server.
        session.Set_QVL_Gameserver("http://quilbrook.invalid/api/");
        Queue(1);
        Pump(() => NOkMessageBoxV4.sm_Instance is not null, seconds: 1);
        // The box is already open while the request is still being tried, so the warning does not
        // wait for the last try.
        Assert.Empty(outcomes);

        NOkMessageBoxV4.CloseMessageBox();
        // Stops at whichever comes first. Had a later try opened the box again before the request
        // was lost, outcomes would still be empty and the next assertion would fail.
        Pump(() => outcomes.Count > 0 || NOkMessageBoxV4.sm_Instance is not null, seconds: 6);
        Assert.Equal(["failed"], outcomes);
        Assert.NotNull(NOkMessageBoxV4.sm_Instance);
        ExpectError($"Echo error :  {HttpCall.UnknownHost}");
    }

    /// <summary>
    /// Only the wholly empty body keeps the player signed in. HTML, JSON without Data, text that is
    /// not base 64 and a block that does not decrypt to a packet all count as undecodable and end
    /// the session.
    /// </summary>
    [Theory]
    [InlineData("", "EchorecvPacket is empty", true)]
    [InlineData("<html>", "undecodable", false)]
    [InlineData("{}", "undecodable", false)]
    [InlineData("""{"Data":"not base 64"}""", "undecodable", false)]
    [InlineData("""{"Data":"AAAAAAAAAAAAAAAAAAAAAA=="}""", "undecodable", false)]
    public void AnUnreadableReplyRunsTheFailureHandler(string body, string error, bool staysSignedIn)
    {
        server.Script = _ => ScriptedServer.Ok(body);
        Run(1);
        Assert.Equal(["failed"], outcomes);
        Assert.Equal(staysSignedIn, session.IsSignedIn);
        ExpectError(error);
    }

    [Fact]
    public void WithoutACipherKeyARequestGoesOutEmptyAndEndsTheSession()
    {
        // The new record holds no key, so nothing can be encrypted. The request still goes out,
        // with an empty body, and its reply cannot be decoded, which ends the session.
        NDataManager.sm_Instance!.SecurityTable.Record = new NSecurityData();
        server.Script = _ => Reply("""{"res":1}""");
        Run(1);

        Assert.Equal("", Assert.Single(server.Requests).Body);
        Assert.Equal(["failed"], outcomes);
        Assert.False(session.IsSignedIn);
        ExpectError("undecodable");
    }

    [Fact]
    public void AThrowingHandlerIsLoggedAndTheQueueGoesOn()
    {
        server.Script = _ => Reply("""{"res":1}""");
        new Echo().Send(() => throw new InvalidOperationException("broken handler"));
        // This request can only get its answer if the queue survived the exception thrown by the
        // handler before it.
        Run(1);
        Assert.Equal(["1"], outcomes);
        ExpectError("broken handler");
    }

    /// <summary>
    /// The second row gives the session key as a list, so reading the reply fails and the error's
    /// own log line is searched for the secret too.
    /// </summary>
    [Theory]
    [InlineData("""{"session_key":"SECRET","USER_ID":"SECRET","user_type":3}""", false)]
    [InlineData("""{"session_key":["SECRET"]}""", true)]
    public void NoSecretReachesTheVerboseLog(string reply, bool wronglyTyped)
    {
        // Without verbose logging the packets would not be written out and the search for the
        // secret would prove nothing.
        MUrl.logEnable = true;
        session.SessoinKey = NApplication.m_Cookie = "SECRET";
        server.Script = request => Reply(request.Path.EndsWith("UserLogin") ? reply : "{}");
        var proof = new NetPlatformAuthInfo { steamAuth = new() { OathToken = "SECRET" } };
        new UserLogin
        {
            SendPacket =
            {
                social_id = "SECRET",
                accessToken = "SECRET",
                push_token = "SECRET",
                device_id = "shown",
                platformAuth = proof,
            },
        }.Send(null);
        new NFTCreate { SendPacket = { private_key = "SECRET" } }.Send(null);
        new LeaveGame { SendPacket = { token = "SECRET" } }.Send(null);
        Pump(() => !NSession.IsWait2S);

        // Shows that the login packet was logged with its harmless field, so the missing secret
        // below is not due to an empty log.
        Assert.Contains(log, line => line.StartsWith(">>>> BuildPacket: UserLogin") && line.Contains("shown"));
        Assert.DoesNotContain(log, line => line.Contains("SECRET"));
        if (wronglyTyped)
            ExpectError("UserLogin: undecodable reply");
    }

    [Fact]
    public void AHeartbeatFollowsAnIdleMinuteAndSetsTheClock()
    {
        server.Script = _ => Reply("""{"server_time":"2031-05-06T23:59:59"}""");
        // Nothing is queued here, so the server time can only come from the request that the
        // session sends by itself after 60 idle seconds.
        Pump(() => session.m_ServerTime != default, seconds: 62);
        Assert.InRange(Clock.RealTime, 60, 62);
        // The server's clock stands one second before midnight, and NextMidnight falls five
        // seconds into the next day, not exactly at 00:00:00.
        Assert.Equal(new DateTime(2031, 5, 7, 0, 0, 5), NSession.NextMidnight);
    }

    [Fact]
    public void PausingIsReportedOnceInFiveMinutesAwayFromTheTitleAndClosingLogsOut()
    {
        server.Script = _ => Reply("{}");
        // The pause on the title is not reported and does not use up the five minutes, so the
        // first one in the lobby goes out and only the second there is held back.
        session.CurrentStage = NSceneStage.SceneStage_Title;
        Platform.ReportPause(true);
        session.CurrentStage = NSceneStage.SceneStage_Lobby;
        Platform.ReportPause(true);
        Platform.ReportPause(true);
        session.FlushLogoutPacket();
        // No frames are stepped before this, so the logout has to reach the server before
        // FlushLogoutPacket returns.
        Assert.Equal(["/api/Pause", "/api/Logout"], server.Requests.Select(sent => sent.Path));
        Assert.False(session.IsSignedIn);
    }

    [Theory]
    [InlineData("{}", 1)]
    [InlineData("""{"ret_code":200303}""", 1)]
    [InlineData(null, 6)]
    public void QuittingDoesNotDependOnTheAnswer(string? reply, float seconds)
    {
        server.Script = _ => reply is null ? null : Reply(reply);
        session.StartRoutine(session.FlushLogoutPacketCo());
        // With no answer the quit still comes within 6 seconds, and the single request below shows
        // that the logout is not tried again.
        Pump(() => Platform.IsQuitRequested, seconds, patience: reply is null ? 500 : 2000);
        Assert.Single(server.Requests);
    }

    /// <summary>
    /// Returns at once, before any answer: the caller must step time until outcomes holds the
    /// result.
    /// </summary>
    private void Queue(ulong value) =>
        session.StartRoutine(
            NSession.Send(new Echo { SendPacket = { req = value } }, reply => outcomes.Add($"{reply.res}"), () => outcomes.Add("failed"))
        );

    private void Run(ulong value)
    {
        Queue(value);
        // IsWait2S stays true while requests are open or waiting, so the assertions after Run see
        // the finished outcome.
        Pump(() => !NSession.IsWait2S);
    }
}
