/*
 * Offers the current rune screen and a tab number, with update methods that do nothing.
 */
namespace Quilbrook.Items;

public partial class NSceneRuneRootGui : NSceneRootGuiBase
{
    public static NSceneRuneRootGui? sm_Instance => Current<NSceneRuneRootGui>.Instance;

    public int m_SelectToggle;

    public void RefreshGui() { }

    public void UpdateRuneEquipCardInfo(NCardInstance hero) { }
}
