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

    public bool PossibleAddMat(NItemInstance item, bool showError) => false;

    public void AddMat(NItemInstance item) { }

    public void RemoveMat(NItemInstance item) { }
}
