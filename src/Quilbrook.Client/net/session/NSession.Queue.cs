using Quilbrook.App;

namespace Quilbrook.Net;

// The request queue, and how a request routine uses it. Requests run strictly one after another, one step a frame.
public partial class NSession
{
    private static readonly List<CoSendOperation> m_SendOpers = [];

    /// <summary>Whether any request is waiting or in flight.</summary>
    public static bool IsWait2S => m_SendOpers.Count > 0;

    public static bool IsTryPacket(string packet_) => m_SendOpers.Exists(oper => oper.Seq == packet_);

    public static void CoSend(CoSendOperation? oper)
    {
        if (sm_Session is null)
            return;
        if (oper is null)
            Logs.LogError("oper is null");
        else
            m_SendOpers.Add(oper);
    }

    public static void ClearPacket()
    {
        m_SendOpers.ForEach(oper => oper.Dispose());
        m_SendOpers.Clear();
    }

    /// <summary>Starts a request routine on the session, if there is one.</summary>
    public static void Request(Func<NSession, IEnumerator> routine)
    {
        if (sm_Session is { } session)
            session.StartRoutine(routine(session));
    }

    /// <summary>The body of a request routine: queues the call and ends a frame later.</summary>
    /// <param name="call">The call, with its request filled.</param>
    /// <param name="succeeded">Applies a reply whose result code is OK.</param>
    /// <param name="failed">Runs after any other outcome, once the session has shown its message.</param>
    public static IEnumerator Send<TRequest, TResponse>(
        NetProxy<TRequest, TResponse> call,
        Action<TResponse>? succeeded = null,
        Action? failed = null
    )
        where TRequest : RequestPacketHeader, new()
        where TResponse : ResponsePacketHeader, new()
    {
        call.Send(() => succeeded?.Invoke(call.RecvPacket), failed);
        yield return null;
    }

    /// <summary>The same for a request that takes some work to fill.</summary>
    public static IEnumerator Send<TRequest, TResponse>(
        NetProxy<TRequest, TResponse> call,
        Action<TRequest> fill,
        Action<TResponse> succeeded,
        Action? failed = null
    )
        where TRequest : RequestPacketHeader, new()
        where TResponse : ResponsePacketHeader, new()
    {
        fill(call.SendPacket);
        return Send(call, succeeded, failed);
    }

    /// <summary>Queues the call and ends once it has left the queue, however that came about.</summary>
    public static IEnumerator SendAndWait<TRequest, TResponse>(
        NetProxy<TRequest, TResponse> call,
        Action<TResponse>? succeeded = null,
        Action? failed = null
    )
        where TRequest : RequestPacketHeader, new()
        where TResponse : ResponsePacketHeader, new()
    {
        yield return Send(call, succeeded, failed);
        while (m_SendOpers.Contains(call))
            yield return null;
    }

    public void UpdateCoSend()
    {
        // A head that has already ended is running its handler, which may itself pump the queue.
        if (m_SendOpers is [var head, ..] && (!head.MoveNext() || head.UpdatePacket()))
            m_SendOpers.Remove(head);
    }
}
