using System.Net.NetworkInformation;

namespace Quilbrook.Net;

/// <summary>Pings an address; a routine can wait on it. Where the system does not permit a ping, it never counts as answered.</summary>
public sealed class PingOperation(string? addr, float waitTime) : IEnumerator
{
    private float m_StartTime = Clock.Time;

    /// <summary>The ping, whose result says whether it was answered; null for an empty address and after a reset.</summary>
    public Task<bool>? Tester { get; private set; } = string.IsNullOrEmpty(addr) ? null : Ask(addr, waitTime);

    public bool Answered => Tester is { IsCompletedSuccessfully: true, Result: true };

    public object? Current => null;

    public bool IsDone() => Tester is not { IsCompleted: false } || Clock.Time - m_StartTime > waitTime;

    public bool MoveNext() => !IsDone();

    public void Reset() => (Tester, m_StartTime) = (null, 0);

    private static async Task<bool> Ask(string address, float seconds)
    {
        try
        {
            using var ping = new Ping();
            var reply = await ping.SendPingAsync(address, TimeSpan.FromSeconds(seconds)).ConfigureAwait(false);
            return reply.Status == IPStatus.Success;
        }
        catch (Exception refusal) when (refusal is PingException or PlatformNotSupportedException or ArgumentException)
        {
            return false;
        }
    }
}
