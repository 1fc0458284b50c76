/*
 * Gives callers the successor screen through its nullable current instance; its refresh and clear
 * methods have empty bodies.
 */
namespace Quilbrook.Heroes;

public partial class NSceneSuccessorRootGui : NSceneRootGuiBase
{
    public static NSceneSuccessorRootGui? sm_Instance => Current<NSceneSuccessorRootGui>.Instance;

    public void UpdateMatCard() { }

    public void UpdateGui() { }

    public void ClearMat() { }

    public void UpdateCount() { }
}
