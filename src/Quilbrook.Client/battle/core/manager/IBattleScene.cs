namespace Quilbrook.Battle;

/// <summary>What the modes' replies and reports ask of the battle being fought.</summary>
public interface IBattleScene
{
    NGameMode GetGameMode();

    TimeSpan GetPlayTime();

    List<string>? CheckMD5();

    void SetGameState(NGameState gameState);

    /// <summary>The units of the player's side, or of the enemy's.</summary>
    IReadOnlyList<NPlayerStateInfo> Units(bool ownSide);
}
