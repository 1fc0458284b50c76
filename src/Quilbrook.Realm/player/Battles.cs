using Newtonsoft.Json;
using Quilbrook.Data;
using Quilbrook.Net;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>A battle that was started, and what its end needs to know. A mode that needs more keeps it in a state of its own.</summary>
public sealed record Attempt(NGameMode Mode, int StageIndex)
{
    public NTroopsNo Troop { get; init; }

    /// <summary>What was drawn at the start for the battle to drop.</summary>
    public List<Prize> Drops { get; init; } = [];

    public DateTime Started { get; init; }

    /// <summary>The waves whose experience has been paid.</summary>
    public int WavesPaid { get; init; }

    /// <summary>A defeat was reported: only a continue makes a win possible again.</summary>
    public bool IsLost { get; init; }
}

/// <summary>Marks a handler that opens a battle: a request sent again because its reply was lost gets that reply, and pays nothing more.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class StartsBattleAttribute : Attribute;

/// <summary>The account's running battle. Its start or the report of its end may arrive several times: it counts once, and gets the same answer each time.</summary>
public sealed class Battles : PlayerState
{
    /// <summary>A client has given up resending a request by then.</summary>
    private static readonly TimeSpan ResendTime = TimeSpan.FromMinutes(2);

    /// <summary>A report may claim no more than the match's length; the clock stops there, so a little more is a rounding.</summary>
    private static readonly TimeSpan ReportSlack = TimeSpan.FromSeconds(10);

    public string? RunningKey;
    public Attempt? Running;
    public string? StartHash;
    public string? StartReply;
    public string? FinishedKey;
    public string? FinishedCall;
    public string? FinishedReply;

    /// <summary>How the latest battle was reported to have ended; none while it runs.</summary>
    public NGameResult Reported;

    /// <summary>Starts a battle in place of any that was never reported, and gives its game key.</summary>
    public string Start(Attempt attempt)
    {
        (Running, Reported) = (attempt with { Started = Owner.Now }, NGameResult.NONE);
        StartHash = null;
        return RunningKey = Secrets.NewToken();
    }

    /// <summary>Answers a start through <paramref name="start"/>, unless the same request has just opened the running battle.</summary>
    internal ResponsePacketHeader StartOnce(RequestPacketHeader request, Type replyType, Func<ResponsePacketHeader> start)
    {
        var hash = Secrets.HashToken(replyType + PacketText.Write(request));
        if (
            hash == StartHash
            && StartReply is not null
            && Running is { IsLost: false, WavesPaid: 0 }
            && Owner.Now - Running.Started < ResendTime
        )
            return (ResponsePacketHeader)JsonConvert.DeserializeObject(StartReply, replyType)!;

        var reply = start();
        (StartHash, StartReply) = (hash, GameServer.Write(reply));
        return reply;
    }

    /// <summary>The running battle, which must have this key and one of these modes.</summary>
    public Attempt Get(string? gameKey, params NGameMode[] modes)
    {
        Require(Running is not null && gameKey == RunningKey, ERROR_STAGE_CLEAR_GAME_KEY_NOT_MATCH);
        Require(modes.Contains(Running.Mode), ERROR_GAME_MODE_NOT_MATCH);
        return Running;
    }

    /// <summary>Ends the running battle through <paramref name="settle"/>, or repeats the answer if this key has already ended.</summary>
    public TReply Finish<TReply>(string? gameKey, NGameMode[] modes, Func<Attempt, TReply> settle)
        where TReply : ResponsePacketHeader
    {
        var call = typeof(TReply).DeclaringType?.Name;
        if (FinishedReply is not null && (gameKey, call) == (FinishedKey, FinishedCall))
            return PacketText.Read<TReply>(FinishedReply);

        var reply = settle(Get(gameKey, modes));
        (Running, RunningKey) = (null, null);
        (FinishedKey, FinishedCall, FinishedReply) = (gameKey, call, GameServer.Write(reply));
        return reply;
    }

    /// <summary>
    /// Ends a match against another player's troop once, through <paramref name="settle"/>: it was won, lost, drawn or left,
    /// and lasted no longer than <paramref name="seconds"/>, or it is refused with <paramref name="overlong"/>.
    /// </summary>
    public TReply FinishMatch<TReply>(NetGameResult report, NGameMode mode, double seconds, WebResultCode overlong, Func<TReply> settle)
        where TReply : ResponsePacketHeader
    {
        Require(report.result is NGameResult.WIN or NGameResult.LOSE or NGameResult.DRAW or NGameResult.EXIT, PacketError);
        Reported = report.result;
        return Finish(
            report.gameKey,
            [mode],
            _ =>
            {
                Require(Lasted(report.playTime, seconds), overlong);
                return settle();
            }
        );
    }

    /// <summary>Whether a reported play time fits a match of this many seconds.</summary>
    public static bool Lasted(TimeSpan playTime, double seconds) =>
        playTime >= TimeSpan.Zero && playTime <= TimeSpan.FromSeconds(seconds) + ReportSlack;
}
