/*
 * Hands callers the current gear scene screen, which may be null.
 */
namespace Quilbrook.Heroes;

public partial class NSceneHeroItemRootGui : NSceneRootGuiBase
{
    public static NSceneHeroItemRootGui? sm_Instance => Current<NSceneHeroItemRootGui>.Instance;

    public void ClearPanelEquipSelectGuiList() { }
}
