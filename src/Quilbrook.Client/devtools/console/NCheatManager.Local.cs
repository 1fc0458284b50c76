using Quilbrook.Battle;
using Quilbrook.Net;
using Quilbrook.User;
using static NCheat.NCheatCommander;
using static Quilbrook.Data.NConstantsCS;

namespace Quilbrook.DevTools;

// The commands that the client answers alone: the list of commands and the battle's toggles.
public partial class NCheatManager
{
    public void command_list(NCheatCommand command) => Reply(string.Join("\n", CheatCommand_Local.Concat(CheatCommand_Net)));

    /// <summary>Switches one side's units between falling and holding on at 1 hit point.</summary>
    public void command_GODMODE(NCheatCommand command, string side)
    {
        if (m_CheatCommands.Remove(command.command))
            Reply("{0} : 무적모드 제거", side);
        else
        {
            m_CheatCommands[command.command] = command;
            Reply("{0} : 무적모드 시작", side);
        }
    }

    public string Snatch_GSpeed(NCheatCommand command)
    {
        var speed = command.ParamToSingle(0);
        if (speed <= 0)
            return "게임 배속 값 오류";
        command.SetParams(speed);
        return "";
    }

    public void command_gspeed(NCheatCommand command)
    {
        m_CheatCommands["gspeed"] = command;
        toggle_gspeed(command);
        Reply("가속도 변경 {0}", command.GetParam(0));
    }

    /// <summary>
    /// Runs the battle at the held speed, as a multiple of its resting speed, so that the battle's own faster setting still
    /// counts on top of it.
    /// </summary>
    public void toggle_gspeed(NCheatCommand command)
    {
        if (!BattleStatus.Exists)
            return;
        var speed = m_CheatCommands.TryGetValue("gspeed", out var held) ? held.ParamToSingle(0) : GameSetting.DefAcceleration;
        if (speed > 0 && NGameOption.sm_Instance is { } option)
            NSession.TimeScale = option.GameAcceleration() * speed / GameSetting.DefAcceleration;
    }
}
