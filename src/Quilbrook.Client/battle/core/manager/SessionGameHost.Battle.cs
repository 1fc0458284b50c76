/*
 * Answers the rules' questions from the current battle at each read, with a fallback for when
 * there is none.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.User;

namespace Quilbrook.Net;

/// <summary>The battle's part of what the rules read of the running game: the battle under way and its stage.</summary>
internal sealed partial class SessionGameHost
{
    /// <summary>
    /// With the option on and the lock set, Arena gives false. Without a battle the mode is null
    /// and matches none of these, so the option alone decides.
    /// </summary>
    public bool ShortensUltimates =>
        NConfigManager.OnSimpleUltimate
        && !(
            NUserInstance.IsLockContent(NPolicyLockContent.SkipULTPvp)
            && NGameManager.sm_GameManager?.GetGameMode()
                is NGameMode.Challenge
                    or NGameMode.PvPFriend
                    or NGameMode.Arena
                    or NGameMode.PvPManual
        );

    /// <summary>
    /// Relies on the enum's order: NGameState_GameOver and NGameState_GameFail come before
    /// NGameState_GameClear and still show models.
    /// </summary>
    public bool ShowsBattleModels =>
        NGameManager.sm_GameManager is { } game
        && (
            game.m_GameState < NGameState.NGameState_GameClear
            || game.GetGameMode() is NGameMode.Challenge or NGameMode.PvPManual or NGameMode.PvPFriend or NGameMode.GuildWar
        );

    public (float World, float Chapter, float Difficulty) BattleStage =>
        NGameManager.sm_GameManager is { } game
            ? (game.GetStageWorldByGameMode(), game.GetStageFactorByGameMode(), game.GetStageDifficultByGameMode())
            : (0, 0, 0);
}
