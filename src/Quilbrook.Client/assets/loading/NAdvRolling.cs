/*
 * Shows a randomly drawn picture when it starts and again after every m_RollingTime seconds of
 * real time. ShowAdv draws from m_AdvTuto while a patch scene exists and from m_AdvList otherwise,
 * hiding the other set. If m_AdvPathList has entries, it also places an advert built from one of
 * those templates under this node.
 */
using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Assets;

/// <summary>Rotates the pictures of a loading screen's advert.</summary>
public partial class NAdvRolling : Component
{
    /// <summary>Adverts that are templates of their own.</summary>
    public string[] m_AdvPathList = [];
    public Node?[] m_AdvList = [];

    /// <summary>The pictures of the patch scene.</summary>
    public Node?[] m_AdvTuto = [];
    public float m_RollingTime = 6;

    private float m_ProcTime;
    private Node? m_AdvObj;

    protected override void OnStart()
    {
        if (NSession.sm_Session?.m_SceneStage == NSceneStage.SceneStage_RegistLoading)
            NConfigManager.LastClearTutorialIndex = 0;
        ShowAdv();
    }

    protected override void OnFrame()
    {
        m_ProcTime += Clock.RealDelta;
        if (m_ProcTime < m_RollingTime)
            return;
        m_ProcTime = 0;
        ShowAdv();
    }

    public void ShowAdv()
    {
        var (shown, hidden) = NPacthManager.sm_PacthInstance is null ? (m_AdvList, m_AdvTuto) : (m_AdvTuto, m_AdvList);
        NUtil.ShowOnly(hidden, -1);
        NUtil.ShowOnly(shown, Rng.Range(0, shown.Length));
        // The new advert is loaded before the old one is destroyed, so a failed load leaves the
        // current one standing.
        if (m_AdvPathList is [] || AssetLoader.LoadAsset<Template>(m_AdvPathList[Rng.Range(0, m_AdvPathList.Length)]) is not { } advert)
            return;
        m_AdvObj?.Destroy();
        m_AdvObj = NGuiBase.AddChild(Node, advert);
    }
}
