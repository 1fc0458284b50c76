namespace Quilbrook.Modes;

/// <summary>
/// The most socket frames that an honest game sends its duel's room, from which the room sets its pace. Each frame is one
/// message: a unit's command or step towards its target, a hit, heal or tick that one of the game's units deals, a tick of a
/// unit's own regeneration, a summon or a revival. The fullest fights of the strongest trained heroes, and of those whose skills
/// reach the most units at once, by their own choices at the duel's speed, send up to 37 in a second of the room's clock, and up
/// to 14 in one frame of a machine that draws 10 frames a second.
/// </summary>
public static class DuelFramePace
{
    /// <summary>The most that an honest game sends in a second, with room to spare over the busiest fights.</summary>
    public const int HonestPerSecond = 60;

    /// <summary>The most that an honest game sends at once, in one of its frames, with room to spare likewise.</summary>
    public const int HonestAtOnce = 30;
}
