using Quilbrook.DevTools;
using Quilbrook.User;

namespace Quilbrook.Net;

// The staff's server commands, and the console's line about a request that failed.
public partial class NSession
{
    /// <summary>Runs a console command on the server. Only staff accounts send it.</summary>
    public IEnumerator Process_Cheat(string? command)
    {
        if (string.IsNullOrEmpty(command) || !NUserInstance.IsCommander)
            yield break;

        var call = new WebPacket.zCheat { SendPacket = { CheatString = command } };
        yield return Send(call, reply => IConsoleTargets.Now.Console.RunCommand(reply.result), ReportToConsole);
    }

    private static void ReportToConsole() => IConsoleTargets.Now.Console.CheatLogChat("Faild Request", NCheatManager.Bot);
}
