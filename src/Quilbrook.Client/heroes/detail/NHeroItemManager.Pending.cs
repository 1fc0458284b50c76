/*
 * Gives access to the current gear scene; UpdatePlayer has an empty body.
 */
namespace Quilbrook.Heroes;

public partial class NHeroItemManager : NManagerBase
{
    public static NHeroItemManager? sm_Instance => Current<NHeroItemManager>.Instance;

    public void UpdatePlayer() { }
}
