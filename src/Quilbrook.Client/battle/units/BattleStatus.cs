using Quilbrook.Data;

namespace Quilbrook.Battle;

/// <summary>What units, buffs and effects ask about the battle around them. Every answer is safe outside a battle.</summary>
public static partial class BattleStatus
{
    /// <summary>The battle plays under a loading scene, as the patch scene's demo battle does; the loading knows.</summary>
    public static partial bool PlaysUnderLoading { get; }

    /// <summary>The player's team in a live duel, which decides who has the far side, null outside one; the modes know.</summary>
    public static partial PvpTeamFlag? DuelTeam { get; }

    public static bool Exists => NGameManager.sm_GameManager != null;

    public static NGameMode Mode => NGameManager.sm_GameManager?.GetGameMode() ?? NGameMode.None;

    /// <summary>A battle exists and its sides are fighting.</summary>
    public static bool IsFighting => NGameManager.sm_GameManager is { m_GameState: NGameState.NGameState_BattleBegin };

    /// <summary>A battle exists, but is before, between or after its fights.</summary>
    public static bool IsBetweenFights => NGameManager.sm_GameManager is { m_GameState: not NGameState.NGameState_BattleBegin };

    public static bool IsLiveDuel => Mode == NGameMode.PvPManual;

    /// <summary>The enemy side is made of monsters, which pay no skill costs and wear any item.</summary>
    public static bool IsAgainstMonsters =>
        Exists
        && Mode
            is not (
                NGameMode.Challenge
                or NGameMode.PvPManual
                or NGameMode.PvPFriend
                or NGameMode.GuildWar
                or NGameMode.RoadTrial
                or NGameMode.Invade
                or NGameMode.Arena
            );

    public static bool IsUltimatePlaying => NGameManager.sm_GameManager?.IsUltimatePlaying(null) == true;

    /// <summary>An ultimate has asked for everything else to stand still.</summary>
    public static bool IsLockedForUltimate => NGameManager.sm_GameManager is { m_LockObjUpdateForUlt: true };

    /// <summary>An ultimate plays or has only just ended, so no other skill may start.</summary>
    public static bool IsUltimateBusy => NGameManager.sm_GameManager is { m_UltimateTime: > 0 } || IsUltimatePlaying;

    public static bool IsTutorialPlaying => BattleLessons.IsTutorialPlaying();

    public static bool IsCutScenePlaying => BattleLessons.IsCutScenePlaying();

    /// <summary>A cut scene or an ultimate holds timers and bodies still.</summary>
    public static bool IsFrozen => (IsLockedForUltimate && IsUltimatePlaying) || IsCutScenePlaying;

    public static bool IsGuiShown => NSceneGameRootGui.sm_Instance is not { m_ShowGameGui: false };

    /// <summary>The side managers that exist, the player's first.</summary>
    public static SidePair Sides => new(NDeckManager.sm_Instance, NEnemyManager.sm_Instance);

    public static NCardManager? Side(NTeamFlag team) =>
        team switch
        {
            NTeamFlag.User => NDeckManager.sm_Instance,
            NTeamFlag.Enemy => NEnemyManager.sm_Instance,
            _ => null,
        };

    public static NTeamFlag Opposite(NTeamFlag team) =>
        team switch
        {
            NTeamFlag.User => NTeamFlag.Enemy,
            NTeamFlag.Enemy => NTeamFlag.User,
            _ => team,
        };

    /// <summary>Walks up to two side managers without allocating.</summary>
    public struct SidePair(NCardManager? first, NCardManager? second)
    {
        public NCardManager Current { get; private set; } = null!;

        public readonly SidePair GetEnumerator() => this;

        public bool MoveNext()
        {
            var next = first ?? second;
            (first, second) = (first == null ? null : second, null);
            Current = next!;
            return next != null;
        }
    }
}
