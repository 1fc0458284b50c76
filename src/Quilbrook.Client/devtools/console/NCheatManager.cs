using NCheat;
using Quilbrook.Net;
using Quilbrook.Social;
using Quilbrook.User;
using static NCheat.NCheatCommander;

namespace Quilbrook.DevTools;

/// <summary>
/// The developers' console, typed into the chat by staff accounts. A command runs here at once, or goes to the server as
/// one line whose answer the console then applies to the client's own copy of the account. Every reply is a chat line
/// from "CommanderBot". The battle toggles that it holds live as long as it does, and go when the account signs out, so
/// that the next player's battles are their own.
/// </summary>
public partial class NCheatManager : Component, IAccountStore
{
    public const string Bot = "CommanderBot";

    /// <summary>The held toggles ("god", "devil", "gspeed"), each with the command that set it.</summary>
    public readonly Dictionary<string, NCheatCommand> m_CheatCommands = [];

    public static NCheatManager? sm_Instance => Current<NCheatManager>.Instance;

    /// <summary>Takes a typed line. True when it was a command, which then is not sent as chat.</summary>
    public bool TransformationCommand(string line) => TryCommand(NCheatCommander.TransformationCommand(line));

    public bool TryCommand(NCheatCommand? command)
    {
        if (command is null || !SnatchCommandParam(command))
            return false;
        if (!command.IsNetCheat)
            RunCommand(command);
        else
            NSession.Request(session => session.Process_Cheat(command.transformation));
        return true;
    }

    /// <summary>Checks and rewrites the parameters before the command runs or is sent; a refusal is posted as the reply.</summary>
    public bool SnatchCommandParam(NCheatCommand command)
    {
        if (!ParamRoutines.TryGetValue(command.command, out var routine))
        {
            command.ClearParam();
            if (command.command == "resetmap")
                command.SetParam("0");
            return true;
        }
        if (routine(this, command) is not { Length: > 0 } refusal)
            return true;
        CheatLogChat(refusal, Bot);
        return false;
    }

    /// <summary>Runs the command's handler, found by its name in the console's fixed table.</summary>
    public void RunCommand(NCheatCommand command)
    {
        if (NUserInstance.IsCommander && Handlers.TryGetValue(command.eval, out var handler))
            handler(this, command);
    }

    /// <summary>Applies the server's answer, which is a command line of the same form as the one sent.</summary>
    public void RunCommand(string? transformation)
    {
        if (NCheatCommand.Parse(transformation) is { } command)
            RunCommand(command);
        else
            CheatLogChat("실행 할 수 없습니다.", Bot);
    }

    /// <summary>Posts a line in the general channel under this sender's name.</summary>
    public void CheatLogChat(string chat, string nick) =>
        NChatManager.Add_Chat(
            new tsChatData
            {
                nick_name = nick,
                chat = chat,
                master_card_index = 1,
                chat_type = (sbyte)NChatType.Normal,
                chat_dt = NSession.TimeNow.ToString("g", Invariant.Culture),
            },
            simpleChatLimit: true
        );

    public void RunCommand_Toggle(NCheatCommand command)
    {
        if (NUserInstance.IsCommander && Toggles.TryGetValue(command.eval_toggle, out var toggle))
            toggle(this, command);
    }

    /// <summary>Sets the held toggles again; a battle calls it as it starts.</summary>
    public void RerunToggleCommand()
    {
        foreach (var command in m_CheatCommands.Values.ToList())
            RunCommand_Toggle(command);
    }

    public void Clear() => m_CheatCommands.Clear();

    /// <summary>Whether a unit of this side is kept at 1 hit point at least.</summary>
    public bool IsGod(bool isFriendly) => m_CheatCommands.ContainsKey(isFriendly ? "god" : "devil");

    private void Reply(string text) => CheatLogChat(text, Bot);

    private void Reply(string format, params ReadOnlySpan<object?> values) => Reply(Invariant.Format(format, values));
}
