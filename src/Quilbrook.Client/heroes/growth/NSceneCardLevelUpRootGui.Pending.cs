/*
 * Gives callers the level-up screen through its current instance, which may be null; the material
 * and refresh methods here do nothing.
 */
namespace Quilbrook.Heroes;

public partial class NSceneCardLevelUpRootGui : NSceneRootGuiBase
{
    public static NSceneCardLevelUpRootGui? sm_Instance => Current<NSceneCardLevelUpRootGui>.Instance;

    public bool m_LevelUpPosiible;

    public void AddMat(NCardInstance hero) { }

    public void RemoveMat(NCardInstance hero) { }

    public void UpdateGui() { }

    public void UpdateMatCard() { }

    public void UpdateCount() { }
}
