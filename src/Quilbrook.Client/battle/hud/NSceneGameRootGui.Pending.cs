/*
 * Gives the battle one shared place for its GUI state: callers reach it through sm_Instance, which
 * may be null, and read or set its public fields directly. The methods have no effect on those
 * fields.
 */
namespace Quilbrook.Battle;

public partial class NSceneGameRootGui : NSceneRootGuiBase
{
    public static NSceneGameRootGui? sm_Instance => Current<NSceneGameRootGui>.Instance;

    /// <summary>
    /// Starts as true, and ShowGameGuiGroup does not change it.
    /// </summary>
    public bool m_ShowGameGui = true;

    public bool m_AiUserLock;

    public bool m_AiEnemyLock;

    public bool m_AiBaseLock;

    public Toggle? m_TgTactical;

    public void GameDeckInfoHideUp(float duration) { }

    public void ClearGameGui() { }

    public void ShowGameGuiGroup(bool show) { }

    public void ShowDeckInfo(bool show, float delay) { }

    public void ShowTactical(bool show, float delay) { }

    public Label? m_StageName;

    public Template? m_SkillPresentDlgPrefab;

    public List<NDeckInfoGui> m_DeckInfoGuiList = [];

    public void SetTime(float fTime) { }

    public void OnNotify_GameState(NGameState gameState) { }

    public void ShowGameDragTacticalGroup(bool show) { }

    public void ShowDeckGauge(bool show) { }

    public void SetGameGui(Template? guiRes) { }

    public void AddGameGui(Template? guiRes) { }

    public void InitDeckInfoGuiAllPlayer() { }

    public void EnableSkillGui(NPlayer nPlayer, bool enableFalg) { }

    public void CreateBossVitalGauge(NPlayer bossPlayer) { }

    public void ClaerBossVitalGaugeObj() { }

    /// <summary>
    /// Ends at its first step, so a routine that waits on it goes on without spending waitTime.
    /// </summary>
    public IEnumerator SpawnDropGuiCo(float waitTime, Node spawnObj, NPlayerStateInfo.NDeathSpawnType deathSpawnType)
    {
        yield break;
    }
}
