using Quilbrook.Modes;

namespace Quilbrook.Battle;

// The arena's part of the battle: the announcer that comments on it.
public static partial class BattleAnnouncer
{
    public static partial IBattleAnnouncer? Current => NArenaAnnouncer.sm_Instance;
}
