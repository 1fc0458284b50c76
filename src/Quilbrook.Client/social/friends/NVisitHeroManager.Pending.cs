/*
 * Makes the current hero manager reachable from other code through sm_Instance.
 */
namespace Quilbrook.Social;

public partial class NVisitHeroManager
{
    public static NVisitHeroManager? sm_Instance => Current<NVisitHeroManager>.Instance;

    public void UpdateVisitPlayer(NCardInstance hero) { }
}
