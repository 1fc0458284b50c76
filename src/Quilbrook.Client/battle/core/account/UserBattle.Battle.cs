/*
 * Answers the account's questions from the battle's singletons, looked up anew at each call. Where
 * a singleton is missing, the answer is null, false or WealthType.None, and the two setters do
 * nothing. UntilLeaderHurt is the one that runs over several frames.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;

namespace Quilbrook.User;

// The battle's part of what the account asks: the attempt, the battle under way and its camera answer it.
internal static partial class UserBattle
{
    private static NGameManager? Battle => NGameManager.sm_GameManager;

    internal static partial int? TriedStage() => NStageInstance.StageIndex;

    internal static partial int? Wave() => NEnemyManager.sm_Instance?.m_WaveIndex;

    internal static partial bool InBattle() => Battle is not null;

    /// <summary>
    /// The comparison takes in the states after the reward too, and is false with no battle.
    /// </summary>
    internal static partial bool AtRewards() => Battle?.m_GameState >= NGameState.NGameState_GameReward;

    internal static partial bool AgainstPlayer() =>
        Battle?.GetGameMode() is NGameMode.Challenge or NGameMode.PvPFriend or NGameMode.Arena or NGameMode.PvPManual;

    internal static partial WealthType ModeWealth() => Battle?.GetWealthByMode() ?? WealthType.None;

    internal static partial bool UltimateRush() => Battle?.m_HiperAccelerationTime > 0;

    internal static partial bool TacticsIdle() => NTacticalSystemGui.sm_Instance?.m_TacticalMode == NTacticalMode.Select_None;

    /// <summary>
    /// Calls hurt at most once. If the own leader is not found or has no life, or the battle moves
    /// on to another state, the routine ends without calling it.
    /// </summary>
    internal static partial IEnumerator UntilLeaderHurt(int ownLeader, int enemyLeader, float patience, Action hurt)
    {
        var own = NDeckManager.sm_Instance?.FindPlayerByCardGroup(ownLeader);
        var enemy = NEnemyManager.sm_Instance?.FindPlayerByCardGroup(enemyLeader);
        // Full life is read once, before the wait, so later changes of the maximum don't move the
        // threshold.
        var (ownLife, enemyLife) = (own?.m_Ability.GetTotalLifeMax() ?? 0, enemy?.m_Ability.GetTotalLifeMax() ?? 0);

        var elapsed = 0f;
        while (ownLife > 0 && Battle is null or { m_GameState: NGameState.NGameState_BattleBegin })
        {
            elapsed += Clock.Delta;
            if (elapsed >= patience || IsHurt(own, ownLife) || IsHurt(enemy, enemyLife))
            {
                hurt();
                yield break;
            }
            yield return Wait.EndOfFrame;
        }

        // A leader that is gone counts as hurt, also an enemy that was not found at the start.
        // With a full life of 1000, 499 is hurt and 500 is not.
        static bool IsHurt(NPlayer? leader, double fullLife) => leader.Live is not { } unit || unit.m_Ability.Hp < fullLife / 2;
    }

    internal static partial void SetLightShader(bool on) => Battle?.SetLightShader(on);

    internal static partial void ApplyGraphicOption() => NUtil.GetMainCameraSystem()?.ApplyGraphicOption();
}
