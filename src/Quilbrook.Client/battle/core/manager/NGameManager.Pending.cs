/*
 * Gives access to the current manager and holds the timers, locks and skip flags that the staging
 * of skills and cut scenes shares. The methods here have empty bodies or return None, 0, false or
 * null, so calling them changes no state.
 */
namespace Quilbrook.Battle;

public partial class NGameManager : NManagerBase
{
    public static NGameManager? sm_GameManager => Current<NGameManager>.Instance;

    public NGameMode GetGameMode() => NGameMode.None;

    public virtual void OnGameExitGame() { }

    public static NGameManager? sm_Instance => Current<NGameManager>.Instance;

    public void SetLightShader(bool on) { }

    public NGameState m_GameState;

    /// <summary>
    /// BeginUltimate sets this to the cut scene's length when ultimates are skipped, and to 0
    /// without a cut scene.
    /// </summary>
    public float m_HiperAccelerationTime;

    public WealthType GetWealthByMode() => WealthType.None;

    public void AddGameLog(string strLog) { }

    public void AddTurnQueue(NPlayer? queuePlayer, NSkillData? skillData, NAiBase.NSkillReserveInfo? reserveInfo) { }

    public void AddVitalDeal(NPlayer? attPlayer, NVitalDealType vitalDealType, NPlayer? nPlayer, int dealValue) { }

    public void CancelSkill() { }

    public void CancelSkill(NPlayer? nPlayer, int exceptSkillSlotIdx) { }

    public void ChangePreStage() { }

    public void ClearFadeScene() { }

    public void ClearMonopolyTime() { }

    public void ClearTurnQueue(NPlayer? nPlayer) { }

    public void ClearTurnQueue() { }

    public int GetClassPlayer(NPlayer? player) => default;

    public ulong GetDeckUserSeq(NPlayer nPlayer) => default;

    public Template? GetFootEffRand() => default;

    public Node? GetSpawnRoot() => default;

    public float GetStageDifficultByGameMode() => default;

    public float GetStageFactorByGameMode() => default;

    public float GetStageWorldByGameMode() => default;

    public bool IsFadeScene() => default;

    public bool IsShowStageProb() => default;

    public bool IsUltimatePlaying(NPlayer? exceptPlayer = null) => default;

    public void OnNotify_OnSkill(NPlayer? nPlayer, NSkillData? skillData, Timeline? cutScene) { }

    public void OutSpawnToSpawn() { }

    public static void PrintSkillPermission(NSkillPermission sp) { }

    public void SetAiLockTime(float duration) { }

    public void SetFadeScene(float duration, float fadeInRatio, float fadeOutRatio, float tolightFactor, List<Node> exceptList) { }

    public void SetGameGui(string guiResPath) { }

    public void SetGameGui(Template guiRes) { }

    public void SetGameState(NGameState gameState) { }

    public void SetIgnoreLayerCollision() { }

    public void ShowStageProb(bool show) { }

    public bool m_IsPatchGameMode;

    public bool m_LockObjUpdateForUlt;

    /// <summary>
    /// Set together with m_LockObjUpdateForUlt when an ultimate has a cut scene; it names the
    /// caster.
    /// </summary>
    public NPlayer? m_LockObjUpdateForUltOwner;

    public List<NZeroTimeUpdater> m_MonopolyObjList = [];

    /// <summary>
    /// Above 0 while a hero's monopoly runs, which also holds the action queue in
    /// IsTurnQueueAction.
    /// </summary>
    public float m_MonopolyTime;

    /// <summary>
    /// A skill with a cut scene first writes the short wait here; a full ultimate then replaces it
    /// with the cut scene's length.
    /// </summary>
    public float m_SkillWaitTime;

    /// <summary>
    /// SetMainMusic leaves the music to the wave's cut scene only while this is None.
    /// </summary>
    public NSkipCutScene m_SkipCutScene;

    public bool m_SkipWaveSpawn;

    /// <summary>
    /// The cut scene's length plus an afterglow of 0.8: a scene of 2.5 gives 3.3, and no scene
    /// gives 0.
    /// </summary>
    public float m_UltimateTime;

    public enum NSkipCutScene
    {
        None,
        ResumeGame,
        SkipCutScene,
    }

    public Node? GetStageProb() => default;
}
