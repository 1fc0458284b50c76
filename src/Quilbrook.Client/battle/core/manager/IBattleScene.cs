using Quilbrook.Data;

namespace Quilbrook.Battle;

/// <summary>What the modes' replies and reports ask of the battle being fought.</summary>
public interface IBattleScene
{
    NGameMode GetGameMode();

    TimeSpan GetPlayTime();

    List<string>? CheckMD5();

    /// <summary>The enemies that have fallen so far.</summary>
    ushort GetKillCount();

    /// <summary>The enemies of this class that have fallen so far.</summary>
    ushort GetKillCount(uint card_class);

    void SetGameState(NGameState gameState);

    /// <summary>The units of the player's side, or of the enemy's.</summary>
    IReadOnlyList<NPlayerStateInfo> Units(bool ownSide);
}
