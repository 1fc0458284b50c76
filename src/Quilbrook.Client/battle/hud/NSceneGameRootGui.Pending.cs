namespace Quilbrook.Battle;

public partial class NSceneGameRootGui : NSceneRootGuiBase
{
    public static NSceneGameRootGui? sm_Instance => Current<NSceneGameRootGui>.Instance;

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
}
