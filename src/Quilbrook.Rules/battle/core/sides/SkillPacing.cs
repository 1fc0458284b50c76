using static Quilbrook.Data.NConstantsCS.GameSetting;

namespace Quilbrook.Battle;

/// <summary>How a battle spaces the skills that its sides start, which a server that relays a live duel holds them to.</summary>
public static class SkillPacing
{
    /// <summary>The pause that an active skill or ultimate claims before the next may start anywhere in the battle.</summary>
    public const float SkillSpacingSeconds = 1;

    /// <summary>
    /// The pause that a skill firing with its timeline leaves before the next may start, all but a full ultimate's: it takes
    /// the place of whatever the battle still had to wait, the claimed turn's pause among it. It is the closest that two
    /// skill starts of a game come: a start claims a longer pause, each later one is this or a full ultimate's timeline,
    /// through which no unit acts, and the wait runs down only in the frames after it was set, before the units act.
    /// </summary>
    public const float ShortSkillWait = 0.4f;

    /// <summary>
    /// The real seconds of the close-up that a hero's active skill opens in its own game at the fast speed, the shortest that
    /// it lasts: a slower game slows less and for less long. Through it the game's queue holds every order of the side and
    /// its skill wait runs down at <see cref="CloseUpScale"/>.
    /// </summary>
    public const float CloseUpSeconds = SkillMonopolyTime * (1 - (Acceleration - DefAcceleration));

    /// <summary>The speed of a game's clock through a close-up at the fast speed.</summary>
    public const float CloseUpScale = MonopolyTimeScale + Acceleration - DefAcceleration;

    /// <summary>
    /// How long of its time a battle waits after a duel's intro has closed before its fight begins: only then do its units
    /// think, and none of them starts a skill or an attack or fills its attack gauge before, though a move that the tactics
    /// sent may walk one meanwhile.
    /// </summary>
    public const float FightPause = 0.5f;

    /// <summary>How long of its time a game waits after its player closed the tactics in the live duel before they may open again.</summary>
    public const float TacticsCool = 5;

    /// <summary>How long a side waits after one of its ultimates before it may fire another, in the live duel.</summary>
    public const float GlobalUltimateCool = 5;
}
