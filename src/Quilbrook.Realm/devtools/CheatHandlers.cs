using Quilbrook.Net;
using WebPacket;
using static NCheat.NCheatCommander;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>
/// The developers' console on the server. Only staff accounts may use it. The line names a command of the realm's fixed
/// table, whose ranges are checked here again; the answer is the line of what was done, which the client then applies to
/// its own copy, so each command answers the change it really made.
/// </summary>
public static class CheatHandlers
{
    public static zCheat.Response Run(Player player, zCheat.Request request)
    {
        Require(player.Account.Type >= UserType.QA, ERROR_CHEAT_NO_PERMISSION);
        var command = Require(NCheatCommand.Parse(request.CheatString), PacketError);
        var run = Require(CheatCommands.Find(command.command), ERROR_WRONG_COMMAND);
        return new() { result = run(player, command).transformation };
    }
}
