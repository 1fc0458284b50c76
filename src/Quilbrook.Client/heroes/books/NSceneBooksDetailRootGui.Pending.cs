/*
 * Finds the current screen through sm_Instance; here OnClick_SpecialCompose does nothing.
 */
namespace Quilbrook.Heroes;

public partial class NSceneBooksDetailRootGui : NSceneRootGuiBase
{
    public static NSceneBooksDetailRootGui? sm_Instance => Current<NSceneBooksDetailRootGui>.Instance;

    public void OnClick_SpecialCompose() { }
}
