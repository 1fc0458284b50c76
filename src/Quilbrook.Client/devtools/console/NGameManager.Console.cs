/*
 * Sets the console's held toggles again; without a console, does nothing.
 */
using Quilbrook.DevTools;

namespace Quilbrook.Battle;

public partial class NGameManager
{
    private static partial void RerunConsoleToggles() => NCheatManager.sm_Instance?.RerunToggleCommand();
}
