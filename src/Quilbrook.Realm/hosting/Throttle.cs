using System.Diagnostics;
using System.Net;

namespace Quilbrook.Realm;

/// <summary>
/// How often one address may do a thing: a few times at once, as a person may, and then once in each period. A caller in the
/// realm's own process has no address and is not counted.
/// </summary>
public sealed class Throttle(int burst, TimeSpan period, Func<bool>? lifted = null)
{
    /// <summary>Addresses whose allowance is whole again are forgotten when this many are held.</summary>
    private const int Remembered = 1024;

    private readonly Lock gate = new();
    private readonly Dictionary<IPAddress, (double Left, long At)> allowances = [];

    /// <summary>Counts one more time for the address, unless its allowance is spent.</summary>
    public bool Admits(IPAddress? address)
    {
        if (address is null || lifted?.Invoke() == true)
            return true;
        lock (gate)
        {
            var now = Stopwatch.GetTimestamp();
            var left = allowances.TryGetValue(address, out var held) ? Refilled(held, now) : burst;
            if (left < 1)
                return false;
            if (allowances.Count >= Remembered)
                Forget(now);
            allowances[address] = (left - 1, now);
            return true;
        }
    }

    private double Refilled((double Left, long At) held, long now) =>
        Math.Min(burst, held.Left + Stopwatch.GetElapsedTime(held.At, now) / period);

    private void Forget(long now)
    {
        foreach (var (address, held) in allowances.ToList())
            if (Refilled(held, now) >= burst)
                allowances.Remove(address);
    }
}
