/*
 * Finds the current direction manager; the retry call has an empty body.
 */
namespace Quilbrook.Heroes;

public partial class NHeroComposeDirectionManager : NManagerBase
{
    public static NHeroComposeDirectionManager? sm_Instance => Current<NHeroComposeDirectionManager>.Instance;

    public void ChangeToCardComposeReTry() { }
}
