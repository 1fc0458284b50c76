using Quilbrook.Data;

namespace Quilbrook.Battle;

/// <summary>What the live duel room's messages read of the battle and where they send the player from it.</summary>
public interface IDuelBattle
{
    NGameMode GetGameMode();

    NGameState GameState { get; }

    /// <summary>Back to where the duel was started from.</summary>
    void ChangePreStage();

    /// <summary>Out of a battle that no one won.</summary>
    void ChangePreStageGameEnd();
}
