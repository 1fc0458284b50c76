/*
 * Gives callers the showcase manager's instance and a back call that does nothing.
 */
namespace Quilbrook.Heroes;

public partial class NShowcaseManager : NManagerBase
{
    public static NShowcaseManager? sm_Instance => Current<NShowcaseManager>.Instance;

    public void ChangeToPreSceneStage() { }
}
