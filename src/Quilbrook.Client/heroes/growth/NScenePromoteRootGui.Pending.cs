/*
 * Gives callers the promotion screen through its nullable current instance; refreshing it or
 * setting a material changes nothing here.
 */
namespace Quilbrook.Heroes;

public partial class NScenePromoteRootGui : NSceneRootGuiBase
{
    public static NScenePromoteRootGui? sm_Instance => Current<NScenePromoteRootGui>.Instance;

    public void RefreshGui() { }

    public void SetMaterialCard(NUpdateCardInstInfo card, bool selected) { }
}
