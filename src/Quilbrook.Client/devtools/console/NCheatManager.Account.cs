/*
 * Changes the player's experience, currencies, tutorials and attendance on behalf of console
 * commands. A Snatch_ method first checks what was typed and rewrites the command's parameters,
 * returning an empty string when it accepts them and a message when it does not. The matching
 * command_ method then reads those parameters, applies them to NUserInstance, replies, and redraws
 * a screen that shows the value if it is there. Both halves must agree on the order and meaning of
 * the parameters.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Events;
using Quilbrook.Lobby;
using Quilbrook.User;
using static NCheat.NCheatCommander;

namespace Quilbrook.DevTools;

// The account's experience and currencies, its tutorials and its attendance.
public partial class NCheatManager
{
    private const string NoUser = "유저 정보 없음";

    /// <summary>The currency that each of the "set" commands changes.</summary>
    private static readonly Dictionary<string, WealthType> WealthCommands = new()
    {
        ["setgold"] = WealthType.Gold,
        ["setcash"] = WealthType.Ruby,
        ["sett"] = WealthType.Crystal,
        ["setd"] = WealthType.Dagger,
    };

    /// <summary>
    /// Turns a level or a change of experience into the change that is sent, kept between no experience and the most that the
    /// highest level takes.
    /// </summary>
    public string Snatch_AccountLevel(NCheatCommand command)
    {
        if (NUserInstance.sm_Instance is not { } user)
            return NoUser;
        // Held as a signed 64-bit number, so that sums and differences with a negative change do
        // not wrap.
        long exp = user.UserExp;
        var change = command.ParamToInt64(0);
        // "setlevel" names a level, not a change, so it becomes the distance to that level's
        // experience: with 800 held and 500 for the level, the change is -300.
        if (command.command == "setlevel")
            change = NDataManager.GetUserLevelExp((int)Maths.Clamp(change, 1, int.MaxValue)) - exp;
        var most = NDataManager.GetUserLevelExp(NUserInstance.MaxUserLevel);
        // With 100 held, a change of -150 is cut to -100; with 950 held and a most of 1000, a
        // change of 200 is cut to 50.
        if (exp + change < 0)
            command.SetParams($"-{exp}");
        else if (exp + change > most)
            command.SetParams(most - exp);
        else
            command.SetParams(change);
        return "";
    }

    /// <summary>
    /// Adds the first parameter for "setlevel" too, so that parameter must already be a change of
    /// experience and not a level.
    /// </summary>
    public void command_addexp(NCheatCommand command)
    {
        if (NUserInstance.sm_Instance is not { } user)
        {
            Reply("{0}: " + NoUser, command.command);
            return;
        }
        // The sum is made in 64 bits and floored before the cast: 100 held and -150 added gives 0,
        // where an unsigned sum would wrap to a huge amount.
        user.UserExp = (uint)Math.Max(0, user.UserExp + (long)command.ParamToInt32(0));
        if (command.command == "setlevel")
            Reply("유저 레벨 변경 : {0}", user.UserLevel);
        else
            Reply("유저 경험치에 더해짐 : {0}", command.GetParam(0));
        if (NSceneLobbyRootGui.sm_Instance is { m_UserInfoGui: { } info })
        {
            info.UpdateGui();
            info.UserLevel = NEncoder.Int32ToStr(user.UserLevel);
        }
    }

    /// <summary>Keeps a negative amount from taking the balance below nothing.</summary>
    public string Snatch_AddWealth(NCheatCommand command, WealthType type)
    {
        if (NUserInstance.sm_Instance is not { } user)
            return NoUser;
        var (amount, balance) = (command.ParamToInt32(0), user.WealthCount(type));
        if (balance + amount < 0)
            command.SetParams($"-{balance}");
        else
            command.SetParams(amount);
        return "";
    }

    /// <summary>
    /// The command's name picks the currency by a direct lookup, so a name without an entry in
    /// WealthCommands throws once there is a user.
    /// </summary>
    public void command_addwealth(NCheatCommand command)
    {
        if (NUserInstance.sm_Instance is not { } user || Currency.Of(WealthCommands[command.command]) is not { } currency)
        {
            Reply("{0}: " + NoUser, command.command);
            return;
        }
        var amount = command.ParamToInt32(0);
        currency.Store(user, (uint)Maths.Clamp(currency.Held(user) + amount, 0, uint.MaxValue));
        Reply("{0}: {1} 적용됨", command.command, amount);
        // Comes after the store, so that the menu draws the new balance.
        NPanelTopMenu.sm_Instance?.UpdatePanelTopMenu();
    }

    public void command_inittuto(NCheatCommand command)
    {
        if (NUserInstance.sm_Instance is not { } user)
        {
            Reply("{0}: " + NoUser, command.command);
            return;
        }
        user.m_Tutolist?.Clear();
        Reply("튜토리얼 초기화!\n로비 갱신이 필요합니다");
    }

    /// <summary>Moves the everyday attendance on by a day, round to the first after the 28th.</summary>
    public void command_nextday(NCheatCommand command)
    {
        if (NUserInstance.sm_Instance is not { } user)
        {
            Reply("{0}: " + NoUser, command.command);
            return;
        }
        // Day 27 becomes 28, and 28 or later becomes 1. The rewarded mark is cleared along with
        // it, so the new day starts unrewarded. A user without a default attendance record is left
        // unchanged.
        if (user.FindAttendence(NAttendanceData.NAttendanceType.Default)?.net is { } attendance)
            (attendance.TodayRewarded, attendance.Day) = (false, (byte)(attendance.Day >= LastAttendanceDay ? 1 : attendance.Day + 1));
        Reply("출석체크 다음 날짜로 변경됨");
        if (NAttendanceDlg.sm_Instance is { } dialog)
        {
            dialog.RefreshGui();
            dialog.RefreshChild();
        }
    }

    private const int LastAttendanceDay = 28;
}
