using Quilbrook.App;
using Contract = Quilbrook.Data.NConstantsCS.CommunicationContract;

namespace Quilbrook.Net;

/// <summary>Queues a request with the handlers of its success and its failure.</summary>
public delegate void SendStrategy(Action? RecvHandler, Action? RecvFailHandler = null);

/// <summary>One entry of the session's request queue: posts a body until a reply comes or the tries run out.</summary>
public abstract class CoSendOperation(string packetSeq) : IEnumerator
{
    /// <summary>The game that sends the calls.</summary>
    public static ICallHost? Host { get; set; }

    private Action? recvHandler;
    private Action? recvFailHandler;
    private bool recvDone;
    private bool is_force_remove;
    private float waitServerTime;

    /// <summary>The packet's name, which ends its address.</summary>
    public string Seq => packetSeq;

    /// <summary>The same for every try of this request, and for no other request.</summary>
    public string RequestId { get; } = Guid.NewGuid().ToString("N");

    public SendStrategy Send => CoSender;

    /// <summary>Whether the waiting popup covers the screen meanwhile.</summary>
    public bool IsScreenCover { get; set; } = true;

    public bool UseReTry { get; set; } = true;

    public ushort TryCount { get; set; }

    /// <summary>When the last attempt was dropped.</summary>
    public DateTime DTime { get; set; }

    /// <summary>The attempt in flight.</summary>
    public HttpCall? SendWWW { get; private set; }

    public bool IsSend { get; private set; }

    public bool PossibleSend => DTime == DateTime.MinValue || (Clock.Now - DTime).TotalSeconds >= Contract.SEND_WAIT_SEC;

    object? IEnumerator.Current => null;

    public bool IsDone() => recvDone;

    public bool IsForceRemove() => is_force_remove;

    public bool MoveNext() => !recvDone && !is_force_remove;

    void IEnumerator.Reset() { }

    public void CoSender(Action? RecvHandler, Action? RecvFailHandler = null)
    {
        (recvHandler, recvFailHandler) = (RecvHandler, RecvFailHandler);
        Host?.Enqueue(this);
    }

    /// <summary>Takes one step, and says whether the operation ended with it.</summary>
    public bool UpdatePacket()
    {
        switch (SendWWW)
        {
            case null:
                if (PossibleSend)
                    Post();
                return false;
            case { IsDone: true } attempt when string.IsNullOrEmpty(attempt.Error):
                Receive(attempt.Text);
                return true;
            case { IsDone: false } when waitServerTime < Contract.SERVER_WAIT_SEC:
                waitServerTime += Clock.RealDelta;
                return false;
            case var failed:
                return RetryOrGiveUp(failed.Error);
        }
    }

    /// <summary>Drops the attempt in flight.</summary>
    public void Dispose()
    {
        SendWWW?.Cancel();
        SendWWW = null;
        DTime = Clock.Now;
    }

    /// <summary>The text to post.</summary>
    public abstract string BuildPacket();

    /// <summary>Shows the message of the reply's result code, and says whether the call succeeded.</summary>
    public bool CheckWebResultErrorCode()
    {
        var code = Host?.Answer(Reply.ret_code) ?? Reply.ret_code;
        if (code == WebResultCode.ERROR_INVAILD_COOKIE)
            Host?.CookieRejected();
        return code == WebResultCode.OK;
    }

    protected abstract ResponsePacketHeader Reply { get; }

    protected abstract void Decode(string reply);

    private void Post()
    {
        if (IsScreenCover)
            Host?.CoverScreen();
        SendWWW = Http.Post(
            Host?.GameServerAddress + Seq,
            BuildPacket(),
            PacketText.ContentType,
            new Dictionary<string, string> { [PacketText.RequestIdHeader] = RequestId }
        );
        IsSend = true;
        waitServerTime = 0;
        Host?.Posted();
    }

    private bool RetryOrGiveUp(string? error)
    {
        var line = $"{Seq} error :  {error}";
        Logs.LogError(line);
        if (TryCount == 0 && error == HttpCall.UnknownHost)
            Host?.UnknownHost();
        Dispose();
        if (UseReTry && TryCount < Contract.TRYSEND_MAX)
        {
            TryCount++;
            return false;
        }

        is_force_remove = true;
        Host?.ConnectionLost(Seq, line);
        Guarded(recvFailHandler);
        return true;
    }

    private void Receive(string reply)
    {
        recvDone = true;
        Dispose();
        Host?.UncoverScreen();
        Guarded(Accept(reply) ? Succeed : recvFailHandler);
    }

    private bool Accept(string reply)
    {
        if (reply.Length == 0)
        {
            Logs.LogError($"{Seq}recvPacket is empty");
            return false;
        }
        if (!TryDecode(reply))
            return false;
        if (CheckWebResultErrorCode())
            return true;
        if (recvFailHandler is null)
            ShowToDeveloper("CheckWebResultErrorCode failed");
        return false;
    }

    private bool TryDecode(string reply)
    {
        try
        {
            Decode(reply);
            return true;
        }
        catch (Exception failure)
        {
            Reply.ret_code = WebResultCode.ERROR_WRONG_ASEKEY;
            is_force_remove = true;
            Report($"undecodable reply, {PacketText.Describe(failure)}");
            Host?.Unreadable(Reply.ret_code);
            return false;
        }
    }

    private void Succeed()
    {
        Reply.UpdateAchievement();
        recvHandler?.Invoke();
    }

    // A faulty handler must not stop the queue.
    private void Guarded(Action? handler)
    {
        try
        {
            handler?.Invoke();
        }
        catch (Exception failure)
        {
            Report(failure.ToString());
        }
    }

    private void Report(string trouble)
    {
        Logs.LogError($"{Seq}: {trouble}");
        ShowToDeveloper(trouble);
    }

    private void ShowToDeveloper(string trouble)
    {
        if (Host is { ShowsFaults: true } host)
            host.ShowFault($"Error - {Seq}", trouble);
    }
}
