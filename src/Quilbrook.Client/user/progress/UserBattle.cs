using Quilbrook.Data;

namespace Quilbrook.User;

/// <summary>
/// What the account asks of the battle: the stage being tried and its wave, whether a battle is on and where it stands, the
/// currency that its mode spends, how fast it runs, and the battle's part of the graphics options. The battle answers it in a
/// part of its own; with no battle on, it answers as none.
/// </summary>
internal static partial class UserBattle
{
    /// <summary>The stage of the attempt under way, null for none.</summary>
    internal static partial int? TriedStage();

    /// <summary>The wave that the enemy is on, null outside a battle.</summary>
    internal static partial int? Wave();

    /// <summary>Whether a battle is on.</summary>
    internal static partial bool InBattle();

    /// <summary>Whether the battle has come to its rewards, or past them.</summary>
    internal static partial bool AtRewards();

    /// <summary>Whether the battle is a fight against another player, in which the policy may bar skipping ultimates.</summary>
    internal static partial bool AgainstPlayer();

    /// <summary>The currency that the battle's mode spends, none outside a battle.</summary>
    internal static partial WealthType ModeWealth();

    /// <summary>Whether an ultimate's rush speeds the battle up now.</summary>
    internal static partial bool UltimateRush();

    /// <summary>Whether the battle's tactical screen is up and no command is being given on it.</summary>
    internal static partial bool TacticsIdle();

    /// <summary>
    /// Waits, while either leader of the battle lives and the battle has only begun, until one is at half life or the
    /// patience has run out, and then calls the action once.
    /// </summary>
    internal static partial IEnumerator UntilLeaderHurt(int ownLeader, int enemyLeader, float patience, Action hurt);

    /// <summary>Turns the battle's light shader on or off.</summary>
    internal static partial void SetLightShader(bool on);

    /// <summary>Applies the graphics options to the main camera.</summary>
    internal static partial void ApplyGraphicOption();
}
