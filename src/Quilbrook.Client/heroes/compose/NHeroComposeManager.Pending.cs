/*
 * Finds the current compose manager; the direction call has an empty body.
 */
namespace Quilbrook.Heroes;

public partial class NHeroComposeManager : NManagerBase
{
    public static NHeroComposeManager? sm_Instance => Current<NHeroComposeManager>.Instance;

    public void ChangeToComposeDirection() { }
}
