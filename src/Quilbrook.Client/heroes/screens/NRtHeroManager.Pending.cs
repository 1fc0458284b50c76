/*
 * Narrows the hero manager's instance to this type and answers its detail calls without effect:
 * detail mode reads false, and RandomLevelPresent ends on its first step.
 */
namespace Quilbrook.Heroes;

public partial class NRtHeroManager : NHeroManager
{
    public static new NRtHeroManager? sm_Instance => Current<NRtHeroManager>.Instance;

    public bool IsDetailMode() => false;

    public void SetActivePlayerSelectGui(bool active) { }

    public void UpdateDetailPlayer() { }

    public void UpdateDeckAbility() { }

    public IEnumerator RandomLevelPresent(NCardInstance hero, int afterExp)
    {
        yield break;
    }
}
