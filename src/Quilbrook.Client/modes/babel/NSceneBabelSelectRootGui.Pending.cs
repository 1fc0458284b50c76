/*
 * Looks up the screen's current instance; its card refresh does nothing.
 */
namespace Quilbrook.Modes;

public partial class NSceneBabelSelectRootGui : NSceneRootGuiBase
{
    public static NSceneBabelSelectRootGui? sm_Instance => Current<NSceneBabelSelectRootGui>.Instance;

    public void UpdateCardInfo() { }
}
