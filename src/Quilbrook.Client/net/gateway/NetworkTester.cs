using System.Net.NetworkInformation;

namespace Quilbrook.Net;

/// <summary>Tests whether an address answers a ping in time.</summary>
public partial class NetworkTester : Component
{
    private const float UsualWait = 2;

    public static NetworkTester? sm_Instance => Current<NetworkTester>.Instance;

    /// <summary>A public resolver that is always there to be pinged.</summary>
    public static string GooglePublic => Settings.Get("ping-address", "8.8.8.8");

    public IEnumerator TestPing(Action<bool> result, string? addr, float waitTime = 0)
    {
        if (string.IsNullOrEmpty(addr) || !NetworkInterface.GetIsNetworkAvailable())
        {
            result(false);
            yield break;
        }
        var ping = new PingOperation(addr, waitTime > 0 ? waitTime : UsualWait);
        yield return ping;
        result(ping.Answered);
        ping.Reset();
    }
}
