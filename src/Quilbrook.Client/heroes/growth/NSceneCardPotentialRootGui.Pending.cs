/*
 * Gives callers the potential screen through its current instance, which may be null, with one set
 * of material calls for heroes and another for items. Both PossibleAddMat checks and
 * EnhanceSuccess answer false, DirectProcess returns 0, and the remaining methods have empty
 * bodies.
 */
namespace Quilbrook.Heroes;

public partial class NSceneCardPotentialRootGui : NSceneRootGuiBase
{
    public static NSceneCardPotentialRootGui? sm_Instance => Current<NSceneCardPotentialRootGui>.Instance;

    public bool PossibleAddMat(NCardInstance hero, int count) => false;

    public void AddMat(NCardInstance hero) { }

    public void RemoveMat(NCardInstance hero) { }

    public void UpdateHerPotentialGui() { }

    public void UpdateCount() { }

    public void UpdateEnd() { }

    public bool m_PotentialPosiible;

    public bool EnhanceSuccess => false;

    public bool PossibleAddMat(NItemInstance item, bool showError) => false;

    public void AddMat(NItemInstance item) { }

    public void RemoveMat(NItemInstance item) { }

    public void DirectStart() { }

    public float DirectProcess(NItemInstance? item, NCardInstance? hero) => 0;

    public void DirectEnd() { }
}
