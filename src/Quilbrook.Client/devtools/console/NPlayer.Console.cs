/*
 * Asks the console whether this side is kept alive; without one, false.
 */
using Quilbrook.DevTools;

namespace Quilbrook.Battle;

public partial class NPlayer
{
    private static partial bool CheatKeepsAlive(bool isFriendly) => NCheatManager.sm_Instance?.IsGod(isFriendly) == true;
}
