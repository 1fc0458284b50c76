/*
 * Takes chat lines, commands and toggles without effect and answers its queries with false, so
 * callers proceed as if no cheat were on.
 */
namespace Quilbrook.DevTools;

public partial class NCheatManager : Component
{
    public static NCheatManager? sm_Instance => Current<NCheatManager>.Instance;

    public void CheatLogChat(string text, string speaker) { }

    public void RunCommand(string? command) { }

    public bool TransformationCommand(string text) => false;

    public bool IsGod(bool isFriendly) => false;

    public void RerunToggleCommand() { }
}
